using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Bloomquay.Desktop.Art;

/// <summary>
/// Paints the art set while the window runs: a picture asked for before its turn is painted at
/// once by whoever asks (or waited for, when a worker has it in hand), and <see cref="PaintRest"/>
/// paints the others on the other cores, largest first. Painting everything before the first frame
/// would hold the window up, and painting on every core while the window opens slows its opening.
/// A picture painted ahead is kept, packed, only from the level a draw at its own size in the window
/// would sample, and handed out once; asked for again, or for finer levels, it is painted afresh.
/// </summary>
public sealed class ArtPainter(IReadOnlyList<ArtPiece> pieces, float pixelsPerUnit = ArtBook.PixelsPerUnit)
{
    private const int Unpainted = 0, Painting = 1, Painted = 2;

    // The pictures nobody waits for are painted by a few workers: each holds a canvas of its own,
    // and on every core at once they made the window's peak memory while the splash needs none of them.
    private static readonly int RestWorkers = Math.Clamp(Environment.ProcessorCount - 1, 1, 2);

    private readonly Dictionary<string, int> indexOf = pieces.Select((piece, i) => (piece.Name, i)).ToDictionary(p => p.Name, p => p.i, StringComparer.Ordinal);
    private readonly int[] states = new int[pieces.Count];
    private readonly PackedPicture?[] painted = new PackedPicture?[pieces.Count];
    private readonly object gate = new();
    private ExceptionDispatchInfo? failure;
    private float windowScale = 1f;
    private volatile bool restPainted;

    /// <summary>Window pixels per canvas unit, which tells how many levels a picture painted ahead keeps.</summary>
    public float WindowScale
    {
        get => Volatile.Read(ref windowScale);
        set => Volatile.Write(ref windowScale, value);
    }

    /// <summary>True once <see cref="PaintRest"/> has painted every picture; throws what a painting failed with.</summary>
    public bool RestPainted
    {
        get
        {
            failure?.Throw();
            return restPainted;
        }
    }

    /// <summary>Paints the pictures nobody has asked for yet, on the other cores.</summary>
    public Task PaintRest() => Task.Run(() =>
    {
        var order = Enumerable.Range(0, pieces.Count).OrderByDescending(i => pieces[i].UnitsWide * pieces[i].UnitsHigh);
        PaintOnCores(order.Select(i => (i, -1)), RestWorkers);
        restPainted = true;
    });

    /// <summary>Paints these pictures now, whole, on all cores, unless painted already; names the art set lacks are passed over.</summary>
    public void Paint(IEnumerable<string> names) => PaintOnCores(names.Where(indexOf.ContainsKey).Select(name => (indexOf[name], 0)), Environment.ProcessorCount);

    /// <summary>
    /// The picture of this name with its levels from <paramref name="level"/> on at least: the one
    /// painted ahead when it keeps them and nobody took it, else painted now; null for a name the
    /// art set lacks.
    /// </summary>
    public PaintedPicture? Take(string name, int level)
    {
        if (!indexOf.TryGetValue(name, out var i))
            return null;
        var stores = new PaintingStores();
        TryPaint(i, level, stores);
        lock (gate)
        {
            while (Volatile.Read(ref states[i]) != Painted)
                Monitor.Wait(gate);
        }
        failure?.Throw();
        if (Interlocked.Exchange(ref painted[i], null) is { } kept && kept.FirstLevel <= level)
            return kept.Unpack();
        return ArtBook.Paint(pieces[i], pixelsPerUnit, level, stores);
    }

    /// <summary>Each picture asked for, as <see cref="Take"/> gives it, painted on all cores when there are several.</summary>
    public PaintedPicture?[] Take(IReadOnlyList<(string Name, int Level)> wanted)
    {
        var taken = new PaintedPicture?[wanted.Count];
        if (wanted.Count == 1)
            taken[0] = Take(wanted[0].Name, wanted[0].Level);
        else
            Parallel.For(0, wanted.Count, i => taken[i] = Take(wanted[i].Name, wanted[i].Level));
        return taken;
    }

    // Each worker paints on one canvas store after another, so the pixels of the pictures it
    // paints are not garbage the size of the whole art set.
    // One at a time per worker, in the order given; a level below 0 keeps what the window's scale needs.
    private void PaintOnCores(IEnumerable<(int Index, int Level)> work, int workers) =>
        Parallel.ForEach(Partitioner.Create(work, EnumerablePartitionerOptions.NoBuffering), new ParallelOptions { MaxDegreeOfParallelism = workers }, () => new PaintingStores(), (item, _, stores) =>
        {
            TryPaint(item.Index, item.Level, stores);
            return stores;
        }, _ => { });

    private void TryPaint(int i, int level, PaintingStores stores)
    {
        if (Interlocked.CompareExchange(ref states[i], Painting, Unpainted) != Unpainted)
            return;
        try
        {
            var first = level >= 0 ? level : AheadLevel(pieces[i]);
            painted[i] = ArtBook.PaintPacked(pieces[i], pixelsPerUnit, first, stores);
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
    }

    // The level a draw of the picture at its own size in canvas units samples: most are drawn
    // about that size or smaller, and one drawn larger is painted again when it is.
    private int AheadLevel(ArtPiece piece) =>
        Math.Max(0, (int)MathF.Floor(MathF.Log2(pixelsPerUnit * piece.Detail / WindowScale)));
}
