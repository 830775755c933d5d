/*
 * Checks the node tree on its own terms: paths and lookup by name, visibility, sibling order,
 * moves between parents and the mapping between local and canvas points. Tests that look up nodes
 * through the engine use an EngineFixture; the others build loose nodes, since these rules need no
 * engine. No test runs a frame, so each change must take effect at once.
 */
using System.Numerics;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Tests.Engine;

public sealed class NodeTests
{
    [Fact]
    public void Paths_join_names_below_the_root_and_a_shown_node_wins_over_a_hidden_namesake()
    {
        var fixture = new EngineFixture();
        var floors = fixture.Engine.Root.Add(new Node("Floors"));
        // Hidden and added first, so a lookup that simply took the first match would return it.
        var spare = floors.Add(new Node("Floor3") { Shown = false });
        var row = floors.Add(new Node("Floor3"));
        var pot = row.Add(new Node("Pot2"));

        Assert.Equal("Floors/Floor3/Pot2", pot.Path);
        Assert.Same(pot, fixture.Engine.FindNode("Floors/Floor3/Pot2"));
        Assert.Same(row, floors.Child("Floor3"));
        row.Shown = false;
        // With both namesakes hidden none is preferred, and the earlier sibling is returned.
        Assert.Same(spare, floors.Child("Floor3"));
        Assert.Null(fixture.Engine.FindNode("Floors/Floor4"));
    }

    [Fact]
    public void Layout_nodes_left_out_of_paths_lend_their_children_to_their_parent()
    {
        var fixture = new EngineFixture();
        var plants = fixture.Engine.Root.Add(new Node("Dialogs")).Add(new Node("Plants"));
        var list = plants.Add(new Node("PlantList") { OmitFromPaths = true });
        var row = list.Add(new Node("Row0"));
        var button = row.Add(new ButtonNode("PlantButton"));

        Assert.Equal("Dialogs/Plants/Row0/PlantButton", button.Path);
        Assert.Same(button, fixture.Engine.FindNode("Dialogs/Plants/Row0/PlantButton"));
        var paths = System.Text.Json.JsonDocument.Parse(Bloomquay.Engine.Automation.SceneDump.ToJson(fixture.Engine.Root))
            .RootElement.EnumerateArray().Select(node => node.GetProperty("path").GetString());
        // PlantList has no entry of its own in the dump, and its descendants' paths skip its name.
        Assert.Equal(["Dialogs", "Dialogs/Plants", "Dialogs/Plants/Row0", "Dialogs/Plants/Row0/PlantButton"], paths);
    }

    [Fact]
    public void Visibility_counts_every_parent_and_changes_are_told_once()
    {
        var parent = new Node("Parent");
        var child = parent.Add(new Node("Child"));
        var told = new List<bool>();
        parent.ShownChanged += told.Add;

        parent.Shown = false;
        // Setting the same value again must not raise ShownChanged, so only two changes are told
        // in the end.
        parent.Shown = false;
        Assert.False(child.IsVisibleInTree);
        // Hiding the parent leaves the child's own flag alone; only IsVisibleInTree takes the
        // parents into account.
        Assert.True(child.Shown);
        parent.Shown = true;
        Assert.True(child.IsVisibleInTree);
        Assert.Equal([false, true], told);
    }

    [Fact]
    public void Sibling_order_is_drawing_order_and_a_node_moves_between_parents()
    {
        var a = new Node("A");
        var b = new Node("B");
        var first = a.Add(new Node("First"));
        var second = a.Add(new Node("Second"));
        // The front is the end of the list, because later siblings are drawn over earlier ones.
        first.BringToFront();
        Assert.Equal(["Second", "First"], a.Children.Select(n => n.Name));
        first.SetSiblingIndex(0);
        Assert.Equal(0, first.SiblingIndex);

        // Adding a node that already has a parent takes it out of the old parent's children.
        b.Add(second);
        Assert.Same(b, second.Parent);
        Assert.Equal(["First"], a.Children.Select(n => n.Name));
        Assert.Throws<ArgumentException>(() => a.Add(a));
    }

    [Fact]
    public void Canvas_points_map_both_ways_through_scaled_parents_and_pivots()
    {
        var parent = new Node("Parent", 100, 100, 200, 200) { Scale = new Vector2(2, 2) };
        var child = parent.Add(new Node("Child", 50, 50, 20, 10) { Pivot = new Vector2(0, 1) });
        // The parent scales about its centre at 200,200, so its corner moves from 100,100 to 200 -
        // 100 * 2 = 0 on both axes.
        Assert.Equal(new Vector2(0, 0), parent.LocalToWorld(Vector2.Zero));
        // WorldPosition is the pivot point, here the child's bottom left corner: locally 50, 50 +
        // 10 = 60, doubled to 100,120.
        Assert.Equal(new Vector2(100, 120), child.WorldPosition);
        Assert.Equal(new Vector2(50, 60), parent.WorldToLocal(child.WorldPosition));

        child.WorldPosition = new Vector2(200, 200);
        Assert.Equal(new Vector2(200, 200), child.WorldPosition);
        // Canvas 200,200 is 100,100 in the parent. Position is the top left corner, so the pivot's
        // offset of 10 comes off y and leaves 90.
        Assert.Equal(new Vector2(100, 90), child.Position);
    }
}
