/*
 * Builds small node trees on a headless engine and checks the flat array of draw commands that the
 * engine makes of them. xUnit constructs the class anew for each test case, so a test starts with
 * an empty root and an atlas holding one picture. A test adds nodes under Root, calls Draw and
 * compares commands by index, so the order in which nodes are added is part of what is checked.
 * Two tests also go beyond the list: one runs frames to let a clip end, another asks the pointer
 * router which node a point hits.
 */
using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Animation;
using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Media;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Tests.Engine;

public sealed class DrawListTests
{
    private readonly EngineFixture fixture;

    public DrawListTests()
    {
        var pictures = new PictureAtlas();
        // The 50 by 100 size matters: the proportions test works out its expected rectangle from
        // this ratio of one to two.
        pictures.Add("Tulip", 50, 100);
        fixture = new EngineFixture(pictures);
    }

    private Node Root => fixture.Engine.Root;

    /// <summary>
    /// Builds the list afresh from the tree as it stands now and copies the commands out, so a test
    /// can change a node and draw again to compare.
    /// </summary>
    private DrawCommand[] Draw() => fixture.Engine.BuildDrawList().Commands.ToArray();

    [Fact]
    public void What_an_ambient_node_or_one_in_ambient_motion_draws_with_its_children_is_marked_ambient()
    {
        var ring = Root.Add(new ImageNode("Ring", 10, 10, 50, 100, "Tulip") { Ambient = true });
        ring.Add(new TextNode("Label", 0, 0, 50, 20, "hint"));
        var flower = Root.Add(new ImageNode("Flower", 100, 10, 50, 100, "Tulip"));
        flower.Add(new TextNode("Yield", 0, 0, 50, 20, "+5"));
        Root.Add(new PanelNode("Panel", 0, 200, 100, 100) { Color = Rgba.Black });
        var pulse = new Animator(flower).Define("Pulse", AnimationClip.Pulse(1.1f, 0.5f, ambient: true));

        // The commands come in tree order: Ring, its Label, Flower, its Yield, Panel. Label is
        // marked only through its parent, and Panel stays unmarked throughout as the control.
        Assert.Equal([true, true, false, false, false], Draw().Select(c => c.Ambient));
        pulse.SetTrigger("Pulse");
        Assert.Equal([true, true, true, true, false], Draw().Select(c => c.Ambient));
        // 0.6 seconds is enough for the pulse to end, and Flower and its child lose the mark with
        // it, while Ring keeps the one set on the node itself.
        fixture.Host.RunSeconds(0.6);
        Assert.Equal([true, true, false, false, false], Draw().Select(c => c.Ambient));
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 20f * DrawListBuilder.LargerTextStep)]
    public void Body_texts_are_offered_a_step_larger_while_the_player_wants_it_and_labels_never_are(bool larger, float offered)
    {
        var wish = new TextWish();
        fixture.Engine.UsePreferences(Bloomquay.Engine.Animation.FullMotion.Instance, wish);
        // Both texts have font size 20 and differ in Wrap, which is what makes the first a body
        // text here.
        Root.Add(new TextNode("Message", 0, 0, 300, 100, "A longer message") { FontSize = 20, Wrap = true });
        Root.Add(new TextNode("Label", 0, 120, 100, 30, "OK") { FontSize = 20 });

        // The wish changes after it was handed to the engine, so the test passes only if the
        // preference is read when the list is built.
        wish.LargerText = larger;
        var commands = Draw();

        Assert.Equal(offered, commands[0].LargerFontSize, 3);
        Assert.Equal(0, commands[1].LargerFontSize);
        // The larger size travels beside the normal one and does not replace it; 0 in
        // LargerFontSize means that none is offered.
        Assert.Equal(20, commands[0].FontSize);
    }

    [Theory]
    [InlineData(true, new[] { DrawKind.Rectangle, DrawKind.Text })]
    [InlineData(false, new[] { DrawKind.Rectangle, DrawKind.Image, DrawKind.Text })]
    public void A_button_that_cannot_be_pressed_lays_its_stripes_over_its_face_and_under_its_label(bool interactable, DrawKind[] drawn)
    {
        fixture.Pictures.Add("stripes", 400, 50);
        var button = Root.Add(new ButtonNode("Start", 100, 100, 200, 50) { DisabledPicture = "stripes", Interactable = interactable });
        button.Add(new PanelNode("Face", 0, 0, 200, 50) { Color = Rgba.White, CornerRadius = 10 });
        button.Add(new TextNode("Label", 0, 0, 200, 50, "Start"));

        var commands = Draw();

        Assert.Equal(drawn, commands.Select(c => c.Kind));
        // An interactable button has no stripes, so its command 1 is the label and the picture
        // checks below would not apply.
        if (interactable) return;
        // Clear of the rounded ends, and as much of the picture as keeps the stripes' slant.
        Assert.Equal(new Rect(110, 100, 180, 50), commands[1].Rect);
        // The radius of 10 comes off both ends of the 200 wide face, leaving 180 by 50, a ratio of
        // 3.6. The picture is 400 by 50, a ratio of 8, so 3.6 / 8 = 0.45 of its width is shown.
        Assert.Equal(180f / 50 / 8, commands[1].Source.Width, 3);
    }

    [Fact]
    public void A_part_that_draws_on_top_comes_after_later_layers_in_its_own_place_and_takes_the_pointer_there()
    {
        var lower = Root.Add(new Node("Lower", 10, 10, 300, 300));
        lower.Add(new TextNode("Counter", 20, 20, 100, 30, "600") { DrawsOnTop = true, BlocksPointer = true });
        Root.Add(new PanelNode("Dialog", 0, 0, 540, 960) { Color = Rgba.Black, BlocksPointer = true });

        var commands = Draw();

        // Counter sits in the earlier layer, yet its text follows the rectangle of Dialog. Its
        // place still comes from its parent: 10 + 20 = 30 on both axes.
        Assert.Equal([DrawKind.Rectangle, DrawKind.Text], commands.Select(c => c.Kind));
        Assert.Equal(new Rect(30, 30, 100, 30), commands[1].Rect);
        Assert.Equal("Lower/Counter", Bloomquay.Engine.Input.PointerRouter.HitTest(Root, new Vector2(50, 40))!.Path);
        // This point is inside Lower but outside Counter, so only the counter's own rectangle is
        // lifted above the dialog, not the layer it belongs to.
        Assert.Equal("Dialog", Bloomquay.Engine.Input.PointerRouter.HitTest(Root, new Vector2(200, 200))!.Path);
    }

    [Fact]
    public void Nodes_draw_back_to_front_with_their_canvas_rectangles_and_hidden_ones_not_at_all()
    {
        var panel = Root.Add(new PanelNode("Panel", 20, 40, 200, 100) { Color = Rgba.Black, CornerRadius = 12 });
        panel.Add(new TextNode("Label", 10, 10, 100, 20, "Hello") { FontSize = 18 });
        Root.Add(new PanelNode("Hidden", 0, 0, 10, 10) { Shown = false });
        Root.Add(new TextNode("Corner", 100, 300, text: "Placed by its corner"));
        // The canvas is 540 wide, so a text starting at 600 lies wholly to its right and yields no
        // command.
        Root.Add(new TextNode("OffCanvas", 600, 300, text: "Never seen"));

        var commands = Draw();
        Assert.Equal([DrawKind.Rectangle, DrawKind.Text, DrawKind.Text], commands.Select(c => c.Kind));
        Assert.Equal("Placed by its corner", commands[2].Text.ToString());
        Assert.Equal(new Rect(20, 40, 200, 100), commands[0].Rect);
        Assert.Equal(12, commands[0].CornerRadius);
        Assert.Equal(new Rect(30, 50, 100, 20), commands[1].Rect);
        Assert.Equal("Hello", commands[1].Text.ToString());
    }

    [Fact]
    public void Scale_opacity_and_a_disabled_button_reach_the_drawn_colour_and_size()
    {
        // With the pivot at zero the scaling leaves the top left corner in place, so the 200 by
        // 100 label becomes 100 by 50 at (0, 0) and its font goes from 40 to 20.
        var holder = Root.Add(new Node("Holder", 0, 0, 200, 200) { Pivot = Vector2.Zero, Scale = new Vector2(0.5f, 0.5f), Alpha = 0.5f });
        var button = holder.Add(new ButtonNode("Button", 0, 0, 200, 100) { Interactable = false, DisabledTint = new Rgba(0.5f, 0.5f, 0.5f) });
        button.Add(new TextNode("Label", 0, 0, 200, 100, "Go") { FontSize = 40 });

        // Single also checks that the holder and the bare button draw nothing themselves. The
        // label gets the button's tint in its colour and the holder's 0.5 in its alpha.
        var text = Draw().Single();
        Assert.Equal(new Rect(0, 0, 100, 50), text.Rect);
        Assert.Equal(20, text.FontSize);
        Assert.Equal(new Rgba(0.5f, 0.5f, 0.5f, 0.5f), text.Color);
    }

    [Fact]
    public void Pictures_keep_their_proportions_and_fill_from_the_left_or_bottom()
    {
        Root.Add(new ImageNode("Flower", 0, 0, 100, 100, "Tulip") { PreserveAspect = true });
        Root.Add(new ImageNode("Bar", 0, 200, 100, 20, "Tulip") { FillAmount = 0.25f });
        Root.Add(new ImageNode("Up", 0, 300, 100, 40, "Tulip") { FillMethod = FillMethod.Vertical, FillAmount = 0.5f });
        Root.Add(new ImageNode("Missing", 0, 400, 10, 10, "NoSuchPicture"));

        var commands = Draw();
        Assert.Equal(3, commands.Length);
        // A picture of 50 by 100 fits a 100 by 100 box at full height, and the 50 left over is
        // split evenly, so it starts at 25.
        Assert.Equal(new Rect(25, 0, 50, 100), commands[0].Rect);
        Assert.Equal(new Rect(0, 200, 25, 20), commands[1].Rect);
        Assert.Equal(new Rect(0, 0, 0.25f, 1), commands[1].Source);
        // Half of the 40 high box is filled from the bottom: the top edge moves from 300 to 320,
        // and the source starts at 0.5, so the picture is cut and not squeezed.
        Assert.Equal(new Rect(0, 320, 100, 20), commands[2].Rect);
        Assert.Equal(new Rect(0, 0.5f, 1, 0.5f), commands[2].Source);
    }

    [Fact]
    public void Clipping_nodes_set_and_restore_the_clip_and_leave_out_what_lies_outside()
    {
        var outer = Root.Add(new Node("Outer", 0, 100, 540, 400) { ClipChildren = true });
        var inner = outer.Add(new Node("Inner", 0, 0, 540, 200) { ClipChildren = true });
        inner.Add(new PanelNode("Seen", 0, 0, 540, 100));
        // Its top is at 100 + 300 = 400, inside Outer (100 to 500) but below Inner (100 to 300),
        // so the innermost clip is the one that leaves it out.
        inner.Add(new PanelNode("OutOfView", 0, 300, 540, 100));
        Root.Add(new PanelNode("After", 0, 800, 10, 10));

        var commands = Draw();
        // Leaving Inner sets Outer's clip again, and only leaving Outer clears it. After lies
        // outside both clips and is drawn, so neither may linger.
        Assert.Equal([DrawKind.SetClip, DrawKind.SetClip, DrawKind.Rectangle, DrawKind.SetClip, DrawKind.ClearClip, DrawKind.Rectangle],
            commands.Select(c => c.Kind));
        Assert.Equal(new Rect(0, 100, 540, 200), commands[1].Rect);
        Assert.Equal(new Rect(0, 100, 540, 400), commands[3].Rect);
    }

    private sealed class TextWish : ITextSizePreference
    {
        public bool LargerText { get; set; }
    }
}
