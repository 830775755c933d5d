using Bloomquay.Engine;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Features.Tutorial;

/// <summary>
/// What the hints point at on the building and in the flower list, answered by the root, which
/// knows both; null where there is nothing to point at now.
/// </summary>
public interface ITutorialTargets
{
    /// <summary>The picture of a producing flower on the floors in view, the lowest first.</summary>
    Node? FlowerToTap { get; }

    /// <summary>The first empty pot in the last row the floors list holds (its seed sign).</summary>
    Node? EmptyPot { get; }

    /// <summary>The button of the first flower row the player can use now, while the flower list is open.</summary>
    Node? FlowerListButton { get; }

    /// <summary>Whether the player may scroll the flower list.</summary>
    bool FlowerListScrolling { set; }

    /// <summary>The pot or flower row a target belongs to, all of which its step changes; else the target itself.</summary>
    Rect AreaAround(Node target);
}
