using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Ui;

/// <summary>
/// The base of every dialog panel: a node of the screen, hidden until the dialog manager shows it.
/// By default it covers the whole canvas with a dim backdrop that keeps taps off the play field;
/// derived dialogs lay out their own contents inside it.
/// </summary>
public class Dialog : PanelNode
{
    public static readonly Rgba Backdrop = new(0.05f, 0.08f, 0.12f, 0.55f);

    /// <summary>Which dialog this is; fixed with the panel.</summary>
    public readonly DialogTypes type;

    /// <summary>Shown as soon as it is queued, over whatever is shown.</summary>
    public bool isOverlay { get; set; }

    /// <summary>Seconds to wait at the front of the queue before showing.</summary>
    public float delay { get; set; }

    /// <summary>False: the next show or close happens without the slide.</summary>
    public bool animated { get; set; } = true;

    /// <summary>Told when the dialog closes; stored by <see cref="Show"/> and kept after use.</summary>
    public Action<Dialog>? OnClose { get; set; }

    public Dialog(DialogTypes type)
        : base(type.ToString(), 0, 0, Layout.CanvasWidth, Layout.CanvasHeight)
    {
        this.type = type;
        Color = Backdrop;
        Shown = false;
        // Opened, it takes the keyboard's focus; closed, it gives it back.
        FocusScope = true;
    }

    public override string Kind => "dialog";

    public bool IsShown => Shown;

    /// <summary>Where the dialog stands on the screen: the whole node, unless it slides a sheet inside it.</summary>
    public virtual Rect PanelRect => WorldRect;

    /// <summary>The size the panel takes when shown; the flower list measures its rows first.</summary>
    public virtual Vector2 GetSize() => Size;

    /// <summary>Shows the panel and keeps the callback; nothing at all when already shown.</summary>
    public virtual void Show(Action<Dialog>? onClose)
    {
        if (Shown) return;
        Shown = true;
        OnClose = onClose;
    }

    /// <summary>Hides the panel and tells the callback (which stays stored).</summary>
    public virtual void Close()
    {
        Shown = false;
        OnClose?.Invoke(this);
    }

    /// <summary>What the back key does to the dialog at the front: it closes it.</summary>
    public virtual void Back() => Close();

    /// <summary>Hides the panel without telling anyone: the dialog stays where it is in the queue.</summary>
    public void Hide() => Shown = false;
}
