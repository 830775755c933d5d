using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Scene;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Ui;

/// <summary>Small builders for the nodes the game's screens are made of.</summary>
public static class Widgets
{
    public static TextNode Text(Node parent, string name, Rect rect, float fontSize, Rgba color,
        HorizontalAlign align = HorizontalAlign.Centre, string text = "") =>
        parent.Add(new TextNode(name, rect.X, rect.Y, rect.Width, rect.Height, text)
        {
            FontSize = fontSize,
            Color = color,
            HorizontalAlign = align,
            // A figure or a translation longer than the box was drawn for is set a step smaller.
            ShrinkToFit = true,
        });

    /// <summary>A text showing the key's entry in the game's language, rewritten when the language changes.</summary>
    public static TextNode Text(Node parent, string name, Rect rect, float fontSize, Rgba color, HorizontalAlign align, TextKey text) =>
        GameTexts.Bind(Text(parent, name, rect, fontSize, color, align), text);

    public static TextNode Text(Node parent, string name, Rect rect, float fontSize, Rgba color, TextKey text) =>
        Text(parent, name, rect, fontSize, color, HorizontalAlign.Centre, text);

    /// <summary>
    /// Lets the pointer through, so a panel drawn on a button does not take the button's taps. A
    /// cover that has to stop taps sets BlocksPointer afterwards, as SplashCover does.
    /// </summary>
    public static PanelNode Panel(Node parent, string name, Rect rect, Rgba color, float cornerRadius = 0) =>
        parent.Add(new PanelNode(name, rect.X, rect.Y, rect.Width, rect.Height)
        {
            Color = color,
            CornerRadius = cornerRadius,
            BlocksPointer = false,
        });

    public static ImageNode Image(Node parent, string name, Rect rect, string? sprite) =>
        parent.Add(new ImageNode(name, rect.X, rect.Y, rect.Width, rect.Height, sprite)
        {
            PreserveAspect = true,
            BlocksPointer = false,
        });

    /// <summary>A rounded, coloured button with a centred label, calling the handler on a tap; striped while it cannot be pressed.</summary>
    public static ButtonNode Button(Node parent, string name, Rect rect, Rgba color, string label, float fontSize,
        Action onClick, Rgba? labelColor = null)
    {
        var button = parent.Add(new ButtonNode(name, rect.X, rect.Y, rect.Width, rect.Height) { DisabledPicture = HudPictures.Disabled });
        Panel(button, "Face", new Rect(0, 0, rect.Width, rect.Height), color, MathF.Min(rect.Height, rect.Width) * 0.3f);
        if (label.Length > 0) Text(button, "Label", new Rect(0, 0, rect.Width, rect.Height), fontSize, labelColor ?? Palette.Text, text: label);
        button.AddClickListener(onClick);
        return button;
    }

    /// <summary>A button whose label is the key's entry in the game's language.</summary>
    public static ButtonNode Button(Node parent, string name, Rect rect, Rgba color, TextKey label, float fontSize,
        Action onClick, Rgba? labelColor = null)
    {
        var button = Button(parent, name, rect, color, "", fontSize, onClick);
        Text(button, "Label", new Rect(0, 0, rect.Width, rect.Height), fontSize, labelColor ?? Palette.Text, label);
        return button;
    }

    /// <summary>A small red dot with an exclamation mark, in the corner of a button.</summary>
    public static PanelNode Badge(Node parent, string name, float x, float y)
    {
        var badge = Panel(parent, name, new Rect(x, y, 26, 26), Palette.Badge, 13);
        Text(badge, "Mark", new Rect(0, 0, 26, 26), 18, Palette.Text, text: "!");
        // Starts hidden; the caller shows it when needed.
        badge.Shown = false;
        return badge;
    }
}
