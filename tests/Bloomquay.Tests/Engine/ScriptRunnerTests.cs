/*
 * Runs text scripts through the headless host against a small screen and checks the results, the
 * error texts and the effects on the game. The constructor builds that screen from a counter
 * button, a list of floors, a drag source with its box and a dialog that can cover them. Listeners
 * record what happened in oxygenAmount and lifecycle, so a test compares them after RunScript
 * returns. xUnit makes a new instance for each test and each data row, so no test sees another's
 * screen, counter or folder.
 */
using System.Text.Json;
using Bloomquay.Engine;
using Bloomquay.Engine.Lists;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Tests.Engine;

public sealed class ScriptRunnerTests : IDisposable
{
    private readonly EngineFixture fixture = new();
    private readonly TextNode oxygen;
    private readonly Node exitDialog;
    /// <summary>
    /// Holds drag, drop, pause and quit events in the order they fired; the full script test
    /// compares the whole list, so an extra or misplaced event fails it.
    /// </summary>
    private readonly List<string> lifecycle = new();
    /// <summary>
    /// Holds the scene dump and the script files of one test, and goes with everything in it in
    /// Dispose.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("bloomquay-script-").FullName;
    private int oxygenAmount;

    public ScriptRunnerTests()
    {
        var root = fixture.Engine.Root;
        var hud = root.Add(new Node("Hud", 0, 0, 540, 100));
        oxygen = hud.Add(new TextNode("OxygenText", 0, 0, 300, 50, "0"));
        var plus = hud.Add(new ButtonNode("PlusButton", 300, 0, 100, 50));
        // The count goes up before it is shown, so two clicks leave the text at "2" and
        // oxygenAmount at 2.
        plus.AddClickListener(() => oxygen.Text = (++oxygenAmount).ToString());
        // Gives the scripts a button that exists and is visible but refuses a tap, which is a
        // different error from a hidden or missing node.
        hud.Add(new ButtonNode("LockedButton", 400, 0, 100, 50) { Interactable = false });
        hud.Add(new ImageNode("Progress", 0, 60, 100, 10) { FillAmount = 0.5f });

        // Names run against the cell numbers: cell 0 is Floor10 and cell 9 is Floor1. The list is
        // 600 high with rows of 200, so three whole rows fit and the others have no row of their
        // own.
        var floors = root.Add(new RecyclingList("Floors", 0, 100, 540, 600, 200, () => new Node("Row", 0, 0, 540, 200) { BlocksPointer = true },
            (row, cell) => row.Name = "Floor" + (10 - cell)));
        floors.CellCount = 10;

        var source = root.Add(new PanelNode("Source", 0, 750, 100, 100));
        source.Pointer.DragBegin += _ => lifecycle.Add("drag");
        var box = root.Add(new PanelNode("Box", 400, 750, 100, 100));
        box.Pointer.Drop += info => lifecycle.Add("dropped " + info.Dragged!.Name);

        var dialogs = root.Add(new Node("Dialogs", 0, 0, 540, 960));
        // Covers the whole 540 by 960 screen once shown, which the tests of covered taps and drags
        // rely on. It starts hidden so that other scripts reach the nodes beneath it.
        exitDialog = dialogs.Add(new PanelNode("Exit", 0, 0, 540, 960) { Shown = false });
        // One handler both opens and closes the dialog, so Escape shows it and a following button
        // B hides it again.
        fixture.Engine.Root.BackKeyHandler = () => exitDialog.Shown = !exitDialog.Shown;
        fixture.Engine.PauseChanged += paused => lifecycle.Add(paused ? "pause" : "resume");
        fixture.Engine.Quitting += () => lifecycle.Add("quit");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Every_command_drives_the_game_as_a_player_would()
    {
        string dump = Path.Combine(folder, "scene.json");
        var start = fixture.Clock.LocalNow;
        // The steps build on each other: B closes what Escape opened, or the later drag would
        // start on a covered node, and the scroll to cell 9 must come before Floor1 is expected.
        // The tap after quit is there to prove that nothing runs past it.
        var result = fixture.Host.RunScript($"""
            # a comment line
            wait 0.5
            tap Hud/PlusButton   # a trailing comment
            tap Hud/PlusButton
            expect Hud/OxygenText text 2
            expect Hud/PlusButton enabled
            expect Hud/LockedButton disabled
            expect Dialogs/Exit hidden
            key Escape
            expect Dialogs/Exit visible
            button B
            expect Dialogs/Exit hidden
            pause
            advance 3600
            resume
            scroll Floors 9
            expect Floors/Floor1 visible
            drag Source Box
            dump {dump}
            quit
            tap Hud/PlusButton
            """);

        Assert.True(result.Succeeded, result.Error);
        Assert.True(result.Quit);
        // Two taps came before quit; a third count would mean the script went on after it.
        Assert.Equal(2, oxygenAmount);
        Assert.Equal(["pause", "resume", "drag", "dropped Source", "quit"], lifecycle);
        Assert.True(fixture.Host.HasQuit);
        // Local time moves with the frames and also by the 3600 s of the advance command, while
        // Engine.Time leaves those 3600 s out. The comparison holds to three decimals.
        Assert.Equal(3600 + fixture.Engine.Time, (fixture.Clock.LocalNow - start).TotalSeconds, 3);

        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        // ToDictionary throws on a repeated key, so this also requires each path in the dump to be
        // unique.
        var nodes = json.RootElement.EnumerateArray().ToDictionary(node => node.GetProperty("path").GetString()!);
        Assert.Equal("2", nodes["Hud/OxygenText"].GetProperty("text").GetString());
        Assert.Equal("text", nodes["Hud/OxygenText"].GetProperty("kind").GetString());
        Assert.False(nodes["Hud/LockedButton"].GetProperty("interactable").GetBoolean());
        // A text has no interactable state, so the dump writes null for it, distinct from the
        // false of a locked button.
        Assert.Equal(JsonValueKind.Null, nodes["Hud/OxygenText"].GetProperty("interactable").ValueKind);
        Assert.Equal(0.5, nodes["Hud/Progress"].GetProperty("fill").GetDouble());
        Assert.False(nodes["Dialogs/Exit"].GetProperty("visible").GetBoolean());
        Assert.True(nodes["Floors/Floor1"].GetProperty("visible").GetBoolean());
        // Floor10 is cell 0, far above the view after the scroll to cell 9, so its row has been
        // given to another cell and the name is gone from the tree.
        Assert.False(nodes.ContainsKey("Floors/Floor10"));
    }

    [Fact]
    public void Wait_runs_sixty_frames_a_game_second_and_expect_reads_quoted_and_spaced_texts()
    {
        // Holds a double space and a # on purpose: inside quotes both must reach the comparison,
        // where a bare # would begin a comment.
        oxygen.Text = "1 000  oxygen # not a comment";
        var result = fixture.Host.RunScript("""
            wait 2.5
            expect Hud/OxygenText text "1 000  oxygen # not a comment"
            """);
        Assert.True(result.Succeeded, result.Error);
        // 2.5 s at 60 frames a second is 150, so the expect step costs no frame of its own.
        Assert.Equal(150, fixture.Engine.FrameCount);

        oxygen.Text = "1 000  oxygen";
        // Without quotes the value is the rest of the line, and the two spaces before "oxygen"
        // must survive the split into words.
        Assert.True(fixture.Host.RunScript("expect Hud/OxygenText text 1 000  oxygen").Succeeded);
        oxygen.Text = "x10\n\"5k\"";
        // After the C# escapes the script holds \n and \" as two characters each, which the parser
        // turns into a line break and a quote.
        var quoted = fixture.Host.RunScript("expect Hud/OxygenText text \"x10\\n\\\"5k\\\"\"");
        Assert.True(quoted.Succeeded, quoted.Error);
    }

    [Theory]
    [InlineData("wait 1\nfly Hud", "test:2: fly Hud: unknown command \"fly\" (known: wait, tap, drag, key, button, pause, resume, advance, dump, screenshot, scroll, expect, quit)")]
    [InlineData("wait soon", "test:1: wait soon: \"soon\" is not a number of seconds (0 or more)")]
    [InlineData("advance -5", "test:1: advance -5: \"-5\" is not a number of seconds (0 or more)")]
    [InlineData("wait 1e300", "test:1: wait 1e300: \"1e300\" seconds is more than the clock can move in one step (3155760000 s)")]
    [InlineData("advance 3155760001", "test:1: advance 3155760001: \"3155760001\" seconds is more than the clock can move in one step (3155760000 s)")]
    [InlineData("tap", "test:1: tap: \"tap\" takes one node path")]
    [InlineData("key 0", "test:1: key 0: unknown key \"0\" (known: Escape, Enter, Space, Backspace, Tab, ShiftTab, Up, Down, Left, Right, PageUp, PageDown, Home, End, F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12, D1, D2, D3, M, Question)")]
    [InlineData("key Esc", "test:1: key Esc: unknown key \"Esc\" (known: Escape, Enter, Space, Backspace, Tab, ShiftTab, Up, Down, Left, Right, PageUp, PageDown, Home, End, F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12, D1, D2, D3, M, Question)")]
    [InlineData("button X", "test:1: button X: unknown gamepad button \"X\" (known: DPadUp, DPadDown, DPadLeft, DPadRight, A, B, LeftShoulder, RightShoulder, Start)")]
    [InlineData("expect Hud/OxygenText shining", "test:1: expect Hud/OxygenText shining: \"expect\" takes a node path and one of: text VALUE, visible, hidden, enabled, disabled, focused")]
    [InlineData("expect Hud/OxygenText text \"0", "test:1: expect Hud/OxygenText text \"0: a quoted word is not closed")]
    [InlineData("scroll Floors top", "test:1: scroll Floors top: \"top\" is not a cell number")]
    [InlineData("wait 1\n\ntap Hud/Nothing", "test:3: tap Hud/Nothing: no node \"Nothing\" under Hud")]
    [InlineData("tap Shop/Button", "test:1: tap Shop/Button: no node \"Shop\" under the screen root")]
    [InlineData("tap Dialogs/Exit", "test:1: tap Dialogs/Exit: the node is hidden")]
    [InlineData("tap Hud/LockedButton", "test:1: tap Hud/LockedButton: the button is not interactable")]
    [InlineData("tap Hud/Progress", "test:1: tap Hud/Progress: nothing takes a tap at its centre (50, 65)")]
    [InlineData("expect Hud/OxygenText text 5", "test:1: expect Hud/OxygenText text 5: the text is \"0\"")]
    [InlineData("expect Hud/PlusButton text 5", "test:1: expect Hud/PlusButton text 5: the node is a button, not a text")]
    [InlineData("expect Hud/OxygenText enabled", "test:1: expect Hud/OxygenText enabled: the node is a text, not a button")]
    [InlineData("expect Hud/LockedButton enabled", "test:1: expect Hud/LockedButton enabled: the button is not interactable")]
    [InlineData("expect Dialogs/Exit visible", "test:1: expect Dialogs/Exit visible: the node is hidden")]
    [InlineData("expect Hud visible\nexpect Hud hidden", "test:2: expect Hud hidden: the node is visible")]
    [InlineData("screenshot shot.png", "test:1: screenshot shot.png: a screenshot needs a window; this run is headless")]
    [InlineData("scroll Floors 10", "test:1: scroll Floors 10: the list has no cell 10 (cells 0 to 9)")]
    [InlineData("scroll Floors -1", "test:1: scroll Floors -1: the list has no cell -1 (cells 0 to 9)")]
    [InlineData("scroll Hud 3", "test:1: scroll Hud 3: the node is not a recycling list or scroll view")]
    [InlineData("key Escape\ndrag Source Box", "test:2: drag Source Box: its start (50, 800) is covered by Dialogs/Exit")]
    public void A_bad_line_or_failed_step_stops_with_its_line_number_and_reason(string script, string error)
    {
        // The second argument is the script's name, which becomes the "test:" in front of the line
        // number.
        var result = fixture.Host.RunScript(script, "test");
        Assert.False(result.Succeeded);
        Assert.Equal(error, result.Error);
    }

    [Fact]
    public void A_tap_on_a_covered_button_fails_and_a_bad_line_late_in_the_script_stops_it_before_any_step()
    {
        exitDialog.Shown = true;
        var covered = fixture.Host.RunScript("tap Hud/PlusButton", "test");
        // The button spans 300 to 400 by 0 to 50, so its centre is (350, 25), and the message
        // names the node lying over it.
        Assert.Equal("test:1: tap Hud/PlusButton: its centre (350, 25) is covered by Dialogs/Exit", covered.Error);

        exitDialog.Shown = false;
        var result = fixture.Host.RunScript("tap Hud/PlusButton\nwait 1\nwiat 2", "test");
        Assert.Equal("test:3: wiat 2: unknown command \"wiat\" (known: wait, tap, drag, key, button, pause, resume, advance, dump, screenshot, scroll, expect, quit)", result.Error);
        Assert.Equal(0, oxygenAmount);
    }

    [Fact]
    public void A_missing_script_file_is_reported_with_its_name()
    {
        string path = Path.Combine(folder, "missing.txt");
        var result = fixture.Host.RunScriptFile(path);
        Assert.False(result.Succeeded);
        // Only the beginning is compared, as the reason after it comes from the system and can
        // differ between machines.
        Assert.StartsWith(path + ": cannot read the script: ", result.Error);
    }

    [Fact]
    public void A_binary_script_file_is_one_line_and_not_echoed()
    {
        string path = Path.Combine(folder, "binary.txt");
        File.WriteAllBytes(path, [0x7f, 0x45, 0x4c, 0x46, 0x02, 0x01, 0x0a, 0x00, 0x1b, 0x5b, 0x32, 0x4a, 0xff, 0xfe]);

        var result = fixture.Host.RunScriptFile(path);

        // Equality over the whole message leaves no room for bytes of the file or for a second
        // line.
        Assert.Equal(path + ": not a script: the file is not text", result.Error);
    }
}
