using Bloomquay.Desktop.Rendering;
using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;

namespace Bloomquay.Tests.Ui.Texts;

/// <summary>
/// Reads a frame's draw list as the window would draw it and names every text that does not fit
/// its box (a line wider than the box, or more lines than its height holds) and every two texts
/// that overlap where nothing opaque lies between them.
/// </summary>
internal sealed class TextFit(FontFile regular, FontFile bold)
{
    // Half a pixel for rounding; the renderer's own widths are rounded down per glyph.
    private const float Slack = 0.5f;

    public static TextFit WithShippedFont()
    {
        string assets = Path.Combine(AppContext.BaseDirectory, "Assets");
        return new TextFit(new FontFile(Path.Combine(assets, FontSet.RegularFile)), new FontFile(Path.Combine(assets, FontSet.BoldFile)));
    }

    public IEnumerable<string> Faults(DrawList list)
    {
        var commands = list.Commands.ToArray();
        var texts = new List<(int Index, string Text, Rect Ink)>();
        Rect? clip = null;
        for (int i = 0; i < commands.Length; i++)
        {
            var command = commands[i];
            if (command.Kind == DrawKind.SetClip) clip = command.Rect;
            else if (command.Kind == DrawKind.ClearClip) clip = null;
            if (command.Kind != DrawKind.Text || command.Text.IsEmpty || command.Color.A < 0.05f) continue;

            var text = command.Text.ToString();
            var box = command.Rect;
            var (width, height) = Measure(command, text, 1);
            foreach (var factor in command.Shrink ? FontSteps.Factors : FontSteps.Factors[..1])
            {
                (width, height) = Measure(command, text, factor);
                if (width <= box.Width + Slack && height <= box.Height + Slack) break;
            }
            if (width > box.Width + Slack || height > box.Height + Slack)
                yield return $"\"{Shown(text)}\" needs {width:0.#} x {height:0.#} in a box of {box.Width:0.#} x {box.Height:0.#}";

            var ink = Ink(command, width, height);
            if (clip is { } c) ink = Intersection(ink, c);
            if (ink.Width > 0 && ink.Height > 0) texts.Add((i, text, ink));
        }

        for (int a = 0; a < texts.Count; a++)
        {
            for (int b = a + 1; b < texts.Count; b++)
            {
                var (first, second) = (texts[a], texts[b]);
                var overlap = Intersection(first.Ink, second.Ink);
                // A twin drawn under a text (an outline, a shadow) is the same text.
                if (overlap.Width <= 1 || overlap.Height <= 1 || first.Text == second.Text) continue;
                if (CoveredBetween(commands, first.Index, second.Index, overlap)) continue;
                yield return $"\"{Shown(first.Text)}\" and \"{Shown(second.Text)}\" overlap";
            }
        }
    }

    // The widest line and the height of the lines at this step of the text's size, wrapped as the window wraps them.
    private (float Width, float Height) Measure(in DrawCommand command, string text, float factor)
    {
        var font = DrawListRenderer.IsBold(command) ? bold : regular;
        float size = command.FontSize * factor;
        var lines = TextLayout.Lines(text, command.Wrap, command.Rect.Width, line => font.Width(line, size));
        return (lines.Max(line => font.Width(line, size)), size * (DrawListRenderer.LineSpacing * lines.Count - (DrawListRenderer.LineSpacing - 1)));
    }

    private static bool CoveredBetween(DrawCommand[] commands, int from, int to, Rect area)
    {
        for (int i = from + 1; i < to; i++)
        {
            var c = commands[i];
            if (c.Kind == DrawKind.Rectangle && c.Color.A > 0.6f && Contains(c.Rect, area)) return true;
        }
        return false;
    }

    // Where the glyphs go inside the box, as the renderer aligns them.
    private static Rect Ink(in DrawCommand command, float width, float height)
    {
        var box = command.Rect;
        float x = command.HorizontalAlign switch
        {
            HorizontalAlign.Left => box.X,
            HorizontalAlign.Right => box.Right - width,
            _ => box.X + (box.Width - width) / 2,
        };
        float y = command.VerticalAlign switch
        {
            VerticalAlign.Top => box.Y,
            VerticalAlign.Bottom => box.Bottom - height,
            _ => box.Y + (box.Height - height) / 2,
        };
        return new Rect(x, y, width, height);
    }

    private static Rect Intersection(Rect a, Rect b)
    {
        float left = Math.Max(a.X, b.X), top = Math.Max(a.Y, b.Y);
        float right = Math.Min(a.Right, b.Right), bottom = Math.Min(a.Bottom, b.Bottom);
        return new Rect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    private static bool Contains(Rect outer, Rect inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.Right >= inner.Right && outer.Bottom >= inner.Bottom;

    private static string Shown(string text) => text.Replace("\n", "\\n");
}
