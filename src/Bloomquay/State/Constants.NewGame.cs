/*
 * Builds the record a new player starts with. CreateDefault fills in timestamps, settings, start
 * balances and boosters, and takes the flowers from InitialPlants and the quests from
 * InitialQuests, which can also be called on their own. InitialPlants first makes an entry for
 * each Catalogue row and then sets the economy in a second pass, since a flower's figures derive
 * from those of the flower before it. Each call makes new lists and entries, with new identifiers
 * for the flowers.
 */
using Bloomquay.Time;

namespace Bloomquay.State;

public static partial class Constants
{
    /// <summary>Layout version of a record made today.</summary>
    public const int CurrentBuild = 6;

    private const double FirstRateB = 1.08;
    private const double BaseRevGrowth = 1.5;
    private const double RatePriceGrowth = 3;
    private const int RequiredLevelStep = 5;

    /// <summary>
    /// Paired by index with questsNames, which needs a name for each target here or InitialQuests
    /// throws.
    /// </summary>
    private static readonly int[] QuestTargets = [50, 25, 10];

    /// <summary>A new player's record.</summary>
    public static GameData CreateDefault()
    {
        // Read once, so that the record and its TimersData carry the same timestamp.
        var now = Timers.GetCurrentUNIXTimestamp();
        // The boosters must keep this order, because the accessors in Booster find them by index 0
        // to 3.
        return new GameData
        {
            Build = CurrentBuild,
            Guid = Guid.NewGuid().ToString(),
            Days = new List<DateTime>(),
            DailyBonus = new Daily { CurrentDay = 0, LastDay = Timers.GetLocalNow().AddDays(-1) },
            TimersData = new TimersData
            {
                Timers = new List<Timer>(),
                Timestamp = now,
                Uptime = Timers.GetUptime(),
                Offset = 0,
            },
            Timestamp = now,
            GameSettings = new GameSettings { Music = true, SoundFx = true, Notifications = true, PushesRequestedIOS = false },
            Crystals = StartHardValue,
            Oxygen = StartOxygenValue,
            UnlockedFloors = 0,
            Tutorial = new List<string>(),
            Purchased = new List<string>(),
            EventsToSend = new List<Event>(),
            Boosters =
            [
                NewBooster(Booster.PremiumName),
                NewBooster(Booster.RainName),
                NewBooster(Booster.FertilizerName),
                NewBooster(Booster.OfflineName),
            ],
            Plants = InitialPlants(),
            Quests = InitialQuests(),
            TutorialFlowerPlantCounter = -1,
        };
    }

    /// <summary>The three quests, open and without progress.</summary>
    public static List<Quest> InitialQuests()
    {
        var quests = new List<Quest>(QuestTargets.Length);
        for (var idx = 0; idx < QuestTargets.Length; idx++)
            quests.Add(new Quest { Idx = idx, Name = questsNames[idx], Target = QuestTargets[idx] });
        return quests;
    }

    /// <summary>The 27-flower catalogue: one unbought entry per key, each price curve three times the last.</summary>
    public static Dictionary<int, List<Plant>> InitialPlants()
    {
        var plants = new Dictionary<int, List<Plant>>(Catalogue.Length);
        for (var key = 0; key < Catalogue.Length; key++)
        {
            var (name, image1, image2, image3, timeout) = Catalogue[key];
            plants[key] =
            [
                new Plant
                {
                    TablePosition = key,
                    UID = Guid.NewGuid(),
                    Name = name,
                    ImageName1 = image1,
                    ImageName2 = image2,
                    ImageName3 = image3,
                    Timeout = timeout,
                    RateB = FirstRateB,
                    Counter = 1,
                },
            ];
        }

        SetEconomy(plants[0][0], baseRev: 1, ratePrice: 20, requiredLevel: 0);
        SetEconomy(plants[1][0], baseRev: 2, ratePrice: 400, requiredLevel: 2);
        // Runs upwards from key 2, as each step reads figures already set for key - 1. Key 2 gets
        // revenue 3 (2 * 1.5) and price 1200; key 3 gets 5 (4.5 rounded up), 3600 and level 5; the
        // last, key 26, needs level 120.
        for (var key = 2; key < Catalogue.Length; key++)
        {
            var previous = plants[key - 1][0];
            SetEconomy(plants[key][0], Math.Ceiling(previous.BaseRev * BaseRevGrowth),
                Math.Ceiling(previous.RatePrice * RatePriceGrowth), RequiredLevelStep * (key - 2));
        }

        // The formula gives key 2 level 0, below the 2 that key 1 needs. This must follow the
        // loop, which would overwrite it; later flowers are unaffected, since their levels come
        // from the key alone.
        plants[2][0].RequiredLevel = 3;
        return plants;
    }

    private static void SetEconomy(Plant plant, double baseRev, double ratePrice, double requiredLevel)
    {
        plant.BaseRev = baseRev;
        plant.RatePrice = ratePrice;
        plant.RequiredLevel = requiredLevel;
    }

    /// <summary>
    /// Level 1 is where the stepped price curves in BoosterPricing charge just the start cost, if
    /// no price table entry overrides it.
    /// </summary>
    private static Booster NewBooster(string name) => new() { Name = name, Level = 1, Free = false };
}
