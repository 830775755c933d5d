using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Media;
using Bloomquay.Engine.Scene;
using Bloomquay.Engine.Scheduling;
using Bloomquay.Engine.Tweens;
using Bloomquay.Platform;
using Bloomquay.Platform.Purchases;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Services.Store;

/// <summary>
/// The crystal store, the third tab dialog: lists the packs, sells them through the purchase
/// service (whose listener it is) and credits the crystals when a purchase is confirmed.
/// </summary>
public sealed partial class StoreController : Dialog, IStoreListener
{
    public const string RowName = "Row";
    public const float RowSpacing = 107, RowSlot = 110;
    public const int RowCount = 5;
    public const float InitializeDelay = 0.15f;

    private readonly IPurchaseService purchases;
    private readonly Scheduler scheduler;
    private readonly TweenRunner tweens;
    private readonly IAttributionService attribution;
    private readonly ISocialService social;
    private readonly ISoundSource click;
    private readonly List<InAppController> rows = new();
    private readonly StoreLayout layout;

    public StoreController(IPurchaseService purchases, Scheduler scheduler, TweenRunner tweens, GUIController gui,
        IAttributionService attribution, ISocialService social, ISoundSource click)
        : base(DialogTypes.Store)
    {
        this.purchases = purchases;
        this.scheduler = scheduler;
        this.tweens = tweens;
        this.attribution = attribution;
        this.social = social;
        this.click = click;
        layout = new StoreLayout(this);
        CombinedDialogNavBar = gui.ButtonsGroup;
        TopPoint = layout.TopPoint;
        StoreList = layout.StoreList;
        StoreRowTemplate = layout.StoreRowTemplate;
        Background = layout.Background;
        Load();
        scheduler.Start(StartPurchases(), this);
    }

    /// <summary>The purchase service's controller, once it is ready.</summary>
    public static IStoreController? m_StoreController { get; private set; }

    /// <summary>The purchase service's platform extensions, once it is ready.</summary>
    public static IExtensionProvider? m_StoreExtensionProvider { get; private set; }

    /// <summary>Forgets the purchase service of a previous game, so that a new store starts it again.</summary>
    internal static void ResetServices()
    {
        m_StoreController = null;
        m_StoreExtensionProvider = null;
    }

    /// <summary>The tabs of the three tab dialogs, shared with the flower list and the boosters.</summary>
    public Node CombinedDialogNavBar { get; }

    /// <summary>Colours given to the tabs in their drawing order; none: the tabs keep their own.</summary>
    public Rgba[] TabsColors = [Palette.TabButton, Palette.TabButtonAlt, Palette.TabButtonStore];

    /// <summary>The panel's top edge, for keeping a floor in view above it.</summary>
    public Node TopPoint { get; }

    public Node StoreList { get; }

    /// <summary>Where the first row sits; every row is placed from it.</summary>
    public Node StoreRowTemplate { get; }

    public PanelNode Background { get; }

    /// <summary>The panel's resting position; infinite until the first show measures it.</summary>
    public Vector2 defaultPosition = new(float.PositiveInfinity, float.PositiveInfinity);

    /// <summary>A floor scroll is wanted when the panel has arrived.</summary>
    public bool NeedScrollToPlant;

    public readonly object lockObject = new();

    public IReadOnlyList<InAppController> Rows => rows;

    public static bool IsInitialized() => m_StoreController is not null && m_StoreExtensionProvider is not null;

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

    private System.Collections.IEnumerator StartPurchases()
    {
        yield return Wait.Seconds(InitializeDelay);
        if (m_StoreController is null) InitializePurchases();
    }
}
