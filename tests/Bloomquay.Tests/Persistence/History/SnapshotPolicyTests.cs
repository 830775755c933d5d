/*
 * Checks the thinning rules on made-up snapshots, without touching the disk. Kept is given a list
 * and the seconds played and returns the survivors, IsDue decides whether a new play snapshot is
 * wanted, and Snapshot.Parse recognises file names. Ages are measured in seconds of play, not in
 * time on the clock.
 */
using Bloomquay.Persistence.History;

namespace Bloomquay.Tests.Persistence.History;

public sealed class SnapshotPolicyTests
{
    private static readonly DateTime Start = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);

    // A snapshot of play every ten minutes, as a game that plays without end leaves them; the saved time follows the play.
    private static List<Snapshot> EveryTenMinutes(long played, long bytes = 1000) =>
        Enumerable.Range(0, (int)(played / SnapshotPolicy.PlayInterval) + 1)
            .Select(i => Make(SnapshotReason.Play, i * SnapshotPolicy.PlayInterval, bytes))
            .ToList();

    /// <summary>
    /// The copy number shifts the saved time by milliseconds and goes into the file name, so
    /// snapshots at the same second of play stay distinct and sortable.
    /// </summary>
    private static Snapshot Make(SnapshotReason reason, long play, long bytes = 1000, int copy = 1)
    {
        var saved = Start.AddSeconds(play).AddMilliseconds(copy);
        return new Snapshot(Snapshot.FileName(saved, reason, play, copy), saved, reason, play, bytes);
    }

    /// <summary>
    /// Slots are whole hours and days of play counted from zero. At 7200 seconds the last hour
    /// holds 4200 to 7200, six snapshots; 3600 is dropped because its hour's newest is 6600,
    /// leaving 3000 as the one older survivor. At ten days, days 3 to 8 give the six of the week.
    /// </summary>
    [Theory]
    // played, kept: of the last hour, of the last day, of the last week (each the newest of its slot)
    [InlineData(25 * 60, 3, 0, 0)]
    [InlineData(2 * 3600, 6, 1, 0)]
    [InlineData(30 * 3600, 6, 23, 0)]
    [InlineData(10 * 24 * 3600, 6, 23, 6)]
    public void Play_keeps_the_newest_of_every_ten_minutes_for_an_hour_every_hour_for_a_day_and_every_day_for_a_week(long played, int hour, int day, int week)
    {
        var kept = SnapshotPolicy.Kept(EveryTenMinutes(played), played);

        Assert.Equal(hour, kept.Count(s => played - s.PlaySeconds < 3600));
        Assert.Equal(day, kept.Count(s => played - s.PlaySeconds is >= 3600 and < 24 * 3600));
        Assert.Equal(week, kept.Count(s => played - s.PlaySeconds is >= 24 * 3600 and < 7 * 24 * 3600));
        Assert.DoesNotContain(kept, s => played - s.PlaySeconds >= 7 * 24 * 3600);
        // The newest of each hour: the hour's last ten minutes.
        Assert.All(kept.Where(s => played - s.PlaySeconds is >= 3600 and < 24 * 3600), s => Assert.Equal(3000, s.PlaySeconds % 3600));
    }

    [Fact]
    public void Each_event_keeps_its_newest_few_whatever_the_play()
    {
        var all = EveryTenMinutes(3600);
        foreach (var reason in new[] { SnapshotReason.Away, SnapshotReason.Import, SnapshotReason.Reset, SnapshotReason.Restore })
            all.AddRange(Enumerable.Range(1, 8).Select(copy => Make(reason, 100 * copy, copy: copy)));

        var kept = SnapshotPolicy.Kept(all, 3600);

        // Copies 1 to 8 lie at 100 to 800 seconds of play. Starting at 4 gives the newest ones
        // only while EventsKept is 5, so a change to that constant needs a new start here.
        foreach (var reason in new[] { SnapshotReason.Away, SnapshotReason.Import, SnapshotReason.Reset, SnapshotReason.Restore })
            Assert.Equal(Enumerable.Range(4, SnapshotPolicy.EventsKept).Select(copy => 100L * copy), kept.Where(s => s.Reason == reason).Select(s => s.PlaySeconds).Order());
    }

    /// <summary>
    /// With 1000 bytes each the size limit drops nothing, and 35 is the full 6 + 23 + 6 of the
    /// ten-day case above. At 100 MiB each, one snapshot is still kept.
    /// </summary>
    [Theory]
    [InlineData(8 * 1024 * 1024, SnapshotPolicy.MostBytes / (8 * 1024 * 1024))]
    [InlineData(100 * 1024 * 1024, 1)]
    [InlineData(1000, 35)]
    public void The_history_stays_within_its_size_dropping_the_oldest_first(long bytes, long most)
    {
        const long played = 10 * 24 * 3600;
        // At one byte each the limit cannot bite, so this is the choice by age alone.
        var unbounded = SnapshotPolicy.Kept(EveryTenMinutes(played, 1), played).Select(s => s.Path).ToHashSet();

        var kept = SnapshotPolicy.Kept(EveryTenMinutes(played, bytes), played);

        Assert.Equal(most, kept.Count);
        // Names begin with the saved time at fixed width, so sorting them sorts by age and
        // TakeLast picks the newest.
        Assert.Equal(unbounded.Order().TakeLast((int)most), kept.Select(s => s.Path).Order());
    }

    /// <summary>
    /// Slots are 600 seconds wide. At 600 the slot from 600 to 1199 is already held by the snapshot
    /// at 620; at 1250 the next slot holds only an Away snapshot, which does not count as play.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(599, false)]
    [InlineData(600, false)]
    [InlineData(1250, true)]
    [InlineData(1800, true)]
    public void A_snapshot_of_play_is_due_once_ten_minutes_of_play_begin_that_none_holds(long played, bool due) =>
        Assert.Equal(due, SnapshotPolicy.IsDue([Make(SnapshotReason.Play, 0), Make(SnapshotReason.Play, 620), Make(SnapshotReason.Away, 1250)], played));

    /// <summary>
    /// The reason must be in lower case, a trailing copy number is allowed, and a date with month
    /// 13 is refused.
    /// </summary>
    [Theory]
    [InlineData("20260314T093000123Z-play-3600.dat", SnapshotReason.Play, 3600)]
    [InlineData("20260314T093000123Z-restore-0-2.dat", SnapshotReason.Restore, 0)]
    [InlineData("20260314T093000123Z-Play-3600.dat", null, 0)]
    [InlineData("20260314T093000123Z-play-3600.dat.tmp", null, 0)]
    [InlineData("saves.dat", null, 0)]
    [InlineData("20261314T093000123Z-away-1.dat", null, 0)]
    public void A_snapshot_is_known_by_its_file_name_and_nothing_else_is_taken_for_one(string name, SnapshotReason? reason, long play)
    {
        var snapshot = Snapshot.Parse(name, 10);

        // A refused name parses to null, so its expected reason is null too.
        Assert.Equal(reason, snapshot?.Reason);
        if (snapshot is not null) Assert.Equal(play, snapshot.PlaySeconds);
    }
}
