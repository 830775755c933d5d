using System.Numerics;
using Bloomquay.Desktop.Window;
using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;
using Raylib_cs;
using Rectangle = Raylib_cs.Rectangle;

namespace Bloomquay.Desktop.Rendering;

/// <summary>Turns the engine's draw list into Raylib calls, mapping canvas units to window pixels.</summary>
public sealed class DrawListRenderer(DesktopPictures pictures, FontSet fonts, RoundedPanels panels)
{
    /// <summary>Texts from this size on that do not wrap are set in bold, as the game's headings and counters are.</summary>
    public const float BoldFromCanvasSize = 15f;

    /// <summary>The distance of a text's lines, as a multiple of its size.</summary>
    public const float LineSpacing = 1.1f;

    /// <summary>Rectangles with corners up to this radius in window pixels are drawn square.</summary>
    public const float SquareCornerRadius = 0.5f;

    /// <summary>The colour of the bars beside the canvas, and under it.</summary>
    public static readonly Color Bars = new(34, 44, 58, 255);

    private static readonly Rect Canvas = new(0, 0, CanvasView.Width, CanvasView.Height);

    private readonly TextLineCache textLines = new();
    private readonly DrawnTexts texts = new();
    private bool rowsFromTop;
    // Where each command of the list being rendered puts its pixels, worked out once for all areas.
    private Rect[] reach = new Rect[256];

    /// <summary>
    /// Draws the list inside each of the areas (window pixels) on a cleared background, skipping
    /// what lies wholly outside them; nothing reaches outside the canvas, so the bars stay clean.
    /// </summary>
    /// <param name="rowsFromTop">Drawing into the window's kept picture, whose rows count from the top (see <see cref="ScreenTexture"/>), not the window.</param>
    public void Render(DrawList list, CanvasView view, ReadOnlySpan<Rect> areas, bool rowsFromTop)
    {
        this.rowsFromTop = rowsFromTop;
        fonts.UseScale(view.Scale);
        textLines.NextFrame();
        texts.NextFrame();
        var commands = list.Commands;
        if (reach.Length < commands.Length)
            reach = new Rect[Math.Max(commands.Length, reach.Length * 2)];
        for (int i = 0; i < commands.Length; i++)
            reach[i] = AreaOf(commands[i], view);
        foreach (var area in areas)
        {
            // Clearing keeps to the scissor: only this area starts again from the bars' colour.
            Scissor(area);
            Raylib.ClearBackground(Bars);
            Render(list, view, area);
        }
        Raylib.EndScissorMode();
    }

    /// <summary>
    /// Before a frame is measured or drawn: asks each text's font for its characters, so a size
    /// that needs more of them is baked again once, not once for each text.
    /// </summary>
    public void Prepare(DrawList list, CanvasView view)
    {
        fonts.UseScale(view.Scale);
        foreach (ref readonly var command in list.Commands)
        {
            if (command.Kind != DrawKind.Text || command.Text.IsEmpty || command.FontSize <= 0)
                continue;
            fonts.Include(command.FontSize * view.Scale, IsBold(command), command.Text.Span);
            if (command.LargerFontSize > 0)
                fonts.Include(command.LargerFontSize * view.Scale, IsBold(command), command.Text.Span);
        }
    }

    /// <summary>Where a command's pixels can land, in window pixels (clips take none).</summary>
    public Rect AreaOf(DrawCommand command, CanvasView view)
    {
        switch (command.Kind)
        {
            case DrawKind.Rectangle:
                return Widen(view.ToWindow(command.Rect), 1);
            case DrawKind.Image when PictureCoverage.InDrawn(view.ToWindow(command.Rect), command.Source, pictures.CoveredPart(command, view)) is { Width: > 0, Height: > 0 } covered:
                return Widen(covered, 1);
            case DrawKind.Text when Place(command, view) is { } placed:
                float left = float.MaxValue, right = float.MinValue;
                foreach (var line in placed.Lines)
                {
                    var x = placed.LineLeft(command.HorizontalAlign, line);
                    left = MathF.Min(left, x);
                    right = MathF.Max(right, x + line.Width);
                }
                // Glyphs may reach past their advance and below the line; the shadow lies below.
                var size = placed.Font.BaseSize;
                var block = new Rect(left, placed.Top, right - left, placed.BlockHeight + placed.ShadowOffset);
                return Widen(block, 2 + size * 0.3f);
            default:
                return default;
        }
    }

    private void Render(DrawList list, CanvasView view, Rect area)
    {
        var canvas = view.ToWindow(Canvas);
        var commands = list.Commands;
        int hiddenBefore = OpaqueCover.LastCovering(commands, view, canvas, area);
        Clip(canvas.Intersect(area), area);
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            if (command.Kind is DrawKind.Rectangle or DrawKind.Image or DrawKind.Text && (i < hiddenBefore || !reach[i].Overlaps(area)))
                continue;
            switch (command.Kind)
            {
                case DrawKind.Rectangle:
                    Rectangle(command, view);
                    break;
                case DrawKind.Image:
                    Image(command, view);
                    break;
                case DrawKind.Text:
                    Text(command, view);
                    break;
                case DrawKind.SetClip:
                    Clip(view.ToWindow(command.Rect.Intersect(Canvas)), area);
                    break;
                case DrawKind.ClearClip:
                    Clip(canvas.Intersect(area), area);
                    break;
            }
        }
    }

    // The clip rounded to whole pixels as a full frame rounds it, then kept inside the area.
    private void Clip(Rect clip, Rect area) => Scissor(OpaqueCover.Rounded(clip).Intersect(area));

    private void Scissor(Rect pixels)
    {
        int x = (int)pixels.X, y = (int)pixels.Y, width = Math.Max(0, (int)pixels.Width), height = Math.Max(0, (int)pixels.Height);
        if (!rowsFromTop)
        {
            Raylib.BeginScissorMode(x, y, width, height);
            return;
        }
        // The kept picture's rows count from the top, so the window's pixels are its scissor's as they are.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
    }

    private static Rect Widen(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    public static Color ToColor(Rgba c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    private static Rectangle ToRectangle(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    private void Rectangle(in DrawCommand command, CanvasView view)
    {
        var rect = ToRectangle(view.ToWindow(command.Rect));
        var colour = ToColor(command.Color);
        var radius = command.CornerRadius * view.Scale;
        if (radius <= SquareCornerRadius || rect.Width <= 0 || rect.Height <= 0)
            Raylib.DrawRectangleRec(rect, colour);
        else
            panels.Draw(rect, radius, colour);
    }

    private void Image(in DrawCommand command, CanvasView view)
    {
        var texture = pictures.Drawn(command.Sprite ?? "");
        var s = command.Source;
        var source = new Rectangle(s.X * texture.Width, s.Y * texture.Height, s.Width * texture.Width, s.Height * texture.Height);
        Raylib.DrawTexturePro(texture, source, ToRectangle(view.ToWindow(command.Rect)), Vector2.Zero, 0, ToColor(command.Color));
    }

    private void Text(in DrawCommand command, CanvasView view)
    {
        if (Place(command, view) is not { } placed)
            return;
        var font = placed.Font;
        var size = (float)font.BaseSize;
        var colour = ToColor(command.Color);
        // Light texts get a soft drop shadow so they read over pictures.
        var shadow = placed.ShadowOffset > 0 ? new Color(0, 0, 0, (int)(command.Color.A * 90)) : default;
        var y = placed.Top;
        foreach (var line in placed.Lines)
        {
            var at = new Vector2(MathF.Round(placed.LineLeft(command.HorizontalAlign, line)), MathF.Round(y));
            if (shadow.A > 0)
                Raylib.DrawTextEx(font, line.Text, at + new Vector2(0, placed.ShadowOffset), size, 0, shadow);
            Raylib.DrawTextEx(font, line.Text, at, size, 0, colour);
            y += placed.LineHeight;
        }
    }

    // The text's font, lines and place in window pixels; null when nothing is drawn. A body text
    // offered a larger size takes it where it fits its box whole; otherwise the first step at which
    // the text fits, or the smallest; a text that does not shrink takes its own size.
    private PlacedText? Place(in DrawCommand command, CanvasView view)
    {
        if (command.Text.IsEmpty || command.FontSize <= 0)
            return null;
        if (command.LargerFontSize > 0 && PlaceAt(command, view, command.LargerFontSize) is { FitsItsRect: true } larger)
            return larger;
        PlacedText placed = default;
        foreach (var factor in command.Shrink ? FontSteps.Factors : FontSteps.Factors[..1])
        {
            placed = PlaceAt(command, view, command.FontSize * factor);
            if (placed.FitsItsRect)
                break;
        }
        return placed;
    }

    private PlacedText PlaceAt(in DrawCommand command, CanvasView view, float fontSize)
    {
        var bold = IsBold(command);
        var rect = view.ToWindow(command.Rect);
        var font = fonts.At(fontSize * view.Scale, bold, command.Text.Span);
        float size = font.BaseSize;
        var lines = textLines.Lines(texts.For(command.Text.Span), font, font.BaseSize, bold, command.Wrap, rect.Width, static (f, line) => FontSet.Measure(f, line).X);
        var lineHeight = size * LineSpacing;
        var blockHeight = lineHeight * lines.Length - (lineHeight - size);
        var top = command.VerticalAlign switch
        {
            VerticalAlign.Top => rect.Y,
            VerticalAlign.Bottom => rect.Bottom - blockHeight,
            _ => rect.Y + (rect.Height - blockHeight) / 2,
        };
        var shadowOffset = Luma(command.Color) > 0.6f ? MathF.Max(1, size * 0.07f) : 0;
        return new PlacedText(font, lines, rect, top, lineHeight, blockHeight, shadowOffset);
    }

    public static bool IsBold(in DrawCommand command) => command.FontSize >= BoldFromCanvasSize && !command.Wrap;

    private static float Luma(Rgba c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
}
