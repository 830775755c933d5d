using Bloomquay.Game.Offline;
using Bloomquay.Persistence;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Game.Offline;

[Collection(GameCollection.Name)]
public sealed class RestartEarningsTests
{
    private const double TenHours = 36_000;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_start_ten_hours_later_offers_the_time_since_the_save_even_from_the_backup(bool damaged)
    {
        using var first = new PlayingGame();
        first.Produce(100);
        PersistData.instance!.Save();
        PersistData.instance!.Save();
        if (damaged) File.WriteAllBytes(first.Game.SavePath, [1, 2, 3]);

        using var second = first.Game.Next(TenHours);
        Assert.True(second.RunUntilLoaded());
        second.RunSeconds(0.5);

        var dialog = (OfflineController)second.Dialogs.GetDialog(DialogTypes.Offline)!;
        Assert.True(dialog.IsShown);
        double production = OfflineIncome.ProductionPerSecond();
        Assert.True(production > 0);
        Assert.Equal(production * 14_400 * 0.2, dialog.lastIdle, 6);
    }
}
