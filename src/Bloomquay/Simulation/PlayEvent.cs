namespace Bloomquay.Simulation;

/// <summary>A moment of progress: a level reached, a flower or a floor opened, a new flower planted.</summary>
public sealed record PlayEvent(double Seconds, PlayEventKind Kind, string What);
