namespace Bloomquay.Simulation;

/// <summary>Where the player stood at a moment every run of the same plan has: the end of an hour, or of a session.</summary>
public sealed record Checkpoint(string Moment, double Seconds, int Level, double OxygenPerSecond);
