using Bloomquay.Engine.Failures;

namespace Bloomquay.Simulation;

/// <summary>A finished simulation: the player's timeline and whatever went wrong in the game.</summary>
public sealed record SimulationResult(
    SimulationSettings Settings,
    IReadOnlyList<PlaySample> Samples,
    IReadOnlyList<PlayEvent> Events,
    IReadOnlyList<string> Errors,
    IReadOnlyList<string> DismissedDialogs,
    IReadOnlyList<string> HeldScreens,
    IReadOnlyList<EngineFailure> Failures);
