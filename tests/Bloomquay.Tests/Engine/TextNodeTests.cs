/*
 * Checks how TextNode stores characters and how DrawList keeps the texts drawn from it. SetText
 * copies into a buffer the node owns, and Text makes a string from it when asked. A draw list
 * holds its own characters, valid until the list is built again.
 */
using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Tests.Engine;

public sealed class TextNodeTests
{
    [Fact]
    public void Characters_are_copied_in_and_a_refresh_costs_no_new_string()
    {
        var node = new TextNode("Count", text: "12");
        char[] buffer = "1.23k".ToCharArray();

        node.SetText(buffer);
        buffer[0] = '9';
        Assert.Equal("1.23k", node.Text);
        // The string is made once and handed out again while the characters stay the same.
        Assert.Same(node.Text, node.Text);

        // Measured after the first SetText, so the node already has its buffer and short texts
        // need no other.
        long before = GC.GetAllocatedBytesForCurrentThread();
        node.SetText("1.23k");
        node.SetText("4.56k");
        node.SetText("7.8k");
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("7.8k", node.Characters.ToString());
        node.Text = "READY";
        Assert.Equal("READY", node.Characters.ToString());
        node.SetText("a text longer than the buffer the node first took for its figures");
        Assert.Equal("a text longer than the buffer the node first took for its figures", node.Text);
    }

    [Fact]
    public void A_draw_list_keeps_each_text_as_it_was_drawn_and_a_copy_keeps_it_past_the_next_build()
    {
        var fixture = new EngineFixture();
        var count = fixture.Engine.Root.Add(new TextNode("Count", 0, 0, 100, 30));
        count.SetText("600");
        var list = fixture.Engine.BuildDrawList();
        var kept = new DrawList();
        kept.AddCopy(list.Commands[0]);

        count.SetText("601");
        Assert.Equal("600", list.Commands[0].Text.ToString());
        // Refills the same list object, which is why list reads "601" below without taking the
        // result.
        fixture.Engine.BuildDrawList();

        Assert.Equal("601", list.Commands[0].Text.ToString());
        Assert.Equal("600", kept.Commands[0].Text.ToString());
    }

    [Fact]
    public void A_list_whose_texts_outgrow_its_store_keeps_every_text()
    {
        var list = new DrawList();
        // Lengths run from 1 to 40, fifteen times over: 12,300 characters in all, so the store
        // must grow while earlier texts stay readable.
        var texts = Enumerable.Range(0, 600).Select(i => new string((char)('a' + i % 26), 1 + i % 40)).ToArray();
        foreach (var text in texts)
            list.AddText(new Rect(0, 0, 10, 10), text, 12, Rgba.White, HorizontalAlign.Left, VerticalAlign.Top, false);

        Assert.Equal(texts, list.Commands.ToArray().Select(c => c.Text.ToString()));
    }
}
