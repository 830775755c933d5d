using Bloomquay.Engine.Scheduling;

namespace Bloomquay.Ui;

/// <summary>
/// The display's refresh from the record, spread over the ends of the next frames: the oxygen
/// count, its twin a frame later, then the rest.
/// </summary>
public sealed class HudRefresh : ReusableRoutine
{
    private readonly GUIController gui;
    private bool twinWaits;

    public HudRefresh(GUIController gui) => this.gui = gui;

    protected override bool Step(int step, out object? wait)
    {
        wait = Wait.EndOfFrame;
        if (step == 0)
        {
            twinWaits = gui.RefreshOxygen();
            return true;
        }
        if (step == 1 && twinWaits)
        {
            gui.RefreshOxygenTwin();
            return true;
        }
        gui.RefreshRecord();
        wait = null;
        return false;
    }
}
