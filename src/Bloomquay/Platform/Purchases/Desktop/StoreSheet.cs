using Bloomquay.Engine;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Platform.Purchases.Desktop;

/// <summary>The desktop store's purchase sheet over the game: the product, its price, Buy and Cancel (also the back key).</summary>
public sealed class StoreSheet : PanelNode
{
    public const string NodeName = "StoreSheet";

    // A sheet standing on the bottom edge, its lower corners below it, clear of the waiting overlay's box.
    private const float CardWidth = EngineLoop.CanvasWidth, CardHeight = 320, CornerBelowEdge = 30;
    private const float CardX = 0, CardY = EngineLoop.CanvasHeight - CardHeight;

    public StoreSheet()
        : base(NodeName, 0, 0, EngineLoop.CanvasWidth, EngineLoop.CanvasHeight)
    {
        Color = new Rgba(0, 0, 0, 0.55f);
        Shown = false;
        // The purchase sheet belongs to the store, not the game: the game stands still beneath it.
        CoversGame = true;
        Add(new PanelNode("Card", CardX, CardY, CardWidth, CardHeight + CornerBelowEdge) { Color = new Rgba(0.97f, 0.97f, 0.95f), CornerRadius = 24 });
        var dark = new Rgba(0.15f, 0.15f, 0.2f);
        Add(new TextNode("StoreName", CardX, CardY + 20, CardWidth, 30, "Desktop Store") { FontSize = 22, Color = dark.WithAlpha(0.6f) });
        ProductText = Add(new TextNode(nameof(ProductText), CardX + 20, CardY + 60, CardWidth - 40, 60) { FontSize = 34, Color = dark });
        PriceText = Add(new TextNode(nameof(PriceText), CardX + 20, CardY + 125, CardWidth - 40, 50) { FontSize = 30, Color = dark });
        BuyButton = Add(MakeButton(nameof(BuyButton), CardX + 30, CardY + 200, "Buy", new Rgba(0.2f, 0.55f, 0.95f)));
        CancelButton = Add(MakeButton(nameof(CancelButton), CardX + CardWidth / 2 + 10, CardY + 200, "Cancel", new Rgba(0.6f, 0.6f, 0.65f)));
        BackKeyHandler = CancelButton.Click;
    }

    public TextNode ProductText { get; }

    public TextNode PriceText { get; }

    public ButtonNode BuyButton { get; }

    public ButtonNode CancelButton { get; }

    /// <summary>Puts the sheet over everything for one product.</summary>
    public void Present(string product, string price, Action onBuy, Action onCancel)
    {
        ProductText.Text = product;
        PriceText.Text = price;
        Bind(BuyButton, onBuy);
        Bind(CancelButton, onCancel);
        Shown = true;
        BringToFront();
    }

    public void Dismiss()
    {
        BuyButton.RemoveAllClickListeners();
        CancelButton.RemoveAllClickListeners();
        Shown = false;
    }

    private static void Bind(ButtonNode button, Action onClick)
    {
        button.RemoveAllClickListeners();
        button.AddClickListener(onClick);
    }

    private static ButtonNode MakeButton(string name, float x, float y, string text, Rgba color)
    {
        const float width = CardWidth / 2 - 40, height = 80;
        var button = new ButtonNode(name, x, y, width, height);
        button.Add(new PanelNode("Background", 0, 0, width, height) { Color = color, CornerRadius = 20 });
        button.Add(new TextNode("Text", 0, 0, width, height, text) { FontSize = 30 });
        return button;
    }
}
