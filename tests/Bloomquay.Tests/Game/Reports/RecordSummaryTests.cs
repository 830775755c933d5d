/*
 * Checks how two record summaries are compared and how a summary is read back from a recording's
 * text. It builds no game, so it needs no GameCollection.
 */
using Bloomquay.Game.Reports;

namespace Bloomquay.Tests.Game.Reports;

public sealed class RecordSummaryTests
{
    private static readonly RecordSummary Played = new(3, 1200, 123_456.75, 900, "2/1/1/1", "0:14@1.2 1:3@box");

    /// <summary>
    /// A thousandth of 123,456.75 oxygen is about 123.5: 123,500 is 43.25 away and passes, 123,600
    /// is 143.25 away and is reported. For crystals the limit is 0.9, so 901 against 900 already
    /// counts as a difference. Differences come in a fixed order, joined here with a bar.
    /// </summary>
    [Theory]
    [InlineData(3, 1200, 123_456.75, 900, "2/1/1/1", "0:14@1.2 1:3@box", "")]
    [InlineData(3, 1201, 123_500, 900, "2/1/1/1", "0:14@1.2 1:3@box", "")]
    [InlineData(3, 1200, 123_600, 900, "2/1/1/1", "0:14@1.2 1:3@box", "oxygen 123600, not 123457")]
    [InlineData(4, 1200, 123_456.75, 901, "2/1/1/1", "0:14@1.2 1:3@box", "level 4, not 3|crystals 901, not 900")]
    [InlineData(3, 1200, 123_456.75, 900, "2/2/1/1", "0:14@1.3 1:3@box", "boosters 2/2/1/1, not 2/1/1/1|flowers 0:14@1.3 1:3@box, not 0:14@1.2 1:3@box")]
    public void A_replay_reaches_the_same_record_when_levels_flowers_and_boosters_match_and_balances_are_within_a_thousandth(
        int level, double experience, double oxygen, double crystals, string boosters, string flowers, string differences)
    {
        var reached = new RecordSummary(level, experience, oxygen, crystals, boosters, flowers);
        Assert.Equal(differences, string.Join('|', Played.DifferencesFrom(reached)));
    }

    [Fact]
    public void The_closing_note_of_a_recording_reads_back_as_the_summary()
    {
        string script = $"wait 1\nquit\n# {Played}\n";
        Assert.Equal(Played, RecordSummary.Find(script));
        // A comment line that is not a summary gives null, not an error.
        Assert.Null(RecordSummary.Find("wait 1\n# end of the session\n"));
    }
}
