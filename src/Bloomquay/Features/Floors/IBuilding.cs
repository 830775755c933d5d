using Bloomquay.Ui;

namespace Bloomquay.Features.Floors;

/// <summary>The building as the flower list and the planting move it: rows refreshed, a floor scrolled into view.</summary>
public interface IBuilding : INearestFloor
{
    /// <summary>Refreshes the rows on screen.</summary>
    void UpdateView();

    /// <summary>Scrolls a floor into view, centred, then calls back, even when another scroll replaces this one.</summary>
    void ScrollToFloor(int floor, float speed, Action onComplete);

    /// <summary>Ends a floor scroll under way at once.</summary>
    void FinishFloorScroll();

    /// <summary>Brings the building back within its ends over the seconds given.</summary>
    void SettleWithinEnds(float seconds);
}
