using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Media;

namespace Bloomquay.Engine.Scene;

/// <summary>A text laid out inside the node's rectangle. It does not catch the pointer.</summary>
public class TextNode : Node
{
    public TextNode(string name, float x = 0, float y = 0, float width = 0, float height = 0, string text = "")
        : base(name, x, y, width, height)
    {
        Text = text;
    }

    public override string Kind => "text";

    public string Text { get; set; }

    /// <summary>Height of a line in canvas units, before scaling.</summary>
    public float FontSize { get; set; } = 24f;

    public Rgba Color { get; set; } = Rgba.White;

    public HorizontalAlign HorizontalAlign { get; set; } = HorizontalAlign.Centre;

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    /// <summary>Break long texts into lines that fit the width.</summary>
    public bool Wrap { get; set; }

    internal override void Draw(DrawList list, Rect rect, Rgba tint, float scaleY, IPictureAtlas pictures)
    {
        var color = Color * tint;
        if (Text.Length == 0 || color.A <= 0) return;
        list.AddText(rect, Text, FontSize * scaleY, color, HorizontalAlign, VerticalAlign, Wrap);
    }
}
