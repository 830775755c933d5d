using Bloomquay.Engine;
using Bloomquay.Engine.Input;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Game.Cheats;

/// <summary>
/// F12 opens the cheat panel over whatever is open: the dialogs it covers come back when it
/// closes. Only a developer deployment has the key, and only once a game is loaded.
/// </summary>
public sealed class CheatsKey(EngineLoop engine, DialogsController dialogs) : IFrameListener
{
    public const Key OpenKey = Key.F12;

    public void OnFrame(float deltaTime)
    {
        if (!engine.Input.WasKeyPressed(OpenKey) || !GameDataHolder.IsDataLoaded()) return;
        if (dialogs.IsDialogActive(DialogTypes.Cheats)) return;
        dialogs.AddDialog(DialogTypes.Cheats, first: true, immediately: true);
    }
}
