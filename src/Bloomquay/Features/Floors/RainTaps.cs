using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Features.Floors;

/// <summary>
/// The Rain booster's automatic taps: while its timer runs, every pot that holds a flower taps
/// itself RainTapsPerSec times a second (at most once a frame), on every floor, whether or not the
/// floor is on screen; pots on screen show the pop-up. Held still behind the offline and level-up dialogs.
/// </summary>
public sealed class RainTaps
{
    private readonly Func<int, int, PotController?> visiblePot;
    private readonly GUIController gui;
    private readonly IDialogQueue dialogs;

    // Seconds until each place's next tap, by (floor - 1) * 4 + slot - 1; kept between Rain periods.
    private float[] timerRain = [];

    /// <param name="visiblePot">The pot on screen for a floor and slot, if any.</param>
    public RainTaps(Func<int, int, PotController?> visiblePot, GUIController gui, IDialogQueue dialogs)
    {
        this.visiblePot = visiblePot;
        this.gui = gui;
        this.dialogs = dialogs;
    }

    public void Tick(float deltaTime)
    {
        if (!GameDataHolder.IsDataLoaded() || Constants.RainTapsPerSec <= 0) return;
        if (!GameDataHolder.TimersRef().HasTimer(Booster.GetBoosterRainRef().TimerName)) return;
        var front = dialogs.GetActiveDialog();
        if (front is DialogTypes.Offline or DialogTypes.NewLevel) return;

        int places = Math.Max(0, Constants.FloorsCount) * Plant.SlotsPerFloor;
        if (timerRain.Length != places) Array.Resize(ref timerRain, places);
        var planted = Plant.Planted();
        for (int i = 0; i < planted.Count; i++)
        {
            var flower = planted[i];
            if (!flower.IsPlanted() || flower.Floor > Constants.FloorsCount || flower.Slot > Plant.SlotsPerFloor) continue;
            int place = (flower.Floor - 1) * Plant.SlotsPerFloor + flower.Slot - 1;
            if (place < 0) continue;
            timerRain[place] -= deltaTime;
            if (timerRain[place] > 0) continue;
            timerRain[place] = 1f / Constants.RainTapsPerSec;
            visiblePot(flower.Floor, flower.Slot)?.AnimateClick(true);
            Pay(flower);
        }
    }

    private void Pay(Plant flower)
    {
        double yield = flower.Yield();
        var data = GameDataHolder.GameDataRef();
        data.BufferForExp += yield * Constants.ExperienceMultiplier;
        data.AddToBalance(yield, 0, 0, 0);
        gui.TotalOxygenBySecond += yield;
    }
}
