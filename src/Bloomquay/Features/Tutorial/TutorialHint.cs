using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Scene;
using Bloomquay.Ui;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Features.Tutorial;

/// <summary>
/// The hint of one tutorial step, named after it: a short caption beside what the step asks the
/// player to press, and the ring round it. Both follow the target every frame while shown, and
/// the caption keeps to the side of the ring with more room, so nothing covers the target.
/// </summary>
public sealed class TutorialHint : Node
{
    private const float CaptionWidth = 300;
    private const float CaptionHeight = 46;
    private const float Gap = 8;

    private readonly Func<Node?> target;
    private readonly PanelNode caption;

    /// <param name="pointer">The ring of this hint; it is shown and hidden with the hint.</param>
    /// <param name="target">What the step asks the player to press, or null when there is nothing yet.</param>
    public TutorialHint(string step, TextKey text, HintPointer pointer, Func<Node?> target)
        : base(step, 0, 0, Layout.CanvasWidth, Layout.CanvasHeight)
    {
        Ring = pointer;
        this.target = target;
        caption = Widgets.Panel(this, "Caption", new Rect(0, 0, CaptionWidth, CaptionHeight), Palette.Chip, CaptionHeight / 2);
        Text = Widgets.Text(caption, "Text", new Rect(0, 0, CaptionWidth, CaptionHeight), 24, Palette.Gold, text);
        ShownChanged += shown =>
        {
            if (shown) Place();
            else Ring.Shown = false;
        };
        Shown = false;
    }

    public HintPointer Ring { get; }

    public TextNode Text { get; }

    /// <summary>Puts the ring round the target and the caption beside it; with no target in sight the ring goes.</summary>
    public void Place()
    {
        var on = target();
        if (on is null || !on.IsVisibleInTree)
        {
            Ring.Shown = false;
            caption.Shown = false;
            return;
        }
        Ring.Surround(on.WorldRect);
        Ring.Shown = Shown;
        caption.Shown = true;
        var ring = Ring.WorldRect;
        float x = Math.Clamp(ring.X + ring.Width / 2 - CaptionWidth / 2, Gap, Layout.CanvasWidth - CaptionWidth - Gap);
        bool above = ring.Y + ring.Height / 2 > Layout.CanvasHeight / 2;
        float y = above ? ring.Y - CaptionHeight - Gap : ring.Y + ring.Height + Gap;
        caption.Position = new Vector2(x, y);
    }

    protected internal override bool OverridesFrameWork => true;

    protected internal override void OnFrame(float deltaTime)
    {
        base.OnFrame(deltaTime);
        Place();
    }
}
