using Bloomquay.Engine;
using Bloomquay.Engine.Scene;
using Bloomquay.Services.Analytics;
using Bloomquay.State;
using Bloomquay.Ui;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Features.Tutorial;

/// <summary>
/// Leads a new player through the first actions: shows the hint of the first step not yet done
/// and hides the others. The actions themselves record their steps; when every step is done the
/// tutorial is over for good, which also lets the quests count.
/// </summary>
public sealed class TutorialController : ITutorialSteps
{
    public const string NodeName = "Tutorial";

    /// <summary>Flower taps that complete the tapping step.</summary>
    public const int TapsCount = 1;

    /// <summary>Seconds the upgrade-list hint waits once its step is current.</summary>
    public const float UpgradeDelay = 2;

    public static TutorialController? instance { get; private set; }

    /// <summary>The step hints, in tutorial order.</summary>
    public readonly TutorialHint[] stepsObjects;

    public readonly HintPointer tapMask;
    public readonly HintPointer tapMaskPlant;
    public readonly HintPointer tapMaskLevel;

    private readonly ITutorialTargets targets;
    private readonly IDialogQueue dialogs;

    /// <param name="dialogs">Hints that point at the play field wait while a dialog is queued.</param>
    public TutorialController(GameScene scene, GUIController gui, ITutorialTargets targets, IDialogQueue dialogs)
    {
        instance ??= this;
        this.targets = targets;
        this.dialogs = dialogs;
        Root = scene.Screen.Add(new Node(NodeName, 0, 0, Layout.CanvasWidth, Layout.CanvasHeight));
        // Over the dialogs: the planting hint points into the flower list.
        Root.SetSiblingIndex(scene.Dialogs.SiblingIndex + 1);

        tapMask = new HintPointer(nameof(tapMask));
        tapMaskPlant = new HintPointer(nameof(tapMaskPlant));
        tapMaskLevel = new HintPointer(nameof(tapMaskLevel));
        var flowersTab = gui.ButtonsGroup.Child("PlantsStoreButton");
        var tapEmptyPot = new HintWay(TextKey.HintTapEmptyPot, () => targets.EmptyPot, targets.AreaAround);
        var openTheList = new HintWay(TextKey.HintOpenFlowerList, () => flowersTab, tab => tab.WorldRect);
        stepsObjects =
        [
            new(TutorialStep.TapsOnFlowers, tapMask, new HintWay(TextKey.HintTapFlower, () => targets.FlowerToTap, targets.AreaAround)),
            new(TutorialStep.OpenPlantsList, tapMaskPlant, tapEmptyPot),
            new(TutorialStep.PlantFirstFlower, new HintPointer("Pointer"),
                new HintWay(TextKey.HintPlantFlower, () => targets.FlowerListButton, targets.AreaAround), tapEmptyPot),
            new(TutorialStep.OpenPlantsListForUpgrade, new HintPointer("Pointer"), openTheList),
            new(TutorialStep.PlantUpgrade, new HintPointer("Pointer"),
                new HintWay(TextKey.HintUpgradeFlower, () => targets.FlowerListButton, targets.AreaAround), openTheList),
            new(TutorialStep.OpenNewLevel, tapMaskLevel, new HintWay(TextKey.HintTakeLevel, () => gui.LevelUp, _ => LevelArea(gui))),
        ];
        foreach (var hint in stepsObjects)
        {
            Root.Add(hint);
            // The three named pointers sit beside the hints, the others inside their own hint.
            (hint.Ring.Name == "Pointer" ? hint : Root).Add(hint.Ring);
        }
    }

    /// <summary>Holds the hints, over the dialogs.</summary>
    public Node Root { get; }

    /// <summary>Counts down, once per run, while <see cref="needDelay"/> is set.</summary>
    public float DelayForUpgrade { get; set; } = UpgradeDelay;

    /// <summary>The upgrade-list hint is current and waits for its delay.</summary>
    public bool needDelay { get; private set; }

    bool ITutorialSteps.NeedDelay => needDelay;

    /// <summary>Forgets the live tutorial, so that a new composition root starts clean.</summary>
    internal static void ResetInstance() => instance = null;

    /// <summary>True when the whole tutorial is over or the step is done.</summary>
    public static bool IsCompleted(string name)
    {
        var data = GameDataHolder.GameDataRef();
        return data.TutorialCompleted || data.Tutorial.Contains(name);
    }

    /// <summary>Records a step as done and reports its event, once.</summary>
    public static void Complete(string step)
    {
        if (IsCompleted(step)) return;
        GameDataHolder.GameDataRef().Tutorial.Add(step);
        Analytics.SendEvent(TutorialStep.EventOf(step));
    }

    /// <summary>Ends the whole tutorial for good.</summary>
    public static void CompleteTutorial()
    {
        var data = GameDataHolder.GameDataRef();
        if (data.TutorialCompleted) return;
        data.TutorialCompleted = true;
        Analytics.SendEvent(TutorialStep.CompleteEvent);
    }

    bool ITutorialSteps.IsCompleted(string step) => IsCompleted(step);

    void ITutorialSteps.Complete(string step) => Complete(step);

    void ITutorialSteps.CompleteTutorial() => CompleteTutorial();

    public void UpdateTutorialDelay(float deltaTime)
    {
        if (needDelay) DelayForUpgrade -= deltaTime;
    }

    public void HideAll()
    {
        foreach (var hint in stepsObjects) hint.Shown = false;
    }

    public void UpdateTutorial()
    {
        if (!GameDataHolder.IsDataLoaded()) return;
        // Done, or the key list over everything: no hint shows (the list would sit under it).
        if (GameDataHolder.GameDataRef().TutorialCompleted || dialogs.GetDialog(DialogTypes.Keys) is { IsShown: true })
        {
            HideAll();
            return;
        }
        targets.FlowerListScrolling = true;
        for (int i = 0; i < stepsObjects.Length; i++)
        {
            var hint = stepsObjects[i];
            if (IsCompleted(hint.Name) || WaitsForAFlower(hint))
            {
                hint.Shown = false;
                continue;
            }
            ShowCurrent(hint);
            // A hint shown while the tap hint waited for a flower gives way to it.
            for (int later = i + 1; later < stepsObjects.Length; later++) stepsObjects[later].Shown = false;
            return;
        }
        CompleteTutorial();
    }

    // With no flower on the last row yet, tapping one cannot be asked for: the hints after it lead
    // the player to plant one first, and the tap hint comes back over that flower.
    private bool WaitsForAFlower(TutorialHint hint) =>
        hint.Name == TutorialStep.TapsOnFlowers && targets.FlowerToTap is null;

    private void ShowCurrent(TutorialHint hint)
    {
        bool queued = dialogs.AnyActiveDialog();
        switch (hint.Name)
        {
            case TutorialStep.TapsOnFlowers when queued:
                hint.Shown = false;
                return;
            case TutorialStep.OpenPlantsListForUpgrade when DelayForUpgrade > 0:
                needDelay = true;
                return;
            case TutorialStep.OpenPlantsListForUpgrade:
                needDelay = false;
                break;
        }
        if (queued && hint.Name is TutorialStep.OpenSeedStore or TutorialStep.OpenPlantsList or TutorialStep.OpenPlantsListForUpgrade)
        {
            hint.Shown = false;
            return;
        }
        if (hint.Name == TutorialStep.PlantFirstFlower) targets.FlowerListScrolling = false;
        hint.Shown = hint.Name != TutorialStep.OpenNewLevel || LevelUpReached();
        hint.Place();
    }

    // Taking the level changes its number and empties the bar under it.
    private static Rect LevelArea(GUIController gui) => gui.LevelText.WorldRect.Union(gui.ExpBar.Node.WorldRect);

    private static bool LevelUpReached()
    {
        var data = GameDataHolder.GameDataRef();
        return (float)data.Experience >= Constants.GetRequiredExp(data.Level);
    }
}
