using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Scene;
using Bloomquay.Ui;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Features.Settings;

/// <summary>One line of a settings page: a label on the left, a button with its value on the right, green while on.</summary>
public sealed class SettingRow
{
    public const float Height = 58;
    private const float ButtonWidth = 170;
    private const float LargeFont = 24, SmallFont = 18;
    private const int LongestLargeValue = 9;

    private readonly PanelNode face;

    /// <param name="twoLines">A long label, set smaller on two lines.</param>
    public SettingRow(Node page, string name, TextKey label, float y, Action onClick, bool twoLines = false)
    {
        var text = Widgets.Text(page, name + "Label", new Rect(0, y, page.Size.X - ButtonWidth - 10, Height - 8), twoLines ? 20 : 24, Palette.DarkText, HorizontalAlign.Left, label);
        text.Wrap = twoLines;
        Button = page.Add(new ButtonNode(name + "Button", page.Size.X - ButtonWidth, y, ButtonWidth, Height - 8));
        face = Widgets.Panel(Button, "Face", new Rect(0, 0, ButtonWidth, Height - 8), Palette.Positive, 16);
        Value = Widgets.Text(Button, "Value", new Rect(4, 0, ButtonWidth - 8, Height - 8), LargeFont, Palette.Text);
        Value.VerticalAlign = VerticalAlign.Middle;
        Button.AddClickListener(onClick);
    }

    public ButtonNode Button { get; }

    public TextNode Value { get; }

    public void Show(string value, bool on)
    {
        Value.Text = value;
        // A value too long for one large line (a notation with its example) is set smaller, on two lines if need be.
        bool longValue = value.Length > LongestLargeValue;
        Value.FontSize = longValue ? SmallFont : LargeFont;
        Value.Wrap = longValue;
        face.Color = on ? Palette.Positive : Palette.Neutral;
    }
}
