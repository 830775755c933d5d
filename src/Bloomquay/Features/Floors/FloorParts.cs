/*
 * Builds the node trees that make up a floor row, almost all of them from flat coloured panels
 * made by the `Panel` and `Text` helpers. `FloorController` calls the builders once in its
 * constructor, adds the results to itself and then only switches their visibility and texts as the
 * row is reused. Positions are relative to the parent with y growing downward, and later siblings
 * cover earlier ones, so the order of the `Add` calls matters. Nothing is kept here between calls.
 */
using Bloomquay.Engine;
using Bloomquay.Engine.Scene;
using Bloomquay.Ui;

namespace Bloomquay.Features.Floors;

/// <summary>Builds the looks of a floor row: the open room, the locked shutter, the ground and the roof.</summary>
public static class FloorParts
{
    public const float Width = 540, Height = 300;
    /// <summary>
    /// `FloorsController` uses these as the list's bottom and top padding, which makes room for the
    /// ground and roof drawn outside the row's own 0 to `Height` box.
    /// </summary>
    public const float GroundHeight = 80, RoofHeight = 80;

    /// <summary>
    /// Panels let the pointer through, so a face laid over a button does not take its clicks.
    /// </summary>
    public static PanelNode Panel(string name, Rect rect, Rgba color, float corner = 0) =>
        new(name, rect.X, rect.Y, rect.Width, rect.Height) { Color = color, CornerRadius = corner, BlocksPointer = false };

    public static TextNode Text(string name, Rect rect, float size, Rgba color, string text = "") =>
        new(name, rect.X, rect.Y, rect.Width, rect.Height, text) { FontSize = size, Color = color };

    /// <summary>The open room: a wall with windows over a floor slab.</summary>
    public static PanelNode Unlocked()
    {
        var room = Panel("Unlocked", new Rect(0, 0, Width, Height), PlayFieldColors.Wall);
        room.Add(Panel("EdgeLeft", new Rect(0, 0, 10, Height), PlayFieldColors.WallEdge));
        room.Add(Panel("EdgeRight", new Rect(Width - 10, 0, 10, Height), PlayFieldColors.WallEdge));
        for (int i = 0; i < 3; i++)
        {
            // Left edges fall at 60, 225 and 390; the last window ends at 480, leaving the same 60
            // margin on the right.
            room.Add(Panel("Window" + (i + 1), new Rect(60 + i * 165, 26, 90, 70), PlayFieldColors.Window, 8));
        }
        room.Add(Panel("Slab", new Rect(0, Height - 30, Width, 30), PlayFieldColors.Slab));
        return room;
    }

    /// <summary>The locked room: a closed shutter.</summary>
    public static PanelNode Locked()
    {
        var shutter = Panel("Locked", new Rect(0, 0, Width, Height), PlayFieldColors.LockedWall);
        for (int i = 0; i < 6; i++)
        {
            // The sixth stripe spans y 244 to 262, just clear of the slab at 270.
            shutter.Add(Panel("Stripe" + (i + 1), new Rect(10, 14 + i * 46, Width - 20, 18), PlayFieldColors.LockedStripe, 4));
        }
        shutter.Add(Panel("Slab", new Rect(0, Height - 30, Width, 30), PlayFieldColors.Slab));
        return shutter;
    }

    /// <summary>A padlock drawn from panels.</summary>
    public static Node LockedIcon()
    {
        var icon = new Node("LockedIcon", Width / 2 - 32, 24, 64, 80);
        icon.Add(Panel("Shackle", new Rect(12, 0, 40, 44), PlayFieldColors.LockShackle, 20));
        // Painted in the shutter's colour to look cut out. Its uncovered part spans y 34 to 54 in
        // the row, between the stripes ending at 32 and starting at 60; moving either breaks the
        // illusion.
        icon.Add(Panel("Hole", new Rect(22, 10, 20, 34), PlayFieldColors.LockedWall, 10));
        icon.Add(Panel("Body", new Rect(0, 30, 64, 50), PlayFieldColors.Lock, 10));
        icon.Add(Panel("Keyhole", new Rect(28, 46, 8, 18), PlayFieldColors.LockedWall, 4));
        return icon;
    }

    /// <summary>The unlock button: "Unlock" over the oxygen icon and the price.</summary>
    public static (ButtonNode Button, TextNode Text, ImageNode Icon, TextNode Price) UnlockButton(Action onClick)
    {
        var button = new ButtonNode("UnlockButton", Width / 2 - 110, 176, 220, 84) { DisabledPicture = HudPictures.Disabled };
        button.Add(Panel("Face", new Rect(0, 0, 220, 84), Palette.Positive, 24));
        var text = button.Add(Text("UnlockText", new Rect(0, 4, 220, 34), 26, Rgba.White, "Unlock"));
        var icon = button.Add(PotParts.Picture("OxygenIcon", new Rect(36, 42, 34, 34), PotParts.OxygenPicture));
        // Starts empty; `FloorController.UpdateView` writes the price.
        var price = button.Add(Text("UnlockPrice", new Rect(72, 40, 130, 38), 28, Rgba.White));
        button.AddClickListener(onClick);
        return (button, text, icon, price);
    }

    /// <summary>The ground under floor 1: grass, a path and bushes.</summary>
    public static (Node Ground, Node Path, Node Bushes) Ground()
    {
        var ground = Panel("PrevBg", new Rect(0, Height, Width, GroundHeight), PlayFieldColors.Ground);
        ground.Add(Panel("Soil", new Rect(0, GroundHeight - 24, Width, 24), PlayFieldColors.GroundDark));
        // Stops 24 short of the ground's bottom, where the soil begins. It is a sibling of the
        // ground, so the caller must add it afterwards.
        var path = Panel("PrevBg2", new Rect(Width / 2 - 50, Height, 100, GroundHeight - 24), PlayFieldColors.Path);
        var bushes = new Node("PrevBg3", 0, Height - 36, Width, 60);
        bushes.Add(Panel("BushLeft", new Rect(-10, 0, 70, 56), PlayFieldColors.GroundDark, 28));
        bushes.Add(Panel("BushRight", new Rect(Width - 60, 6, 70, 50), PlayFieldColors.GroundDark, 25));
        return (ground, path, bushes);
    }

    /// <summary>The roof over the top floor.</summary>
    public static Node Roof()
    {
        // The negative y places the roof above the row's top edge.
        var roof = new Node("NextBg", 0, -RoofHeight, Width, RoofHeight);
        roof.Add(Panel("Eaves", new Rect(-10, RoofHeight - 26, Width + 20, 26), PlayFieldColors.RoofEdge, 6));
        roof.Add(Panel("Top", new Rect(30, 8, Width - 60, RoofHeight - 30), PlayFieldColors.Roof, 16));
        return roof;
    }
}
