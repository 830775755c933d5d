/*
 * Turns a press on the pot's button into one of three actions, chosen from the flower now on
 * record for the pot's floor and slot. A harvest pays the flower's yield, counts the tap for a
 * quest, the statistics and the tutorial, and shows a pop-up at once. It also queues a second,
 * delayed pop-up in secondPopups, which RunSecondPopups counts down from the pot's frame work.
 * Pop-ups pass through AnimateClick, which reads the pot's plant field, so that field has to be
 * current first.
 */
using Bloomquay.Features.Tutorial;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Features.Floors;

public sealed partial class PotController
{
    private const float SecondPopupMinDelay = 0.1f, SecondPopupMaxDelay = 0.7f;

    // Second pop-ups still to come, as seconds left; a tap schedules one.
    private readonly List<float> secondPopups = new();

    /// <summary>The pot's button: plant into an empty pot, speed up a growing flower, or harvest.</summary>
    public void PlantClick()
    {
        var flower = Plant.FindPlant(Floor, Slot);
        if (flower is null) OpenFlowerList();
        else if (flower.HasTimer()) OfferGrowthBoost(flower);
        else Harvest(flower);
    }

    /// <summary>The tap pop-up, with the click animation unless it comes from a booster or is the echo of a tap.</summary>
    public void AnimateClick(bool booster)
    {
        // A pop-up that falls due while the flower is dragged, gone or not producing is dropped,
        // not postponed.
        if (IsDragging || plant is null || !plant.CanProduceOxygen()) return;
        if (!booster)
        {
            ClickAnimator.ResetState();
            ClickAnimator.SetTrigger(ClickTrigger);
        }
        AmountClickPrefab.Show(LabelFor(plant.Yield()));
    }

    private void OpenFlowerList()
    {
        feedback.PlayClick();
        links.Dialogs.AddDialog(DialogTypes.Plants, false, false, false, 0, true);
        // The dialog call carries no pot, so the pot's floor and slot are handed over through
        // ClickedPot.
        ClickedPot.Set(Floor, Slot);
        TutorialController.Complete(TutorialStep.OpenPlantsList);
    }

    private void OfferGrowthBoost(Plant flower)
    {
        feedback.PlayClick();
        links.GrowthBoost.Request(flower);
    }

    private void Harvest(Plant flower)
    {
        // AnimateClick reads this field, which may still hold the flower of the last refresh.
        plant = flower;
        feedback.PlayPop();
        AnimateClick(false);
        var tapQuest = Quest.GetQuestIdx(0);
        tapQuest.Current = tapQuest.Current + 1;
        PlayerStatistics.Current.Taps++;
        secondPopups.Add(engine.Random.Range(SecondPopupMinDelay, SecondPopupMaxDelay));
        // Read before Product runs, as the pop-up's amount was, so the gui total gets the amount
        // shown.
        double yield = flower.Yield();
        flower.Product(1);
        gui.TotalOxygenBySecond += yield;
        var data = GameDataHolder.GameDataRef();
        if (data.GameSettings.SoundFx) feedback.Vibrate();
        CountTutorialTap(data);
    }

    private static void CountTutorialTap(GameData data)
    {
        if (TutorialController.IsCompleted(TutorialStep.TapsOnFlowers)) return;
        data.TutorialFlowerTapsCounter += 1;
        if (data.TutorialFlowerTapsCounter >= TutorialController.TapsCount)
        {
            TutorialController.Complete(TutorialStep.TapsOnFlowers);
        }
    }

    private void RunSecondPopups(float deltaTime)
    {
        // Runs backwards because RemoveAt shifts the later entries down. With 0.05 and 0.3 left
        // and a frame of 0.1, the second becomes 0.2 and the first is removed and shown.
        for (int i = secondPopups.Count - 1; i >= 0; i--)
        {
            float left = secondPopups[i] - deltaTime;
            if (left > 0)
            {
                secondPopups[i] = left;
                continue;
            }
            secondPopups.RemoveAt(i);
            AnimateClick(true);
        }
    }
}
