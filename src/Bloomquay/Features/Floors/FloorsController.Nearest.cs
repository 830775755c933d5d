using Bloomquay.Engine.Lists;
using Bloomquay.Engine.Scene;
using Bloomquay.Engine.Tweens;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Features.Floors;

public sealed partial class FloorsController : INearestFloor
{
    private const float NearestScrollSeconds = 0.3f;
    private const float FarScrollSpeed = 3000f;
    private const float EdgeShare = 0.025f;

    private Tween? settling;
    private Tween? nearing;

    /// <summary>Whether the row nearest to a dialog's top edge is floor 1.</summary>
    public bool IsNearestFirstFloor(Node topPoint)
    {
        float topY = topPoint.WorldRect.Y;
        float best = 99999;
        int floor = 0;
        foreach (var row in HeldRows())
        {
            float distance = MathF.Abs(row.WorldPosition.Y - topY);
            if (distance + 0.00001f < best)
            {
                best = distance;
                floor = row.Index;
            }
        }
        return floor == 1;
    }

    /// <summary>
    /// Scrolls so that a floor sits just above a dialog's top edge: the chosen pot's floor when
    /// one is chosen, else the open floor nearest to that edge. With no such floor held by the
    /// list, it first scrolls to the highest planted floor and tries again.
    /// </summary>
    public void GoToNearestFloor(Node topPoint) => GoToNearestFloor(topPoint, retry: true);

    private void GoToNearestFloor(Node topPoint, bool retry)
    {
        if (floorScroll.processing) return;
        floorScroll.processing = true;
        int target = ClickedPot.ClickedFloor;
        float topY = topPoint.WorldRect.Y;
        float best = 99999, offset = 0;
        bool found = false;
        foreach (var row in HeldRows())
        {
            float height = row.WorldRect.Height;
            // The row's top where the row would rest just above the edge.
            float d = row.WorldRect.Y - (topY - height * (1 + EdgeShare));
            if (target != 0 && row.Index == target)
            {
                offset = d;
                found = true;
                break;
            }
            if (!row.Unlocked.Shown) continue;
            if (MathF.Abs(d) + 0.00001f < best)
            {
                best = MathF.Abs(d);
                offset = d;
                found = true;
            }
        }
        if (!found)
        {
            int floor = target != 0 ? target : HighestPlantedFloor();
            ScrollBuilding(Constants.FloorsCount - floor, FarScrollSpeed, ScrollAlign.Top, () =>
            {
                floorScroll.processing = false;
                if (retry) GoToNearestFloor(topPoint, retry: false);
            }, () => floorScroll.processing = false);
            return;
        }
        var list = loopVerticalScrollRect;
        float from = list.ScrollOffset;
        // Not clamped: floor 1 may rise above the bottom edge while a dialog covers the lower screen.
        float to = from + offset / Math.Max(0.0001f, list.WorldScale.Y);
        list.ScrollingEnabled = false;
        nearing = engine.Tweens.Value(from, to, NearestScrollSeconds, value => list.ScrollOffset = value, list).OnComplete(() =>
        {
            nearing = null;
            // Under a tab dialog the list stays still, so it does not spring back behind the panel.
            list.ScrollingEnabled = !floorScroll.TabInFront;
            floorScroll.processing = false;
        });
    }

    /// <summary>A closing dialog gives the lower screen back: the building returns within its ends.</summary>
    public void SettleWithinEnds(float seconds)
    {
        var list = loopVerticalScrollRect;
        float from = list.ScrollOffset;
        float to = Math.Clamp(from, 0, list.MaxScrollOffset);
        if (to == from) return;
        settling?.Kill();
        settling = engine.Tweens.Value(from, to, seconds, value => list.ScrollOffset = value, list);
    }

    private static int HighestPlantedFloor()
    {
        int highest = 0;
        foreach (var flower in Plant.InKeyOrder()) highest = Math.Max(highest, flower.Floor);
        return highest;
    }
}
