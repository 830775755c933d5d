using System.Globalization;
using Bloomquay.Engine;
using Bloomquay.Engine.Scene;
using Bloomquay.Services.Store;
using Bloomquay.State;
using Bloomquay.Ui;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Features.Store;

/// <summary>One crystal pack of the store: its picture, name, price and Buy button.</summary>
public sealed class InAppController
{
    public const float RowWidth = 500, RowHeight = 100;

    private const string FallbackCurrency = "$";

    private Action<string>? buy;

    public InAppController(string name)
    {
        Row = new PanelNode(name, 0, 0, RowWidth, RowHeight) { Color = Palette.Card, CornerRadius = 18, BlocksPointer = false };
        Icon = Widgets.Image(Row, nameof(Icon), new Rect(12, 12, 76, 76), HudPictures.Crystal);
        Name = Widgets.Text(Row, nameof(Name), new Rect(100, 14, 220, 40), 30, Palette.DarkText, Engine.Drawing.HorizontalAlign.Left);
        Description = Widgets.Text(Row, nameof(Description), new Rect(100, 54, 220, 30), 20, Palette.DarkText.WithAlpha(0.7f), Engine.Drawing.HorizontalAlign.Left);
        Buy = Widgets.Button(Row, nameof(Buy), new Rect(RowWidth - 172, 16, 160, 68), Palette.Positive, "", 28, BuyClick);
        Cost = Widgets.Text(Buy, nameof(Cost), new Rect(0, 0, 160, 68), 28, Palette.Text);
    }

    /// <summary>The row's node under the store's list.</summary>
    public PanelNode Row { get; }

    public ImageNode Icon { get; }

    public TextNode Name { get; }

    public TextNode Description { get; }

    public TextNode Cost { get; }

    public ButtonNode Buy { get; }

    public string IapID { get; private set; } = "";

    public int Tier { get; private set; }

    /// <summary>Shows a pack: the store's price text once the store has sent it, else the price of its tier.</summary>
    public void Fill(Constants.InApp pack, Action<string> onBuy)
    {
        Name.Text = GameNames.CrystalPack(pack);
        Description.Text = Name.Text;
        Tier = pack.tier;
        IapID = pack.iapID;
        Cost.Text = string.IsNullOrEmpty(pack.localizedPrice) ? FallbackPrice(pack.tier) : pack.localizedPrice;
        buy = onBuy;
    }

    private void BuyClick() => buy?.Invoke(IapID);

    /// <summary>The tier's dollar price as the row shows it before the store sends its own: 0.99$ for tier 1.</summary>
    public static string FallbackPrice(int tier) => StorePurchases.DollarPrice(tier).ToString(CultureInfo.InvariantCulture) + FallbackCurrency;
}
