using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Platform.Ads.Desktop;

/// <summary>
/// The full-window panel on which the desktop ad network plays its adverts: a sponsor's card, the
/// countdown, and a close button that works at any moment, as the back key does, and says what
/// closing costs. Where the game shows the advert and its unit show only with test adverts.
/// It covers the game unless the game lets itself run under adverts; its countdown runs on its own
/// frames, since game time stands still beneath it.
/// </summary>
public sealed class AdOverlay : PanelNode
{
    public const string NodeName = "AdOverlay";
    public const string SponsorName = "Sunny Acres Garden Centre";
    public const string SponsorLine = "Seeds, soil and sunshine: everything a balcony garden needs.";

    private const float CardX = 40, CardY = 230, CardWidth = EngineLoop.CanvasWidth - 2 * CardX, CardHeight = 400;
    private const float CloseWidth = 230, CloseHeight = 64;

    private static readonly Rgba Backdrop = new(0.08f, 0.1f, 0.16f, 0.97f);
    private static readonly Rgba Faint = new(1, 1, 1, 0.6f);
    private static readonly Rgba Ink = new(0.15f, 0.2f, 0.18f);

    private Action<float>? playing;

    public AdOverlay()
        : base(NodeName, 0, 0, EngineLoop.CanvasWidth, EngineLoop.CanvasHeight)
    {
        Color = Backdrop;
        Shown = false;
        CoversGame = true;
        Heading = Add(new TextNode(nameof(Heading), 24, 40, 240, 40) { FontSize = 20, Color = Faint, HorizontalAlign = HorizontalAlign.Left });

        var card = Add(new PanelNode("SponsorCard", CardX, CardY, CardWidth, CardHeight) { Color = new Rgba(0.96f, 0.94f, 0.84f), CornerRadius = 28 });
        card.Add(new PanelNode("Banner", 0, 0, CardWidth, 190) { Color = new Rgba(0.55f, 0.78f, 0.45f), CornerRadius = 28 });
        card.Add(new ImageNode("Picture", CardWidth / 2 - 80, 15, 160, 160, "pot"));
        card.Add(new TextNode("Sponsor", 20, 210, CardWidth - 40, 50, SponsorName) { FontSize = 30, Color = Ink, Wrap = true });
        card.Add(new TextNode("Tagline", 30, 270, CardWidth - 60, 70, SponsorLine) { FontSize = 22, Color = Ink.WithAlpha(0.8f), Wrap = true });
        card.Add(new TextNode("Sponsored", 20, CardHeight - 46, CardWidth - 40, 30, "Sponsored") { FontSize = 18, Color = Ink.WithAlpha(0.55f) });

        CountdownText = Add(new TextNode(nameof(CountdownText), 20, CardY + CardHeight + 40, EngineLoop.CanvasWidth - 40, 60) { FontSize = 32 });
        Label = Add(new TextNode(nameof(Label), 20, 840, EngineLoop.CanvasWidth - 40, 36) { FontSize = 20, Color = Faint });
        AdUnitText = Add(new TextNode(nameof(AdUnitText), 20, 880, EngineLoop.CanvasWidth - 40, 36) { FontSize = 18, Color = Faint });

        CloseButton = Add(new ButtonNode(nameof(CloseButton), EngineLoop.CanvasWidth - CloseWidth - 24, 28, CloseWidth, CloseHeight));
        CloseButton.Add(new PanelNode("Background", 0, 0, CloseWidth, CloseHeight) { Color = new Rgba(1, 1, 1, 0.2f), CornerRadius = CloseHeight / 2, BlocksPointer = false });
        CloseText = CloseButton.Add(new TextNode("Text", 0, 0, CloseWidth, CloseHeight) { FontSize = 22 });
        // The back key closes the advert as its close button does, early or not.
        BackKeyHandler = CloseButton.Click;
    }

    public TextNode Heading { get; }

    /// <summary>Where the game shows the advert.</summary>
    public TextNode Label { get; }

    public TextNode AdUnitText { get; }

    public TextNode CountdownText { get; }

    public ButtonNode CloseButton { get; }

    /// <summary>What closing now does: what it costs before the end, plain "Close" after it.</summary>
    public TextNode CloseText { get; }

    /// <summary>
    /// Covers the whole screen with an advert; the close button is bound to <paramref name="onClose"/>
    /// and <paramref name="onPlaying"/> hears the seconds of every frame the advert plays. The
    /// placement and the unit are shown for test adverts only.
    /// </summary>
    public void Present(string heading, string label, string adUnitId, bool showPlacement, Action onClose, Action<float> onPlaying)
    {
        playing = onPlaying;
        Heading.Text = heading;
        Label.Text = label;
        AdUnitText.Text = adUnitId;
        Label.Shown = AdUnitText.Shown = showPlacement;
        CountdownText.Text = "";
        CloseButton.RemoveAllClickListeners();
        CloseButton.AddClickListener(onClose);
        Shown = true;
        BringToFront();
    }

    public void Dismiss()
    {
        playing = null;
        CloseButton.RemoveAllClickListeners();
        Shown = false;
    }

    protected internal override bool OverridesFrameWork => true;

    protected internal override void OnFrame(float deltaTime)
    {
        base.OnFrame(deltaTime);
        playing?.Invoke(deltaTime);
    }
}
