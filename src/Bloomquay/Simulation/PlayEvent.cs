namespace Bloomquay.Simulation;

/// <summary>A moment of progress: a level reached, a flower or a floor opened, a new flower planted; times as in <see cref="PlaySample"/>.</summary>
public sealed record PlayEvent(double Seconds, double Played, int Session, PlayEventKind Kind, string What);
