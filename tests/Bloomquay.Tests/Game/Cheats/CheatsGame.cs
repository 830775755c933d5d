/*
 * Loads a game in developer mode, opens the cheat panel with F12 and gives tests short ways to
 * plant flowers and run scripts. The constructor asserts each stage, so a failed start is reported
 * there and not as a wrong value later in a test.
 */
using Bloomquay.Platform;
using Bloomquay.State;
using Bloomquay.Ui;
using CheatPanel = Bloomquay.Game.Cheats.Cheats;

namespace Bloomquay.Tests.Game.Cheats;

/// <summary>A loaded game of a developer deployment with its cheat panel open.</summary>
internal sealed class CheatsGame : IDisposable
{
    public CheatsGame()
    {
        Game = new TestGame(settings: new DeploymentSettings { DeveloperMode = true });
        Assert.True(Game.RunUntilLoaded());
        Game.RunSeconds(0.5);
        // The key press is handled in the next frame, so one has to run before the panel can be
        // shown.
        Game.Host.Input.PressKey(Bloomquay.Engine.Input.Key.F12);
        Game.Host.RunFrame();
        Assert.True(Panel.IsShown);
    }

    public TestGame Game { get; }

    public CheatPanel Panel => (CheatPanel)Game.Dialogs.GetDialog(DialogTypes.Cheats)!;

    public GameData Record => Game.Record;

    /// <summary>Puts catalogue flower <paramref name="key"/> into a pot; growing for the given seconds, or producing.</summary>
    public Plant Plant(int key, int floor, int slot, double growingSeconds = 0)
    {
        var flower = Record.Plants[key][0];
        flower.IsBuyed = true;
        flower.Floor = floor;
        flower.Slot = slot;
        var timers = GameDataHolder.TimersRef();
        // Clears any earlier timer first, so that a flower planted with zero seconds produces at
        // once even if it was growing before.
        timers.RemoveTimer(flower.TimeoutTimerName);
        if (growingSeconds > 0) timers.SetTimer(flower.TimeoutTimerName, growingSeconds, true);
        return flower;
    }

    public void Script(string script)
    {
        // Fails the calling test with the runner's own error message.
        var result = new Bloomquay.Engine.Automation.ScriptRunner(Game.Host).Run(script);
        Assert.True(result.Succeeded, result.Error);
    }

    public void Dispose() => Game.Dispose();
}
