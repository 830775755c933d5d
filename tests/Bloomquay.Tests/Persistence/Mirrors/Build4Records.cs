// The game and settings records as build 4 stored them: the day list, but no daily bonus and no
// notification-request flag yet.
#pragma warning disable CS8618
namespace Bloomquay.Tests.Persistence.Mirrors.Build4;

/// <summary>
/// MirrorMapping fills this by member name, so each stored name must exist in the game's record or
/// the copy throws. A member not declared here is never written to the file.
/// </summary>
[Serializable]
public class GameData
{
    public string Guid { get; set; }
    public int Build { get; set; }
    /// <summary>
    /// The early layout lacks this list; the build 4 test expects its dates to survive the upgrade.
    /// </summary>
    public List<DateTime> Days { get; set; }
    public int SessionCount { get; set; }
    public double Oxygen { get; set; }
    public int Level { get; set; }
    public long Experience { get; set; }
    public int Crystals { get; set; }
    public double Timestamp { get; set; }
    public Mirrors.TimersData TimersData { get; set; }
    /// <summary>
    /// Shares the early settings, which have no PushesRequested, so a true flag after the upgrade
    /// cannot come from the file.
    /// </summary>
    public Early.GameSettings GameSettings { get; set; }
    public int UnlockedFloors { get; set; }
    public double MaxBaseRev { get; set; }
    public Dictionary<int, List<Mirrors.Plant>> Plants { get; set; }
    public List<Mirrors.Booster> Boosters { get; set; }
    public List<Mirrors.Quest> Quests { get; set; }
    public List<string> Purchased { get; set; }
    public List<Mirrors.Event> EventsToSend { get; set; }
    public List<string> Tutorial { get; set; }
    public bool TutorialCompleted { get; set; }
}
