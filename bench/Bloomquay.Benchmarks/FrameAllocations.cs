namespace Bloomquay.Benchmarks;

/// <summary>
/// Bytes allocated by each of 10,000 frames of the planted building with Rain running; prints every
/// frame that allocated with its game time, so that the autosave's frames (every 30 s) stand apart.
/// </summary>
internal static class FrameAllocations
{
    public const string Switch = "--frame-allocations";

    public static void Run(int copies)
    {
        using var game = PlantedBuilding.Create(copies, withRain: true);
        const int frames = 10_000;
        long total = 0;
        int allocating = 0;
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Host.RunFrame();
            game.Host.Engine.BuildDrawList();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes == 0) continue;
            allocating++;
            total += bytes;
            Console.WriteLine($"frame {i,5} at {game.Clock.LocalNow:HH:mm:ss.fff}: {bytes,8:N0} B");
        }
        Console.WriteLine($"{copies} copies: {allocating} of {frames:N0} frames allocated, {total:N0} B in all");
    }
}
