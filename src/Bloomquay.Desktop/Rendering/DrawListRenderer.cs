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
    // Texts above this size are set in bold, as the game's headings and counters are.
    private const float BoldFromCanvasSize = 15f;

    private static readonly Rect Canvas = new(0, 0, CanvasView.Width, CanvasView.Height);

    private readonly TextLineCache textLines = new();
    private readonly DrawnTexts texts = new();

    /// <summary>Draws the list; nothing reaches outside the canvas, so the bars beside it stay clean.</summary>
    public void Render(DrawList list, CanvasView view)
    {
        fonts.UseScale(view.Scale);
        textLines.NextFrame();
        texts.NextFrame();
        Clip(Canvas, view);
        foreach (ref readonly var command in list.Commands)
        {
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
                    Clip(command.Rect.Intersect(Canvas), view);
                    break;
                case DrawKind.ClearClip:
                    Clip(Canvas, view);
                    break;
            }
        }
        Raylib.EndScissorMode();
    }

    private static void Clip(Rect canvasRect, CanvasView view)
    {
        var clip = view.ToWindow(canvasRect);
        int left = (int)MathF.Round(clip.X), top = (int)MathF.Round(clip.Y);
        Raylib.BeginScissorMode(left, top, Math.Max(0, (int)MathF.Round(clip.Right) - left), Math.Max(0, (int)MathF.Round(clip.Bottom) - top));
    }

    public static Color ToColor(Rgba c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    private static Rectangle ToRectangle(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    private void Rectangle(in DrawCommand command, CanvasView view)
    {
        var rect = ToRectangle(view.ToWindow(command.Rect));
        var colour = ToColor(command.Color);
        var radius = command.CornerRadius * view.Scale;
        if (radius <= 0.5f || rect.Width <= 0 || rect.Height <= 0)
            Raylib.DrawRectangleRec(rect, colour);
        else
            panels.Draw(rect, radius, colour);
    }

    private void Image(in DrawCommand command, CanvasView view)
    {
        var texture = pictures.TextureFor(command.Sprite ?? "");
        var s = command.Source;
        var source = new Rectangle(s.X * texture.Width, s.Y * texture.Height, s.Width * texture.Width, s.Height * texture.Height);
        Raylib.DrawTexturePro(texture, source, ToRectangle(view.ToWindow(command.Rect)), Vector2.Zero, 0, ToColor(command.Color));
    }

    private void Text(in DrawCommand command, CanvasView view)
    {
        if (command.Text.IsEmpty || command.FontSize <= 0)
            return;
        var bold = command.FontSize >= BoldFromCanvasSize && !command.Wrap;
        var font = fonts.At(command.FontSize * view.Scale, bold);
        var rect = view.ToWindow(command.Rect);
        var size = (float)font.BaseSize;
        var lines = textLines.Lines(texts.For(command.Text.Span), font, font.BaseSize, bold, command.Wrap, rect.Width, static (f, line) => FontSet.Measure(f, line).X);
        var lineHeight = size * 1.1f;
        var blockHeight = lineHeight * lines.Length - (lineHeight - size);
        var y = command.VerticalAlign switch
        {
            VerticalAlign.Top => rect.Y,
            VerticalAlign.Bottom => rect.Bottom - blockHeight,
            _ => rect.Y + (rect.Height - blockHeight) / 2,
        };
        var colour = ToColor(command.Color);
        // Light texts get a soft drop shadow so they read over pictures.
        var shadow = Luma(command.Color) > 0.6f ? new Color(0, 0, 0, (int)(command.Color.A * 90)) : default;
        foreach (var line in lines)
        {
            var x = command.HorizontalAlign switch
            {
                HorizontalAlign.Left => rect.X,
                HorizontalAlign.Right => rect.Right - line.Width,
                _ => rect.X + (rect.Width - line.Width) / 2,
            };
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            if (shadow.A > 0)
                Raylib.DrawTextEx(font, line.Text, at + new Vector2(0, MathF.Max(1, size * 0.07f)), size, 0, shadow);
            Raylib.DrawTextEx(font, line.Text, at, size, 0, colour);
            y += lineHeight;
        }
    }

    private static float Luma(Rgba c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
}
