namespace Bloomquay.Simulation;

/// <summary>One value of a parameter folder worth a tuner's look: refused by the game, or accepted but suspicious.</summary>
public sealed record ParameterFinding(string File, string Entry, string Reason, bool Refused)
{
    /// <summary>The file named by a finding about the game itself rather than a parameter file.</summary>
    public const string Game = "(game)";

    public override string ToString() => $"{(Refused ? "refused" : "suspicious")}: {File}: {Entry}: {Reason}";
}
