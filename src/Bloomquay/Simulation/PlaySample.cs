namespace Bloomquay.Simulation;

/// <summary>
/// The player's state at one second of play: <paramref name="Seconds"/> on the clock since the
/// start, time away included, <paramref name="Played"/> with the game open, in the session
/// numbered from 0.
/// </summary>
public sealed record PlaySample(double Seconds, double Played, int Session, int Level, double OxygenPerSecond, double Oxygen, bool SomethingAffordable);
