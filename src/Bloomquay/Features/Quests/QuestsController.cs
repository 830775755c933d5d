using System.Globalization;
using Bloomquay.Engine;
using Bloomquay.Engine.Animation;
using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Scene;
using Bloomquay.State;
using Bloomquay.Ui;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Features.Quests;

/// <summary>
/// The quest strip under the heads-up display: the first open quest's text, its progress and a
/// bar. The main screen refreshes it every frame, shows it whenever nothing hides it, and lets a
/// quest just completed take a bow at full bar before the next one comes up.
/// </summary>
public sealed class QuestsController
{
    public const string NodeName = "Quests";
    public const string CelebrateTrigger = "Celebrate";

    /// <summary>How long a completed quest stays on the strip, full, before the next one shows.</summary>
    public const float CelebrationSeconds = 1.2f;

    private const float BubbleHeight = 56;
    private const float BarWidth = 496;

    public static QuestsController? instance { get; private set; }

    public readonly PanelNode questBubble;
    public readonly TextNode info;
    public readonly TextNode counter;
    public readonly PanelNode progress;

    private readonly Animator bubbleBounce;
    private readonly IRearrangeMode rearrange;
    private readonly IDialogQueue dialogs;
    private Quest? celebrated;
    private float celebrationLeft;
    private (Quest? Quest, int Current, Language? Language) shown;

    /// <param name="rearrange">The strip gives way to the rearranging of the pots.</param>
    /// <param name="dialogs">The strip gives way to the flower list.</param>
    public QuestsController(GameScene scene, IRearrangeMode rearrange, IDialogQueue dialogs)
    {
        instance ??= this;
        this.rearrange = rearrange;
        this.dialogs = dialogs;
        var root = scene.Screen.Add(new Node(NodeName, 0, 0, Layout.CanvasWidth, Layout.CanvasHeight));
        // Over the building and the display, under every dialog.
        root.SetSiblingIndex(scene.Dialogs.SiblingIndex);
        questBubble = Widgets.Panel(root, nameof(questBubble), new Rect(10, Layout.FloorsTop + 6, Layout.CanvasWidth - 20, BubbleHeight), Palette.Chip, 16);
        info = Widgets.Text(questBubble, nameof(info), new Rect(16, 4, 380, 30), 20, Palette.Text, HorizontalAlign.Left);
        counter = Widgets.Text(questBubble, nameof(counter), new Rect(400, 4, 104, 30), 20, Palette.Gold, HorizontalAlign.Right);
        var track = Widgets.Panel(questBubble, "Track", new Rect(12, 38, BarWidth, 10), Palette.ExpTrack, 5);
        progress = Widgets.Panel(track, nameof(progress), new Rect(0, 0, BarWidth, 10), Palette.ExpFill, 5);
        progress.FillAmount = 0;
        bubbleBounce = new Animator(questBubble).Define(CelebrateTrigger, AnimationClip.Pulse(1.12f, 0.4f));
        questBubble.Shown = false;
        new Refresh(root, this);
    }

    /// <summary>Forgets the live strip, so that a new composition root starts clean.</summary>
    internal static void ResetInstance() => instance = null;

    /// <summary>Refreshes the strip; it only ever hides it, the main screen shows it again.</summary>
    public void UpdateQuests()
    {
        if (!GameDataHolder.IsDataLoaded()) return;
        var data = GameDataHolder.GameDataRef();
        if (IsHidden(data))
        {
            questBubble.Shown = false;
            return;
        }
        var open = data.Quests.Find(quest => !quest.Completed);
        if (open is null)
        {
            // From the next refresh on the strip stays hidden.
            data.QuestsCompleted = true;
            return;
        }
        Show(open, open.current);
    }

    /// <summary>A quest was completed: the strip shows it full and bounces, the next time it is in sight.</summary>
    public void Celebrate(Quest quest)
    {
        celebrated = quest;
        celebrationLeft = CelebrationSeconds;
    }

    private bool IsHidden(GameData data) =>
        rearrange.DragAndDropEnabled ||
        dialogs.IsDialogActive(DialogTypes.Plants) ||
        data.QuestsCompleted || !data.TutorialCompleted;

    private void OnFrame(float deltaTime)
    {
        if (!GameDataHolder.IsDataLoaded()) return;
        bool hidden = IsHidden(GameDataHolder.GameDataRef());
        if (!hidden) questBubble.Shown = true;
        if (celebrated is { } quest && !hidden)
        {
            if (celebrationLeft == CelebrationSeconds) bubbleBounce.SetTrigger(CelebrateTrigger);
            Show(quest, quest.Target);
            celebrationLeft -= deltaTime;
            if (celebrationLeft <= 0) celebrated = null;
            return;
        }
        UpdateQuests();
    }

    private void Show(Quest quest, int current)
    {
        // Written again only when it changed: the strip is refreshed every frame.
        if (shown == (quest, current, GameTexts.Current)) return;
        shown = (quest, current, GameTexts.Current);
        int target = quest.Target;
        info.Text = GameNames.Quest(quest);
        counter.Text = current.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);
        progress.FillAmount = target == 0 ? 0 : (float)current / target;
    }

    private sealed class Refresh(Node node, QuestsController strip) : NodeBehaviour(node)
    {
        protected internal override void OnFrame(float deltaTime) => strip.OnFrame(deltaTime);
    }
}
