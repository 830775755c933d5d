/*
 * Checks the gain text of the flower list against the production that really follows. A test reads
 * the text first, then upgrades or plants the flower and compares the new production in the same
 * number format.
 */
using Bloomquay.Features.FlowerList;
using Bloomquay.State;

namespace Bloomquay.Tests.Features.FlowerList;

/// <summary>The "+N/s" of a row is what the purchase or the upgrade then adds to the flower's production.</summary>
[Collection(GameCollection.Name)]
public sealed class FlowerListGainTests : IDisposable
{
    private readonly PlayFieldGame game = new();

    public FlowerListGainTests()
    {
        // With the tutorial done and 1e15 oxygen, neither a tutorial step nor the price gets in
        // the way of an upgrade.
        game.Record.TutorialCompleted = true;
        game.Record.Oxygen = 1e15;
    }

    public void Dispose() => game.Dispose();

    private PlantController Daisy => game.FlowerList.Rows[0];

    /// <summary>
    /// Level 49 has one upgrade left, and 45 with tenLevels has only five, so the text must count
    /// the levels really bought.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(12, 1, false)]
    [InlineData(49, 1, false)]
    [InlineData(12, 3, false)]
    [InlineData(0, 1, true)]
    [InlineData(45, 1, true)]
    [InlineData(20, 4, true)]
    public void An_upgrade_adds_what_its_button_row_showed(int level, int premium, bool tenLevels)
    {
        Booster.GetBoosterPremiumRef().Level = premium;
        var daisy = game.Plant(0, 1, 1, level);
        game.FlowerList.UpdateView();
        // Must be read before the click, since the row moves on to the next upgrade afterwards.
        string shown = tenLevels ? Daisy.X10Gain.Text : Daisy.Gain.Text;
        double before = daisy.Oxygen;

        Daisy.UpgradeClick(tenLevels);

        Assert.True(daisy.Level > level);
        Assert.Equal(Gain(daisy.Oxygen - before), shown);
    }

    [Fact]
    public void A_flower_for_sale_shows_the_production_it_will_have_once_grown()
    {
        game.FlowerList.UpdateView();
        Assert.True(Daisy.Gain.Shown);
        string shown = Daisy.Gain.Text;

        game.Plant(0, 1, 1);
        game.FlowerList.UpdateView();

        // Cuts the leading "+" and the trailing "/s", so "+5/s" would become "5 oxygen/s".
        Assert.Equal(shown[1..^"/s".Length] + " oxygen/s", Daisy.Productivity.Text);
    }

    [Fact]
    public void Nothing_to_buy_shows_no_gain_a_locked_a_growing_or_a_bloomed_flower()
    {
        var daisy = game.Plant(0, 1, 1);
        // Row 0 is growing, row 1 is left locked and row 2 is at the top level. Removing the timer
        // below brings row 0's gain back, so the timer alone had hidden it.
        GameDataHolder.TimersRef().SetTimer(daisy.TimeoutTimerName, 90, true);
        game.Plant(2, 1, 2, Constants.MaxPlantLevel);
        game.FlowerList.UpdateView();

        Assert.False(game.FlowerList.Rows[0].Gain.Shown);
        Assert.False(game.FlowerList.Rows[1].Gain.Shown);
        Assert.False(game.FlowerList.Rows[2].Gain.Shown);

        GameDataHolder.TimersRef().RemoveTimer(daisy.TimeoutTimerName);
        game.FlowerList.UpdateView();
        Assert.True(game.FlowerList.Rows[0].Gain.Shown);
    }

    private static string Gain(double perSecond) => "+" + MoneyFormat.Default(perSecond) + "/s";
}
