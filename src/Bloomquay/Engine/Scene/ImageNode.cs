using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Media;

namespace Bloomquay.Engine.Scene;

/// <summary>A picture of the atlas, named exactly, tinted by Color; nothing is drawn for a missing name.</summary>
public class ImageNode : GraphicNode
{
    public ImageNode(string name, float x = 0, float y = 0, float width = 0, float height = 0, string? sprite = null)
        : base(name, x, y, width, height)
    {
        Sprite = sprite;
    }

    public override string Kind => "image";

    /// <summary>The picture's exact name in the atlas; null draws nothing.</summary>
    public string? Sprite { get; set; }

    /// <summary>Fit the picture inside the rectangle keeping its proportions, centred.</summary>
    public bool PreserveAspect { get; set; }

    internal override void Draw(DrawList list, Rect rect, Rgba tint, float scaleY, IPictureAtlas pictures)
    {
        var color = Color * tint;
        if (Sprite is null || color.A <= 0 || FillAmount <= 0) return;
        if (!pictures.TryGet(Sprite, out var picture)) return;
        if (PreserveAspect) rect = Fit(rect, picture);
        Filled(rect, out var filled, out var source);
        list.AddImage(filled, picture.Name, source, color);
    }

    private static Rect Fit(Rect rect, Picture picture)
    {
        if (picture.Width <= 0 || picture.Height <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        float scale = MathF.Min(rect.Width / picture.Width, rect.Height / picture.Height);
        float width = picture.Width * scale, height = picture.Height * scale;
        return new Rect(rect.X + (rect.Width - width) * 0.5f, rect.Y + (rect.Height - height) * 0.5f, width, height);
    }
}
