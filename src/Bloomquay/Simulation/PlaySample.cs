namespace Bloomquay.Simulation;

/// <summary>The player's state at one second of play.</summary>
public sealed record PlaySample(double Seconds, int Level, double OxygenPerSecond, double Oxygen, bool SomethingAffordable);
