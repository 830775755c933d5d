using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Scene;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Ui;

/// <summary>A dialog drawn as a card in the middle of the dimmed screen, with a title, a message and buttons.</summary>
public class CardDialog : Dialog
{
    public const float CardWidth = 440;
    public const float ButtonHeight = 72;

    public readonly PanelNode Card;
    public readonly TextNode Title;
    public readonly TextNode Message;

    public CardDialog(DialogTypes type, string title, string message, float cardHeight = 360)
        : base(type)
    {
        BlocksPointer = true;
        var rect = new Rect((Layout.CanvasWidth - CardWidth) / 2, (Layout.CanvasHeight - cardHeight) / 2, CardWidth, cardHeight);
        Widgets.Panel(this, "CardEdge", new Rect(rect.X - 4, rect.Y - 4, rect.Width + 8, rect.Height + 8), Palette.CardEdge, 30);
        Card = Widgets.Panel(this, nameof(Card), rect, Palette.Card, 26);
        Card.BlocksPointer = true;
        Title = Widgets.Text(Card, nameof(Title), new Rect(20, 22, CardWidth - 40, 50), 36, Palette.DarkText, text: title);
        Message = Widgets.Text(Card, nameof(Message), new Rect(30, 84, CardWidth - 60, cardHeight - 84 - ButtonHeight - 40), 26, Palette.DarkText, text: message);
        Message.Wrap = true;
        Message.VerticalAlign = VerticalAlign.Middle;
    }

    /// <summary>A card whose title and message are entries of the game's texts.</summary>
    public CardDialog(DialogTypes type, TextKey title, TextKey? message, float cardHeight = 360)
        : this(type, "", "", cardHeight)
    {
        GameTexts.Bind(Title, title);
        if (message is { } key) GameTexts.Bind(Message, key);
    }

    /// <summary>
    /// The card's buttons side by side along its bottom edge, named after their handlers. The
    /// nodes sit directly under the dialog, so their paths read Dialogs/&lt;type&gt;/&lt;handler&gt;Button.
    /// </summary>
    protected ButtonNode[] AddButtons(params (string Handler, TextKey? Label, Rgba Color, Action OnClick)[] buttons)
    {
        var card = Card.WorldRect;
        const float gap = 20;
        float width = (CardWidth - gap * (buttons.Length + 1)) / buttons.Length;
        var result = new ButtonNode[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (handler, label, color, onClick) = buttons[i];
            var rect = new Rect(card.X + gap + i * (width + gap), card.Bottom - gap - ButtonHeight, width, ButtonHeight);
            result[i] = label is { } key
                ? Widgets.Button(this, handler + "Button", rect, color, key, 28, onClick)
                : Widgets.Button(this, handler + "Button", rect, color, "", 28, onClick);
        }
        return result;
    }
}
