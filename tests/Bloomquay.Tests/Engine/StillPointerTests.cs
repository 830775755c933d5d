/*
 * Tests that hovering follows a scene changing under a pointer that does not move. Watch hooks a
 * node's Enter and Leave events and keeps the hovered set from them, so the set holds what the
 * engine has reported. After each change a frame is run with the pointer in place, and
 * AssertHoverMatchesHitTest compares the set with a fresh PointerRouter.HitTest of the whole tree.
 * One test takes named changes one by one, one scales a button near and far, and one applies
 * thousands of random changes.
 */
using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Input;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Tests.Engine;

/// <summary>
/// A pointer that stays put over a screen that changes under it: what is hovered must follow the
/// screen exactly as if the whole tree were hit-tested every frame.
/// </summary>
public sealed class StillPointerTests
{
    private readonly EngineFixture fixture = new();
    private readonly HashSet<Node> hovered = new();

    private Node Root => fixture.Engine.Root;

    [Theory]
    [InlineData("moves under")]
    [InlineData("moves away")]
    [InlineData("parent moves")]
    [InlineData("grows")]
    [InlineData("covered")]
    [InlineData("hidden")]
    [InlineData("stops blocking")]
    [InlineData("brought to front")]
    [InlineData("removed")]
    [InlineData("draws on top")]
    public void What_the_still_pointer_hovers_follows_the_screen(string change)
    {
        var holder = Root.Add(new Node("Holder", 0, 0, 10, 10));
        var button = Watch(holder.Add(new ButtonNode("Button", 100, 100, 100, 100)));
        var other = Watch(holder.Add(new ButtonNode("Other", 300, 100, 100, 100)));
        // A later sibling over the whole screen that does not block the pointer, so the buttons
        // below it must still be found.
        Root.Add(new Node("Later", 0, 0, 540, 960));
        // At x 150 the pointer is over Button, which spans 100 to 200; at 350 it is over Other,
        // which spans 300 to 400.
        float x = change == "moves under" ? 350 : 150;
        Frame(x, 150);
        Assert.Equal(change == "moves under" ? other : button, Assert.Single(hovered));

        switch (change)
        {
            case "moves under": button.Position = new Vector2(300, 100); button.BringToFront(); break;
            case "moves away": button.Position = new Vector2(300, 300); break;
            case "parent moves": holder.Position = new Vector2(0, 200); break;
            // Three times as wide about its right edge at 400, Other reaches from 100 to 400 and
            // so comes over the pointer at 150, in front of its earlier sibling.
            case "grows": other.Pivot = new Vector2(1, 0.5f); other.Scale = new Vector2(3, 1); break;
            case "covered": Root.Add(new PanelNode("Cover", 0, 0, 540, 960)); break;
            case "hidden": button.Shown = false; break;
            case "stops blocking": button.BlocksPointer = false; break;
            // The frame in between settles the hover with Other overlapping but behind Button, so
            // the last step changes nothing except the order.
            case "brought to front": other.Position = new Vector2(120, 120); other.SetSiblingIndex(0); Frame(x, 150); other.BringToFront(); break;
            case "removed": holder.Remove(button); break;
            // Other, the later sibling, overlaps first and takes the hover in the extra frame; the
            // flag alone then has to bring Button above it.
            case "draws on top": other.Position = new Vector2(120, 120); Frame(x, 150); button.DrawsOnTop = true; break;
        }
        Frame(x, 150);

        AssertHoverMatchesHitTest(new Vector2(x, 150));
        // The expected node is also written out by hand, since the hit test and the hover could
        // agree on the same wrong answer. Where it is null, nothing watched may stay hovered.
        var expected = change switch
        {
            "grows" or "brought to front" => other,
            "moves under" or "draws on top" => button,
            _ => (Node?)null,
        };
        Assert.Equal(expected, hovered.SingleOrDefault());
    }

    [Fact]
    public void A_pulsing_button_away_from_the_pointer_leaves_its_hover_alone_and_one_reaching_it_is_entered()
    {
        var far = Watch(Root.Add(new ButtonNode("Far", 300, 300, 100, 100)));
        var near = Watch(Root.Add(new ButtonNode("Near", 100, 100, 100, 100)));
        Frame(150, 150);
        for (int i = 0; i < 30; i++)
        {
            // The scale reaches at most 1.29, a width of 129, which keeps Far clear of the pointer
            // in all 30 frames.
            far.Scale = new Vector2(1 + i * 0.01f, 1 + i * 0.01f);
            Frame(150, 150);
            Assert.Equal(near, Assert.Single(hovered));
        }
        far.Scale = new Vector2(6, 6);
        // Near was added later and would stay in front, so Far must be raised as well as enlarged
        // to take the hover.
        far.BringToFront();
        Frame(150, 150);
        Assert.Equal(far, Assert.Single(hovered));
    }

    [Fact]
    public void Random_changes_under_a_mostly_still_pointer_hover_what_a_fresh_hit_test_finds()
    {
        // The fixed seed repeats the same changes in each run, so a failing frame can be
        // reproduced.
        var random = new Random(18);
        var nodes = new List<Node> { Root };
        for (int i = 0; i < 40; i++) nodes.Add(RandomNode(random, nodes, i));
        var point = new Vector2(200, 300);
        for (int frame = 0; frame < 3000; frame++)
        {
            Mutate(random, nodes);
            // The pointer jumps in about one frame of twenty, and in the others only the scene
            // changes.
            if (random.Next(20) == 0) point = new Vector2(random.Next(540), random.Next(960));
            Frame(point.X, point.Y);
            AssertHoverMatchesHitTest(point);
        }
    }

    /// <summary>
    /// The parent is drawn from the nodes made so far, which gives nesting of varying depth. The
    /// index keeps names unique, and the comparison of hovered nodes sorts by name.
    /// </summary>
    private Node RandomNode(Random random, List<Node> nodes, int index)
    {
        var parent = nodes[random.Next(nodes.Count)];
        Node node = random.Next(3) == 0
            ? new Node("Node" + index, random.Next(400), random.Next(800), random.Next(50, 300), random.Next(50, 300))
            : new ButtonNode("Button" + index, random.Next(400), random.Next(800), random.Next(20, 200), random.Next(20, 200));
        node.ClipChildren = random.Next(4) == 0;
        return Watch(parent.Add(node));
    }

    /// <summary>
    /// The pick starts at index 1 because index 0 is the root, which must stay as it is. The list
    /// therefore needs at least one more node.
    /// </summary>
    private static void Mutate(Random random, List<Node> nodes)
    {
        var node = nodes[1 + random.Next(nodes.Count - 1)];
        switch (random.Next(10))
        {
            case 0: node.Position += new Vector2(random.Next(-40, 41), random.Next(-40, 41)); break;
            case 1: node.Scale = new Vector2(0.5f + (float)random.NextDouble(), 0.5f + (float)random.NextDouble()); break;
            case 2: node.Size = new Vector2(random.Next(10, 300), random.Next(10, 300)); break;
            case 3: node.Shown = !node.Shown; break;
            case 4: node.BlocksPointer = !node.BlocksPointer; break;
            case 5: node.SetSiblingIndex(random.Next(4)); break;
            case 6: node.DrawsOnTop = random.Next(5) == 0; break;
            case 7: node.ClipChildren = !node.ClipChildren; break;
            // The new parent comes from the whole list, so it may be the root, the node itself or
            // one of its own descendants.
            case 8: TreeMoves.MoveUnder(node, nodes[random.Next(nodes.Count)]); break;
            default: node.Pivot = new Vector2((float)random.NextDouble(), (float)random.NextDouble()); break;
        }
    }

    /// <summary>
    /// Add and Remove return false when nothing changes, so a second Enter without a Leave, or a
    /// Leave without an Enter, fails at once.
    /// </summary>
    private T Watch<T>(T node) where T : Node
    {
        node.Pointer.Enter += _ => Assert.True(hovered.Add(node));
        node.Pointer.Leave += _ => Assert.True(hovered.Remove(node));
        return node;
    }

    /// <summary>
    /// A node counts as hovered when the hit lies on it or on a descendant, so the walk goes from
    /// the hit node up to the root and collects those that handle hovering. Both sets are sorted by
    /// name because a set has no order to compare.
    /// </summary>
    private void AssertHoverMatchesHitTest(Vector2 point)
    {
        var expected = new HashSet<Node>();
        for (var node = PointerRouter.HitTest(Root, point); node is not null; node = node.Parent)
        {
            if (node.PointerOrNull is { HandlesHover: true }) expected.Add(node);
        }
        Assert.Equal(expected.OrderBy(n => n.Name), hovered.OrderBy(n => n.Name));
    }

    private void Frame(float x, float y) => fixture.Pointer(x, y, press: null);
}
