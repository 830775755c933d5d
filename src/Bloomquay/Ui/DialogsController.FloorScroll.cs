using System.Numerics;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Ui;

/// <summary>Keeping the floor being worked on in view under the tab dialogs; the building knows its rows.</summary>
public sealed partial class DialogsController
{
    /// <summary>The building, connected by the composition root.</summary>
    public INearestFloor? Floors { get; set; }

    public bool IsNearestFirstFloor(Node topPoint) => Floors?.IsNearestFirstFloor(topPoint) ?? false;

    public void GoToNearestFloor(Node topPoint) => Floors?.GoToNearestFloor(topPoint);

    /// <summary>The three tab panels share one size: the flower list's.</summary>
    public Vector2? SharedTabSize() => GetDialog(DialogTypes.Plants)?.GetSize();
}
