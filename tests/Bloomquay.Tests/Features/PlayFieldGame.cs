using Bloomquay.Engine.Scene;
using Bloomquay.Features.Floors;
using Bloomquay.Features.FlowerList;
using Bloomquay.State;
using Bloomquay.Tests.Game;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Features;

/// <summary>A whole new game on the headless host, loaded and showing the ground floor, with helpers to reach the play field.</summary>
internal sealed class PlayFieldGame : IDisposable
{
    public PlayFieldGame()
    {
        Game = new TestGame();
        Assert.True(Game.RunUntilLoaded());
        Game.RunSeconds(0.5);
    }

    public TestGame Game { get; }

    public GameData Record => Game.Record;

    public FloorsController Floors => FloorsController.instance!;

    public PlantsController FlowerList => (PlantsController)Game.Dialogs.GetDialog(DialogTypes.Plants)!;

    public FloorController Row(int floor) => Floors.VisibleRow(floor) ?? throw new InvalidOperationException($"floor {floor} is not on screen");

    public PotController Pot(int floor, int slot) => Row(floor).Pots[slot - 1];

    public T Node<T>(string path) where T : Node =>
        (T)(Game.Host.Engine.FindNode(path) ?? throw new InvalidOperationException("no node " + path));

    public void Run(double seconds) => Game.RunSeconds(seconds);

    public void Frames(int frames) => Game.Host.RunFrames(frames);

    /// <summary>Runs a script through the automation runner and fails the test with its error.</summary>
    public void Script(string script)
    {
        var result = Game.Host.RunScript(script);
        Assert.True(result.Succeeded, result.Error);
    }

    /// <summary>Puts a flower straight into a pot, grown.</summary>
    public Plant Plant(int key, int floor, int slot, int level = 0)
    {
        var flower = Record.Plants[key][^1];
        flower.IsBuyed = true;
        flower.Floor = floor;
        flower.Slot = slot;
        flower.Level = level;
        Floors.UpdateView();
        Frames(8);
        return flower;
    }

    public void Dispose() => Game.Dispose();
}
