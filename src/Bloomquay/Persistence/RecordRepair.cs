using Bloomquay.State;
using Timer = Bloomquay.State.Timer;

namespace Bloomquay.Persistence;

/// <summary>
/// Gives a loaded record what the game cannot run without: a member missing from the file reads
/// as null, and the game walks every list and finds boosters and quests by position. Only absent
/// parts are filled in, from a new game's record; nothing present is changed.
/// </summary>
internal static class RecordRepair
{
    public static void FillMissing(GameData data)
    {
        GameData? defaults = null;
        GameData Defaults() => defaults ??= Constants.CreateDefault();

        if (string.IsNullOrEmpty(data.Guid)) data.Guid = Guid.NewGuid().ToString();
        data.Days ??= new List<DateTime>();
        data.TimersData ??= Defaults().TimersData;
        data.TimersData.Timers ??= new List<Timer>();
        data.GameSettings ??= Defaults().GameSettings;
        data.DailyBonus ??= Defaults().DailyBonus;
        // An old record's catalogue is rebuilt by its upgrade; a current one takes the new game's.
        data.Plants ??= data.Build >= Constants.CurrentBuild ? Defaults().Plants : new Dictionary<int, List<Plant>>();
        data.Purchased ??= new List<string>();
        data.EventsToSend ??= new List<Event>();
        data.Tutorial ??= new List<string>();
        data.Boosters ??= new List<Booster>();
        for (int position = data.Boosters.Count; position < Defaults().Boosters.Count; position++)
            data.Boosters.Add(Defaults().Boosters[position]);
        data.Quests ??= new List<Quest>();
        for (int position = data.Quests.Count; position < Defaults().Quests.Count; position++)
            data.Quests.Add(Defaults().Quests[position]);
    }
}
