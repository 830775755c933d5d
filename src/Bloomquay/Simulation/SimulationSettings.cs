namespace Bloomquay.Simulation;

/// <summary>What to simulate: how long, on which parameter files, and how the player plays.</summary>
public sealed record SimulationSettings
{
    public double Hours { get; init; } = 1;

    /// <summary>A folder with the four parameter files; none: the shipped files.</summary>
    public string? ParameterFolder { get; init; }

    public double TapsPerSecond { get; init; } = 3;

    /// <summary>The player takes level-up rewards with the advert.</summary>
    public bool Adverts { get; init; }
}
