namespace Bloomquay.Ui;

/// <summary>The logical canvas and the bands of the main screen, in canvas units.</summary>
public static class Layout
{
    public const float CanvasWidth = 540;
    public const float CanvasHeight = 960;

    /// <summary>The top bar: balances, level and the sound switch.</summary>
    public const float TopBarHeight = 118;

    /// <summary>The strip under the top bar: informer and seed box.</summary>
    public const float StripHeight = 56;

    /// <summary>The bottom tab bar: flowers, boosters, store.</summary>
    public const float TabBarHeight = 104;

    /// <summary>Where the building starts and ends.</summary>
    public const float FloorsTop = TopBarHeight + StripHeight;
    public const float FloorsBottom = CanvasHeight - TabBarHeight;
}
