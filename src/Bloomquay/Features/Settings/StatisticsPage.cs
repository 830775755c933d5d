/*
 * Lays out a label and a value for each entry of one static table, then rewrites only the value
 * texts on Refresh. The table's order decides both a line's place on the page and the index that
 * ties a text node to its formatter, so a new figure needs only a new entry. The statistics are
 * passed in and not kept, so the texts stay as they are until the next Refresh.
 */
using System.Globalization;
using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Scene;
using Bloomquay.State;
using Bloomquay.Time;
using Bloomquay.Ui;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Features.Settings;

/// <summary>The statistics page: one line a figure, rebuilt from the statistics whenever it is shown.</summary>
public sealed class StatisticsPage
{
    private const float LineHeight = 46;

    private static readonly (string Name, TextKey Label, Func<PlayerStatistics, string> Value)[] Lines =
    [
        ("TimePlayed", TextKey.TimePlayed, s => Duration(s.SecondsPlayed)),
        ("Sessions", TextKey.Sessions, s => Whole(s.Sessions)),
        ("OxygenProduced", TextKey.OxygenProduced, s => MoneyFormat.Default(Math.Floor(s.OxygenProduced))),
        ("Taps", TextKey.Taps, s => Whole(s.Taps)),
        ("FlowersBought", TextKey.FlowersBought, s => Whole(s.FlowersBought)),
        ("FlowersUpgraded", TextKey.LevelsUpgraded, s => Whole(s.FlowersUpgraded)),
        ("FloorsUnlocked", TextKey.FloorsUnlocked, s => Whole(s.FloorsUnlocked)),
        ("AdvertsWatched", TextKey.AdvertsWatched, s => Whole(s.AdvertsWatched)),
        ("OfflineCollected", TextKey.OfflineTimeCollected, s => Duration(s.OfflineSecondsCollected)),
        ("BestPerSecond", TextKey.BestProduction, s => GameTexts.Format(TextKey.PerSecond, MoneyFormat.Default(s.BestOxygenPerSecond))),
    ];

    private readonly TextNode[] values = new TextNode[Lines.Length];

    public StatisticsPage(Node card, Rect area)
    {
        Root = card.Add(new Node("Statistics", area.X, area.Y, area.Width, area.Height));
        for (int i = 0; i < Lines.Length; i++)
        {
            var (name, label, _) = Lines[i];
            // The tenth line starts at 414 and ends at 460, measured from the area's top.
            float y = i * LineHeight;
            Widgets.Text(Root, name + "Label", new Rect(0, y, area.Width * 0.55f, LineHeight), 22, Palette.DarkText, HorizontalAlign.Left, label);
            values[i] = Widgets.Text(Root, name, new Rect(area.Width * 0.55f, y, area.Width * 0.45f, LineHeight), 22, Palette.DarkText, HorizontalAlign.Right);
        }
    }

    public Node Root { get; }

    public void Refresh(PlayerStatistics statistics)
    {
        for (int i = 0; i < Lines.Length; i++) values[i].Text = Lines[i].Value(statistics);
    }

    /// <summary>
    /// Invariant culture keeps the comma on any system: 1234567 gives "1,234,567", and 0 gives "0".
    /// </summary>
    private static string Whole(long count) => count.ToString("#,##0", CultureInfo.InvariantCulture);

    // Days count as hours: the played time of a faithful player passes a day.
    private static string Duration(double seconds)
    {
        // Negative input counts as zero and part seconds are dropped, so 90061.7 becomes 90061.
        var time = TimeSpan.FromSeconds(Math.Floor(Math.Max(0, seconds)));
        // TotalHours carries the days, where an hh format would start again at 24: 90061 seconds
        // read "25:01:01". The colons are escaped because TimeSpan formats need literals marked.
        return ((long)time.TotalHours).ToString(CultureInfo.InvariantCulture) + time.ToString("\\:mm\\:ss", CultureInfo.InvariantCulture);
    }
}
