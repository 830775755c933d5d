using Bloomquay.Engine.Scene;

namespace Bloomquay.Ui;

/// <summary>The building as the dialogs see it: which floor is nearest a dialog's top edge, and bringing it into view.</summary>
public interface INearestFloor
{
    bool IsNearestFirstFloor(Node topPoint);

    void GoToNearestFloor(Node topPoint);
}
