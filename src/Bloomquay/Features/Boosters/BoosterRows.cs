using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Scene;
using Bloomquay.Ui;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Features.Boosters;

/// <summary>
/// Builds the rows of the boosters panel: a card with a picture and a name, then either a
/// countdown bar with an action button or a description with an upgrade button. Each row is a
/// line that scrolls as one; paths leave the line out, so buttons and texts read as children of
/// the panel, named after the fields that hold them.
/// </summary>
public static class BoosterRows
{
    public const float HeaderHeight = 64;
    public const float RowHeight = 75;
    public const float ButtonX = 352, ButtonWidth = 172, ButtonHeight = 56;

    private const float TextX = 84, BarWidth = 250;

    public static float Top(int row) => HeaderHeight + row * RowHeight;

    /// <summary>The row's line with its card, picture and name; the row's other parts go on the line.</summary>
    public static Node Line(Node panel, int row, string picture, TextKey title)
    {
        var line = panel.Add(new Node("Line" + row, 0, Top(row), Layout.CanvasWidth, RowHeight) { OmitFromPaths = true });
        var card = Widgets.Panel(line, "Row" + row, new Rect(8, 4, Layout.CanvasWidth - 16, RowHeight - 8), row % 2 == 0 ? Palette.Card : Palette.TabBar, 14);
        Widgets.Panel(card, "IconBack", new Rect(8, 6, 56, 56), Palette.Sky.WithAlpha(0.6f), 28);
        Widgets.Image(card, "Icon", new Rect(8, 6, 56, 56), picture);
        Widgets.Text(card, "Title", new Rect(TextX - 8, 4, 170, 28), 22, Palette.DarkText, HorizontalAlign.Left, title);
        return line;
    }

    /// <summary>A countdown bar under the row's name with its text centred on it.</summary>
    public static (ProgressBar Bar, TextNode Text) Bar(Node line, string barName, string textName, Rgba fillColor)
    {
        var track = Widgets.Panel(line, barName, new Rect(TextX, 38, BarWidth, 26), Palette.ExpTrack, 13);
        var fill = Widgets.Panel(track, "Fill", new Rect(0, 0, BarWidth, 26), fillColor, 13);
        var text = Widgets.Text(line, textName, new Rect(TextX, 38, BarWidth, 26), 18, Palette.Text);
        return (new ProgressBar(track, fill), text);
    }

    /// <summary>The row's button on the right; an optional picture goes left of its label.</summary>
    public static (ButtonNode Button, TextNode Label) Button(Node line, string name, string labelName, Rgba color,
        string? picture, TextKey? label, Action onClick)
    {
        var button = Widgets.Button(line, name, new Rect(ButtonX, 10, ButtonWidth, ButtonHeight), color, "", 22, onClick);
        float labelX = 0;
        if (picture is not null)
        {
            Widgets.Image(button, "Icon", new Rect(8, 10, 36, 36), picture);
            labelX = 40;
        }
        var rect = new Rect(labelX, 0, ButtonWidth - labelX - 4, ButtonHeight);
        var text = label is { } key
            ? Widgets.Text(button, labelName, rect, 20, Palette.Text, key)
            : Widgets.Text(button, labelName, rect, 20, Palette.Text);
        return (button, text);
    }

    /// <summary>The level beside the name and the two-line description under it.</summary>
    public static (TextNode Level, TextNode Description) Details(Node line, string levelName, string descriptionName)
    {
        var level = Widgets.Text(line, levelName, new Rect(TextX + 150, 8, 110, 24), 17, Palette.CardEdge, HorizontalAlign.Left);
        var description = Widgets.Text(line, descriptionName, new Rect(TextX, 32, 264, 38), 15, Palette.DarkText, HorizontalAlign.Left);
        description.Wrap = true;
        return (level, description);
    }
}
