using Bloomquay.State;

namespace Bloomquay.Persistence;

/// <summary>
/// Whether a decoded record can be trusted: a current record that lacks the flowers, the timers,
/// the settings or the boosters, an amount that is not a finite number, or a negative level can
/// only come from damage, and loading it would lose or corrupt progress. Members that older
/// records never had are left to the repair that follows.
/// </summary>
internal static class RecordCheck
{
    /// <summary>The record when it can be loaded; otherwise a <see cref="SaveFormatException"/> saying what is wrong.</summary>
    public static GameData Trusted(GameData data) =>
        Fault(data) is { } fault ? throw new SaveFormatException("the record cannot be trusted: " + fault) : data;

    /// <summary>What is wrong with the record, or null when it can be loaded.</summary>
    public static string? Fault(GameData data)
    {
        if (data.Build >= Constants.CurrentBuild)
        {
            if (data.Plants is null) return "the flowers are missing";
            if (data.TimersData is null) return "the timers are missing";
            if (data.GameSettings is null) return "the settings are missing";
            if (data.Boosters is null) return "the boosters are missing";
        }
        if (data.Level < 0) return $"the level is {data.Level}";
        return NonFinite("the oxygen", data.Oxygen)
            ?? NonFinite("the timestamp", data.Timestamp)
            ?? NonFinite("the highest flower income", data.MaxBaseRev)
            ?? NonFinite("the debug experience", data.DebugExperience)
            ?? NonFinite("the debug experience timer", data.DebugExperienceTimer)
            ?? TimersFault(data.TimersData)
            ?? FlowersFault(data.Plants)
            ?? BoostersFault(data.Boosters);
    }

    private static string? TimersFault(TimersData? timers)
    {
        if (timers is null) return null;
        var fault = NonFinite("the timers' timestamp", timers.Timestamp)
            ?? NonFinite("the uptime", timers.Uptime)
            ?? NonFinite("the clock offset", timers.Offset);
        foreach (var timer in timers.Timers ?? [])
            fault ??= NonFinite($"timer {timer.Name}'s start", timer.Timestamp)
                ?? NonFinite($"timer {timer.Name}'s length", timer.Diff)
                ?? NonFinite($"timer {timer.Name}'s speed-up", timer.SpeedDiff);
        return fault;
    }

    private static string? FlowersFault(Dictionary<int, List<Plant>>? plants)
    {
        foreach (var plant in plants?.Values.SelectMany(list => list) ?? [])
        {
            if (plant.Level < 0) return $"flower {plant.TablePosition}'s level is {plant.Level}";
            var fault = NonFinite($"flower {plant.TablePosition}'s income", plant.BaseRev)
                ?? NonFinite($"flower {plant.TablePosition}'s price rate", plant.RatePrice)
                ?? NonFinite($"flower {plant.TablePosition}'s income rate", plant.RateB)
                ?? NonFinite($"flower {plant.TablePosition}'s price", plant.C)
                ?? NonFinite($"flower {plant.TablePosition}'s required level", plant.RequiredLevel);
            if (fault is not null) return fault;
        }
        return null;
    }

    private static string? BoostersFault(List<Booster>? boosters) =>
        boosters?.FirstOrDefault(booster => booster.Level < 0) is { } booster
            ? $"booster {booster.Name}'s level is {booster.Level}"
            : null;

    private static string? NonFinite(string what, double amount) =>
        double.IsFinite(amount) ? null : $"{what} is {amount.ToString(System.Globalization.CultureInfo.InvariantCulture)}";
}
