using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Animation;
using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Scene;
using Bloomquay.Engine.Scheduling;
using Bloomquay.Services.Ads;
using Bloomquay.State;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Ui;

/// <summary>
/// The heads-up display over the play field: balances, production per second, level and
/// experience, the level-up button, badges, seed-box and rearrange buttons, the sound switch and
/// the doubled-oxygen informer. Its nodes live under "Hud"; views are rebuilt from the record.
/// </summary>
public sealed partial class GUIController
{
    /// <summary>
    /// Trigger names are the keys that tie the clips defined in Bouncer to the SetTrigger calls of
    /// the bounce methods. The crystal animators use the same two oxygen names, so renaming or
    /// splitting them affects both displays.
    /// </summary>
    public const string OxygenIconBounceTrigger = "PlayOxygenIconBounce";
    public const string OxygenTextBounceTrigger = "PlayOxygenTextBounce";
    public const string ClickTrigger = "Click";

    public readonly Node Root;
    public readonly PanelNode Splash;
    public readonly PanelNode OxygenNavBarCanvas;
    public readonly TextNode OxygenTextTwin;
    public readonly TextNode OxygenText;
    public readonly TextNode OxygenPerSecondText;
    public readonly TextNode LevelText;
    public readonly ProgressBar ExpBar;
    private readonly HudLevel hudLevel;
    public readonly TextNode CrystalsText;
    public readonly ButtonNode LevelUp;
    public readonly ButtonNode ButtonOn;
    public readonly ButtonNode ButtonOff;
    public readonly ButtonNode SettingsButton;
    public readonly PanelNode PlantsNotification;
    public readonly PanelNode BoostersNotification;
    public readonly PanelNode SelectionNotification;
    public readonly InformerController InformerController;
    public readonly Animator MainOxygenIconBounceAnimator;
    public readonly Animator MainOxygenTextBounceAnimator;
    public readonly Animator MainOxygenTextTwinBounceAnimator;
    public readonly Animator MainCrystalIconBounceAnimator;
    public readonly Animator MainCrystalTextBounceAnimator;
    public readonly ButtonNode BoxButton;
    public readonly ButtonNode BoxButtonBottom;
    public readonly ImageNode BoxButtonImage;
    public readonly PanelNode BoxButtonCountImage;
    public readonly Node BoxCount;
    public readonly TextNode BoxCountText;
    public readonly TextNode BoxBottomCountText;
    public readonly ButtonNode DoneButton;

    /// <summary>What to do in rearrange mode, in one line.</summary>
    public readonly TextNode MoveHint;
    public readonly Node ButtonsGroup;
    public readonly ButtonNode MoreGamesButton;
    public readonly ImageNode PotDragAndDrop;
    public readonly ImageNode FlowerImageDAD;

    /// <summary>The size the pot picture that follows a dragged flower takes.</summary>
    public Vector2 PotSize { get; set; } = new(96, 96);

    /// <summary>True while a count-up writes the balance texts.</summary>
    public bool animActive { get; private set; }

    /// <summary>Oxygen from taps and rain since the last per-second refresh.</summary>
    public double TotalOxygenBySecond { get; set; }

    public readonly PanelNode Debug;
    public readonly TextNode DebugVideo;
    public readonly TextNode DebugExperience;

    private readonly Scheduler scheduler;
    private readonly DialogsController dialogs;
    /// <summary>
    /// Identifies the refresh pass to the scheduler; while its sequence is running, UpdateViewCoro
    /// returns that one instead of starting another.
    /// </summary>
    private readonly HudRefresh refresh;
    /// <summary>
    /// Asked anew at each record refresh rather than cached, so the buttons follow the mode without
    /// being told of a change.
    /// </summary>
    private readonly Func<bool> rearrangeMode;
    private readonly Animator levelUpPulse;
    /// <summary>
    /// Holds only buttons that were usable when the bar was raised, so lowering it does not enable
    /// one that was already disabled.
    /// </summary>
    private readonly List<ButtonNode> heldButtons = new();
    /// <summary>
    /// Direct children of Root, collected once in the constructor; their descendants are reached
    /// through them.
    /// </summary>
    private readonly List<Node> oxygenBar = new();
    private bool raised;

    /// <param name="dialogs">The dialog manager, whose handlers the display's buttons are.</param>
    /// <param name="adverts">Where the informer asks for its video; none: the offer does nothing.</param>
    /// <param name="rearrangeMode">Whether the pots are in rearrange mode.</param>
    public GUIController(Node screen, Scheduler scheduler, DialogsController dialogs, IRewardedAdverts? adverts, Func<bool> rearrangeMode)
    {
        this.scheduler = scheduler;
        this.dialogs = dialogs;
        refresh = new HudRefresh(this);
        this.rearrangeMode = rearrangeMode;
        Root = screen.Add(new Node("Hud", 0, 0, Layout.CanvasWidth, Layout.CanvasHeight));

        int barStart = Root.ChildCount;
        OxygenNavBarCanvas = Widgets.Panel(Root, nameof(OxygenNavBarCanvas), new Rect(0, 0, Layout.CanvasWidth, Layout.TopBarHeight), Palette.TopBar);
        OxygenNavBarCanvas.BlocksPointer = true;
        Widgets.Panel(OxygenNavBarCanvas, "Edge", new Rect(0, Layout.TopBarHeight - 6, Layout.CanvasWidth, 6), Palette.TopBarEdge);

        hudLevel = HudLevel.Build(Root, dialogs.LevelUpClick);
        LevelText = hudLevel.Text;
        ExpBar = hudLevel.Bar;
        LevelUp = hudLevel.LevelUp;
        levelUpPulse = hudLevel.LevelUpPulse;

        var oxygenIcon = Widgets.Image(Root, "OxygenIcon", new Rect(148, 16, 44, 44), HudPictures.Oxygen);
        OxygenTextTwin = Widgets.Text(Root, nameof(OxygenTextTwin), new Rect(202, 14, 180, 48), 40, Palette.Shadow, HorizontalAlign.Left);
        OxygenText = Widgets.Text(Root, nameof(OxygenText), new Rect(200, 12, 180, 48), 40, Palette.Text, HorizontalAlign.Left);
        // The digits pulse from their left edge, away from the icon beside them.
        OxygenTextTwin.Pivot = OxygenText.Pivot = new Vector2(0, 0.5f);
        OxygenPerSecondText = Widgets.Text(Root, nameof(OxygenPerSecondText), new Rect(200, 62, 200, 30), 22, Palette.Oxygen, HorizontalAlign.Left, GameTexts.Format(TextKey.PerSecond, 0));
        MainOxygenIconBounceAnimator = Bouncer(oxygenIcon);
        MainOxygenTextBounceAnimator = Bouncer(OxygenText);
        MainOxygenTextTwinBounceAnimator = Bouncer(OxygenTextTwin);

        Widgets.Panel(Root, "CrystalsChip", new Rect(388, 20, 100, 40), Palette.Chip, 20);
        var crystalIcon = Widgets.Image(Root, "CrystalIcon", new Rect(380, 14, 48, 48), HudPictures.Crystal);
        CrystalsText = Widgets.Text(Root, nameof(CrystalsText), new Rect(424, 20, 62, 40), 26, Palette.Text, HorizontalAlign.Left);
        MainCrystalIconBounceAnimator = Bouncer(crystalIcon);
        MainCrystalTextBounceAnimator = Bouncer(CrystalsText);
        MainCrystalTextBounceAnimator.Define(ClickTrigger, AnimationClip.Pulse(1.35f, 0.3f));

        ButtonOff = SoundSwitch.Build(Root, nameof(ButtonOff), 492, 20, soundOn: true, ClickSoundOff);
        ButtonOn = SoundSwitch.Build(Root, nameof(ButtonOn), 492, 20, soundOn: false, ClickSoundOn);
        ButtonOn.Shown = false;
        SettingsButton = SettingsGear.Build(Root, nameof(SettingsButton), 492, 70, dialogs.SettingsClick);
        // Everything drawn on the top bar so far is the oxygen bar, which a reward's count-up raises.
        for (int i = barStart; i < Root.ChildCount; i++) oxygenBar.Add(Root.GetChild(i));

        InformerController = new InformerController(Root, new Rect(10, Layout.TopBarHeight + 6, 200, 44), adverts);

        BoxButton = Widgets.Button(Root, nameof(BoxButton), new Rect(372, Layout.TopBarHeight + 4, 80, 48), Palette.Chip, "", 20, dialogs.BoxClick);
        BoxButtonImage = Widgets.Image(BoxButton, nameof(BoxButtonImage), new Rect(2, 6, 36, 36), HudPictures.Box);
        Widgets.Text(BoxButton, "Label", new Rect(38, 0, 40, 48), 16, Palette.Text, HorizontalAlign.Left, TextKey.Move);
        BoxCount = BoxButton.Add(new Node(nameof(BoxCount), 52, -6, 30, 26));
        BoxButtonCountImage = Widgets.Panel(BoxCount, nameof(BoxButtonCountImage), new Rect(0, 0, 30, 26), Palette.Badge, 13);
        BoxCountText = Widgets.Text(BoxCount, nameof(BoxCountText), new Rect(0, 0, 30, 26), 18, Palette.Text, text: "0");
        // In the informer's place, which rearrange mode hides.
        MoveHint = Widgets.Text(Root, nameof(MoveHint), new Rect(14, Layout.TopBarHeight + 4, 350, 48), 17, Palette.DarkText, HorizontalAlign.Left, TextKey.MoveHint);
        MoveHint.Wrap = true;
        MoveHint.VerticalAlign = VerticalAlign.Middle;
        MoveHint.Shown = false;

        var tabs = HudTabBar.Build(Root, dialogs);
        ButtonsGroup = tabs.Group;
        PlantsNotification = tabs.PlantsNotification;
        BoostersNotification = tabs.BoostersNotification;
        SelectionNotification = tabs.SelectionNotification;
        DoneButton = tabs.DoneButton;
        BoxButtonBottom = tabs.BoxButtonBottom;
        BoxBottomCountText = tabs.BoxBottomCountText;
        MoreGamesButton = Widgets.Button(Root, nameof(MoreGamesButton), new Rect(460, Layout.TopBarHeight + 4, 72, 48), Palette.TabButtonStore, "", 15, dialogs.MoreGamesClick);
        Widgets.Image(MoreGamesButton, "Icon", new Rect(4, 4, 30, 40), HudPictures.Gift);
        Widgets.Text(MoreGamesButton, "Label", new Rect(32, 0, 38, 48), 14, Palette.Text, TextKey.More);

        PotDragAndDrop = Widgets.Image(Root, nameof(PotDragAndDrop), new Rect(0, 0, PotSize.X, PotSize.Y), HudPictures.Pot);
        FlowerImageDAD = Widgets.Image(PotDragAndDrop, nameof(FlowerImageDAD), new Rect(8, -40, PotSize.X - 16, PotSize.Y), null);
        PotDragAndDrop.Shown = false;

        Debug = Widgets.Panel(Root, nameof(Debug), new Rect(8, Layout.FloorsTop + 8, 320, 190), new Rgba(0, 0, 0, 0.6f), 8);
        DebugVideo = Widgets.Text(Debug, nameof(DebugVideo), new Rect(8, 4, 304, 40), 13, Palette.Text, HorizontalAlign.Left);
        DebugExperience = Widgets.Text(Debug, nameof(DebugExperience), new Rect(8, 44, 304, 140), 13, Palette.Text, HorizontalAlign.Left);
        DebugExperience.Wrap = true;
        Debug.Shown = false;

        Splash = SplashCover.Build(Root);
    }

    /// <summary>The game data is loaded: the splash cover goes.</summary>
    public void Load() => Splash.Shown = false;

    public void ClickSoundOn() => SetSound(true);

    public void ClickSoundOff() => SetSound(false);

    /// <summary>
    /// Draws the oxygen bar (the top bar with its counters) over the dialogs while a reward counts
    /// up, or back under them; the rest of the display stays where it is. Raised, the bar's
    /// buttons are held unusable: only the counters are meant to come forward.
    /// </summary>
    public void SetOxygenBarRaised(bool raise)
    {
        // Raises do not nest: after two raises in a row, a single lowering puts the bar back.
        if (raise == raised) return;
        raised = raise;
        foreach (var part in oxygenBar)
        {
            part.DrawsOnTop = raise;
            if (raise) HoldButtons(part);
        }
        if (raise) return;
        // Clearing the list afterwards lets the next raise record afresh which buttons are usable
        // then.
        foreach (var button in heldButtons) button.Interactable = true;
        heldButtons.Clear();
    }

    private void HoldButtons(Node node)
    {
        // A button already unusable is skipped and so never recorded for re-enabling.
        if (node is ButtonNode { Interactable: true } button)
        {
            button.Interactable = false;
            heldButtons.Add(button);
        }
        // Descends below buttons too, so one nested at any depth under a bar part is held.
        for (int i = 0; i < node.ChildCount; i++) HoldButtons(node.GetChild(i));
    }

    /// <summary>
    /// Music and effects have separate settings, but this switch sets both to the same value.
    /// </summary>
    private static void SetSound(bool on)
    {
        var settings = GameDataHolder.GameDataRef().GameSettings;
        settings.Music = on;
        settings.SoundFx = on;
    }

    /// <summary>
    /// Defines both triggers on each animator, so the caller chooses the pulse: 1.25 for icons, the
    /// gentler 1.15 for texts.
    /// </summary>
    private static Animator Bouncer(Node node)
    {
        var animator = new Animator(node);
        animator.Define(OxygenIconBounceTrigger, AnimationClip.Pulse(1.25f, 0.25f));
        animator.Define(OxygenTextBounceTrigger, AnimationClip.Pulse(1.15f, 0.25f));
        return animator;
    }
}
