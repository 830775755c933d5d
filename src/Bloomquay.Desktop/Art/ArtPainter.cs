using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.ExceptionServices;

namespace Bloomquay.Desktop.Art;

/// <summary>
/// Paints the art set while the window runs: a picture asked for before its turn is painted at
/// once by whoever asks (or waited for, when a worker has it in hand), and <see cref="PaintRest"/>
/// paints the others on the other cores, largest first. Painting everything before the first frame
/// would hold the window up, and painting on every core while the window opens slows its opening.
/// Each picture is handed out once, so only the one who took it keeps its pixels.
/// </summary>
public sealed class ArtPainter(IReadOnlyList<ArtPiece> pieces, float pixelsPerUnit = ArtBook.PixelsPerUnit)
{
    private const int Unpainted = 0, Painting = 1, Painted = 2;

    private readonly Dictionary<string, int> indexOf = pieces.Select((piece, i) => (piece.Name, i)).ToDictionary(p => p.Name, p => p.i, StringComparer.Ordinal);
    private readonly int[] states = new int[pieces.Count];
    private readonly PaintedPicture?[] painted = new PaintedPicture?[pieces.Count];
    private readonly ConcurrentQueue<int> finished = new();
    private readonly object gate = new();
    private ExceptionDispatchInfo? failure;
    private int handedOut;

    /// <summary>True once every picture has been handed out.</summary>
    public bool AllTaken => Volatile.Read(ref handedOut) == pieces.Count;

    /// <summary>Paints the pictures nobody has asked for yet, on the other cores.</summary>
    public Task PaintRest() => Task.Run(() =>
    {
        var order = Enumerable.Range(0, pieces.Count).OrderByDescending(i => pieces[i].UnitsWide * pieces[i].UnitsHigh).ToArray();
        PaintOnCores(order);
    });

    /// <summary>Paints these pictures now, on all cores, unless painted already; names the art set lacks are passed over.</summary>
    public void Paint(IEnumerable<string> names) => PaintOnCores(names.Where(indexOf.ContainsKey).Select(name => indexOf[name]));

    /// <summary>The picture of this name, painted now if nobody has yet; null for a name the art set lacks or one already taken.</summary>
    public PaintedPicture? Take(string name)
    {
        if (!indexOf.TryGetValue(name, out var i))
            return null;
        Vector4[]? store = null;
        TryPaint(i, ref store);
        lock (gate)
        {
            while (Volatile.Read(ref states[i]) != Painted)
                Monitor.Wait(gate);
        }
        failure?.Throw();
        return HandOut(i);
    }

    /// <summary>A picture the workers have finished that nobody has taken yet.</summary>
    public bool TryTakeFinished(out PaintedPicture picture)
    {
        failure?.Throw();
        while (finished.TryDequeue(out var i))
        {
            if (HandOut(i) is { } taken)
            {
                picture = taken;
                return true;
            }
        }
        picture = null!;
        return false;
    }

    // Each worker paints on one canvas store after another, so the pixels of the pictures it
    // paints are not garbage the size of the whole art set.
    // One at a time per worker, in the order given.
    private void PaintOnCores(IEnumerable<int> indexes) =>
        Parallel.ForEach(Partitioner.Create(indexes, EnumerablePartitionerOptions.NoBuffering), () => (Vector4[]?)null, (i, _, store) =>
        {
            TryPaint(i, ref store);
            return store;
        }, _ => { });

    private void TryPaint(int i, ref Vector4[]? store)
    {
        if (Interlocked.CompareExchange(ref states[i], Painting, Unpainted) != Unpainted)
            return;
        try
        {
            painted[i] = ArtBook.Paint(pieces[i], pixelsPerUnit, ref store);
        }
        catch (Exception e)
        {
            // Whoever takes a picture next hears of it; a painting fault stops the program as before.
            failure ??= ExceptionDispatchInfo.Capture(e);
        }
        lock (gate)
        {
            Volatile.Write(ref states[i], Painted);
            Monitor.PulseAll(gate);
        }
        finished.Enqueue(i);
    }

    private PaintedPicture? HandOut(int i)
    {
        var picture = Interlocked.Exchange(ref painted[i], null);
        if (picture is not null)
            Interlocked.Increment(ref handedOut);
        return picture;
    }
}
