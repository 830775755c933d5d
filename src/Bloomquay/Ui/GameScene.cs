using Bloomquay.Engine;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Ui;

/// <summary>
/// The layers of the main screen, back to front: the sky, the building ("Floors", added by the
/// play field), the heads-up display ("Hud") and the dialog panels ("Dialogs").
/// </summary>
public sealed class GameScene
{
    /// <summary>Where the building's floor list goes on the canvas.</summary>
    public static readonly Rect FloorsArea = new(0, Layout.FloorsTop, Layout.CanvasWidth, Layout.FloorsBottom - Layout.FloorsTop);

    public GameScene(Node screen)
    {
        Screen = screen;
        Background = Widgets.Panel(screen, "Background", new Rect(0, 0, Layout.CanvasWidth, Layout.CanvasHeight), Palette.Sky);
        Background.Add(new ImageNode("Sky", 0, 0, Layout.CanvasWidth, Layout.CanvasHeight, HudPictures.Sky) { BlocksPointer = false });
        Dialogs = new Node("Dialogs", 0, 0, Layout.CanvasWidth, Layout.CanvasHeight);
    }

    public Node Screen { get; }

    public PanelNode Background { get; }

    /// <summary>Holds every dialog panel, named by its type.</summary>
    public Node Dialogs { get; }

    /// <summary>Puts the play field's floor list right over the sky, under the display and the dialogs.</summary>
    public void AddFloors(Node floors)
    {
        Screen.Add(floors);
        floors.SetSiblingIndex(Background.SiblingIndex + 1);
    }

    /// <summary>Adds the dialog layer over everything built so far.</summary>
    public void AddDialogLayer() => Screen.Add(Dialogs);

    /// <summary>The dimmed play field of the tab panels goes behind every dialog.</summary>
    public void AddTabScrim(DialogsController controller)
    {
        Dialogs.Add(controller.TabScrim);
        controller.TabScrim.SetSiblingIndex(0);
    }

    public void AddDialog(DialogsController controller, Dialog dialog)
    {
        controller.GetDialog(dialog.type)?.RemoveFromParent();
        controller.Register(dialog);
        Dialogs.Add(dialog);
    }
}
