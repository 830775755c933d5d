using Bloomquay.Engine.Scene;
using Bloomquay.Features.Floors;

namespace Bloomquay.Ui;

/// <summary>Keeping the floor being worked on in view under the tab dialogs; the floor list knows its rows.</summary>
public sealed partial class DialogsController
{
    public bool IsNearestFirstFloor(Node topPoint) => FloorsController.instance?.IsNearestFirstFloor(topPoint) ?? false;

    public void GoToNearestFloor(Node topPoint) => FloorsController.instance?.GoToNearestFloor(topPoint);
}
