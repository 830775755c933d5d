using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using Bloomquay.Persistence;
using Bloomquay.State;
using Mirrors = Bloomquay.Tests.Persistence.Mirrors;

namespace Bloomquay.Benchmarks.SaveFile;

/// <summary>Writing the save against BinaryFormatter serializing the same record in mirror types.</summary>
[MemoryDiagnoser]
public class SaveFormatWriteBenchmarks
{
    private readonly MemoryStream output = new();
    private GameData data = null!;
    private Mirrors.GameData mirror = null!;

    [Params(SaveRecords.NewGame, SaveRecords.Large)]
    public string Record { get; set; } = SaveRecords.NewGame;

    [GlobalSetup]
    public void Setup()
    {
        data = SaveRecords.Create(Record);
        mirror = SaveRecords.Mirror(data);
    }

    [Benchmark(Baseline = true)]
    public long BinaryFormatterSerialize()
    {
        output.SetLength(0);
        new BinaryFormatter().Serialize(output, mirror);
        return output.Length;
    }

    [Benchmark]
    public long SaveFormatWrite()
    {
        output.SetLength(0);
        SaveFormat.Write(output, data);
        return output.Length;
    }
}
