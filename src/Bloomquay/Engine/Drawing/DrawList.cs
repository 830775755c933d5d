namespace Bloomquay.Engine.Drawing;

/// <summary>
/// The frame's drawing as a flat list, back to front. Rebuilt every frame into the same storage,
/// so building it allocates nothing once it has grown to the scene's size. The texts' characters
/// are copied into the list's own store as well: a command's text stays as it was drawn until the
/// list is built again, whatever the node shows by then.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] commands = new DrawCommand[256];
    private char[] characters = new char[4096];
    private int characterCount;

    public int Count { get; private set; }

    /// <summary>How much larger body texts (those that wrap) may be drawn where they fit: 1 for not at all.</summary>
    internal float BodyTextStep { get; set; } = 1;

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Count);

    public void Clear()
    {
        Count = 0;
        characterCount = 0;
    }

    public void AddRectangle(Rect rect, Rgba color, float cornerRadius) =>
        Append(new DrawCommand { Kind = DrawKind.Rectangle, Rect = rect, Color = color, CornerRadius = cornerRadius });

    public void AddImage(Rect rect, string sprite, Rect source, Rgba color) =>
        Append(new DrawCommand { Kind = DrawKind.Image, Rect = rect, Sprite = sprite, Source = source, Color = color });

    public void AddText(Rect rect, ReadOnlySpan<char> text, float fontSize, Rgba color, HorizontalAlign horizontal, VerticalAlign vertical, bool wrap, bool shrink = false) =>
        Append(new DrawCommand
        {
            Kind = DrawKind.Text, Rect = rect, Text = Keep(text), FontSize = fontSize, Color = color,
            HorizontalAlign = horizontal, VerticalAlign = vertical, Wrap = wrap, Shrink = shrink,
            LargerFontSize = wrap && BodyTextStep > 1 ? fontSize * BodyTextStep : 0,
        });

    /// <summary>Adds a command of another list, its text copied into this list's own store to keep past that list's next build.</summary>
    public void AddCopy(in DrawCommand command) =>
        Append(command.Text.IsEmpty ? command : command with { Text = Keep(command.Text.Span) });

    public void SetClip(Rect rect) => Append(new DrawCommand { Kind = DrawKind.SetClip, Rect = rect });

    /// <summary>Marks the commands added since <paramref name="from"/> as an ambient node's.</summary>
    public void MarkAmbient(int from)
    {
        for (int i = from; i < Count; i++) commands[i] = commands[i] with { Ambient = true };
    }

    public void ClearClip() => Append(new DrawCommand { Kind = DrawKind.ClearClip });

    // A store that grows mid-list leaves the earlier texts in the old one, which stays as it was.
    private ReadOnlyMemory<char> Keep(ReadOnlySpan<char> text)
    {
        if (characters.Length - characterCount < text.Length)
        {
            characters = new char[Math.Max(characters.Length * 2, text.Length)];
            characterCount = 0;
        }
        text.CopyTo(characters.AsSpan(characterCount));
        var kept = new ReadOnlyMemory<char>(characters, characterCount, text.Length);
        characterCount += text.Length;
        return kept;
    }

    private void Append(in DrawCommand command)
    {
        if (Count == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        commands[Count++] = command;
    }
}
