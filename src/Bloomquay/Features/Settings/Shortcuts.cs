using Bloomquay.Engine;
using Bloomquay.Engine.Input;
using Bloomquay.Engine.Scene;
using Bloomquay.Features.Floors;
using Bloomquay.Platform;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Features.Settings;

/// <summary>
/// The keyboard: 1, 2 and 3 open the three tabs (pressed again, close them), M mutes, Space taps
/// the pot under the mouse, Enter presses the front dialog's main button, F11 fills the screen.
/// Keys do what a tap on the same button does, nothing more.
/// </summary>
public sealed class Shortcuts : IFrameListener
{
    /// <summary>What counts as a dialog's main button, first match wins: take, agree, stay, close.</summary>
    public static readonly string[] MainButtonNames = ["CollectButton", "ClickCollectButton", "ClickYesButton", "ClickNoButton", "CloseButton", "ClickCloseButton"];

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
        if (input.WasKeyPressed(Key.D1)) Tab(dialogs.PlantsStoreClick);
        if (input.WasKeyPressed(Key.D2)) Tab(dialogs.BoostersClick);
        if (input.WasKeyPressed(Key.D3)) Tab(dialogs.StoreClick);
        if (input.WasKeyPressed(Key.M)) Mute();
        if (input.WasKeyPressed(Key.Space)) TapPotUnderPointer(input);
        if (input.WasKeyPressed(Key.Enter)) PressMainButton();
    }

    private void ToggleFullScreen()
    {
        screen.FullScreen = !screen.FullScreen;
        if (dialogs.GetDialog(DialogTypes.Settings) is SettingsController { IsShown: true } settings) settings.Refresh();
    }

    /// <summary>The tab's button, which also closes its own open panel; out of reach under any other dialog.</summary>
    private void Tab(Action click)
    {
        if (!dialogs.AnyActiveDialog() || dialogs.TabInFront) click();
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

    private void PressMainButton()
    {
        if (dialogs.GetDialog(dialogs.GetActiveDialog()) is not { IsShown: true } front) return;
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
