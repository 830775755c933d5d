/*
 * Plays the boosters, the offline offer, the level-up and the tab panels through script files on
 * the headless host. Each test starts from a loaded new game, sets the record where it needs to,
 * runs its scripts through Play and then reads the record, the dialogs or the node tree. Scripts
 * run one after another on the same game, so a later one continues from the screen the earlier one
 * left.
 */
using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Input;
using Bloomquay.Engine.Scene;
using Bloomquay.Features.Boosters;
using Bloomquay.State;
using Bloomquay.Tests.Game;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Scenarios.Boosters;

/// <summary>
/// Tests in one xUnit collection do not run in parallel. That matters here, as the boosters are
/// reached through static calls.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class BoostersScenario : IDisposable
{
    private readonly TestGame game = new();

    public BoostersScenario() => Assert.True(game.RunUntilLoaded());

    public void Dispose() => game.Dispose();

    // Collect and Escape pay the same; the flower goes on producing once the dialog has closed.
    [Theory]
    [InlineData("offline-collect.txt", 2)]
    [InlineData("offline-escape.txt", 3)]
    public void Ten_hours_away_with_a_daisy_pay_a_fifth_of_four_hours_of_it(string collect, int secondsOfProductionAfter)
    {
        Play("offline-ten-hours.txt");
        // Both figures are read after the return but before the offer is taken, so the difference
        // below is what collecting paid.
        double production = game.Record.Plants[0][0].Oxygen;
        double before = game.Record.Oxygen;

        Play(collect);

        // Four hours are 14,400 seconds, and a fifth of that pays 2,880 seconds of production. The
        // ten hours away do not enter the sum. The upper bound below leaves room for what the
        // flower produces after the dialog closes.
        double paid = production * 14_400 * 0.2;
        Assert.InRange(game.Record.Oxygen, before + paid, before + paid + secondsOfProductionAfter * production);
    }

    [Fact]
    public void After_a_long_time_away_the_building_rests_at_the_ground_as_in_a_new_game()
    {
        Play("offline-ten-hours.txt");
        Play("offline-collect.txt");

        // This test has no assertion of its own: it fails when a step of the script does.
        Play("plant-after-return.txt");
    }

    [Fact]
    public void While_the_display_pulses_its_icon_digits_and_level_up_button_keep_clear_of_each_other()
    {
        Play("offline-ten-hours.txt");
        // Three points over the first level's requirement bring up the level-up button, so it is
        // on screen with the pulsing display.
        game.Record.Experience = Constants.GetRequiredExp(0) + 3;
        game.RunSeconds(0.5);
        var engine = game.Host.Engine;
        // The rectangle is read afresh at each call, because the pulse changes it from frame to
        // frame.
        Rect At(string path) => engine.FindNode(path)!.WorldRect;

        game.Host.RunScript("tap Dialogs/Offline/CollectButton");
        for (int frame = 0; frame < 120; frame++)
        {
            game.Host.RunFrame();
            Assert.True(At("Hud/OxygenIcon").Right <= At("Hud/OxygenText").X, $"the icon touches the digits at frame {frame}");
            Assert.True(At("Hud/LevelCaption").Bottom <= At("Hud/LevelUp").Y, $"the level-up button covers the caption at frame {frame}");
            Assert.True(At("Hud/LevelUp").Bottom <= At("Hud/ExpBar").Y, $"the level-up button covers the bar at frame {frame}");
        }
        // A button that never appeared could pass the overlap checks above, so its presence is
        // checked too.
        Assert.True(engine.FindNode("Hud/LevelUp")!.Shown);
    }

    [Fact]
    public void During_the_count_up_only_the_oxygen_bar_comes_over_the_offer()
    {
        Play("offline-ten-hours.txt");
        var engine = game.Host.Engine;
        Vector2 Centre(string path) => engine.FindNode(path)!.WorldRect.Center;

        Play("offline-collect-start.txt");

        // HitTest gives the node that a pointer at that place would reach, so the start of its
        // path tells which layer is in front: the display for the oxygen text, the offer for the
        // other two places.
        Assert.StartsWith("Hud/", PointerRouter.HitTest(engine.Root, Centre("Hud/OxygenText"))!.Path);
        Assert.StartsWith("Dialogs/Offline", PointerRouter.HitTest(engine.Root, Centre("Hud/ButtonsGroup/PlantsStoreButton"))!.Path);
        Assert.StartsWith("Dialogs/Offline", PointerRouter.HitTest(engine.Root, Centre("Hud/InformerController"))!.Path);
    }

    [Fact]
    public void The_level_up_button_of_the_display_takes_the_reward()
    {
        game.Record.Experience = Constants.GetRequiredExp(0) + 3;

        Play("level-up.txt");

        Assert.Equal(1, game.Record.Level);
        // The three points over the requirement are not carried into the next level.
        Assert.Equal(0, game.Record.Experience);
    }

    [Fact]
    public void The_time_skip_is_offered_only_once_it_would_pay_something()
    {
        Play("time-skip.txt");

        Assert.Equal(0, game.Record.Crystals);
        // The range is 14,980 to 14,985: a skip paid twice or not at all would fall far outside
        // it, and the 5 allows for a little production.
        Assert.InRange(game.Record.Oxygen, 580 + 14_400, 580 + 14_400 + 5);
    }

    [Fact]
    public void Each_tab_panel_closes_from_its_own_tab_or_the_play_field_above_it()
    {
        Play("tab-close.txt");

        Assert.False(game.Dialogs.AnyActiveDialog());
    }

    [Fact]
    public void The_boosters_take_the_flower_list_size_scroll_their_rows_and_each_tab_keeps_its_colour()
    {
        Play("tab-switch.txt");

        var plants = game.Dialogs.GetDialog(DialogTypes.Plants)!;
        var boosters = game.Dialogs.GetDialog(DialogTypes.Boosters)!;
        Assert.Equal(plants.GetSize(), boosters.Size);
        // Y grows downwards, so taking the height from FloorsBottom puts the panel's lower edge
        // exactly there.
        Assert.Equal(Layout.FloorsBottom - plants.GetSize().Y, boosters.Position.Y);
        foreach (var (tab, colour) in new[] { ("PlantsStoreButton", Palette.TabButton), ("BoostersButton", Palette.TabButtonAlt), ("StoreButton", Palette.TabButtonStore) })
        {
            Assert.Equal(colour, ((PanelNode)game.Host.Engine.FindNode("Hud/ButtonsGroup/" + tab + "/Face")!).Color);
        }
    }

    [Fact]
    public void Rain_started_from_the_tab_runs_then_cools_down()
    {
        Play("rain-run.txt");

        // Both are read at the same moment: rain has finished its run while fertilizer is still in
        // its own.
        Assert.True(TimedBooster.IsCooling(Booster.GetBoosterRainRef()));
        Assert.True(TimedBooster.IsRunning(Booster.GetBoosterFertilizerRef()));
    }

    [Fact]
    public void Rain_and_fertilizer_begin_in_sight_of_the_player()
    {
        game.RunSeconds(1);

        Play("start-in-sight.txt");

        Assert.True(TimedBooster.IsRunning(Booster.GetBoosterRainRef()));
        Assert.True(TimedBooster.IsRunning(Booster.GetBoosterFertilizerRef()));
    }

    /// <summary>
    /// Scripts are read from the build output, so a new one must be copied there to be found.
    /// </summary>
    private static string Script(string name) => Path.Combine(AppContext.BaseDirectory, "Scenarios", "Boosters", name);

    private void Play(string script)
    {
        // A failed script is reported in the result, not thrown, so each run has to be checked;
        // the error becomes the test's message.
        var result = game.Host.RunScriptFile(Script(script));
        Assert.True(result.Succeeded, result.Error);
    }
}
