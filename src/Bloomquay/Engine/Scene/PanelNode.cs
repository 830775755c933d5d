using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Media;

namespace Bloomquay.Engine.Scene;

/// <summary>A filled rectangle, rounded when CornerRadius is set: backgrounds, panels, plain bars.</summary>
public class PanelNode : GraphicNode
{
    public PanelNode(string name, float x = 0, float y = 0, float width = 0, float height = 0)
        : base(name, x, y, width, height)
    {
    }

    public override string Kind => "panel";

    /// <summary>Radius of the corners in canvas units, before scaling.</summary>
    public float CornerRadius { get; set; }

    internal override void Draw(DrawList list, Rect rect, Rgba tint, float scaleY, IPictureAtlas pictures)
    {
        var color = Color * tint;
        if (color.A <= 0 || FillAmount <= 0) return;
        Filled(rect, out var filled, out _);
        list.AddRectangle(filled, color, CornerRadius * scaleY);
    }
}
