using Bloomquay.Engine;
using Bloomquay.Services.Analytics;

namespace Bloomquay.Ui;

/// <summary>
/// Owns the queue of dialogs that are open or waiting to open: the front one is on screen once its
/// delay has run out, overlays are shown at once over it, and a dialog leaves the queue only by
/// closing. Also answers the back key and carries the main screen's dialog buttons.
/// </summary>
public sealed partial class DialogsController : IFrameListener, ITabPanelHost, IDialogQueue, IFloorScrollState
{
    public static DialogsController? instance { get; private set; }

    /// <summary>Guards every change of the queue; re-entrant, and only ever taken on the main thread.</summary>
    public readonly object lockObject = new();

    /// <summary>Every dialog panel of the scene.</summary>
    public readonly List<Dialog> dialogs = new();

    /// <summary>Position 0 is the front: the dialog on screen or about to be.</summary>
    public readonly List<Dialog> dialogsQueue = new();

    /// <summary>A copy of the queue for inspection, refreshed every frame.</summary>
    public Dialog[] queueDebug { get; private set; } = Array.Empty<Dialog>();

    /// <summary>True while a floor scroll of <see cref="GoToNearestFloor"/> is under way.</summary>
    public bool processing { get; set; }

    private readonly Action<Dialog> onDialogClosed;
    private bool queueChanged;
    private bool backTaken;

    public DialogsController()
    {
        onDialogClosed = OnDialogClosed;
        TabScrim = new TabScrim(TabScrimClick);
        instance ??= this;
    }

    /// <summary>Shown under an open tab panel, over the play field above it.</summary>
    public TabScrim TabScrim { get; }

    /// <summary>Forgets the live controller, so that a new composition root starts clean.</summary>
    internal static void ResetInstance() => instance = null;

    /// <summary>Adds a panel to the scene's dialogs; a panel of the same type is replaced.</summary>
    public void Register(Dialog dialog)
    {
        dialogs.RemoveAll(existing => existing.type == dialog.type);
        dialogs.Add(dialog);
    }

    public Dialog? AddDialog(DialogTypes type, bool first = false, bool overlay = false, bool immediately = false,
        float delay = 0f, bool animated = true)
    {
        var dialog = GetDialog(type);
        if (dialog is null) return null;
        lock (lockObject)
        {
            if (first && dialogsQueue.Count > 0)
            {
                foreach (var queued in dialogsQueue) queued.Hide();
                int index = dialogsQueue.IndexOf(dialog);
                if (index > 0) dialogsQueue.RemoveAt(index);
                if (index != 0) dialogsQueue.Insert(0, dialog);
            }
            else if (!dialogsQueue.Contains(dialog))
            {
                dialogsQueue.Add(dialog);
            }
            queueChanged = true;
        }
        // A dialog closed while it still waits for its turn leaves the queue too, rather than opening later.
        dialog.OnClose = onDialogClosed;
        dialog.isOverlay = overlay;
        dialog.delay = delay;
        if (immediately) UpdateDialogsStack(0f);
        return dialog;
    }

    public Dialog? GetDialog(DialogTypes type)
    {
        foreach (var dialog in dialogs)
        {
            if (dialog.type == type) return dialog;
        }
        return null;
    }

    public bool AnyActiveDialog() => dialogsQueue.Count > 0;

    public DialogTypes GetActiveDialog() => dialogsQueue.Count == 0 ? DialogTypes.None : dialogsQueue[0].type;

    public bool IsDialogActive(DialogTypes type) => GetActiveDialog() == type;

    public bool IsDialogInQueue(Dialog? dialog) =>
        dialogsQueue.Count > 0 && dialog is not null && dialogsQueue.Contains(dialog);

    public bool IsDialogInQueue(DialogTypes type) => IsDialogInQueue(GetDialog(type));

    public void OnDialogClosed(Dialog dialog)
    {
        lock (lockObject)
        {
            if (dialogsQueue.Remove(dialog)) queueChanged = true;
        }
    }

    /// <summary>One step of the queue: the front shows once its delay is over, overlays show at once and in front.</summary>
    public void UpdateDialogsStack(float deltaTime)
    {
        if (dialogsQueue.Count == 0) return;
        var front = dialogsQueue[0];
        if (!front.IsShown && front.delay <= 0)
        {
            lock (lockObject)
            {
                front.Show(onDialogClosed);
            }
        }
        else
        {
            front.delay -= deltaTime;
        }
        for (int i = 0; i < dialogsQueue.Count; i++)
        {
            var dialog = dialogsQueue[i];
            if (!dialog.isOverlay || dialog.IsShown) continue;
            // An overlay opens in front of whatever dialog it was asked from, whatever their order.
            dialog.BringToFront();
            dialog.Show(onDialogClosed);
        }
    }

    /// <summary>The frame's work: the back key, or else one step of the queue.</summary>
    public void OnFrame(float deltaTime)
    {
        if (backTaken)
        {
            backTaken = false;
            return;
        }
        UpdateDialogsStack(deltaTime);
        TabScrim.Follow(ShownTab()?.PanelRect.Y);
        if (queueChanged)
        {
            queueDebug = dialogsQueue.ToArray();
            queueChanged = false;
        }
    }

    /// <summary>
    /// The back key, when nothing in front of the dialogs took it; the queue then waits for the
    /// next frame. With no dialog, it first leaves rearrange mode, as Done does; only then does it ask to quit.
    /// </summary>
    public void Back()
    {
        backTaken = true;
        if (dialogsQueue.Count == 0)
        {
            if (rearrangeMode is { DragAndDropEnabled: true }) DoneClick();
            else AddDialog(DialogTypes.Exit);
            return;
        }
        var front = dialogsQueue[0];
        if (front.type is DialogTypes.Loading or DialogTypes.NewLevel or DialogTypes.DailyBonus) return;
        front.Back();
    }

    private static void Report(string eventName) => Analytics.SendEvent(eventName);
}
