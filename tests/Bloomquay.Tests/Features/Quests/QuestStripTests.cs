/*
 * Runs the quest strip in a whole headless game: each test edits the quest record or opens a
 * dialog, lets time pass, and reads the strip's texts, bar and visibility. The constructor marks
 * the tutorial as completed, since the strip stays hidden until then. The strip follows the record
 * at its own refresh, so tests run the game or call UpdateQuests before they look.
 */
using Bloomquay.Features.Quests;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Features.Quests;

[Collection(GameCollection.Name)]
public sealed class QuestStripTests : IDisposable
{
    private readonly PlayFieldGame game = new();

    public QuestStripTests() => game.Record.TutorialCompleted = true;

    public void Dispose() => game.Dispose();

    private static QuestsController Strip => QuestsController.instance!;

    [Theory]
    [InlineData("tutorial")]
    [InlineData("flower list")]
    [InlineData("rearrange")]
    public void The_strip_is_hidden_during_the_tutorial_under_the_flower_list_and_in_rearrange_mode(string cause)
    {
        // The strip must be seen first, or the final check would pass even if the cause hid
        // nothing.
        game.Run(0.1);
        Assert.True(Strip.questBubble.IsVisibleInTree);
        switch (cause)
        {
            case "tutorial": game.Record.TutorialCompleted = false; break;
            case "flower list": game.Game.Dialogs.PlantsStoreClick(); break;
            default: game.Game.Root.Game.DragAndDropEnabled = true; break;
        }
        game.Run(0.1);
        Assert.False(Strip.questBubble.Shown);
    }

    [Fact]
    public void The_strip_shows_the_open_quest_with_its_count_and_bar()
    {
        game.Record.Quests[0].current = 12;
        game.Run(0.1);
        Assert.Equal("Tap on flowers 50 times", Strip.info.Text);
        Assert.Equal("12/50", Strip.counter.Text);
        // 12 of 50 taps fills 0.24 of the bar.
        Assert.Equal(0.24f, Strip.progress.FillAmount);
    }

    [Fact]
    public void The_third_quest_done_sets_quests_completed_at_the_next_refresh_and_the_strip_stays_hidden()
    {
        game.Record.Quests[0].Completed = true;
        game.Record.Quests[1].Completed = true;
        var last = game.Record.Quests[2];
        // Reaching Target through Current completes the quest by itself, unlike the two flags set
        // by hand above.
        last.Current = last.Target;
        Assert.True(last.Completed);

        game.Run(0.1);
        // The completed quest takes its bow first, full.
        Assert.Equal("10/10", Strip.counter.Text);
        Assert.True(Strip.questBubble.Shown);
        game.Run(QuestsController.CelebrationSeconds + 0.2);
        Assert.True(game.Record.QuestsCompleted);
        Assert.False(Strip.questBubble.Shown);
        game.Run(1);
        Assert.False(Strip.questBubble.Shown);
    }

    [Fact]
    public void The_refresh_marks_the_quests_done_when_none_is_open_and_then_hides_the_strip()
    {
        foreach (var quest in game.Record.Quests) quest.Completed = true;
        // The first call finds no open quest and sets QuestsCompleted; the second acts on that and
        // hides the strip.
        Strip.UpdateQuests();
        Assert.True(game.Record.QuestsCompleted);
        Strip.UpdateQuests();
        Assert.False(Strip.questBubble.Shown);
    }

    [Fact]
    public void A_completed_quest_is_shown_full_for_a_moment_when_the_strip_is_next_in_sight()
    {
        game.Game.Dialogs.PlantsStoreClick();
        game.Run(0.6);
        // Completed while the flower list covers the strip, so the full bar has to wait until the
        // list is closed.
        game.Record.Quests[0].Current = 50;
        game.Run(0.5);
        Assert.False(Strip.questBubble.Shown);

        game.Game.Dialogs.GetDialog(DialogTypes.Plants)!.Close();
        game.Run(0.6);
        Assert.Equal("50/50", Strip.counter.Text);
        Assert.Equal(1f, Strip.progress.FillAmount);
        game.Run(QuestsController.CelebrationSeconds);
        Assert.Equal("Upgrade flowers 25 times", Strip.info.Text);
        Assert.Equal("0/25", Strip.counter.Text);
    }
}
