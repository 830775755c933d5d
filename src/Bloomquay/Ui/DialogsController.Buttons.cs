namespace Bloomquay.Ui;

/// <summary>
/// The main screen's buttons that open dialogs. What a feature's dialog does when its button opens
/// it (refresh, load, set up) is registered by the composition root, so the shell knows no feature.
/// </summary>
public sealed partial class DialogsController
{
    private static readonly DialogTypes[] TabTypes = [DialogTypes.Plants, DialogTypes.Boosters, DialogTypes.Store];

    private readonly Dictionary<DialogTypes, Action> buttonActions = new();
    private IRearrangeMode? rearrangeMode;
    private ITutorialSteps? tutorial;

    /// <summary>A tab panel (flower list, boosters, store) is the front dialog.</summary>
    public bool TabInFront => Array.IndexOf(TabTypes, GetActiveDialog()) >= 0;

    /// <summary>The feature's part of the button that opens <paramref name="type"/>.</summary>
    public void RegisterButtonAction(DialogTypes type, Action action) => buttonActions[type] = action;

    /// <summary>
    /// What the buttons drive beyond the dialogs, built after the dialog manager: the building whose
    /// floors the tab panels keep in view, the rearrange mode, and the tutorial's steps.
    /// </summary>
    public void ConnectPlayField(INearestFloor building, IRearrangeMode rearrange, ITutorialSteps? steps)
    {
        floors = building;
        rearrangeMode = rearrange;
        tutorial = steps;
    }

    /// <summary>The tab opens the list, or closes it when open; either way the press is the tutorial's step.</summary>
    public void PlantsStoreClick()
    {
        if (!CloseShownTab(DialogTypes.Plants))
        {
            RunButtonAction(DialogTypes.Plants);
            if (!SwitchTab(DialogTypes.Plants, DialogTypes.Boosters, DialogTypes.Store)) AddDialog(DialogTypes.Plants);
        }
        if (tutorial is null || tutorial.IsCompleted(TutorialStep.OpenPlantsListForUpgrade)) return;
        // Pressed before its hint came up: the player needs no more guidance.
        if (tutorial.NeedDelay) tutorial.CompleteTutorial();
        else tutorial.Complete(TutorialStep.OpenPlantsListForUpgrade);
    }

    public void BoostersClick()
    {
        if (CloseShownTab(DialogTypes.Boosters)) return;
        if (!SwitchTab(DialogTypes.Boosters, DialogTypes.Plants, DialogTypes.Store)) AddDialog(DialogTypes.Boosters);
        RunButtonAction(DialogTypes.Boosters);
    }

    public void StoreClick()
    {
        if (CloseShownTab(DialogTypes.Store)) return;
        if (!SwitchTab(DialogTypes.Store, DialogTypes.Boosters, DialogTypes.Plants)) AddDialog(DialogTypes.Store);
    }

    public void MoreGamesClick()
    {
        AddDialog(DialogTypes.MoreGames);
        Report("crosspromo_click_dialog");
    }

    /// <summary>The first press enters rearrange mode; a press while in it opens the seed box.</summary>
    public void BoxClick()
    {
        if (rearrangeMode is null) return;
        if (rearrangeMode.DragAndDropEnabled)
        {
            if (AddDialog(DialogTypes.Box) is not null) RunButtonAction(DialogTypes.Box);
            return;
        }
        rearrangeMode.DragAndDropEnabled = true;
    }

    public void DoneClick()
    {
        if (rearrangeMode is not null) rearrangeMode.DragAndDropEnabled = false;
    }

    public void LevelUpClick()
    {
        if (tutorial is not null && !tutorial.IsCompleted(TutorialStep.OpenNewLevel))
        {
            tutorial.Complete(TutorialStep.OpenNewLevel);
            tutorial.HideAll();
        }
        if (AddDialog(DialogTypes.NewLevel) is not null) RunButtonAction(DialogTypes.NewLevel);
    }

    /// <summary>A developer deployment: the cheat panel can be reached. Players never see its way in.</summary>
    public bool DeveloperMode { get; init; }

    public void CheatsClick() => AddDialog(DialogTypes.Cheats);

    public void SettingsClick() => AddDialog(DialogTypes.Settings);

    /// <summary>The dimmed play field above the open tab panel closes it.</summary>
    public void TabScrimClick() => ShownTab()?.Close();

    /// <summary>A press of the open panel's own tab closes it; true when it was open.</summary>
    private bool CloseShownTab(DialogTypes type)
    {
        if (GetDialog(type) is not { IsShown: true } open) return false;
        open.Close();
        return true;
    }

    private Dialog? ShownTab()
    {
        foreach (var type in TabTypes)
        {
            if (GetDialog(type) is { IsShown: true } open) return open;
        }
        return null;
    }

    private void RunButtonAction(DialogTypes type)
    {
        if (buttonActions.TryGetValue(type, out var action)) action();
    }

    /// <summary>
    /// Swaps one shown tab dialog for <paramref name="target"/> without the slide animations; false
    /// when neither of the other tabs is shown.
    /// </summary>
    private bool SwitchTab(DialogTypes target, DialogTypes firstChecked, DialogTypes secondChecked)
    {
        var shown = GetDialog(firstChecked) is { IsShown: true } first ? first
            : GetDialog(secondChecked) is { IsShown: true } second ? second
            : null;
        if (shown is null) return false;
        shown.animated = false;
        shown.Close();
        if (GetDialog(target) is { } next) next.animated = false;
        AddDialog(target, immediately: true);
        return true;
    }
}
