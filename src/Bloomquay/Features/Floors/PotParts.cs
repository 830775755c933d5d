/*
 * Factories that PotController calls while it is being constructed. Picture, Placeholder and Seed
 * return loose nodes that the caller must add to the tree, while Accelerate adds its group to the
 * given pot itself and returns the nodes that refreshes update. Decorative panels and pictures are
 * set not to block the pointer, so that presses can reach the pot's button.
 */
using Bloomquay.Engine;
using Bloomquay.Engine.Scene;
using Bloomquay.Ui;

namespace Bloomquay.Features.Floors;

/// <summary>Builds the pieces of a pot that are more than one node.</summary>
public static class PotParts
{
    public const string PotPicture = HudPictures.Pot;
    public const string OxygenPicture = HudPictures.Oxygen;
    public const string VideoPicture = HudPictures.Video;

    public static ImageNode Picture(string name, Rect rect, string? sprite = null) =>
        new(name, rect.X, rect.Y, rect.Width, rect.Height, sprite) { PreserveAspect = true, BlocksPointer = false };

    /// <summary>A loud stand-in for a flower picture that is missing from the art set.</summary>
    public static PanelNode Placeholder(Rect flower)
    {
        // For the flower rectangle (2, 8, 120, 180) the box is 76 by 110 at (24, 68), centred
        // across the flower and ending 10 short of its foot. It starts hidden until
        // ShowFlowerPicture finds no sprite.
        var box = new PanelNode("MissingPicture", flower.X + 22, flower.Y + 60, flower.Width - 44, flower.Height - 70)
        {
            Color = PlayFieldColors.Placeholder,
            CornerRadius = 10,
            BlocksPointer = false,
            Shown = false,
        };
        box.Add(new TextNode("Mark", 0, 0, box.Size.X, box.Size.Y, "?") { FontSize = 48 });
        return box;
    }

    /// <summary>The mark of an empty pot that invites a planting.</summary>
    public static Node Seed(Rect rect)
    {
        // Half the width as corner radius turns the square 56 by 56 rectangle into a circle.
        var seed = new PanelNode("PutSeedImage", rect.X, rect.Y, rect.Width, rect.Height)
        {
            Color = PlayFieldColors.Seed,
            CornerRadius = rect.Width / 2,
            BlocksPointer = false,
        };
        seed.Add(new TextNode("Plus", 0, -2, rect.Width, rect.Height, "+") { FontSize = 46 });
        return seed;
    }

    /// <summary>The countdown of a growing flower: time left, a progress bar and the advert offer.</summary>
    public static (Node Accelerate, ImageNode Image, PanelNode Progress, TextNode Timer) Accelerate(Node pot, Rect rect)
    {
        // Hidden until ShowGrowing shows it; the child positions below are relative to this node.
        var accelerate = pot.Add(new Node("Accelerate", rect.X, rect.Y, rect.Width, rect.Height) { Shown = false });
        var timer = accelerate.Add(new TextNode("PlantProgressTimer", 0, 0, rect.Width, 30, "00:00:00")
        {
            FontSize = 22,
            Color = PlayFieldColors.TimerText,
        });
        accelerate.Add(new PanelNode("ProgressTrack", 8, 34, rect.Width - 16, 16)
        {
            Color = PlayFieldColors.ProgressTrack,
            CornerRadius = 8,
            BlocksPointer = false,
        });
        // Inset by 2 on each side of the track: 96 by 12 inside 100 by 16 for a width of 116.
        // ShowGrowing drives FillAmount from 0 to 1.
        var progress = accelerate.Add(new PanelNode("PlantProgress", 10, 36, rect.Width - 20, 12)
        {
            Color = PlayFieldColors.ProgressFill,
            CornerRadius = 6,
            FillMethod = FillMethod.Horizontal,
            FillAmount = 0,
            BlocksPointer = false,
        });
        // Half the width less half of 44 centres the picture: 116 / 2 - 22 = 36.
        var image = accelerate.Add(Picture("AccelerateImage", new Rect(rect.Width / 2 - 22, 56, 44, 36), VideoPicture));
        return (accelerate, image, progress, timer);
    }
}
