using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Scene;
using Bloomquay.Ui;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Features.Tutorial;

/// <summary>
/// The hint of one tutorial step, named after it: a short caption beside what the step asks the
/// player to press, and the ring round it. The first of its ways whose target is in sight is
/// taken, caption and ring together (the list's button while the list is open, else what opens
/// it). Both follow the target every frame while shown; the caption goes above (below, where
/// there is no room), past the area the step changes, so it covers neither the target nor what
/// the player watches change.
/// </summary>
public sealed class TutorialHint : Node
{
    private const float CaptionWidth = 300;
    private const float CaptionHeight = 46;
    private const float Gap = 8;

    private readonly HintWay[] ways;
    private readonly PanelNode caption;

    /// <param name="pointer">The ring of this hint; it is shown and hidden with the hint.</param>
    /// <param name="ways">What the step asks the player to press, first choice first.</param>
    public TutorialHint(string step, HintPointer pointer, params HintWay[] ways)
        : base(step, 0, 0, Layout.CanvasWidth, Layout.CanvasHeight)
    {
        Ring = pointer;
        this.ways = ways;
        caption = Widgets.Panel(this, "Caption", new Rect(0, 0, CaptionWidth, CaptionHeight), Palette.Chip, CaptionHeight / 2);
        Text = Widgets.Text(caption, "Text", new Rect(0, 0, CaptionWidth, CaptionHeight), 24, Palette.Gold, ways[0].Caption);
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
        var (way, on) = InSight();
        if (way is null || on is null)
        {
            Ring.Shown = false;
            caption.Shown = false;
            return;
        }
        var text = GameTexts.Get(way.Caption);
        if (Text.Text != text) Text.Text = text;
        Ring.Surround(on.WorldRect);
        Ring.Shown = Shown;
        caption.Shown = true;
        var ring = Ring.WorldRect;
        var clear = ring.Union(way.KeepClear(on));
        float x = Math.Clamp(ring.X + ring.Width / 2 - CaptionWidth / 2, Gap, Layout.CanvasWidth - CaptionWidth - Gap);
        // Above, where the pop-ups rise into empty air and the next row waits below; under the top bar, below.
        float above = clear.Y - Gap - CaptionHeight;
        float y = above >= Gap ? above : clear.Bottom + Gap;
        caption.Position = new Vector2(x, y);
    }

    protected internal override bool OverridesFrameWork => true;

    protected internal override void OnFrame(float deltaTime)
    {
        base.OnFrame(deltaTime);
        Place();
    }

    private (HintWay? Way, Node? Target) InSight()
    {
        foreach (var way in ways)
        {
            if (way.Target() is { IsVisibleInTree: true } on) return (way, on);
        }
        return (null, null);
    }
}
