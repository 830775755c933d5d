using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Input;
using Bloomquay.Engine.Lists;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Tests.Engine;

/// <summary>
/// A small screen for the recorder's tests: a button, a list of ten floors with a pot each, a
/// scroll view of rows, a drag source and a box, a node whose name needs quotes. Everything
/// the player reaches is logged with the frame it happened in, so two runs compare line by line.
/// </summary>
internal sealed class RecordedScene
{
    public RecordedScene(EngineFixture fixture)
    {
        Fixture = fixture;
        var engine = fixture.Engine;
        var root = engine.Root;
        var hud = root.Add(new Node("Hud", 0, 0, 540, 100));
        Log(hud.Add(new ButtonNode("PlusButton", 300, 0, 100, 50)), "plus");
        Log(hud.Add(new ButtonNode("Step one", 420, 0, 100, 50)), "step one");
        Floors = root.Add(new RecyclingList("Floors", 0, 100, 540, 400, 200, NewFloor, (row, cell) => row.Name = "Floor" + (10 - cell)));
        Floors.CellCount = 10;
        Rows = root.Add(new ScrollView("Rows", 0, 500, 540, 200));
        for (int i = 0; i < 8; i++) Log(Rows.Content.Add(new ButtonNode("Row" + i, 0, 0, 540, 90)), "row " + i);
        Rows.LayOut();
        var source = root.Add(new PanelNode("Source", 0, 750, 100, 100));
        source.Pointer.DragBegin += _ => { };
        var box = root.Add(new PanelNode("Box", 400, 750, 100, 100));
        box.Pointer.Drop += info => Events.Add($"{engine.FrameCount} dropped {info.Dragged!.Name}");
        root.BackKeyHandler = () => Events.Add($"{engine.FrameCount} back");
        engine.PauseChanged += paused => Events.Add($"{engine.FrameCount} {(paused ? "pause" : "resume")} at {Clock():0.###}");
        engine.Quitting += () => Events.Add($"{engine.FrameCount} quit");
    }

    public EngineFixture Fixture { get; }

    public RecyclingList Floors { get; }

    public ScrollView Rows { get; }

    public List<string> Events { get; } = new();

    private HeadlessHost Host => Fixture.Host;

    /// <summary>A player's press, held for some frames, and release at a point off the node's centre.</summary>
    public void Press(string path, int heldFrames, Vector2 offCentre = default)
    {
        var point = Fixture.Engine.FindNode(path)!.WorldRect.Center + offCentre;
        Host.Input.PointerPosition = point;
        Host.Input.PointerPressed = true;
        Host.Input.PointerHeld = true;
        Host.RunFrame();
        Host.RunFrames(heldFrames);
        Host.Input.PointerReleased = true;
        Host.Input.PointerHeld = false;
        Host.RunFrame();
    }

    /// <summary>A player's drag from one point to another over some frames.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        Host.Input.PointerPosition = from;
        Host.Input.PointerPressed = true;
        Host.Input.PointerHeld = true;
        Host.RunFrame();
        for (int i = 1; i <= frames; i++)
        {
            Host.Input.PointerPosition = Vector2.Lerp(from, to, (float)i / frames);
            Host.RunFrame();
        }
        Host.Input.PointerReleased = true;
        Host.Input.PointerHeld = false;
        Host.RunFrame();
    }

    public void Wheel(Vector2 at, float notches)
    {
        Host.Input.PointerPosition = at;
        Host.Input.Wheel = notches;
        Host.RunFrame();
    }

    public void Key(Key key)
    {
        Host.Input.PressKey(key);
        Host.RunFrame();
    }

    public void Button(GamepadButton button)
    {
        Host.Input.PressButton(button);
        Host.RunFrame();
    }

    private double Clock() => (Fixture.Clock.LocalNow - new DateTime(2026, 3, 1, 12, 0, 0)).TotalSeconds;

    private Node NewFloor()
    {
        var floor = new Node("Floor", 0, 0, 540, 200) { BlocksPointer = true };
        var pot = floor.Add(new ButtonNode("Pot", 200, 50, 140, 100));
        pot.AddClickListener(() => Events.Add($"{Fixture.Engine.FrameCount} pot of {floor.Name}"));
        return floor;
    }

    private void Log(ButtonNode button, string name) => button.AddClickListener(() => Events.Add($"{Fixture.Engine.FrameCount} {name}"));
}
