namespace Bloomquay.Persistence.History;

/// <summary>
/// Which snapshots the history keeps. Of play: the newest of every ten minutes of play for the
/// last hour, of every hour for the last day, of every day for the last week. Of each event
/// (away, import, reset, restore): the newest few. Past that, the oldest go first until the
/// history fits its count and its size.
/// </summary>
public static class SnapshotPolicy
{
    /// <summary>Seconds of play between two snapshots of play.</summary>
    public const long PlayInterval = 600;

    /// <summary>Snapshots kept of each event.</summary>
    public const int EventsKept = 5;

    public const int MostSnapshots = 60;

    public const long MostBytes = 128L * 1024 * 1024;

    // (width of a slot, how far back the slots reach), in seconds of play.
    private static readonly (long Width, long Span)[] Tiers = [(PlayInterval, 3600), (3600, 24 * 3600), (24 * 3600, 7 * 24 * 3600)];

    /// <summary>Whether a save at <paramref name="playSeconds"/> of play begins a ten-minute slot no snapshot of play holds yet.</summary>
    public static bool IsDue(IEnumerable<Snapshot> snapshots, long playSeconds) =>
        !snapshots.Any(s => s.Reason == SnapshotReason.Play && s.PlaySeconds / PlayInterval == playSeconds / PlayInterval);

    /// <summary>The snapshots to keep, of <paramref name="snapshots"/> (any order), <paramref name="playSeconds"/> having been played.</summary>
    public static HashSet<Snapshot> Kept(IReadOnlyCollection<Snapshot> snapshots, long playSeconds)
    {
        var kept = new HashSet<Snapshot>();
        var play = snapshots.Where(s => s.Reason == SnapshotReason.Play).ToList();
        for (int tier = 0; tier < Tiers.Length; tier++)
        {
            var (width, span) = Tiers[tier];
            // A snapshot from later play than now (statistics started again) counts as just taken.
            foreach (var slot in play.Where(s => Math.Max(0, playSeconds - s.PlaySeconds) < span).GroupBy(s => s.PlaySeconds / width))
                kept.Add(Newest(slot));
        }
        foreach (var same in snapshots.Where(s => s.Reason != SnapshotReason.Play).GroupBy(s => s.Reason))
            kept.UnionWith(same.OrderByDescending(Order).Take(EventsKept));
        if (play.Count > 0) kept.Add(Newest(play));

        long bytes = kept.Sum(s => s.Bytes);
        foreach (var oldest in kept.OrderBy(Order).ToList())
        {
            if (kept.Count <= MostSnapshots && bytes <= MostBytes) break;
            if (kept.Count == 1) break;
            kept.Remove(oldest);
            bytes -= oldest.Bytes;
        }
        return kept;
    }

    private static Snapshot Newest(IEnumerable<Snapshot> snapshots) => snapshots.MaxBy(Order)!;

    private static (DateTime, string) Order(Snapshot snapshot) => (snapshot.SavedUtc, Path.GetFileName(snapshot.Path));
}
