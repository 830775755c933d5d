using BenchmarkDotNet.Attributes;
using Bloomquay.Persistence;
using Bloomquay.Platform;
using Bloomquay.State;

namespace Bloomquay.Benchmarks.SaveFile;

/// <summary>A whole save of a new game as the game makes it every 30 seconds: write, flush to disk, rename.</summary>
[MemoryDiagnoser]
public class WholeSaveBenchmarks
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "bloomquay-bench-" + Guid.NewGuid().ToString("N"));
    private SaveFiles files = null!;
    private GameData data = null!;

    [GlobalSetup]
    public void Setup()
    {
        files = new SaveFiles(folder, new LocalFileStorage(), new SystemClock());
        data = Constants.CreateDefault();
        files.Write(data);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public bool SaveNewGame() => files.Write(data);
}
