/*
 * Keeps the shared colours in one place as read-only values set once, so a change here reaches
 * each screen that uses the name. Most are given as bytes from 0 to 255, while Shadow is given in
 * fractions from 0 to 1.
 */
using Bloomquay.Engine;

namespace Bloomquay.Ui;

/// <summary>The colours of the game's screens.</summary>
public static class Palette
{
    public static readonly Rgba TopBar = Rgba.FromBytes(34, 92, 74);
    public static readonly Rgba TopBarEdge = Rgba.FromBytes(22, 64, 52);
    /// <summary>
    /// The fourth byte is the opacity: 200 of 255 lets about a fifth of what lies behind show
    /// through.
    /// </summary>
    public static readonly Rgba Chip = Rgba.FromBytes(16, 52, 42, 200);
    public static readonly Rgba TabBar = Rgba.FromBytes(250, 244, 226);
    public static readonly Rgba TabBarEdge = Rgba.FromBytes(214, 196, 160);
    public static readonly Rgba TabButton = Rgba.FromBytes(92, 168, 88);
    public static readonly Rgba TabButtonAlt = Rgba.FromBytes(70, 140, 196);
    public static readonly Rgba TabButtonStore = Rgba.FromBytes(164, 96, 200);
    public static readonly Rgba Oxygen = Rgba.FromBytes(130, 214, 255);
    public static readonly Rgba Crystal = Rgba.FromBytes(255, 120, 190);
    public static readonly Rgba Gold = Rgba.FromBytes(255, 204, 64);
    /// <summary>
    /// Also colours the outline of the experience figures, so it has to stay dark enough to set
    /// them off against the fill.
    /// </summary>
    public static readonly Rgba ExpTrack = Rgba.FromBytes(12, 40, 32);
    /// <summary>
    /// Equal to Gold but set separately, so changing one leaves the other as it is.
    /// </summary>
    public static readonly Rgba ExpFill = Rgba.FromBytes(255, 204, 64);
    public static readonly Rgba Badge = Rgba.FromBytes(232, 56, 56);
    public static readonly Rgba Text = Rgba.White;
    public static readonly Rgba DarkText = Rgba.FromBytes(52, 44, 36);
    public static readonly Rgba Shadow = new(0, 0, 0, 0.45f);
    public static readonly Rgba Sky = Rgba.FromBytes(150, 206, 236);
    public static readonly Rgba Card = Rgba.FromBytes(252, 248, 236);
    public static readonly Rgba CardEdge = Rgba.FromBytes(120, 92, 60);
    public static readonly Rgba Positive = Rgba.FromBytes(86, 170, 76);
    public static readonly Rgba Negative = Rgba.FromBytes(210, 88, 70);
    public static readonly Rgba Neutral = Rgba.FromBytes(150, 140, 128);
}
