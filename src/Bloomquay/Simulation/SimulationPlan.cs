namespace Bloomquay.Simulation;

/// <summary>
/// Everything one report asks for: the settings every run shares, how many runs per tuning, a
/// range of tapping rates the runs draw from instead of the settings' rate, and the tunings (the first is the settings' own
/// parameter folder, a second one is compared with it). Run r of every tuning has the seed
/// <c>Seed + r</c> and the tapping rate that seed draws, so that two tunings meet the same players.
/// </summary>
public sealed record SimulationPlan
{
    public required SimulationSettings Settings { get; init; }

    public int Runs { get; init; } = 1;

    /// <summary>Each run draws its tapping rate from this range by its seed; none: every run taps at the settings' rate.</summary>
    public (double Min, double Max)? TapsRange { get; init; }

    /// <summary>A second folder of parameter files played with the same players; none: one tuning.</summary>
    public string? CompareFolder { get; init; }

    /// <summary>Where each run's data directory is kept; none: temporary folders.</summary>
    public string? KeptData { get; init; }

    public IReadOnlyList<string?> Tunings => CompareFolder is null ? [Settings.ParameterFolder] : [Settings.ParameterFolder, CompareFolder];

    /// <summary>One run and one tuning: it can be played in this process.</summary>
    public bool Single => Runs == 1 && CompareFolder is null;

    /// <summary>The name of a tuning in the report and on the chart: its folder's, or "shipped".</summary>
    public string Label(int tuning)
    {
        static string Name(string? folder) => folder is null ? "shipped" : Path.GetFileName(Path.TrimEndingDirectorySeparator(folder));
        var names = Tunings.Select(Name).ToArray();
        return names.Length == 2 && names[0] == names[1] ? $"{names[tuning]} ({(tuning == 0 ? "first" : "second")})" : names[tuning];
    }

    /// <summary>The settings of run <paramref name="run"/> on tuning <paramref name="tuning"/>, both counted from 0.</summary>
    public SimulationSettings Run(int tuning, int run)
    {
        int seed = Settings.Seed + run;
        double taps = TapsRange is var (min, max) ? min + (max - min) * new Random(seed).NextDouble() : Settings.TapsPerSecond;
        return Settings with
        {
            ParameterFolder = Tunings[tuning],
            Seed = seed,
            TapsPerSecond = taps,
            DataDirectory = KeptData is null ? null : Single ? KeptData : Path.Combine(KeptData, $"tuning-{tuning + 1}", $"run-{run + 1}"),
        };
    }
}
