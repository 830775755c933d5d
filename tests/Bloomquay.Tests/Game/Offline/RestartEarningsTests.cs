/*
 * Checks what the offline dialog pays when a second game starts ten hours after the first on the
 * same data directory. The first game plants a flower and saves; its file is then kept, damaged or
 * rewritten in an earlier shape, and the second game has to load from whatever it finds.
 */
using Bloomquay.Game.Offline;
using Bloomquay.Persistence;
using Bloomquay.State;
using Bloomquay.Tests.Persistence;
using Bloomquay.Ui;
using Mirror = Bloomquay.Tests.Persistence.Mirrors;

namespace Bloomquay.Tests.Game.Offline;

[Collection(GameCollection.Name)]
public sealed class RestartEarningsTests
{
    private const double TenHours = 36_000;

    public enum SaveState { Intact, Damaged, Migrated }

    [Theory]
    [InlineData(SaveState.Intact)]
    [InlineData(SaveState.Damaged)]
    [InlineData(SaveState.Migrated)]
    public void A_start_ten_hours_later_offers_the_time_since_the_save_even_from_the_backup_or_an_older_build(SaveState state)
    {
        using var first = new PlayingGame();
        first.Produce(100);
        PersistData.instance!.Save();
        // The second save is there so that the backup holds the flower too, since the damaged case
        // has nothing else to load.
        PersistData.instance!.Save();
        if (state == SaveState.Damaged) File.WriteAllBytes(first.Game.SavePath, [1, 2, 3]);
        if (state == SaveState.Migrated) File.WriteAllBytes(first.Game.SavePath, AsEarlyBuild(File.ReadAllBytes(first.Game.SavePath)));

        using var second = first.Game.Next(TenHours);
        Assert.True(second.RunUntilLoaded());
        second.RunSeconds(0.5);

        if (state == SaveState.Migrated) Assert.Equal(6, second.Record.Build);
        var dialog = (OfflineController)second.Dialogs.GetDialog(DialogTypes.Offline)!;
        Assert.True(dialog.IsShown);
        double production = OfflineIncome.ProductionPerSecond();
        Assert.True(production > 0);
        // Of the 36,000 s away only 14,400 are paid, at a fifth of the rate: 100 per second would
        // give 288,000.
        Assert.Equal(production * 14_400 * 0.2, dialog.lastIdle, 6);
    }

    /// <summary>The same save as an early build wrote it: its catalogue ended at key 23.</summary>
    private static byte[] AsEarlyBuild(byte[] save)
    {
        var data = SaveSamples.Read(save);
        data.Build = 3;
        for (int key = 24; key < 27; key++) data.Plants.Remove(key);
        return ReferenceSerializer.Serialize(MirrorMapping.ToMirror<Mirror.Early.GameData>(data));
    }
}
