namespace Bloomquay.Desktop.Rendering;

/// <summary>
/// One string for each text drawn in this frame and the one before, looked up by its characters:
/// Raylib and the line cache take strings, the draw list keeps characters. A text not drawn for a
/// whole frame is let go, so changing counters do not pile up.
/// </summary>
public sealed class DrawnTexts
{
    private Dictionary<string, string> current = new(StringComparer.Ordinal);
    private Dictionary<string, string> previous = new(StringComparer.Ordinal);

    /// <summary>Call before drawing a frame.</summary>
    public void NextFrame()
    {
        (previous, current) = (current, previous);
        current.Clear();
    }

    public string For(ReadOnlySpan<char> characters)
    {
        if (current.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(characters, out var text))
            return text;
        if (!previous.GetAlternateLookup<ReadOnlySpan<char>>().Remove(characters, out _, out text))
            text = new string(characters);
        current[text] = text;
        return text;
    }
}
