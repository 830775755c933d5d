/*
 * Fixed rectangles in the pot's own coordinates, used by PotController to place its nodes and size
 * its hit area.
 */
using Bloomquay.Engine;

namespace Bloomquay.Features.Floors;

/// <summary>Where the parts of a pot sit inside its rectangle.</summary>
public static class PotLayout
{
    public const float Width = 124, Height = 250;

    public static readonly Rect Glow = new(12, 92, 100, 120);
    /// <summary>
    /// Ends at 8 + 180 = 188 while the pot starts at 170, so the two overlap by 18.
    /// </summary>
    public static readonly Rect Flower = new(2, 8, 120, 180);
    public static readonly Rect Pot = new(20, 170, 84, 74);
    public static readonly Rect Seed = new(34, 98, 56, 56);
    public static readonly Rect Accelerate = new(4, 70, 116, 100);
    public static readonly Rect YieldLabel = new(0, 0, 124, 34);
    public static readonly Rect Popup = new(0, 84, 124, 40);
}
