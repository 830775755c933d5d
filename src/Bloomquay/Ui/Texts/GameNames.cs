using Bloomquay.Persistence;
using Bloomquay.State;

namespace Bloomquay.Ui.Texts;

/// <summary>
/// What the record and the loader keep in English (flower names, quests, crystal packs, the
/// notices about the save) as the game's language shows it. A name the tables do not know (from
/// tuning files) is shown as it is.
/// </summary>
public static class GameNames
{
    private static readonly IReadOnlyDictionary<string, TextKey> Flowers = new Dictionary<string, TextKey>
    {
        ["African Daisy"] = TextKey.FlowerAfricanDaisy,
        ["Black Dahlia"] = TextKey.FlowerBlackDahlia,
        ["Black Lotus"] = TextKey.FlowerBlackLotus,
        ["Cacti Daydream"] = TextKey.FlowerCactiDaydream,
        ["Camellia"] = TextKey.FlowerCamellia,
        ["Crocus"] = TextKey.FlowerCrocus,
        ["Daisy"] = TextKey.FlowerDaisy,
        ["Gerbera"] = TextKey.FlowerGerbera,
        ["Gladiolus"] = TextKey.FlowerGladiolus,
        ["Hyacinth"] = TextKey.FlowerHyacinth,
        ["Iris"] = TextKey.FlowerIris,
        ["Kala lily"] = TextKey.FlowerKalaLily,
        ["Lady Tulip"] = TextKey.FlowerLadyTulip,
        ["Lavander"] = TextKey.FlowerLavander,
        ["Lily"] = TextKey.FlowerLily,
        ["Orchid"] = TextKey.FlowerOrchid,
        ["Oriental Lily"] = TextKey.FlowerOrientalLily,
        ["Pansies"] = TextKey.FlowerPansies,
        ["Peonies"] = TextKey.FlowerPeonies,
        ["Pink Lotus"] = TextKey.FlowerPinkLotus,
        ["Proteas"] = TextKey.FlowerProteas,
        ["Red Dahlia"] = TextKey.FlowerRedDahlia,
        ["Rose"] = TextKey.FlowerRose,
        ["Sunflower"] = TextKey.FlowerSunflower,
        ["Tiger Lily"] = TextKey.FlowerTigerLily,
        ["Tulip"] = TextKey.FlowerTulip,
        ["White Lotus"] = TextKey.FlowerWhiteLotus,
    };

    // Quests by their place in the strip: taps, upgrades, plantings.
    private static readonly TextKey[] Quests = [TextKey.QuestTaps, TextKey.QuestUpgrades, TextKey.QuestPlants];

    // The loader's notices about the save, which it writes in English.
    private static readonly IReadOnlyDictionary<string, TextKey> Notices = new Dictionary<string, TextKey>
    {
        [SaveFiles.RestoredNotice] = TextKey.SaveRestored,
        [SaveFiles.LostNotice] = TextKey.SaveLost,
        [SaveFiles.UnwritableNotice] = TextKey.SaveUnwritable,
        [SaveFiles.UnreadableNotice] = TextKey.SaveUnreadable,
    };

    public static string Notice(string english) =>
        Notices.TryGetValue(english, out var key) ? GameTexts.Get(key) : english;

    public static string Flower(string catalogueName) =>
        Flowers.TryGetValue(catalogueName, out var key) ? GameTexts.Get(key) : catalogueName;

    public static string Quest(Quest quest) =>
        quest.Idx >= 0 && quest.Idx < Quests.Length ? GameTexts.Count(Quests[quest.Idx], quest.Target) : quest.Name;

    public static string CrystalPack(Constants.InApp pack) => GameTexts.Count(TextKey.CrystalPack, pack.amount);
}
