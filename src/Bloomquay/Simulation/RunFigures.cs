/*
 * Turns one finished simulation into the flat list of named numbers that the report shows. The
 * timeline figures are worked out by PlayFigures, while the rest are read from the last sample,
 * the final totals, the returns and the event log. The list varies in length with the run's
 * settings, so look a figure up by its name and not by its position.
 */
namespace Bloomquay.Simulation;

/// <summary>The figures of one run, in the order the report lists them; the names are the report's.</summary>
public static class RunFigures
{
    /// <summary>
    /// The 3 h in this name is plain text, while the window comes from PlayFigures.FirstHours;
    /// change them together.
    /// </summary>
    public const string NothingAffordableFirstHours = "longest stretch with nothing affordable in the first 3 h of play, s";
    public const string WithoutOpeningFirstHours = "longest wait for a new flower or floor in the first 3 h of play, s";
    /// <summary>
    /// A flower never planted counts from its opening to the end of the run: opened at 3000 s of
    /// play in a run of 20000 s, it gives 17000.
    /// </summary>
    public const string PlantingWaitFirstHours = "longest wait to plant a newly opened flower in the first 3 h of play, s";
    public const string NothingAffordable = "longest stretch with nothing affordable, whole run, s";
    public const string LevelReached = "shown level reached";
    public const string OxygenPerSecond = "oxygen per second at the end";
    public const string OxygenAtEnd = "oxygen at the end";
    public const string Played = "time played, s";
    public const string Returns = "returns";
    /// <summary>
    /// A payout of 50 against a cheapest purchase of 80 counts here, and so does a payout of zero.
    /// The week is PlayFigures.FirstDays.
    /// </summary>
    public const string ReturnsThatBuyNothing = "returns in the first week whose payout buys nothing at once";
    public const string SessionsWithNothingNew = "most sessions in a row with no new flower or floor in the first week";
    public const string OfflinePayout = "oxygen paid for time away";
    public const string OfflineSecondsPaid = "time away paid for, s";
    public const string DailyBonuses = "daily bonuses collected";
    public const string BeeBonuses = "bee bonuses taken";

    public static IReadOnlyList<Figure> Of(SimulationResult result)
    {
        var play = new PlayFigures(result);
        // A run without samples has no last one; its rate and time played are then reported as 0.
        var last = result.Samples.Count == 0 ? null : result.Samples[^1];
        var figures = new List<Figure>
        {
            new(NothingAffordableFirstHours, play.LongestWithNothingAffordable(PlayFigures.FirstHours), FigureUnit.Seconds, 180),
            new(WithoutOpeningFirstHours, play.LongestWithoutOpening(), FigureUnit.Seconds, 1800),
            new(PlantingWaitFirstHours, play.LongestPlantingWait(), FigureUnit.Seconds, 120),
            new(NothingAffordable, play.LongestWithNothingAffordable(), FigureUnit.Seconds),
            new(LevelReached, result.FinalLevel, FigureUnit.Count),
            new(OxygenPerSecond, last?.OxygenPerSecond ?? 0, FigureUnit.Oxygen),
            new(OxygenAtEnd, result.FinalOxygen, FigureUnit.Oxygen),
            new(Played, last?.Played ?? 0, FigureUnit.Seconds),
        };
        // Without sessions the player never leaves, so figures about returns are left out instead
        // of shown as zeros.
        if (result.Settings.Sessions is not null)
        {
            figures.Add(new(Returns, result.Returns.Count, FigureUnit.Count));
            figures.Add(new(ReturnsThatBuyNothing, play.ReturnsThatBuyNothing(), FigureUnit.Count, 0));
            figures.Add(new(SessionsWithNothingNew, play.LongestRunOfSessionsWithNothingNew(), FigureUnit.Count, 1));
            figures.Add(new(OfflinePayout, result.Returns.Sum(r => r.Payout), FigureUnit.Oxygen));
            figures.Add(new(OfflineSecondsPaid, result.Returns.Sum(r => r.PaidSeconds), FigureUnit.Seconds));
            figures.Add(new(DailyBonuses, Count(result, PlayEventKind.DailyBonus), FigureUnit.Count));
        }
        // A bee bonus is noted only when its advert was watched, so without adverts the count
        // could only be 0.
        if (result.Settings.Adverts) figures.Add(new(BeeBonuses, Count(result, PlayEventKind.BeeBonus), FigureUnit.Count));
        return figures;
    }

    private static int Count(SimulationResult result, PlayEventKind kind) => result.Events.Count(e => e.Kind == kind);
}
