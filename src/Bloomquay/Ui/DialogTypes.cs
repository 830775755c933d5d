namespace Bloomquay.Ui;

/// <summary>Every dialog of the game; the values are fixed because other code compares against them.</summary>
public enum DialogTypes
{
    Plants = 0,
    Boosters = 1,
    Store = 2,
    Offline = 3,
    GetPlant = 4,
    Info = 5,
    NewLevel = 6,
    RateGame = 7,
    RequestPushes = 8,
    DailyBonus = 9,
    BeeBonus = 10,
    Box = 11,
    MoreGames = 12,
    Loading = 13,
    Exit = 14,
    Cheats = 15,
    None = 16,
    Settings = 17,
    Report = 18,
    Keys = 19,
    SpendCrystals = 20,
}
