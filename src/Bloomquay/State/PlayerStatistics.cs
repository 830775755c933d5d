namespace Bloomquay.State;

/// <summary>
/// What the player has done over every session, for the statistics page. Kept beside the save in a
/// file of its own, so the save's format never changes for it.
/// </summary>
public sealed class PlayerStatistics
{
    /// <summary>The statistics of the game that runs; a new game starts from none.</summary>
    public static PlayerStatistics Current { get; set; } = new();

    /// <summary>Seconds the game ran with the record loaded.</summary>
    public double SecondsPlayed { get; set; }

    public int Sessions { get; set; }

    /// <summary>Every amount of oxygen that came in: production, taps, offline earnings and rewards.</summary>
    public double OxygenProduced { get; set; }

    public long Taps { get; set; }

    public int FlowersBought { get; set; }

    /// <summary>Levels bought, ten at once counting as ten.</summary>
    public long FlowersUpgraded { get; set; }

    public int FloorsUnlocked { get; set; }

    public int AdvertsWatched { get; set; }

    /// <summary>Seconds away that offline earnings paid for.</summary>
    public double OfflineSecondsCollected { get; set; }

    public double BestOxygenPerSecond { get; set; }

    /// <summary>The production of one second; the best one is kept.</summary>
    public void NoteProduction(double perSecond)
    {
        if (perSecond > BestOxygenPerSecond) BestOxygenPerSecond = perSecond;
    }

    public static void ResetCurrent() => Current = new PlayerStatistics();
}
