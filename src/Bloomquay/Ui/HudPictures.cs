namespace Bloomquay.Ui;

/// <summary>Names of the interface pictures the screens use, as the program paints them.</summary>
public static class HudPictures
{
    public const string Oxygen = "oxygen";
    public const string Crystal = "crystal";
    public const string Star = "star";
    public const string Video = "video";
    public const string Clock = "clock";
    public const string Box = "seed";
    public const string Flowers = "tab_flowers";
    public const string Boosters = "tab_boosters";
    public const string Store = "tab_store";
    public const string Pot = "pot";
    public const string Sky = "sky";
    public const string Gift = "gift";

    /// <summary>Slanted stripes over a button that cannot be pressed now.</summary>
    public const string Disabled = "disabled_stripes";

    /// <summary>The grown peony of the catalogue, on the splash cover.</summary>
    public const string Logo = "pion_3";
}
