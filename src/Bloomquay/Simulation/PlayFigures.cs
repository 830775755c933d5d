namespace Bloomquay.Simulation;

/// <summary>
/// The figures a tuner looks at first, read off a simulation's timeline. Waits are counted in
/// seconds of play: time away is nobody's wait.
/// </summary>
public sealed record PlayFigures(SimulationResult Result)
{
    /// <summary>The hours of play the first-day rules look at.</summary>
    public const double FirstHours = 3;

    /// <summary>The days the rules for returns look at.</summary>
    public const double FirstDays = 7;

    private double PlayedToEnd => Result.Samples.Count == 0 ? 0 : Result.Samples[^1].Played;

    /// <summary>The longest run of seconds of play with nothing affordable among these samples.</summary>
    public static double LongestWithNothingAffordable(IEnumerable<PlaySample> samples)
    {
        double longest = 0, since = double.NaN;
        foreach (var sample in samples)
        {
            if (sample.SomethingAffordable) since = double.NaN;
            else if (double.IsNaN(since)) since = sample.Played;
            else longest = Math.Max(longest, sample.Played - since);
        }
        return longest;
    }

    /// <summary>The longest run of seconds with nothing affordable, within the first <paramref name="hours"/> of play.</summary>
    public double LongestWithNothingAffordable(double hours = double.PositiveInfinity) =>
        LongestWithNothingAffordable(Result.Samples.TakeWhile(sample => sample.Played <= hours * 3600));

    /// <summary>The longest wait for a new flower or floor within the first <paramref name="hours"/> of play, from the start.</summary>
    public double LongestWithoutOpening(double hours = FirstHours)
    {
        double end = hours * 3600, last = 0, longest = 0;
        foreach (var opening in Result.Events.Where(e => IsOpening(e) && e.Played <= end))
        {
            longest = Math.Max(longest, opening.Played - last);
            last = opening.Played;
        }
        return Math.Max(longest, Math.Min(end, PlayedToEnd) - last);
    }

    /// <summary>Every flower and floor that opened; a flower with the seconds of play until it was first planted.</summary>
    public IEnumerable<Opening> Openings()
    {
        foreach (var opened in Result.Events.Where(IsOpening))
        {
            double? wait = null;
            if (opened.Kind == PlayEventKind.FlowerOpened)
            {
                var plantedAt = Result.Events.FirstOrDefault(e => e.Kind == PlayEventKind.FlowerPlanted && e.What == opened.What);
                wait = plantedAt is null ? double.PositiveInfinity : plantedAt.Played - opened.Played;
            }
            yield return new Opening(opened.What, opened.Seconds, opened.Played, wait);
        }
    }

    /// <summary>The longest planting wait of a flower that opened within the first <paramref name="hours"/> of play.</summary>
    public double LongestPlantingWait(double hours = FirstHours)
    {
        double longest = 0;
        foreach (var opening in Openings())
        {
            if (opening.PlantingWait is not { } wait || opening.Played > hours * 3600) continue;
            longest = Math.Max(longest, double.IsInfinity(wait) ? PlayedToEnd - opening.Played : wait);
        }
        return longest;
    }

    /// <summary>Returns within the first days whose payout alone bought nothing the player would buy.</summary>
    public int ReturnsThatBuyNothing(double days = FirstDays) =>
        Result.Returns.Count(r => r.Seconds < days * 86400 && !r.BuysAtOnce);

    /// <summary>The longest run of sessions begun within the first days in which no flower or floor opened.</summary>
    public int LongestRunOfSessionsWithNothingNew(double days = FirstDays)
    {
        var starts = Result.Returns.Select(r => (r.Session, r.Seconds)).Prepend((Session: 0, Seconds: 0.0));
        int longest = 0, run = 0;
        foreach (var (session, seconds) in starts.Where(start => start.Seconds < days * 86400))
        {
            run = Result.Events.Any(e => e.Session == session && IsOpening(e)) ? 0 : run + 1;
            longest = Math.Max(longest, run);
        }
        return longest;
    }

    /// <summary>Where the player stood at the end of each whole hour, or with sessions at the end of each session.</summary>
    public IEnumerable<Checkpoint> Checkpoints()
    {
        if (Result.Settings.Sessions is not null)
        {
            foreach (var last in Result.Samples.GroupBy(s => s.Session).Select(session => session.Last()))
                yield return Point($"session {last.Session + 1}, day {(int)(last.Seconds / 86400) + 1}", last);
            yield break;
        }
        int hour = 1;
        foreach (var sample in Result.Samples)
        {
            if (sample.Seconds < hour * 3600) continue;
            yield return Point($"hour {hour}", sample);
            hour++;
        }
    }

    private static Checkpoint Point(FormattableString moment, PlaySample sample) =>
        new(FormattableString.Invariant(moment), sample.Seconds, sample.Level, sample.OxygenPerSecond);

    private static bool IsOpening(PlayEvent e) => e.Kind is PlayEventKind.FlowerOpened or PlayEventKind.FloorOpened;
}
