using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Media;
using Bloomquay.Engine.Scene;
using Bloomquay.Engine.Tweens;
using Bloomquay.Services.Store;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Features.Store;

/// <summary>
/// The crystal store, the third tab dialog: lists the packs with their prices and hands a pack's
/// Buy button to the purchases, rebuilding the rows whenever the purchases change what they show.
/// </summary>
public sealed partial class StoreController : Dialog
{
    public const string RowName = "Row";
    public const float RowSpacing = 107, RowSlot = 110;
    public const int RowCount = 5;

    private readonly TweenRunner tweens;
    private readonly ITabPanelHost host;
    private readonly ISoundSource click;
    private readonly List<InAppController> rows = new();
    private readonly StoreLayout layout;

    /// <param name="host">The dialog manager the panel slides over the floors with.</param>
    public StoreController(StorePurchases purchases, TweenRunner tweens, GUIController gui, ITabPanelHost host, ISoundSource click)
        : base(DialogTypes.Store)
    {
        Purchases = purchases;
        this.tweens = tweens;
        this.host = host;
        this.click = click;
        layout = new StoreLayout(this);
        CombinedDialogNavBar = gui.ButtonsGroup;
        TopPoint = layout.TopPoint;
        StoreList = layout.StoreList;
        StoreRowTemplate = layout.StoreRowTemplate;
        Background = layout.Background;
        Load();
        purchases.PacksChanged += Load;
    }

    /// <summary>The sales behind the Buy buttons.</summary>
    public StorePurchases Purchases { get; }

    /// <summary>The tabs of the three tab dialogs, shared with the flower list and the boosters.</summary>
    public Node CombinedDialogNavBar { get; }

    /// <summary>Colours given to the tabs in their drawing order; none: the tabs keep their own.</summary>
    public Rgba[] TabsColors { get; set; } = [Palette.TabButton, Palette.TabButtonAlt, Palette.TabButtonStore];

    /// <summary>The panel's top edge, for keeping a floor in view above it.</summary>
    public Node TopPoint { get; }

    public Node StoreList { get; }

    /// <summary>Where the first row sits; every row is placed from it.</summary>
    public Node StoreRowTemplate { get; }

    public PanelNode Background { get; }

    /// <summary>The panel's resting position; infinite until the first show measures it.</summary>
    public Vector2 defaultPosition { get; private set; } = new(float.PositiveInfinity, float.PositiveInfinity);

    /// <summary>A floor scroll is wanted when the panel has arrived.</summary>
    public bool NeedScrollToPlant { get; set; }

    public readonly object lockObject = new();

    public IReadOnlyList<InAppController> Rows => rows;

    /// <summary>The sheet that slides inside the full-screen dialog is what stands over the floors.</summary>
    public override Rect PanelRect => Background.WorldRect;

    /// <summary>Rebuilds the five rows from the packs.</summary>
    public void Load()
    {
        lock (lockObject)
        {
            foreach (var row in rows) StoreList.Remove(row.Row);
            rows.Clear();
            var packs = Constants.InApps;
            for (int i = 0; i < RowCount && i < packs.Length; i++)
            {
                var row = new InAppController(RowName + i);
                row.Fill(packs[i], ClickStore);
                StoreList.Add(row.Row);
                row.Row.Position = StoreRowTemplate.Position + new Vector2(0, RowSpacing * i);
                rows.Add(row);
            }
            StoreList.Size = StoreList.Size with { Y = RowSlot * RowCount };
            layout.FitRows(rows.Count, RowSpacing);
        }
    }

    /// <summary>A row's Buy button: the click, then the purchase.</summary>
    public void ClickStore(string iapId)
    {
        click.Play();
        Purchases.Purchase(iapId);
    }
}
