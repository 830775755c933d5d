namespace Bloomquay.Simulation;

/// <summary>The figures a tuner looks at first, read off a simulation's timeline.</summary>
public sealed record PlayFigures(SimulationResult Result)
{
    /// <summary>The window the first-day rules look at.</summary>
    public const double FirstHours = 3;

    /// <summary>The longest run of seconds with nothing affordable, within the first <paramref name="hours"/>.</summary>
    public double LongestWithNothingAffordable(double hours = double.PositiveInfinity)
    {
        double longest = 0, since = double.NaN, end = hours * 3600;
        foreach (var sample in Result.Samples)
        {
            if (sample.Seconds > end) break;
            if (sample.SomethingAffordable) since = double.NaN;
            else if (double.IsNaN(since)) since = sample.Seconds;
            else longest = Math.Max(longest, sample.Seconds - since);
        }
        return longest;
    }

    /// <summary>The longest wait for a new flower or floor within the first <paramref name="hours"/>, from the start.</summary>
    public double LongestWithoutOpening(double hours = FirstHours)
    {
        double end = hours * 3600, last = 0, longest = 0;
        foreach (var opening in Result.Events.Where(e => e.Kind is PlayEventKind.FlowerOpened or PlayEventKind.FloorOpened && e.Seconds <= end))
        {
            longest = Math.Max(longest, opening.Seconds - last);
            last = opening.Seconds;
        }
        return Math.Max(longest, Math.Min(end, Result.Samples.Count == 0 ? 0 : Result.Samples[^1].Seconds) - last);
    }

    /// <summary>Each flower that opened with the seconds until it was first planted (infinity: never).</summary>
    public IEnumerable<(PlayEvent Opened, double WaitSeconds)> PlantingWaits()
    {
        foreach (var opened in Result.Events.Where(e => e.Kind == PlayEventKind.FlowerOpened))
        {
            var plantedAt = Result.Events.FirstOrDefault(e => e.Kind == PlayEventKind.FlowerPlanted && e.What == opened.What);
            yield return (opened, plantedAt is null ? double.PositiveInfinity : plantedAt.Seconds - opened.Seconds);
        }
    }

    /// <summary>The longest planting wait of a flower that opened within the first <paramref name="hours"/>.</summary>
    public double LongestPlantingWait(double hours = FirstHours)
    {
        double end = hours * 3600, played = Result.Samples.Count == 0 ? 0 : Result.Samples[^1].Seconds;
        double longest = 0;
        foreach (var (opened, wait) in PlantingWaits())
        {
            if (opened.Seconds > end) continue;
            longest = Math.Max(longest, double.IsInfinity(wait) ? played - opened.Seconds : wait);
        }
        return longest;
    }

    /// <summary>Oxygen per second at the end of each whole hour played.</summary>
    public IEnumerable<(int Hour, PlaySample Sample)> Hourly()
    {
        int hour = 1;
        foreach (var sample in Result.Samples)
        {
            if (sample.Seconds < hour * 3600) continue;
            yield return (hour, sample);
            hour++;
        }
    }
}
