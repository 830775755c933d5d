using Bloomquay.Engine;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Platform.Ads.Desktop;

/// <summary>
/// The full-window panel on which the desktop ad network plays its adverts: what is advertised
/// where, the countdown, and a close button that works at any moment, as the back key does.
/// It covers the game unless the game lets itself run under adverts; its countdown runs on its own
/// frames, since game time stands still beneath it.
/// </summary>
public sealed class AdOverlay : PanelNode
{
    public const string NodeName = "AdOverlay";

    private static readonly Rgba Backdrop = new(0.08f, 0.1f, 0.16f, 0.97f);

    private Action<float>? playing;

    public AdOverlay()
        : base(NodeName, 0, 0, EngineLoop.CanvasWidth, EngineLoop.CanvasHeight)
    {
        Color = Backdrop;
        Shown = false;
        CoversGame = true;
        Heading = Add(new TextNode(nameof(Heading), 20, 300, EngineLoop.CanvasWidth - 40, 60) { FontSize = 40 });
        Label = Add(new TextNode(nameof(Label), 20, 380, EngineLoop.CanvasWidth - 40, 50) { FontSize = 30 });
        AdUnitText = Add(new TextNode(nameof(AdUnitText), 20, 440, EngineLoop.CanvasWidth - 40, 40) { FontSize = 20, Color = new Rgba(1, 1, 1, 0.6f) });
        CountdownText = Add(new TextNode(nameof(CountdownText), 20, 520, EngineLoop.CanvasWidth - 40, 60) { FontSize = 32 });
        CloseButton = Add(new ButtonNode(nameof(CloseButton), EngineLoop.CanvasWidth - 110, 30, 80, 80));
        CloseButton.Add(new PanelNode("Background", 0, 0, 80, 80) { Color = new Rgba(1, 1, 1, 0.2f), CornerRadius = 40, BlocksPointer = false });
        CloseButton.Add(new TextNode("Text", 0, 0, 80, 80, "X") { FontSize = 40 });
        // The back key closes the advert as its close button does, early or not.
        BackKeyHandler = CloseButton.Click;
    }

    public TextNode Heading { get; }

    /// <summary>Where the game shows the advert.</summary>
    public TextNode Label { get; }

    public TextNode AdUnitText { get; }

    public TextNode CountdownText { get; }

    public ButtonNode CloseButton { get; }

    /// <summary>
    /// Covers the whole screen with an advert; the close button is bound to <paramref name="onClose"/>
    /// and <paramref name="onPlaying"/> hears the seconds of every frame the advert plays.
    /// </summary>
    public void Present(string heading, string label, string adUnitId, Action onClose, Action<float> onPlaying)
    {
        playing = onPlaying;
        Heading.Text = heading;
        Label.Text = label;
        AdUnitText.Text = adUnitId;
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

    protected internal override void OnFrame(float deltaTime)
    {
        base.OnFrame(deltaTime);
        playing?.Invoke(deltaTime);
    }
}
