using Bloomquay.Engine.Scheduling;
using Bloomquay.State;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Ui;

/// <summary>Refreshing the display from the record.</summary>
public sealed partial class GUIController
{
    /// <summary>The floor list's own scrolling should be on or off; the floors' owner listens.</summary>
    public event Action<bool>? FloorsScrollingWanted;

    public void UpdateView() => UpdateViewCoro();

    /// <summary>
    /// Starts the refresh, which runs over the ends of the next frames. A pass under way is left to
    /// finish, as it reads the record at each step: cut short by every quarter-second call, as at
    /// four frames a second, it would never reach the level-up button.
    /// </summary>
    public Sequence UpdateViewCoro() => refresh.Sequence is { IsRunning: true } pass ? pass : scheduler.Restart(refresh, this);

    /// <summary>Shows the production of the last second and returns it.</summary>
    public double UpdateGrowth()
    {
        double rate = 0;
        var planted = Plant.Planted();
        for (int i = 0; i < planted.Count; i++)
        {
            if (planted[i].CanProduceOxygen()) rate += planted[i].Oxygen;
        }
        var timers = GameDataHolder.TimersRef();
        if (timers.HasTimer(Booster.GetBoosterFertilizerRef().TimerName)) rate *= Constants.FertilizerMultiplier;
        if (timers.HasTimer(Constants.X2TimerName)) rate += rate;
        double perSecond = TotalOxygenBySecond + rate;
        var (before, after) = GameTexts.Around(TextKey.PerSecond);
        OxygenPerSecondText.SetAmount(perSecond, before, after);
        TotalOxygenBySecond = 0;
        return perSecond;
    }

    /// <summary>The oxygen count now, unless a count-up is writing it; false when it wrote nothing.</summary>
    internal bool RefreshOxygen()
    {
        if (animActive) return false;
        OxygenText.SetAmount(Math.Floor(GameDataHolder.GameDataRef().Oxygen));
        return true;
    }

    internal void RefreshOxygenTwin() => OxygenTextTwin.SetText(OxygenText.Characters);

    /// <summary>Everything else the display shows of the record.</summary>
    internal void RefreshRecord()
    {
        var data = GameDataHolder.GameDataRef();
        PlantsNotification.Shown = HasFlowerNews(data);
        CrystalsText.SetCount(data.Crystals);
        LevelText.SetCount(data.Level + 1);

        float required = Constants.GetRequiredExp(data.Level);
        float experience = data.Experience;
        hudLevel.ShowExperience(experience, required);
        LevelUp.Shown = experience >= required;
        if (LevelUp.Shown && levelUpPulse.Playing is null) levelUpPulse.SetTrigger(HudLevel.PulseTrigger);

        BoostersNotification.Shown = !(IsBusy(Booster.GetBoosterRainRef()) && IsBusy(Booster.GetBoosterFertilizerRef()));
        SelectionNotification.Shown = false;

        bool rearranging = rearrangeMode();
        InformerController.Shown = !rearranging;
        MoveHint.Shown = rearranging;
        DoneButton.Shown = rearranging;
        ButtonsGroup.Shown = !rearranging;

        if (dialogs.TabInFront)
        {
            FloorsScrollingWanted?.Invoke(false);
        }
        else
        {
            FloorsScrollingWanted?.Invoke(!rearranging);
            BoxButton.Shown = !rearranging;
        }
        BoxButtonBottom.Shown = rearranging;

        // An empty box has no count to show: a "0" badge only draws the eye.
        int inBox = Plant.GetCountPlantsInBox();
        BoxCount.Shown = inBox > 0;
        BoxBottomCountText.Shown = inBox > 0;
        BoxCountText.SetCount(inBox);
        BoxBottomCountText.SetCount(inBox);
        PotDragAndDrop.Size = PotSize;
    }

    /// <summary>
    /// A copy that has reached its top level, a bought flower waiting for a pot, or an affordable
    /// flower to buy: the flower list has something to show.
    /// </summary>
    private static bool HasFlowerNews(GameData data)
    {
        foreach (var plant in Plant.InKeyOrder())
        {
            bool placed = plant.IsPlanted() || plant.InBox;
            if (placed)
            {
                if ((plant.CanProduceOxygen() || plant.InBox) && plant.IsMaxed() &&
                    data.Plants.TryGetValue(plant.TablePosition, out var copies) && plant.Counter == copies.Count)
                {
                    return true;
                }
            }
            else if (plant.IsBuyed || (plant.IsAvailable() && data.CanBuy(plant.UpgradeCost, 0)))
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsBusy(Booster booster)
    {
        var timers = GameDataHolder.TimersRef();
        return timers.HasTimer(booster.TimerName) || timers.HasTimer(booster.TimeoutTimerName);
    }
}
