namespace Bloomquay.Simulation;

/// <summary>
/// A finished simulation: the player's timeline, the returns, the game's level and balance when it
/// was last closed, and whatever went wrong in the game.
/// </summary>
public sealed record SimulationResult(
    SimulationSettings Settings,
    IReadOnlyList<PlaySample> Samples,
    IReadOnlyList<PlayEvent> Events,
    IReadOnlyList<ReturnRecord> Returns,
    int FinalLevel,
    double FinalOxygen,
    IReadOnlyList<string> Errors,
    IReadOnlyList<string> DismissedDialogs,
    IReadOnlyList<string> HeldScreens,
    IReadOnlyList<string> Failures);
