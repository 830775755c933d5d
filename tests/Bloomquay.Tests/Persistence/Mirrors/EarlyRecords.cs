// The game and settings records as builds 2 and 3 stored them: no day list, no daily bonus and
// no notification-request flag. The other records kept their shapes.
#pragma warning disable CS8618
namespace Bloomquay.Tests.Persistence.Mirrors.Early;

/// <summary>
/// Serves builds 2 and 3 alike, as only the Build value tells them apart. Since Days and DailyBonus
/// are not declared, they never reach the file, and the tests can see what the upgrade puts there.
/// </summary>
[Serializable]
public class GameData
{
    public string Guid { get; set; }
    public int Build { get; set; }
    public int SessionCount { get; set; }
    public int RateGameShowCount { get; set; }
    public double Oxygen { get; set; }
    public int Level { get; set; }
    public long Experience { get; set; }
    public int Crystals { get; set; }
    public double Timestamp { get; set; }
    public Mirrors.TimersData TimersData { get; set; }
    /// <summary>
    /// Means the settings class below, because the nearest namespace wins; the unchanged records
    /// are named through Mirrors.
    /// </summary>
    public GameSettings GameSettings { get; set; }
    public int UnlockedFloors { get; set; }
    public int MaxFlower { get; set; }
    public double MaxBaseRev { get; set; }
    /// <summary>
    /// The plants keep the current shape, so just the number of keys and their values differ by
    /// build.
    /// </summary>
    public Dictionary<int, List<Mirrors.Plant>> Plants { get; set; }
    public List<Mirrors.Booster> Boosters { get; set; }
    public bool QuestsCompleted { get; set; }
    public List<Mirrors.Quest> Quests { get; set; }
    public List<string> Purchased { get; set; }
    public List<Mirrors.Event> EventsToSend { get; set; }
    public List<string> Tutorial { get; set; }
    public bool TutorialCompleted { get; set; }
    public int TutorialFlowerTapsCounter { get; set; }
    public int TutorialFlowerUpgradeCounter { get; set; }
    public int TutorialFlowerPlantCounter { get; set; }
    public double DebugExperienceTimer { get; set; }
    public double DebugExperience { get; set; }
}

/// <summary>
/// Used by the build 4 record too. Of the maps with remote parameters it has only the one for
/// strings, and PushesRequested is absent while PushesRequestedIOS is already there.
/// </summary>
[Serializable]
public class GameSettings
{
    public bool Music { get; set; }
    public bool SoundFx { get; set; }
    public bool Notifications { get; set; }
    public bool PushesRequestedIOS { get; set; }
    public bool IsSheetRemoteConfig { get; set; }
    public Dictionary<string, string> RemoteStringParams { get; set; }
}
