using System.Globalization;
using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Scene;
using Bloomquay.State;
using Bloomquay.Time;
using Bloomquay.Ui;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Features.Settings;

/// <summary>
/// Asks before another game replaces the one being played: both side by side (when each was
/// saved, level, oxygen, crystals), the other game's figures in red where it has less. The
/// confirm button goes on with the replacement; the keep button changes nothing. It covers the
/// area it is given, so nothing under it can be pressed while it asks.
/// </summary>
public sealed class GameComparisonQuestion
{
    public const string KeepButton = "KeepGameButton";
    public const string CurrentColumn = "Current";
    public const string OfferedColumn = "Offered";
    public const string SavedFormat = "yyyy-MM-dd HH:mm";

    private const float Margin = 24, RowHeight = 60, RowsTop = 236, LabelWidth = 110;
    private const float ButtonHeight = 72, ButtonGap = 16;
    private static readonly (string Name, TextKey Label)[] Rows =
        [("Saved", TextKey.SavedRow), ("Level", TextKey.LevelRow), ("Oxygen", TextKey.OxygenRow), ("Crystals", TextKey.CrystalsTitle)];

    private readonly TextNode[] current = new TextNode[Rows.Length];
    private readonly TextNode[] offered = new TextNode[Rows.Length];
    private Action? confirmed;

    /// <param name="name">The question's node, under <paramref name="parent"/>.</param>
    /// <param name="offeredHeader">What the other game is: a save code, a saved game.</param>
    /// <param name="confirmButton">The confirm button's node name.</param>
    public GameComparisonQuestion(Node parent, Rect area, string name, TextKey title, TextKey message, TextKey offeredHeader,
        string confirmButton, TextKey confirmLabel)
    {
        Root = Widgets.Panel(parent, name, area, Palette.Card, 26);
        Root.BlocksPointer = true;
        float width = area.Width - 2 * Margin;
        Widgets.Text(Root, "Title", new Rect(Margin, 28, width, 50), 34, Palette.DarkText, title);
        var text = Widgets.Text(Root, "Message", new Rect(Margin, 84, width, 90), 22, Palette.DarkText, message);
        text.Wrap = true;
        text.VerticalAlign = VerticalAlign.Middle;

        float columnWidth = (width - LabelWidth) / 2;
        var currentColumn = Column(CurrentColumn, Margin + LabelWidth, columnWidth, TextKey.ThisGame);
        var offeredColumn = Column(OfferedColumn, Margin + LabelWidth + columnWidth, columnWidth, offeredHeader);
        for (int i = 0; i < Rows.Length; i++)
        {
            float y = RowsTop + 44 + i * RowHeight;
            var (row, label) = Rows[i];
            Widgets.Text(Root, row + "Label", new Rect(Margin, y, LabelWidth, RowHeight), 20, Palette.DarkText, HorizontalAlign.Left, label);
            current[i] = Figure(currentColumn, row, y - RowsTop, columnWidth);
            offered[i] = Figure(offeredColumn, row, y - RowsTop, columnWidth);
        }

        float buttonWidth = (width - ButtonGap) / 2, buttonsTop = area.Height - Margin - ButtonHeight;
        Widgets.Button(Root, confirmButton, new Rect(Margin, buttonsTop, buttonWidth, ButtonHeight), Palette.Negative, confirmLabel, 22, Confirm);
        Widgets.Button(Root, KeepButton, new Rect(Margin + buttonWidth + ButtonGap, buttonsTop, buttonWidth, ButtonHeight),
            Palette.Positive, TextKey.KeepThisGame, 22, Dismiss);
        Root.Shown = false;
    }

    public PanelNode Root { get; }

    public bool IsAsking => Root.Shown;

    /// <summary>Shows both games; <paramref name="onConfirm"/> runs only if the player confirms.</summary>
    public void Ask(GameData running, GameData other, Action onConfirm)
    {
        confirmed = onConfirm;
        Fill(current, running, null);
        Fill(offered, other, running);
        Root.Shown = true;
    }

    /// <summary>Closes the question; nothing is replaced.</summary>
    public void Dismiss()
    {
        confirmed = null;
        Root.Shown = false;
    }

    private void Confirm()
    {
        var action = confirmed;
        Dismiss();
        action?.Invoke();
    }

    private Node Column(string name, float x, float width, TextKey header)
    {
        var column = Root.Add(new Node(name, x, RowsTop, width, 44 + Rows.Length * RowHeight));
        Widgets.Text(column, "Header", new Rect(0, 0, width, 40), 22, Palette.DarkText, header);
        return column;
    }

    // A figure too wide for its column (the saved time) goes on two lines.
    private static TextNode Figure(Node column, string name, float y, float width)
    {
        var figure = Widgets.Text(column, name, new Rect(0, y, width, RowHeight), 20, Palette.DarkText);
        figure.Wrap = true;
        figure.VerticalAlign = VerticalAlign.Middle;
        return figure;
    }

    /// <summary>The game's figures; against <paramref name="kept"/>, a figure below it shows in red.</summary>
    private static void Fill(TextNode[] figures, GameData game, GameData? kept)
    {
        double[] values = [game.Timestamp, game.Level, game.Oxygen, game.Crystals];
        double[]? keptValues = kept is null ? null : [kept.Timestamp, kept.Level, kept.Oxygen, kept.Crystals];
        figures[0].Text = Timers.ConvertFromUnixTimestamp(game.Timestamp).ToString(SavedFormat, CultureInfo.InvariantCulture);
        figures[1].Text = (game.Level + 1).ToString(CultureInfo.InvariantCulture);
        figures[2].Text = MoneyFormat.Default(Math.Floor(game.Oxygen));
        figures[3].Text = game.Crystals.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < figures.Length; i++)
            figures[i].Color = keptValues is not null && values[i] < keptValues[i] ? Palette.Negative : Palette.DarkText;
    }
}
