namespace Bloomquay.Engine.Drawing;

/// <summary>
/// The frame's drawing as a flat list, back to front. Rebuilt every frame into the same storage,
/// so building it allocates nothing once it has grown to the scene's size.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] commands = new DrawCommand[256];

    public int Count { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void AddRectangle(Rect rect, Rgba color, float cornerRadius) =>
        Append(new DrawCommand { Kind = DrawKind.Rectangle, Rect = rect, Color = color, CornerRadius = cornerRadius });

    public void AddImage(Rect rect, string sprite, Rect source, Rgba color) =>
        Append(new DrawCommand { Kind = DrawKind.Image, Rect = rect, Sprite = sprite, Source = source, Color = color });

    public void AddText(Rect rect, string text, float fontSize, Rgba color, HorizontalAlign horizontal, VerticalAlign vertical, bool wrap) =>
        Append(new DrawCommand
        {
            Kind = DrawKind.Text, Rect = rect, Text = text, FontSize = fontSize, Color = color,
            HorizontalAlign = horizontal, VerticalAlign = vertical, Wrap = wrap,
        });

    public void SetClip(Rect rect) => Append(new DrawCommand { Kind = DrawKind.SetClip, Rect = rect });

    /// <summary>Marks the commands added since <paramref name="from"/> as an ambient node's.</summary>
    public void MarkAmbient(int from)
    {
        for (int i = from; i < Count; i++) commands[i].Ambient = true;
    }

    public void ClearClip() => Append(new DrawCommand { Kind = DrawKind.ClearClip });

    private void Append(in DrawCommand command)
    {
        if (Count == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        commands[Count++] = command;
    }
}
