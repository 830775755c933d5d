using System.Numerics;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Ui;

/// <summary>Keeping the floor being worked on in view under the tab dialogs; the building knows its rows.</summary>
public sealed partial class DialogsController
{
    private INearestFloor? floors;

    public bool IsNearestFirstFloor(Node topPoint) => floors?.IsNearestFirstFloor(topPoint) ?? false;

    public void GoToNearestFloor(Node topPoint) => floors?.GoToNearestFloor(topPoint);

    /// <summary>The three tab panels share one size: the flower list's.</summary>
    public Vector2? SharedTabSize() => GetDialog(DialogTypes.Plants)?.GetSize();
}
