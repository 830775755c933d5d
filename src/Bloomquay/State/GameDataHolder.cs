using Bloomquay.Time;

namespace Bloomquay.State;

/// <summary>
/// Owner of the one live game record and the one live timer service for the whole run.
/// The first holder created becomes <see cref="instance"/>; a later one stays out of play.
/// </summary>
public sealed class GameDataHolder
{
    public static GameDataHolder? instance { get; private set; }

    /// <summary>The live timer service, built from the record's saved timers during loading.</summary>
    public Timers? timers { get; set; }

    /// <summary>The live record: read from the save file or made for a new player.</summary>
    public GameData? gameData { get; set; }

    /// <summary>False until start-up has finished applying the loaded record.</summary>
    public bool dataLoaded { get; set; }

    /// <summary>A quest of the live record was just completed; the composition root has it reported.</summary>
    public event Action<Quest>? QuestCompleted;

    public GameDataHolder()
    {
        instance ??= this;
    }

    /// <summary>False for a copy made while another holder was live.</summary>
    public bool IsLive => ReferenceEquals(instance, this);

    public static GameData GameDataRef() =>
        instance?.gameData ?? throw new InvalidOperationException("No game record is loaded yet.");

    public static Timers TimersRef() =>
        instance?.timers ?? throw new InvalidOperationException("No timer service is built yet.");

    public static bool IsDataLoaded() => instance?.dataLoaded ?? false;

    /// <summary>A record is read (or made), whether or not start-up has applied it yet.</summary>
    public static bool HasGameData() => instance?.gameData is not null;

    /// <summary>Tells the live holder's listeners that a quest of its record was completed.</summary>
    public static void ReportQuestCompleted(Quest quest) => instance?.QuestCompleted?.Invoke(quest);

    /// <summary>Forgets the live holder, so that a new composition root starts from a clean game.</summary>
    internal static void ResetInstance() => instance = null;
}
