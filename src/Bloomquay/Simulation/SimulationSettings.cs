namespace Bloomquay.Simulation;

/// <summary>What to simulate: how long, how the player comes and goes, on which parameter files, and how it plays.</summary>
public sealed record SimulationSettings
{
    /// <summary>The length of the whole simulation on the clock, time away included.</summary>
    public double Hours { get; init; } = 1;

    /// <summary>How the player comes and goes; none: it plays without a break.</summary>
    public SessionPattern? Sessions { get; init; }

    /// <summary>A folder with the four parameter files; none: the shipped files.</summary>
    public string? ParameterFolder { get; init; }

    public double TapsPerSecond { get; init; } = 3;

    /// <summary>The player watches the adverts that multiply rewards and takes the bee's bonus with one.</summary>
    public bool Adverts { get; init; }

    /// <summary>The share of advert requests that load.</summary>
    public double AdFillRate { get; init; } = 1;

    /// <summary>Seeds the game's random source: the bee's rewards and which adverts load.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Where the game keeps its data, left there afterwards; none: a temporary folder, deleted.</summary>
    public string? DataDirectory { get; init; }

    public double Seconds => Hours * 3600;
}
