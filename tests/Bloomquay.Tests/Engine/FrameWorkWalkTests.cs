/*
 * Checks the shortened frame walk against a plain one. Framed nodes and recorder behaviours append
 * their node to one shared list as the engine runs them, and Expected walks the whole shown tree
 * to work out what that list should hold. The random test changes the tree before each frame and
 * compares the two lists, order included. The other tests pin down single cases: a behaviour added
 * late, an animator between clips, and node types whose flag and override disagree.
 */
using System.Reflection;
using Bloomquay.Engine.Animation;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Tests.Engine;

/// <summary>
/// The frame leaves out the parts of the screen with no frame work; what runs, and in which order,
/// must stay what a walk of every shown node would run, however the tree is rebuilt.
/// </summary>
public sealed class FrameWorkWalkTests
{
    private readonly EngineFixture fixture = new();
    private readonly List<Node> ran = new();
    /// <summary>
    /// Counts the recorders on each node, since a node may be given several and each adds its own
    /// entry in a frame.
    /// </summary>
    private readonly Dictionary<Node, int> recorders = new();

    [Fact]
    public void Random_rebuilds_of_the_tree_run_the_frame_work_of_every_shown_node_in_tree_order()
    {
        // The fixed seed repeats the same sequence of changes, so a failing frame can be reached
        // again.
        var random = new Random(18);
        var nodes = new List<Node> { fixture.Engine.Root };
        for (int i = 0; i < 60; i++)
        {
            var node = random.Next(8) == 0 ? new FramedNode("Framed" + i, ran) : new Node("Node" + i);
            // The parent is picked from nodes already in the tree, so the 60 new ones form one
            // tree under the root with no cycles.
            nodes[random.Next(nodes.Count)].Add(node);
            nodes.Add(node);
        }
        for (int frame = 0; frame < 2000; frame++)
        {
            Change(random, nodes);
            // Cleared before each frame, so the list holds the work of that frame alone.
            ran.Clear();
            fixture.Host.RunFrame();
            Assert.Equal(Expected(fixture.Engine.Root), ran);
        }
    }

    [Fact]
    public void A_behaviour_put_on_a_node_deep_in_a_tree_without_frame_work_runs_from_the_next_frame()
    {
        var outer = fixture.Engine.Root.Add(new Node("Outer"));
        // Add returns the child it was given, so this variable holds Deeper, two levels below
        // Outer.
        var inner = outer.Add(new Node("Inner")).Add(new Node("Deeper"));
        // A frame runs first, so the engine has already walked this part while it had no work. The
        // new behaviour must then be noticed all the way up.
        fixture.Host.RunFrame();
        Record(inner);
        fixture.Host.RunFrame();
        Assert.Equal([inner], ran);
        outer.Shown = false;
        fixture.Host.RunFrame();
        // The list is not cleared, so the single entry is the one from before: hiding the ancestor
        // stopped the behaviour.
        Assert.Equal([inner], ran);
    }

    [Fact]
    public void An_animator_costs_its_part_of_the_screen_nothing_between_clips_and_plays_each_clip_to_its_end()
    {
        var holder = fixture.Engine.Root.Add(new Node("Holder"));
        var button = holder.Add(new ButtonNode("Button", 0, 0, 10, 10));
        var animator = new Animator(button).Define("Pulse", new AnimationClip(0.5f) { ScaleX = Curve.Linear(0, 1, 0.5f, 2) });
        fixture.Host.RunFrame();
        Assert.False(holder.HasFrameWorkInSubtree);

        animator.SetTrigger("Pulse");
        // True at once, with no frame between: the trigger itself must report the work, or the
        // frame would skip this part and the clip would never start.
        Assert.True(holder.HasFrameWorkInSubtree);
        fixture.Host.RunSeconds(0.25);
        Assert.Equal(1.5f, button.Scale.X, 2);
        fixture.Host.RunSeconds(0.5);
        // At 0.25 of 0.5 seconds the scale was halfway from 1 to 2. After 0.75 seconds the clip is
        // over and the scale is back at 1, not left at the curve's end.
        Assert.Equal(1f, button.Scale.X);
        Assert.Null(animator.Playing);
        Assert.False(holder.HasFrameWorkInSubtree);

        animator.SetTrigger("Pulse");
        animator.ResetState();
        Assert.False(holder.HasFrameWorkInSubtree);
    }

    // The frame visits a node for its own OnFrame only when its type says it has one: a type that
    // overrides OnFrame and forgets to say so would never run it.
    [Fact]
    public void Every_node_type_with_an_OnFrame_of_its_own_says_it_has_frame_work()
    {
        var nodeTypes = new[] { typeof(Node).Assembly, typeof(Bloomquay.Desktop.Program).Assembly, typeof(FrameWorkWalkTests).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Node)))
            .ToList();
        Assert.NotEmpty(nodeTypes);
        // The inequality catches both mismatches: an OnFrame without the flag, and a flag without
        // an OnFrame. The second name is the getter of the OverridesFrameWork property.
        var unsaid = nodeTypes.Where(type => DeclaredBelowNode(type, "OnFrame") != DeclaredBelowNode(type, "get_OverridesFrameWork"));
        Assert.Empty(unsaid.Select(type => type.FullName));
    }

    /// <summary>
    /// An override inherited from a class between Node and the type counts too. Both binding flags
    /// for visibility are needed, as the members looked up are protected internal.
    /// </summary>
    private static bool DeclaredBelowNode(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)!.DeclaringType != typeof(Node);

    private void Change(Random random, List<Node> nodes)
    {
        // Starts at index 1 to leave the root alone. Removed nodes stay in the list, so detached
        // branches are changed as well and may come back later with their recorders.
        var node = nodes[1 + random.Next(nodes.Count - 1)];
        switch (random.Next(6))
        {
            case 0: node.Shown = !node.Shown; break;
            case 1: TreeMoves.MoveUnder(node, nodes[random.Next(nodes.Count)]); break;
            case 2: node.RemoveFromParent(); break;
            case 3: node.SetSiblingIndex(random.Next(3)); break;
            // Recorders are added rarely because they are never taken off; otherwise most nodes
            // would soon have work and there would be little left to skip.
            case 4: if (random.Next(10) == 0) Record(node); break;
            default: if (node.Parent is null) TreeMoves.MoveUnder(node, nodes[random.Next(nodes.Count)]); break;
        }
    }

    private void Record(Node node)
    {
        _ = new Recorder(node, ran);
        recorders[node] = recorders.GetValueOrDefault(node) + 1;
    }

    private List<Node> Expected(Node root)
    {
        var expected = new List<Node>();
        Walk(root, expected);
        return expected;
    }

    /// <summary>
    /// A hidden node hides its whole branch. The node's own entry and those of its recorders are
    /// the same object, so the comparison checks their number but not their order among themselves.
    /// </summary>
    private void Walk(Node node, List<Node> expected)
    {
        if (!node.Shown) return;
        if (node is FramedNode) expected.Add(node);
        for (int i = 0; i < recorders.GetValueOrDefault(node); i++) expected.Add(node);
        foreach (var child in node.Children) Walk(child, expected);
    }

    private sealed class FramedNode(string name, List<Node> ran) : Node(name)
    {
        protected internal override bool OverridesFrameWork => true;

        protected internal override void OnFrame(float deltaTime)
        {
            ran.Add(this);
            base.OnFrame(deltaTime);
        }
    }

    private sealed class Recorder(Node node, List<Node> ran) : NodeBehaviour(node)
    {
        protected internal override void OnFrame(float deltaTime) => ran.Add(Node);
    }
}
