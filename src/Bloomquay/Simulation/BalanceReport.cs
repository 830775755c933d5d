/*
 * Turns a finished simulation into one Markdown string. Write wraps the result in PlayFigures for
 * the derived numbers, reads levels, openings and problem lists straight from the result, and
 * appends the sections in reading order to one StringBuilder. Numbers are formatted by Text or
 * Duration, which pin the invariant culture. No state is kept between calls.
 */
using System.Globalization;
using System.Text;

namespace Bloomquay.Simulation;

/// <summary>The simulation's report as Markdown: one page a tuner reads before shipping a change.</summary>
public static class BalanceReport
{
    public static string Write(SimulationResult result)
    {
        var figures = new PlayFigures(result);
        var settings = result.Settings;
        var page = new StringBuilder();
        page.AppendLine("# Balance simulation").AppendLine();
        page.AppendLine(Text($"{settings.Hours:0.##} hours of play, {settings.TapsPerSecond:0.##} taps a second, {(settings.Adverts ? "adverts watched at every level-up" : "no adverts")}, parameter files: {settings.ParameterFolder ?? "shipped"}."));
        page.AppendLine();
        page.AppendLine("## First day").AppendLine();
        page.AppendLine("| within the first three hours | seconds | target |").AppendLine("|---|---:|---:|");
        page.AppendLine(Text($"| longest stretch with nothing affordable | {figures.LongestWithNothingAffordable(PlayFigures.FirstHours):0} | 180 |"));
        page.AppendLine(Text($"| longest wait for a new flower or floor | {figures.LongestWithoutOpening():0} | 1800 |"));
        // A flower still unplanted counts from its opening to the last sample, so this figure
        // stays finite where the wait itself is infinite.
        page.AppendLine(Text($"| longest wait to plant a newly opened flower | {figures.LongestPlantingWait():0} | 120 |"));
        // Called without a limit, the window is infinite and no sample is cut off.
        page.AppendLine(Text($"| longest stretch with nothing affordable, whole run | {figures.LongestWithNothingAffordable():0} | |"));
        page.AppendLine();

        page.AppendLine("## Time to each level").AppendLine();
        page.AppendLine("| shown level | reached after |").AppendLine("|---:|---:|");
        foreach (var level in result.Events.Where(e => e.Kind == PlayEventKind.Level))
            page.AppendLine(Text($"| {level.What} | {Duration(level.Seconds)} |"));
        page.AppendLine();

        page.AppendLine("## Flowers and floors").AppendLine();
        page.AppendLine("| opens after | what | first planted after opening |").AppendLine("|---:|---|---:|");
        // PlayEvent is a record, so openings are matched by time, kind and name; two equal ones
        // would make ToDictionary throw.
        var waits = figures.PlantingWaits().ToDictionary(w => w.Opened, w => w.WaitSeconds);
        foreach (var opening in result.Events.Where(e => e.Kind is PlayEventKind.FlowerOpened or PlayEventKind.FloorOpened))
        {
            // Only flowers have an entry in waits, so a floor's cell stays blank; infinity means
            // never planted, and 150 seconds prints as "2.5 min".
            string wait = waits.TryGetValue(opening, out var seconds) ? (double.IsInfinity(seconds) ? "not yet" : Duration(seconds)) : "";
            page.AppendLine(Text($"| {Duration(opening.Seconds)} | {opening.What} | {wait} |"));
        }
        page.AppendLine();

        page.AppendLine("## Oxygen per second by hour").AppendLine();
        page.AppendLine("| hour | shown level | oxygen per second |").AppendLine("|---:|---:|---:|");
        // Each row is the first sample at or after a full hour: samples reaching 2.5 hours give
        // rows 1 and 2, and under an hour only the header remains.
        foreach (var (hour, sample) in figures.Hourly())
            page.AppendLine(Text($"| {hour} | {sample.Level} | {sample.OxygenPerSecond:N0} |"));

        // The section is left out entirely when all four lists are empty.
        if (result.Failures.Count > 0 || result.Errors.Count > 0 || result.DismissedDialogs.Count > 0 || result.HeldScreens.Count > 0)
        {
            page.AppendLine().AppendLine("## What went wrong in the game").AppendLine();
            foreach (var failure in result.Failures) page.AppendLine("- " + failure.ToString());
            foreach (var error in result.Errors) page.AppendLine("- error log: " + error);
            foreach (var dialog in result.DismissedDialogs) page.AppendLine("- a dialog the player did not open, closed: " + dialog);
            foreach (var held in result.HeldScreens) page.AppendLine("- the screen was held and play stopped for more than a minute from " + held);
        }
        return page.ToString();
    }

    /// <summary>A length of play as people read it: seconds, minutes, hours or days.</summary>
    public static string Duration(double seconds) => seconds switch
    {
        < 120 => Text($"{seconds:0} s"),
        < 7200 => Text($"{seconds / 60:0.#} min"),
        < 172800 => Text($"{seconds / 3600:0.#} h"),
        _ => Text($"{seconds / 86400:0.#} d"),
    };

    /// <summary>
    /// Taking a FormattableString delays formatting until the culture is chosen, so the decimal
    /// point is the same on every machine.
    /// </summary>
    private static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
