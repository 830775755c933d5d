using Bloomquay.Platform;
using Bloomquay.State;
using Bloomquay.Time;

namespace Bloomquay.Tests.Data;

/// <summary>
/// Plays a new game on the game library's own rules, as a sensible player would with the game
/// open: it taps its best flower a few times a second, buys or upgrades whatever gives the most
/// production per oxygen, plants a free copy of every flower that reaches the top level, unlocks
/// a floor once every pot is full, and takes every level-up at once (without adverts or boosters).
/// Time runs in quarter seconds on the simulated clock of <see cref="Timers.Clock"/>.
/// </summary>
internal sealed class BalanceRunner
{
    private const double Step = 0.25;

    private readonly SimulatedClock clock;
    private readonly double tapsPerSecond;
    private double tapCredit;
    private double levelStarted;
    private bool firstFlowerPlanted;

    /// <param name="levelAfterSeconds">When set, level-ups come after these seconds of the level instead of at the experience threshold.</param>
    public BalanceRunner(SimulatedClock clock, double tapsPerSecond = 3, Func<int, double>? levelAfterSeconds = null)
    {
        this.clock = clock;
        this.tapsPerSecond = tapsPerSecond;
        LevelAfterSeconds = levelAfterSeconds;
        var record = Record;
        for (var floor = 1; floor < Constants.FloorsUnlockCosts.Length && Constants.FloorsUnlockCosts[floor] <= 0; floor++)
            record.UnlockedFloors++;
    }

    private Func<int, double>? LevelAfterSeconds { get; }

    /// <summary>One row per level-up: the level left, when, how long it took, the experience it needed and its reward.</summary>
    public List<LevelUp> LevelUps { get; } = new();

    public double Seconds { get; private set; }

    private static GameData Record => GameDataHolder.GameDataRef();

    /// <summary>Plays until the player has left <paramref name="level"/> or the time bound is reached.</summary>
    public void PlayUntilLevel(int level, double maxSeconds)
    {
        var steps = 0L;
        while (Record.Level <= level && Seconds < maxSeconds)
        {
            if (steps % 4 == 0)
            {
                GameDataHolder.TimersRef().Update();
                Spend();
            }
            Produce();
            Tap();
            clock.Advance(Step);
            Seconds += Step;
            steps++;
            TakeLevelUp();
        }
    }

    private static void Produce()
    {
        foreach (var plant in Plant.InKeyOrder())
            plant.Product((float)Step);
    }

    private void Tap()
    {
        tapCredit += tapsPerSecond * Step;
        var best = BestProducer();
        for (; tapCredit >= 1; tapCredit--)
            best?.Product(1);
    }

    private static Plant? BestProducer()
    {
        Plant? best = null;
        foreach (var plant in Plant.InKeyOrder())
        {
            if (plant.CanProduceOxygen() && (best is null || plant.Oxygen > best.Oxygen))
                best = plant;
        }
        return best;
    }

    private void TakeLevelUp()
    {
        var record = Record;
        var due = LevelAfterSeconds is { } after
            ? Seconds - levelStarted >= after(record.Level)
            : (float)record.Experience >= Constants.GetRequiredExp(record.Level);
        if (!due)
            return;
        var reward = Constants.GetOxygenReward(record.Level);
        LevelUps.Add(new LevelUp(record.Level, Seconds, Seconds - levelStarted, Constants.GetRequiredExp(record.Level), reward));
        record.AddToBalance(reward, 0, 1, 0);
        record.Experience = 0;
        record.BufferForExp = 0;
        levelStarted = Seconds;
    }

    private void Spend()
    {
        while (BestPurchase() is { } purchase && Record.CanBuy(purchase.Cost, 0))
        {
            Record.AddToBalance(-purchase.Cost, 0, 0, 0);
            purchase.Take();
        }
    }

    private Purchase? BestPurchase()
    {
        var record = Record;
        var free = GameData.HasFreeSlot();
        Purchase? best = null;
        void Consider(double gain, double cost, Action take)
        {
            if (best is null || gain / cost > best.Gain / best.Cost)
                best = new Purchase(gain, cost, take);
        }

        foreach (var (_, copies) in record.Plants)
        {
            var newest = copies[^1];
            if (!newest.IsBuyed)
            {
                if (free && newest.IsAvailable())
                    Consider(newest.Oxygen, newest.BuyCost, () => PlantFlower(newest, buy: true));
            }
            else if (newest.IsMaxed())
            {
                if (free)
                    return new Purchase(1, 0, () => PlantFlower(AddCopy(copies), buy: false));
            }
            else
            {
                Consider(newest.BaseRev * Math.Pow(2, Booster.GetBoosterPremiumRef().Level - 1), newest.UpgradeCost,
                    () => newest.Level++);
            }
        }

        var nextFloor = record.UnlockedFloors + 2;
        if (!free && nextFloor <= Constants.FloorsCount && record.Level + 1 >= Constants.FloorsRequiredLevels[nextFloor - 1])
            return new Purchase(1, Constants.FloorsUnlockCosts[nextFloor - 1], () => record.UnlockedFloors++);
        return best;
    }

    private static Plant AddCopy(List<Plant> copies)
    {
        var copy = Plant.CreateDublicate(copies[^1]);
        copies.Add(copy);
        return copy;
    }

    private void PlantFlower(Plant plant, bool buy)
    {
        if (buy)
            plant.IsBuyed = true;
        plant.SetFreeSlot();
        // The tutorial's first flower produces at once; every other one grows first.
        if (firstFlowerPlanted)
            GameDataHolder.TimersRef().SetTimer(plant.TimeoutTimerName, plant.Timeout, true);
        firstFlowerPlanted = true;
    }

    private sealed record Purchase(double Gain, double Cost, Action Take);

    public sealed record LevelUp(int Level, double At, double Took, long Required, double Reward);
}
