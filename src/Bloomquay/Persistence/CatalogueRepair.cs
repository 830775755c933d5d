using Bloomquay.State;

namespace Bloomquay.Persistence;

/// <summary>
/// Access to an old record's flower catalogue for its upgrade: a key that is missing, or whose
/// list is empty, gets the entry of the default catalogue (a blank flower past its end), so that
/// a damaged catalogue is repaired instead of stopping the upgrade.
/// </summary>
internal sealed class CatalogueRepair
{
    // Gaps are filled up to here; a key beyond it is no catalogue position the game knows.
    private const int HighestRepairedKey = 1024;

    private readonly GameData gameData;
    private Dictionary<int, List<Plant>>? defaults;

    public CatalogueRepair(GameData gameData)
    {
        this.gameData = gameData;
        gameData.Plants ??= new Dictionary<int, List<Plant>>();
        FillGaps();
    }

    /// <summary>Element 0 of the list under <paramref name="key"/>.</summary>
    public Plant Entry(int key)
    {
        if (!gameData.Plants.TryGetValue(key, out var list) || list is null) gameData.Plants[key] = list = new List<Plant>();
        if (list.Count == 0) list.Add(DefaultEntry(key));
        return list[0];
    }

    /// <summary>Makes sure keys 0 to count - 1 exist.</summary>
    public void EnsureKeys(int count)
    {
        for (int key = 0; key < count; key++) Entry(key);
    }

    public IEnumerable<Plant> AllFlowers() => gameData.Plants.Values.SelectMany(list => list);

    // Keys are dense from 0; a gap would leave a later key out of every walk by count.
    private void FillGaps()
    {
        if (gameData.Plants.Count == 0) return;
        int highest = Math.Min(gameData.Plants.Keys.Max(), HighestRepairedKey);
        for (int key = 0; key <= highest; key++) Entry(key);
    }

    private Plant DefaultEntry(int key)
    {
        defaults ??= Constants.InitialPlants();
        return defaults.TryGetValue(key, out var list) && list.Count > 0
            ? list[0]
            : new Plant { TablePosition = key, UID = Guid.NewGuid() };
    }
}
