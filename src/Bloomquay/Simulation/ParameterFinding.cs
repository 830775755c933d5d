namespace Bloomquay.Simulation;

/// <summary>
/// One value of a parameter folder worth a tuner's look: refused by the game, or accepted but
/// suspicious. The same fault over many entries is one finding: the first entry and the count.
/// </summary>
public sealed record ParameterFinding(string File, string Entry, string Reason, bool Refused, int Count = 1)
{
    /// <summary>The file named by a finding about the game itself rather than a parameter file.</summary>
    public const string Game = "(game)";

    public override string ToString() =>
        $"{(Refused ? "refused" : "suspicious")}: {File}: {Entry}: {Reason}{(Count > 1 ? $" ({Count.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)} times; the first is shown)" : "")}";
}
