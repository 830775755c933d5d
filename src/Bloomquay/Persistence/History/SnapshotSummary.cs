using System.Globalization;
using Bloomquay.State;

namespace Bloomquay.Persistence.History;

/// <summary>What a player recognises a saved game by: its level, its oxygen and its crystals.</summary>
public sealed record SnapshotSummary(int Level, double Oxygen, int Crystals)
{
    public static SnapshotSummary Of(GameData data) => new(data.Level, data.Oxygen, data.Crystals);

    /// <summary>The level as the game shows it, which counts from 1.</summary>
    public string LevelText => (Level + 1L).ToString(CultureInfo.InvariantCulture);

    public string OxygenText => MoneyFormat.Default(Math.Floor(Oxygen));

    public string CrystalsText => Crystals.ToString("#,##0", CultureInfo.InvariantCulture);

    /// <summary>One line of the history: saved time (local), level, oxygen, crystals, reason.</summary>
    public static string Line(Snapshot snapshot, SnapshotSummary? summary) =>
        SavedText(snapshot) + "  " + (summary is null
            ? "cannot be read"
            : $"level {summary.LevelText}  oxygen {summary.OxygenText}  crystals {summary.CrystalsText}") + "  " + Snapshot.Word(snapshot.Reason);

    public static string SavedText(Snapshot snapshot) =>
        snapshot.SavedUtc.ToLocalTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
