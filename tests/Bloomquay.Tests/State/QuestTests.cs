/*
 * Pins the rules by which quest progress is accepted, all enforced when Current is written. A
 * write is dropped before the tutorial ends, while the previous quest is unfinished, or once the
 * quest is complete. Reaching the goal marks it complete and sends one analytics event.
 */
using Bloomquay.State;

namespace Bloomquay.Tests.State;

[Collection(GameCollection.Name)]
public sealed class QuestTests : IDisposable
{
    private readonly TestGame game = new();

    /// <summary>
    /// Runs after the field initialiser has built the game; without this flag the quests would
    /// discard all progress.
    /// </summary>
    public QuestTests() => game.Data.TutorialCompleted = true;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// This helper shares its name with the quest type, so the static calls below have to spell out
    /// the full type name.
    /// </summary>
    private Quest Quest(int idx) => game.Data.Quests[idx];

    [Fact]
    public void Progress_before_the_tutorial_ends_is_discarded()
    {
        game.Data.TutorialCompleted = false;

        Quest(0).Current += 1;

        Assert.Equal(0, Quest(0).Current);
    }

    [Fact]
    public void Quests_count_strictly_in_order()
    {
        // Quest 0 is still open, so the 5 is lost for good: after quest 0 completes, quest 1
        // starts from 0.
        Quest(1).Current += 5;
        Assert.Equal(0, Quest(1).Current);

        Quest(0).Current = 50;
        Assert.True(Quest(0).Completed);
        Assert.Equal(0, Quest(1).Current);

        Quest(1).Current += 1;
        Assert.Equal(1, Quest(1).Current);
        Assert.False(Quest(1).Completed);
    }

    [Fact]
    public void Completion_is_reported_once_and_then_progress_stops()
    {
        Quest(0).Current = 49;
        Assert.Empty(game.SecondAnalytics.Events);

        Quest(0).Current = 50;
        // Dropped because the quest is complete: Current stays at 50 and no second event follows.
        Quest(0).Current = 60;

        var sent = Assert.Single(game.SecondAnalytics.Events);
        Assert.Equal("quest_complete", sent.Name);
        Assert.Equal("Tap on flowers 50 times", sent.Parameters["quest_name"]);
        Assert.Equal(50, Quest(0).Current);
    }

    /// <summary>
    /// An index without a quest gives a blank object instead of null, so callers can write progress
    /// to it without a check and without effect.
    /// </summary>
    [Fact]
    public void Unknown_quest_is_a_blank_outside_the_record_whose_progress_is_lost()
    {
        var blank = global::Bloomquay.State.Quest.GetQuestIdx(7);

        blank.Current += 1;

        Assert.DoesNotContain(blank, game.Data.Quests);
        Assert.Equal(0, blank.Current);
        Assert.Equal("", blank.Name);
        Assert.Empty(game.SecondAnalytics.Events);
        Assert.Same(Quest(2), global::Bloomquay.State.Quest.GetQuestIdx(2));
    }

    /// <summary>
    /// The first quest has no predecessor and passes. Quests 1 and 3 wait for unfinished ones, and
    /// indexes outside the list give false rather than an exception.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(7, false)]
    [InlineData(-1, false)]
    public void Previous_quest_gate(int idx, bool expected) =>
        Assert.Equal(expected, global::Bloomquay.State.Quest.PrevCompleted(idx));
}
