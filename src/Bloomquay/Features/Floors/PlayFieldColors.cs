/*
 * Shared colour values for the play field, held as read-only statics so that PotController and
 * PotParts draw from the same set. Values come either from bytes of 0 to 255 or from floats of 0
 * to 1. Nothing is computed after the type is initialised, so a colour changed here changes
 * wherever it is used.
 */
using Bloomquay.Engine;

namespace Bloomquay.Features.Floors;

/// <summary>The colours of the building and its pots.</summary>
public static class PlayFieldColors
{
    public static readonly Rgba Wall = Rgba.FromBytes(246, 226, 190);
    public static readonly Rgba WallEdge = Rgba.FromBytes(196, 150, 104);
    public static readonly Rgba Slab = Rgba.FromBytes(150, 104, 70);
    public static readonly Rgba Window = Rgba.FromBytes(176, 222, 244);
    public static readonly Rgba LockedWall = Rgba.FromBytes(92, 96, 108);
    public static readonly Rgba LockedStripe = Rgba.FromBytes(74, 78, 90);
    public static readonly Rgba Lock = Rgba.FromBytes(232, 186, 72);
    public static readonly Rgba LockShackle = Rgba.FromBytes(200, 200, 210);
    public static readonly Rgba LockedText = Rgba.FromBytes(236, 236, 240);
    public static readonly Rgba FloorBadge = Rgba.FromBytes(120, 84, 56);
    /// <summary>
    /// Built from floats, with a last value of 0.35, so the wall behind the glow still shows
    /// through.
    /// </summary>
    public static readonly Rgba PotGlow = new(1f, 1f, 1f, 0.35f);
    public static readonly Rgba Seed = Rgba.FromBytes(104, 176, 92);
    /// <summary>
    /// Has the same three bytes as TimerText but is a separate value, so changing one leaves the
    /// other.
    /// </summary>
    public static readonly Rgba ProgressTrack = Rgba.FromBytes(60, 52, 44);
    public static readonly Rgba ProgressFill = Rgba.FromBytes(120, 210, 96);
    public static readonly Rgba TimerText = Rgba.FromBytes(60, 52, 44);
    public static readonly Rgba Popup = Rgba.FromBytes(40, 120, 200);
    public static readonly Rgba Amount = Rgba.FromBytes(30, 100, 170);
    /// <summary>
    /// The only byte colour here that passes a fourth value, 220.
    /// </summary>
    public static readonly Rgba Burst = Rgba.FromBytes(255, 232, 120, 220);
    public static readonly Rgba Placeholder = Rgba.FromBytes(230, 60, 200);
    public static readonly Rgba Ground = Rgba.FromBytes(110, 170, 80);
    public static readonly Rgba GroundDark = Rgba.FromBytes(84, 136, 62);
    public static readonly Rgba Path = Rgba.FromBytes(200, 180, 140);
    public static readonly Rgba Roof = Rgba.FromBytes(180, 70, 60);
    public static readonly Rgba RoofEdge = Rgba.FromBytes(140, 50, 44);
    public static readonly Rgba DragTarget = new(1f, 1f, 1f, 0.25f);
}
