namespace Bloomquay.State;

public static partial class Constants
{
    private const long FallbackRequiredExperience = 71582787733;
    private const int FirstBandLevel = 5;
    private const int BandWidth = 5;

    // Experience for levels 5 to 119, five levels a band.
    private static readonly long[] RequiredExperienceBands =
    [
        1500, 4650, 10500, 23283, 51000, 110717, 238700, 511750, 1092000, 2320783, 4914900, 10376217,
        21845000, 45874850, 96119100, 200976683, 419430000, 873812917, 1817531300, 3774873150, 7829367000,
        16777215500, 34672912550,
    ];

    /// <summary>Experience needed to leave this level (counted from 0).</summary>
    public static long GetRequiredExp(int level)
    {
        var remote = RequiredExperience;
        if (remote is { Length: > 0 })
            return level >= 0 && level < remote.Length ? remote[level] : remote[^1];

        return level switch
        {
            1 => 50,
            2 => 200,
            3 or 4 => 467,
            >= FirstBandLevel when (level - FirstBandLevel) / BandWidth < RequiredExperienceBands.Length =>
                RequiredExperienceBands[(level - FirstBandLevel) / BandWidth],
            _ => FallbackRequiredExperience,
        };
    }

    /// <summary>
    /// Oxygen paid for leaving this level: the remote table's entry, else the best plain production
    /// per second ever seen at a level-up (kept in the record) times the reward seconds.
    /// </summary>
    public static double GetOxygenReward(int level)
    {
        var remote = OxygenReward;
        if (remote is { Length: > 0 } && level >= 0 && level < remote.Length)
            return remote[level];

        var data = GameDataHolder.GameDataRef();
        var production = 0.0;
        foreach (var plant in Plant.InKeyOrder())
        {
            if (plant.CanProduceOxygen())
                production += plant.Oxygen;
        }

        // A damaged or edited record may hold NaN or infinity here: it falls back to what is produced now.
        if (!double.IsFinite(data.MaxBaseRev) || !(data.MaxBaseRev >= production))
            data.MaxBaseRev = production;
        return data.MaxBaseRev * NewLevelOxygenSeconds;
    }
}
