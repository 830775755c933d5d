namespace Bloomquay.Desktop.Rendering;

/// <summary>
/// The laid-out lines of the texts drawn in this frame and the one before: a text that stays the
/// same is broken into lines and measured once, not every frame. Texts not drawn for a whole frame
/// are let go, so changing counters do not pile up.
/// </summary>
public sealed class TextLineCache
{
    private Dictionary<Key, TextLine[]> current = new();
    private Dictionary<Key, TextLine[]> previous = new();

    /// <summary>Call before drawing a frame.</summary>
    public void NextFrame()
    {
        (previous, current) = (current, previous);
        current.Clear();
    }

    /// <param name="font">What the measure reads; the font's pixel size and weight are part of the key.</param>
    public TextLine[] Lines<TFont>(string text, TFont font, int fontSize, bool bold, bool wrap, float width, Func<TFont, string, float> measure)
    {
        var key = new Key(text, fontSize, bold, wrap, width);
        if (current.TryGetValue(key, out var lines))
            return lines;
        if (!previous.Remove(key, out lines))
            lines = TextLayout.Lines(text, wrap, width, line => measure(font, line))
                .Select(line => new TextLine(line, measure(font, line)))
                .ToArray();
        current[key] = lines;
        return lines;
    }

    private readonly record struct Key(string Text, int FontSize, bool Bold, bool Wrap, float Width);
}
