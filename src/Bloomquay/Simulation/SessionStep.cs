namespace Bloomquay.Simulation;

/// <summary>One part of a way of playing: so many seconds with the game open, or away with it closed.</summary>
public sealed record SessionStep(bool Playing, double Seconds);
