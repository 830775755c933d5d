using Bloomquay.Engine;
using Bloomquay.Engine.Scene;
using Bloomquay.Ui;

namespace Bloomquay.Features.FlowerList;

/// <summary>Where the parts of a flower-list row sit, and their colours.</summary>
public static class PlantRowParts
{
    public const float Width = 540, Height = 80;

    public static readonly Rgba CardEdge = Rgba.FromBytes(214, 196, 160);
    public static readonly Rgba Detail = Rgba.FromBytes(110, 96, 80);
    public static readonly Rgba Production = Rgba.FromBytes(30, 110, 180);
    public static readonly Rgba Gain = Rgba.FromBytes(60, 140, 56);
    public static readonly Rgba Track = Rgba.FromBytes(226, 214, 190);
    public static readonly Rgba Fill = Rgba.FromBytes(255, 196, 60);
    public static readonly Rgba Enabled = Rgba.FromBytes(236, 146, 52);
    public static readonly Rgba Disabled = Rgba.FromBytes(160, 152, 140);
    public static readonly Rgba Ten = Rgba.FromBytes(200, 90, 180);

    /// <summary>A button whose face colour the row changes with its state; without a handler the caller attaches its own.</summary>
    public static (ButtonNode Button, PanelNode Face) Button(Node parent, string name, Rect rect, Rgba color, Action? onClick)
    {
        var button = parent.Add(new ButtonNode(name, rect.X, rect.Y, rect.Width, rect.Height) { DisabledPicture = HudPictures.Disabled });
        var face = Widgets.Panel(button, "Face", new Rect(0, 0, rect.Width, rect.Height), color, 16);
        if (onClick is not null) button.AddClickListener(onClick);
        return (button, face);
    }
}
