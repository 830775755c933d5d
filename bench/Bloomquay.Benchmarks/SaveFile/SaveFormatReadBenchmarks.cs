/*
 * Compares ways of decoding one record, held in memory so that no disk access is timed. Setup
 * encodes it twice, once with SaveFormat and once with BinaryFormatter from the mirror types, and
 * each benchmark wraps its own bytes in a new stream.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using Bloomquay.Persistence;
using Bloomquay.State;

namespace Bloomquay.Benchmarks.SaveFile;

/// <summary>Reading the save against BinaryFormatter deserializing the same record into mirror types.</summary>
[MemoryDiagnoser]
public class SaveFormatReadBenchmarks
{
    private byte[] gameFile = [];
    private byte[] referenceFile = [];

    [Params(SaveRecords.NewGame, SaveRecords.Large)]
    public string Record { get; set; } = SaveRecords.NewGame;

    [GlobalSetup]
    public void Setup()
    {
        // Must come before BinaryFormatter is used: this first call into SaveRecords runs its
        // static constructor, which sets the switch that enables the formatter.
        var data = SaveRecords.Create(Record);
        gameFile = SaveRecords.Bytes(data);
        using var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, SaveRecords.Mirror(data));
        referenceFile = stream.ToArray();
    }

    [Benchmark(Baseline = true)]
    public object BinaryFormatterDeserialize() => new BinaryFormatter().Deserialize(new MemoryStream(referenceFile));

    [Benchmark]
    public GameData SaveFormatRead() => SaveFormat.Read(new MemoryStream(gameFile));

    /// <summary>The safe decoder alone, without the mapping onto the game's records.</summary>
    [Benchmark]
    public SerializationRecord NrbfDecoderOnly() => NrbfDecoder.Decode(new MemoryStream(gameFile), leaveOpen: true);
}
