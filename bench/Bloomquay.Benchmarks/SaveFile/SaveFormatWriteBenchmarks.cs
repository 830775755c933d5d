/*
 * Times encoding of one record by SaveFormat and by BinaryFormatter, which gets an equal record in
 * mirror types. Setup prepares both objects once, so the conversion is not timed. The two
 * categories separate the cost of encoding from that of growing a fresh buffer, and each has a
 * baseline of its own.
 */
using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Bloomquay.Persistence;
using Bloomquay.State;
using Mirrors = Bloomquay.Tests.Persistence.Mirrors;

namespace Bloomquay.Benchmarks.SaveFile;

/// <summary>
/// Writing the save against BinaryFormatter serializing the same record in mirror types: into one
/// stream used again, and into a new stream each time as the save does.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class SaveFormatWriteBenchmarks
{
    private const string SameStream = "same stream";
    private const string NewStream = "new stream";

    private readonly MemoryStream output = new();
    private GameData data = null!;
    private Mirrors.GameData mirror = null!;

    [Params(SaveRecords.NewGame, SaveRecords.Large)]
    public string Record { get; set; } = SaveRecords.NewGame;

    [GlobalSetup]
    public void Setup()
    {
        // The first call into SaveRecords also sets the process-wide switch that BinaryFormatter
        // needs.
        data = SaveRecords.Create(Record);
        mirror = SaveRecords.Mirror(data);
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory(SameStream)]
    public long BinaryFormatterSerialize()
    {
        // Rewinds the stream but keeps its capacity, so once the buffer has grown to the record's
        // size later runs do not enlarge it.
        output.SetLength(0);
        new BinaryFormatter().Serialize(output, mirror);
        return output.Length;
    }

    [Benchmark]
    [BenchmarkCategory(SameStream)]
    public long SaveFormatWrite()
    {
        output.SetLength(0);
        SaveFormat.Write(output, data);
        return output.Length;
    }

    /// <summary>
    /// A second baseline is allowed only because the benchmarks are grouped by category.
    /// </summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory(NewStream)]
    public long BinaryFormatterSerializeNewStream()
    {
        using var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, mirror);
        return stream.Length;
    }

    [Benchmark]
    [BenchmarkCategory(NewStream)]
    public long SaveFormatWriteNewStream()
    {
        using var stream = new MemoryStream();
        SaveFormat.Write(stream, data);
        return stream.Length;
    }
}
