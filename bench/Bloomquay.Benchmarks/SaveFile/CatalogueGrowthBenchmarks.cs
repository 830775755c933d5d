/*
 * Measures how SaveFormat scales with record size: setup builds one record and its encoded bytes,
 * which the benchmarks then reuse.
 */
using BenchmarkDotNet.Attributes;
using Bloomquay.Persistence;
using Bloomquay.State;

namespace Bloomquay.Benchmarks.SaveFile;

/// <summary>Reading and writing the save as the catalogue grows to 1, 10, 100 and 400 copies of each flower.</summary>
[MemoryDiagnoser]
public class CatalogueGrowthBenchmarks
{
    private GameData data = null!;
    private byte[] file = [];

    [Params(1, 10, 100, 400)]
    public int Copies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        data = SaveRecords.WithCopies(Copies);
        file = SaveRecords.Bytes(data);
        // The leading slashes keep BenchmarkDotNet from taking this line for a measurement.
        Console.WriteLine($"// {Copies} copies: {file.Length:N0} bytes");
    }

    [Benchmark]
    public GameData Read() => SaveFormat.Read(new MemoryStream(file));

    [Benchmark]
    public long Write()
    {
        // Starts empty each time, so growing the buffer is part of the cost.
        var stream = new MemoryStream();
        SaveFormat.Write(stream, data);
        return stream.Length;
    }
}
