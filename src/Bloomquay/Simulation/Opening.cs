namespace Bloomquay.Simulation;

/// <summary>
/// A flower or a floor that opened, when (on the clock and in play), and for a flower the seconds
/// of play until it was first planted: infinity if it never was, none for a floor.
/// </summary>
public sealed record Opening(string What, double Seconds, double Played, double? PlantingWait);
