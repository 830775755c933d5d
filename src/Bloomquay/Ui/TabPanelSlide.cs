using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Scene;
using Bloomquay.Engine.Tweens;

namespace Bloomquay.Ui;

/// <summary>
/// How the three tab panels (flowers, boosters, store) come and go: each rests on the tab bar over
/// the floors, slides up from under the screen's bottom edge with its own tab raised, keeps the
/// floor being worked on in view, and slides back down.
/// </summary>
public static class TabPanelSlide
{
    public const float Seconds = 0.3f;

    /// <summary>Where a panel waits: its top edge at the bottom of the screen.</summary>
    public static float HiddenY => Layout.CanvasHeight;

    /// <summary>Moves the panel to its rest, from below when animated; <paramref name="arrived"/> runs once it is there.</summary>
    public static void SlideIn(TweenRunner tweens, Node panel, Vector2 rest, bool animated, Action arrived)
    {
        tweens.KillAll(panel);
        if (animated)
        {
            panel.Position = new Vector2(rest.X, HiddenY);
            tweens.MoveLocal(panel, rest, Seconds).OnComplete(arrived);
        }
        else
        {
            panel.Position = rest;
            arrived();
        }
    }

    /// <summary>Moves the panel below the screen when animated; <paramref name="gone"/> runs once it is out of sight.</summary>
    public static void SlideOut(TweenRunner tweens, Node panel, Vector2 rest, bool animated, Action gone)
    {
        tweens.KillAll(panel);
        if (animated)
            tweens.MoveLocal(panel, new Vector2(rest.X, HiddenY), Seconds).OnComplete(gone);
        else
            gone();
    }

    /// <summary>
    /// The panel's tab (on the bar under the dialog's type name, or else the button named by its
    /// click handler) goes on top of the others, and each tab takes its colour by position. The
    /// other tabs are first put back in their order along the bar, so that a position always
    /// holds the same tab for a given panel, whichever panel was open before.
    /// </summary>
    public static void RaiseTab(Node? bar, DialogTypes type, string tabButton, Rgba[] colors)
    {
        if (bar is null) return;
        var tabs = new List<Node>(bar.ChildCount);
        for (int i = 0; i < bar.ChildCount; i++) tabs.Add(bar.GetChild(i));
        tabs.Sort((a, b) => a.Position.X.CompareTo(b.Position.X));
        for (int i = 0; i < tabs.Count; i++) tabs[i].SetSiblingIndex(i);
        (bar.Child(type.ToString()) ?? bar.Child(tabButton))?.BringToFront();
        for (int i = 0; i < bar.ChildCount && i < colors.Length; i++)
        {
            if (bar.GetChild(i).Child("Face") is PanelNode face) face.Color = colors[i];
        }
    }

    /// <summary>Scrolls the floor nearest the panel's top edge into view when wanted, or when it is the first floor.</summary>
    public static void KeepFloorInView(INearestFloor? floors, bool wanted, Node topPoint)
    {
        if (floors is null) return;
        if (wanted || floors.IsNearestFirstFloor(topPoint)) floors.GoToNearestFloor(topPoint);
    }
}
