/*
 * Runs parsed script commands one after another against an IScriptHost. Run parses the whole
 * script first, so a bad line anywhere means that no step is played. Execute then sends each
 * command to its step: input steps set fields on the host's input and run frames so the engine
 * sees them, while dump and expect read the node tree as the last frame left it. A step reports
 * trouble by throwing a ScriptFailure through Fail, which Run catches and turns into a result with
 * source and line.
 */
using System.Globalization;
using System.Numerics;
using Bloomquay.Engine.Input;
using Bloomquay.Engine.Lists;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Engine.Automation;

/// <summary>
/// Plays an automation script on a host: every step goes through the same input and frames a
/// player's would. The first failing step stops the script with its line number and reason.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>Frames a drag takes from its first node to its second.</summary>
    public const int DragFrames = 8;

    /// <summary>Scroll speed of the scroll command, canvas units per second.</summary>
    public const float ScrollSpeed = 20000f;

    /// <summary>
    /// Keeps a scroll that never finishes from hanging the script: 600 frames are 10 seconds at 60
    /// a second.
    /// </summary>
    private const int ScrollFrameLimit = 600;

    private readonly IScriptHost host;

    public ScriptRunner(IScriptHost host) => this.host = host;

    private EngineLoop Engine => host.Engine;

    /// <summary>Runs the script file; a failure names the file and line.</summary>
    public ScriptResult RunFile(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return ScriptResult.Failed($"{path}: cannot read the script: {ex.Message}", quit: false);
        }
        return RunText(text, path);
    }

    /// <summary>Runs the text of the script file <paramref name="path"/>, read by the caller; binary content is refused.</summary>
    public ScriptResult RunText(string text, string path) =>
        TextFileCheck.IsText(text) ? Run(text, path) : ScriptResult.Failed($"{path}: not a script: the file is not text", quit: false);

    /// <summary>
    /// Source only labels failures, as in "script:3: tap menu/play: the node is hidden".
    /// </summary>
    public ScriptResult Run(string script, string source = "script")
    {
        List<ScriptCommand> commands;
        try
        {
            commands = ScriptParser.Parse(script);
        }
        catch (ScriptFailure failure)
        {
            return ScriptResult.Failed($"{source}:{failure.Line}: {failure.Message}", quit: false);
        }
        foreach (var command in commands)
        {
            // The game may quit by itself during a step, for example after a tap. Any command
            // still to come then fails, even a "quit"; if none is left, the script passes with
            // Quit set.
            if (Engine.HasQuit) return ScriptResult.Failed($"{source}:{command.Line}: {command.Text}: the game has quit", quit: true);
            try
            {
                Execute(command);
            }
            catch (ScriptFailure failure)
            {
                return ScriptResult.Failed($"{source}:{command.Line}: {failure.Message}", Engine.HasQuit);
            }
            // Commands after a quit are parsed but not run, and the script still passes.
            if (command.Name == "quit") return ScriptResult.Passed(quit: true);
        }
        return ScriptResult.Passed(Engine.HasQuit);
    }

    /// <summary>
    /// The parser has checked argument counts, numbers and names, so the plain Parse calls and
    /// indexes below rely on it.
    /// </summary>
    private void Execute(ScriptCommand command)
    {
        var arguments = command.Arguments;
        switch (command.Name)
        {
            case "wait":
                host.RunFor(Seconds(arguments[0]));
                break;
            case "advance":
                host.AdvanceClock(Seconds(arguments[0]));
                break;
            case "tap":
                Tap(command, arguments[0]);
                break;
            case "drag":
                Drag(command, arguments[0], arguments[1]);
                break;
            case "key":
                // The frame has to follow the input, as it is in that frame that the engine gets
                // to handle the key; the same holds for the button, pause and resume steps.
                host.Input.PressKey(Enum.Parse<Key>(arguments[0]));
                host.RunFrame();
                break;
            case "button":
                host.Input.PressButton(Enum.Parse<GamepadButton>(arguments[0]));
                host.RunFrame();
                break;
            case "pause":
                host.Input.EnteredBackground = true;
                host.RunFrame();
                break;
            case "resume":
                host.Input.ReturnedToForeground = true;
                host.RunFrame();
                break;
            case "quit":
                host.Quit();
                break;
            case "dump":
                Dump(command, arguments[0]);
                break;
            case "screenshot":
                if (!host.TrySaveScreenshot(arguments[0], out string error)) Fail(command, error);
                break;
            case "scroll":
                Scroll(command, arguments[0], int.Parse(arguments[1], CultureInfo.InvariantCulture));
                break;
            case "expect":
                // Find fails on a missing node, so "hidden" passes only for a node that exists and
                // is not shown.
                ScriptExpectation.Check(command, Find(command, arguments[0]), arguments[1], arguments.Count > 2 ? arguments[2] : null, Engine.Focus.Focused);
                break;
        }
    }

    private static double Seconds(string text) => double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes two frames, one with the pointer going down and one with it coming up, both at the
    /// node's centre.
    /// </summary>
    private void Tap(ScriptCommand command, string path)
    {
        var node = Find(command, path);
        RequireShown(command, node);
        if (node is ButtonNode { Interactable: false }) Fail(command, "the button is not interactable");
        var point = node.WorldRect.Center;
        var hit = PointerRouter.HitTest(Engine.Root, point);
        // The press target decides whether the tap may go ahead; the hit node only serves to
        // explain a refusal, telling a covered centre from one where nothing takes taps.
        var target = PointerRouter.PressTargetAt(Engine.Root, point);
        if (target is null || !AreRelated(target, node))
        {
            Fail(command, hit is not null && !AreRelated(hit, node)
                ? $"its centre ({Format(point)}) is covered by {hit.Path}"
                : $"nothing takes a tap at its centre ({Format(point)})");
        }
        Press(point);
        Release(point);
    }

    /// <summary>
    /// Takes DragFrames + 2 frames: press, moves, release. Both centres are worked out before the
    /// press, so the pointer's path stays fixed even if the nodes move during the drag.
    /// </summary>
    private void Drag(ScriptCommand command, string fromPath, string toPath)
    {
        var from = Find(command, fromPath);
        var to = Find(command, toPath);
        RequireShown(command, from);
        RequireShown(command, to);
        var start = from.WorldRect.Center;
        var end = to.WorldRect.Center;
        // Only an unrelated node over the start is refused. A start where nothing is hit goes
        // ahead, and the end is not tested for cover.
        if (PointerRouter.HitTest(Engine.Root, start) is { } hit && !AreRelated(hit, from))
        {
            Fail(command, $"its start ({Format(start)}) is covered by {hit.Path}");
        }
        Press(start);
        // Counts from 1 because the press already ran a frame at the start: with 8 frames the
        // first move is 1/8 of the way and the last lands on the end.
        for (int i = 1; i <= DragFrames; i++)
        {
            host.Input.PointerPosition = Vector2.Lerp(start, end, (float)i / DragFrames);
            host.RunFrame();
        }
        Release(end);
    }

    private void Press(Vector2 point)
    {
        host.Input.PointerPosition = point;
        host.Input.PointerPressed = true;
        host.Input.PointerHeld = true;
        host.RunFrame();
    }

    /// <summary>
    /// PointerHeld must be cleared here, since Press set it and the moves of a drag leave it on.
    /// </summary>
    private void Release(Vector2 point)
    {
        host.Input.PointerPosition = point;
        host.Input.PointerReleased = true;
        host.Input.PointerHeld = false;
        host.RunFrame();
    }

    /// <summary>
    /// Starts the scroll, then runs frames until its callback sets done. Cells count from 0; in a
    /// plain scroll view only shown rows are counted.
    /// </summary>
    private void Scroll(ScriptCommand command, string path, int cell)
    {
        var node = Find(command, path);
        RequireShown(command, node);
        Engine.TellScrolling(node);
        bool done = false;
        switch (node)
        {
            // Must stand before the plain RecyclingList case, which would otherwise take cells out
            // of range as well.
            case RecyclingList list when cell < 0 || cell >= list.CellCount:
                Fail(command, list.CellCount == 0 ? "the list has no cells" : $"the list has no cell {cell} (cells 0 to {list.CellCount - 1})");
                break;
            case RecyclingList list:
                list.ScrollToCell(cell, ScrollSpeed, () => done = true);
                break;
            case ScrollView view when ScrollChoice.ShownRow(view, cell) is { } row:
                view.ScrollToRow(row, ScrollSpeed, () => done = true);
                break;
            case ScrollView:
                Fail(command, $"the scroll view has no shown row {cell}");
                break;
            default:
                Fail(command, "the node is not a recycling list or scroll view");
                break;
        }
        // No frame runs if the callback has already fired. A quit or the frame limit also ends the
        // loop, and both then fail as not having reached the cell.
        for (int frame = 0; !done && frame < ScrollFrameLimit && !Engine.HasQuit; frame++) host.RunFrame();
        if (!done) Fail(command, "the list did not reach the cell");
    }

    /// <summary>
    /// An existing file is overwritten. The stream closes inside the try, so a write that fails
    /// only on closing is reported as a failed step too.
    /// </summary>
    private void Dump(ScriptCommand command, string file)
    {
        try
        {
            using var output = File.Create(file);
            SceneDump.Write(Engine.Root, output, Engine.Focus.Focused);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Fail(command, "cannot write the dump: " + ex.Message);
        }
    }

    /// <summary>
    /// Walks down from the root one name at a time, so the failure can say which part of the path
    /// is missing and under which node.
    /// </summary>
    private Node Find(ScriptCommand command, string path)
    {
        var node = Engine.Root;
        // Empty parts are skipped: "/menu//play" finds the same node as "menu/play", and a path
        // without names gives the root itself.
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            var child = node.Child(name);
            if (child is null)
            {
                string where = node == Engine.Root ? "the screen root" : node.Path;
                Fail(command, $"no node \"{name}\" under {where}");
            }
            node = child!;
        }
        return node;
    }

    private static void RequireShown(ScriptCommand command, Node node)
    {
        if (!node.IsVisibleInTree) Fail(command, "the node is hidden");
    }

    /// <summary>One node holds the other (a tap on a label reaches its button, a tap on a button its picture).</summary>
    private static bool AreRelated(Node a, Node b) => IsWithin(a, b) || IsWithin(b, a);

    /// <summary>
    /// A node counts as within itself, so AreRelated holds for the same node twice but not for two
    /// siblings.
    /// </summary>
    private static bool IsWithin(Node node, Node ancestor)
    {
        for (var current = node; current is not null; current = current.Parent)
        {
            if (ReferenceEquals(current, ancestor)) return true;
        }
        return false;
    }

    private static string Format(Vector2 point) =>
        string.Create(CultureInfo.InvariantCulture, $"{point.X:0.#}, {point.Y:0.#}");

    /// <summary>
    /// Never returns; callers count on that and go on as if the condition they tested cannot hold,
    /// as Find does with its child.
    /// </summary>
    private static void Fail(ScriptCommand command, string reason) => throw new ScriptFailure(command.Line, command.Text, reason);
}
