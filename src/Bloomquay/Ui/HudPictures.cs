namespace Bloomquay.Ui;

/// <summary>Names of the interface pictures the screens use; the program draws them under exactly these names.</summary>
public static class HudPictures
{
    public const string Oxygen = "icon_oxygen";
    public const string Crystal = "icon_crystal";
    public const string Star = "icon_star";
    public const string Video = "icon_video";
    public const string Clock = "icon_clock";
    public const string Box = "icon_box";
    public const string CountBadge = "icon_count";
    public const string Flowers = "icon_flowers";
    public const string Boosters = "icon_boosters";
    public const string Store = "icon_store";
    public const string Pot = "pot";
    public const string Logo = "logo";
}
