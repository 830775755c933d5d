/*
 * Builds the nodes of the developers' panel from constants that derive from one another, so a
 * changed row height or count moves what lies below it. AddCard centres the card on the canvas and
 * returns its rectangle, from which the other methods work out their positions, because their
 * nodes hang on the dialog and not on the card. The constructor therefore calls AddCard first, and
 * AddResetQuestion last, so that the question lies over the read-outs and buttons.
 */
using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Scene;
using Bloomquay.Ui;

namespace Bloomquay.Game.Cheats;

/// <summary>
/// The panel's card: the title, the three read-outs and the buttons in two columns, each named
/// after its operation and labelled with what it does. Everything sits directly under the
/// dialog, so paths read Dialogs/Cheats/Growth and Dialogs/Cheats/AddHardaButton.
/// </summary>
public sealed partial class Cheats
{
    private const float Margin = 20, Gap = 14;
    private const float StatisticTop = 86, StatisticHeight = 34;
    /// <summary>
    /// Leaves room for three read-outs: 86 + 3 * 34 + 22 = 210 below the card's top.
    /// </summary>
    private const float ButtonsTop = StatisticTop + 3 * StatisticHeight + 22;
    private const float ButtonHeight = 64, ButtonFont = 20;
    /// <summary>
    /// Five rows hold the ten operations and the last holds Reset and Close. An eleventh operation
    /// would land on the Reset button unless this grows too.
    /// </summary>
    private const int ButtonRows = 6;
    /// <summary>
    /// Each row counts a gap, so the last one is taken off again: 210 + 6 * 78 - 14 + 20 = 684.
    /// </summary>
    private const float CardWidth = 480, CardHeight = ButtonsTop + ButtonRows * (ButtonHeight + Gap) - Gap + Margin;
    private const float ButtonWidth = (CardWidth - 2 * Margin - Gap) / 2;

    private Rect AddCard()
    {
        var rect = new Rect((Layout.CanvasWidth - CardWidth) / 2, (Layout.CanvasHeight - CardHeight) / 2, CardWidth, CardHeight);
        // Added before the card and 4 units larger on each side, so only a rim of it shows.
        Widgets.Panel(this, "CardEdge", new Rect(rect.X - 4, rect.Y - 4, rect.Width + 8, rect.Height + 8), Palette.CardEdge, 30);
        Widgets.Panel(this, "Card", rect, Palette.Card, 26).BlocksPointer = true;
        Widgets.Text(this, "Title", new Rect(rect.X + Margin, rect.Y + 20, CardWidth - 2 * Margin, 50), 36, Palette.DarkText, text: "Cheats");
        return rect;
    }

    private TextNode AddStatistic(string name, Rect card, int row) =>
        Widgets.Text(this, name, new Rect(card.X + Margin, card.Y + StatisticTop + row * StatisticHeight, CardWidth - 2 * Margin, StatisticHeight),
            24, Palette.DarkText, HorizontalAlign.Left);

    private void AddOperationButtons(Rect card)
    {
        (string Name, string Label, Action OnClick)[] operations =
        [
            (nameof(AddOfflineHour), "+1 hour of oxygen", AddOfflineHour),
            (nameof(AddMaxOffline), "+max offline", AddMaxOffline),
            (nameof(AddHarda), "+1000 crystals", AddHarda),
            (nameof(AddExperience), "+50 experience", AddExperience),
            (nameof(RemoveTimers), "Finish growing", RemoveTimers),
            (nameof(UnlockAllFlowers), "Open flower list", UnlockAllFlowers),
            (nameof(NextDaily), "Daily bonus again", NextDaily),
            (nameof(ShowAd), "Show test advert", ShowAd),
            ("OnFetchConfigs", "Load sheet params", OnFetchConfigsClick),
            (nameof(ClearParams), "Clear all params", ClearParams),
        ];
        for (int i = 0; i < operations.Length; i++)
        {
            // Index i fills the columns left to right, then the rows: 7 goes to row 3, column 1.
            var (name, label, onClick) = operations[i];
            Widgets.Button(this, name + "Button", ButtonRect(card, i / 2, i % 2), Palette.Positive, label, ButtonFont, onClick);
        }
        const int lastRow = ButtonRows - 1;
        // Named after ResetProgress but wired to ResetProgressClick, which only opens the
        // question; the deletion runs from ConfirmResetButton.
        Widgets.Button(this, nameof(ResetProgress) + "Button", ButtonRect(card, lastRow, 0), Palette.Negative, "Reset progress...", ButtonFont, ResetProgressClick);
        Widgets.Button(this, nameof(Close) + "Button", ButtonRect(card, lastRow, 1), Palette.Neutral, "Close", ButtonFont, Close);
    }

    /// <summary>
    /// Row 5, column 1 starts 20 + 227 = 247 right of the card's corner and 210 + 5 * 78 = 600
    /// below it.
    /// </summary>
    private static Rect ButtonRect(Rect card, int row, int column) =>
        new(card.X + Margin + column * (ButtonWidth + Gap), card.Y + ButtonsTop + row * (ButtonHeight + Gap), ButtonWidth, ButtonHeight);

    // Covers the card, so nothing under it can be tapped while the question is open.
    private PanelNode AddResetQuestion(Rect card)
    {
        // Measured from the question's own corner, like the positions below, since these nodes are
        // its children; adding card.X or card.Y would shift them twice.
        const float buttonsTop = 400;
        var question = Widgets.Panel(this, nameof(ResetQuestion), card, Palette.Card, 26);
        question.BlocksPointer = true;
        Widgets.Text(question, "Title", new Rect(Margin, 150, CardWidth - 2 * Margin, 50), 34, Palette.DarkText, text: "Reset progress?");
        var message = Widgets.Text(question, "Message", new Rect(Margin + 10, 220, CardWidth - 2 * Margin - 20, 160), 26, Palette.DarkText,
            text: "The save and its backup are deleted and a new game starts. This cannot be undone.");
        message.Wrap = true;
        Widgets.Button(question, "ConfirmResetButton", new Rect(Margin, buttonsTop, ButtonWidth, ButtonHeight),
            Palette.Negative, "Delete and restart", ButtonFont, ResetProgress);
        Widgets.Button(question, "KeepProgressButton", new Rect(Margin + ButtonWidth + Gap, buttonsTop, ButtonWidth, ButtonHeight),
            Palette.Neutral, "Keep playing", ButtonFont, KeepProgressClick);
        // Stays hidden until ResetProgressClick shows it.
        question.Shown = false;
        return question;
    }
}
