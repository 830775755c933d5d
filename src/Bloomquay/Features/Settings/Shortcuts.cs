using Bloomquay.Engine;
using Bloomquay.Engine.Input;
using Bloomquay.Engine.Scene;
using Bloomquay.Features.Floors;
using Bloomquay.Platform;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Features.Settings;

/// <summary>
/// The keyboard and the gamepad beyond the focus: 1, 2 and 3 open the three tabs (pressed again,
/// close them) and the shoulder buttons step through them, M mutes, Space taps the pot under the
/// mouse, Enter and A press the front dialog's main button while nothing has the focus, Start
/// opens the settings, "?" and F1 the key list, F11 fills the screen. Keys do what a tap on the
/// same button does, nothing more.
/// </summary>
public sealed class Shortcuts : IFrameListener
{
    /// <summary>What counts as a dialog's main button, first match wins: take, agree, stay, close.</summary>
    public static readonly string[] MainButtonNames = ["CollectButton", "ClickCollectButton", "ClickYesButton", "ClickNoButton", "CloseButton", "ClickCloseButton"];

    private static readonly DialogTypes[] Tabs = [DialogTypes.Plants, DialogTypes.Boosters, DialogTypes.Store];

    private readonly EngineLoop engine;
    private readonly DialogsController dialogs;
    private readonly GUIController gui;
    private readonly IScreenMode screen;

    public Shortcuts(EngineLoop engine, DialogsController dialogs, GUIController gui, IScreenMode screen)
    {
        this.engine = engine;
        this.dialogs = dialogs;
        this.gui = gui;
        this.screen = screen;
    }

    public void OnFrame(float deltaTime)
    {
        var input = engine.Input;
        if (input.WasKeyPressed(Key.F11)) ToggleFullScreen();
        if (!GameDataHolder.IsDataLoaded()) return;
        if (input.WasKeyPressed(Key.Question) || input.WasKeyPressed(Key.F1)) ToggleKeyList();
        if (input.WasKeyPressed(Key.D1)) Tab(dialogs.PlantsStoreClick);
        if (input.WasKeyPressed(Key.D2)) Tab(dialogs.BoostersClick);
        if (input.WasKeyPressed(Key.D3)) Tab(dialogs.StoreClick);
        if (input.WasButtonPressed(GamepadButton.LeftShoulder)) Tab(() => Neighbour(-1));
        if (input.WasButtonPressed(GamepadButton.RightShoulder)) Tab(() => Neighbour(1));
        if (input.WasButtonPressed(GamepadButton.Start)) ToggleSettings();
        if (input.WasKeyPressed(Key.M)) Mute();
        if (input.WasKeyPressed(Key.Space)) TapPotUnderPointer(input);
        if (input.WasKeyPressed(Key.Enter) || input.WasButtonPressed(GamepadButton.A)) PressMainButton();
    }

    private void ToggleFullScreen()
    {
        screen.FullScreen = !screen.FullScreen;
        if (dialogs.GetDialog(DialogTypes.Settings) is SettingsController { IsShown: true } settings) settings.Refresh();
    }

    /// <summary>Over whatever is open; pressed again, it goes.</summary>
    private void ToggleKeyList()
    {
        if (dialogs.GetDialog(DialogTypes.Keys) is { IsShown: true } keys) keys.Close();
        else dialogs.AddDialog(DialogTypes.Keys, overlay: true);
    }

    /// <summary>As the display's gear, when nothing is open; pressed again over the settings, they close.</summary>
    private void ToggleSettings()
    {
        if (dialogs.IsDialogActive(DialogTypes.Settings)) dialogs.GetDialog(DialogTypes.Settings)?.Close();
        else if (!dialogs.AnyActiveDialog()) dialogs.SettingsClick();
    }

    /// <summary>The tab's button, which also closes its own open panel; out of reach under any other dialog.</summary>
    private void Tab(Action click)
    {
        if (!dialogs.AnyActiveDialog() || dialogs.TabInFront) click();
    }

    /// <summary>The tab beside the open one, round the ends; with none open, the first or the last.</summary>
    private void Neighbour(int step)
    {
        int open = Array.IndexOf(Tabs, dialogs.GetActiveDialog());
        int next = open < 0 ? (step > 0 ? 0 : Tabs.Length - 1) : (open + step + Tabs.Length) % Tabs.Length;
        switch (Tabs[next])
        {
            case DialogTypes.Plants:
                dialogs.PlantsStoreClick();
                break;
            case DialogTypes.Boosters:
                dialogs.BoostersClick();
                break;
            default:
                dialogs.StoreClick();
                break;
        }
    }

    private void Mute()
    {
        if (GameDataHolder.GameDataRef().GameSettings.SoundFx) gui.ClickSoundOff();
        else gui.ClickSoundOn();
    }

    private void TapPotUnderPointer(InputFrame input)
    {
        if (PointerRouter.PressTargetAt(engine.Root, input.PointerPosition) is ButtonNode { Parent: PotController } button) button.Click();
    }

    /// <summary>The main button of the dialog drawn in front: an overlay over the queue's front, or the front itself.</summary>
    private void PressMainButton()
    {
        Dialog? front = null;
        foreach (var dialog in dialogs.dialogsQueue)
        {
            if (dialog.IsShown && (front is null || dialog.SiblingIndex > front.SiblingIndex)) front = dialog;
        }
        if (front is null) return;
        foreach (var name in MainButtonNames)
        {
            if (front.Find(name) is ButtonNode { Interactable: true, IsVisibleInTree: true } button)
            {
                button.Click();
                return;
            }
        }
    }
}
