/*
 * Checks the live tuning in Constants and the flowers in the record, and reports each doubtful
 * value as a finding marked not refused, changing nothing. In chains the flower, floor and reward
 * checks, then tests the experience multiplier; the first two share the last level derived from
 * the experience table. The sequence is lazy, so the folder's values must still be in place when
 * it is walked.
 */
using System.Globalization;
using Bloomquay.State;

namespace Bloomquay.Simulation;

/// <summary>
/// Values the game accepted that still make a poor game, read off the tuning and the flower catalogue
/// the game holds once it has applied a folder: what cannot be afforded or reached, and what pays nothing.
/// </summary>
internal static class SuspiciousValues
{
    public static IEnumerable<ParameterFinding> In(GameData record)
    {
        var table = Constants.RequiredExperience;
        // Each entry is the threshold for leaving a level, so 3 entries lead up to level 4.
        // Without a table the bound is so high that the past-the-end checks stay quiet.
        int lastShownLevel = table is { Length: > 0 } ? table.Length + 1 : int.MaxValue;
        foreach (var finding in Flowers(record, lastShownLevel)) yield return finding;
        foreach (var finding in Floors(lastShownLevel)) yield return finding;
        foreach (var finding in Rewards()) yield return finding;
        if (Constants.ExperienceMultiplier <= 0)
            yield return Suspicious(ParameterFiles.Main, "ExperienceMultiplier", "no experience is ever earned: the first level is never left");
    }

    private static IEnumerable<ParameterFinding> Flowers(GameData record, int lastShownLevel)
    {
        foreach (var (_, copies) in record.Plants)
        {
            if (copies.Count == 0) continue;
            var flower = copies[0];
            string entry = Text($"{flower.Name} (table_position {flower.TablePosition})");
            if (flower.BaseRev <= 0) yield return Suspicious(ParameterFiles.Flowers, entry, "base_rev is not above zero: the flower produces nothing");
            if (flower.Timeout < 0) yield return Suspicious(ParameterFiles.Flowers, entry, "timeout is negative");
            // One chain, so a flower gets at most one of these three findings. Order matters: a
            // NaN price would slip through the later comparisons, and a level past the table's end
            // must be sorted out before its threshold is asked for.
            if (!double.IsFinite(flower.BuyCost) || flower.BuyCost < 0)
                yield return Suspicious(ParameterFiles.Flowers, entry, Text($"its price is {flower.BuyCost}: it can never be bought"));
            else if (flower.RequiredLevel > lastShownLevel)
                yield return Suspicious(ParameterFiles.Flowers, entry, Text($"required_level {flower.RequiredLevel} is past the experience table's end (level {lastShownLevel})"));
            else if (flower.RequiredLevel >= 2 && OxygenDuringLevel((int)flower.RequiredLevel) is var earned && flower.BuyCost > earned)
                yield return Suspicious(ParameterFiles.Flowers, entry, Text($"costs {flower.BuyCost:0}, more than the {earned:0} oxygen produced during level {flower.RequiredLevel}, where it opens: it cannot be afforded at its level"));
        }
    }

    private static IEnumerable<ParameterFinding> Floors(int lastShownLevel)
    {
        var levels = Constants.FloorsRequiredLevels;
        var costs = Constants.FloorsUnlockCosts;
        // Starts at 1 because each floor is compared with the one before it. With the defaults, 10
        // floors and 11 levels, positions 1 to 9 are checked and named floors 2 to 10.
        for (int floor = 1; floor < Math.Min(Constants.FloorsCount, levels.Length); floor++)
        {
            string entry = Text($"FloorsRequiredLevels, floor {floor + 1}");
            if (levels[floor] > lastShownLevel)
                yield return Suspicious(ParameterFiles.Main, entry, Text($"level {levels[floor]} is past the experience table's end (level {lastShownLevel})"));
            if (levels[floor] < levels[floor - 1])
                yield return Suspicious(ParameterFiles.Main, entry, Text($"level {levels[floor]} is below the floor before it ({levels[floor - 1]})"));
            if (floor < costs.Length && costs[floor] < 0)
                yield return Suspicious(ParameterFiles.Main, Text($"FloorsUnlockCosts, floor {floor + 1}"), "the unlock cost is negative");
        }
    }

    private static IEnumerable<ParameterFinding> Rewards()
    {
        var rewards = Constants.OxygenReward;
        // The table is null by default, which ends the loop at once. The finding shows the
        // position counted from 0, unlike the floors.
        for (int level = 0; rewards is not null && level < rewards.Length; level++)
        {
            if (rewards[level] <= 0)
                yield return Suspicious(ParameterFiles.Experience, Text($"oxygen_reward[{level}]"), "the level reward is zero");
        }
    }

    // The experience of a level is earned by producing oxygen, so the level's threshold says how much is made in it.
    private static double OxygenDuringLevel(int shownLevel) =>
        Constants.GetRequiredExp(shownLevel - 1) * GameData.ExperiencePerOxygen / Constants.ExperienceMultiplier;

    private static ParameterFinding Suspicious(string file, string entry, string reason) => new(file, entry, reason, Refused: false);

    /// <summary>
    /// Taking a FormattableString delays the formatting until here, so numbers read the same
    /// whatever the machine's culture.
    /// </summary>
    private static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
