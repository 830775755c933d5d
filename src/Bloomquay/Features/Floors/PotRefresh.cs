using Bloomquay.Engine.Scheduling;

namespace Bloomquay.Features.Floors;

/// <summary>
/// A row's pots rebuilt from the record one a frame, at the ends of frames, starting two frames
/// on, so that a refresh of the whole floor never lands in one frame.
/// </summary>
public sealed class PotRefresh : ReusableRoutine
{
    private const int FramesBeforeFirstPot = 2;

    private readonly FloorController row;

    public PotRefresh(FloorController row) => this.row = row;

    protected override bool Step(int step, out object? wait)
    {
        wait = Wait.EndOfFrame;
        int pot = step - FramesBeforeFirstPot;
        if (pot < 0) return true;
        var view = row.Pots[pot];
        view.Floor = row.Index;
        view.Slot = pot + 1;
        view.UpdateView();
        return pot < row.Pots.Length - 1;
    }
}
