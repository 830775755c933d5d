using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Media;

namespace Bloomquay.Engine.Scene;

/// <summary>A text laid out inside the node's rectangle. It does not catch the pointer.</summary>
public class TextNode : Node
{
    // Room for any figure the game shows, so a changing figure rarely has to grow the buffer.
    private const int FirstCapacity = 32;

    private string? text;
    private char[] characters = [];
    private int length;

    public TextNode(string name, float x = 0, float y = 0, float width = 0, float height = 0, string text = "")
        : base(name, x, y, width, height)
    {
        Text = text;
    }

    public override string Kind => "text";

    /// <summary>The text as a string; made from the characters only when someone asks for it.</summary>
    public string Text
    {
        get => text ??= new string(characters, 0, length);
        set
        {
            text = value;
            length = 0;
        }
    }

    /// <summary>What the node shows, without making a string.</summary>
    public ReadOnlySpan<char> Characters => text is null ? characters.AsSpan(0, length) : text.AsSpan();

    /// <summary>
    /// Shows these characters, copied into the node's own buffer: a figure that changes every
    /// refresh makes no new string, and one that stays the same costs only the comparison.
    /// </summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Characters)) return;
        if (characters.Length < value.Length) characters = new char[Math.Max(value.Length, Math.Max(FirstCapacity, characters.Length * 2))];
        value.CopyTo(characters);
        length = value.Length;
        text = null;
    }

    /// <summary>Height of a line in canvas units, before scaling.</summary>
    public float FontSize { get; set; } = 24f;

    public Rgba Color { get; set; } = Rgba.White;

    public HorizontalAlign HorizontalAlign { get; set; } = HorizontalAlign.Centre;

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    /// <summary>Break long texts into lines that fit the width.</summary>
    public bool Wrap { get; set; }

    /// <summary>Drawn a step smaller (down to 60 %) when the text would not fit its box, as a longer translation may not.</summary>
    public bool ShrinkToFit { get; set; }

    internal override void Draw(DrawList list, Rect rect, Rgba tint, float scaleY, IPictureAtlas pictures)
    {
        var color = Color * tint;
        var shown = Characters;
        if (shown.Length == 0 || color.A <= 0) return;
        list.AddText(rect, shown, FontSize * scaleY, color, HorizontalAlign, VerticalAlign, Wrap, ShrinkToFit);
    }
}
