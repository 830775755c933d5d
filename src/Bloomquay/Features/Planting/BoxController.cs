/*
 * Shows the seed box as a card with a flower count and a scrolling list. Load reads the plant
 * records and makes one BoxPlantController row per flower; each row comes back to this dialog for
 * its click sound, pictures, dialog queue, rearrange mode and planting. Which flowers are listed
 * is settled only in Load, so it has to run again once the contents of the box have changed.
 */
using System.Globalization;
using Bloomquay.Engine;
using Bloomquay.Engine.Media;
using Bloomquay.Engine.Scene;
using Bloomquay.Features.Floors;
using Bloomquay.State;
using Bloomquay.Ui;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Features.Planting;

/// <summary>The seed box: the flowers taken off the floors in rearrange mode; tapping one plants it again.</summary>
public sealed class BoxController : Dialog
{
    private const float CardX = 30, CardY = 190, CardWidth = 480, CardHeight = 580;
    /// <summary>
    /// 580 - 80 - 90 leaves 410 for the list, a little under five rows of 84. The 90 kept below it
    /// clears the close button, whose top is 78 above the card's lower edge.
    /// </summary>
    private const float ListTop = 80, ListHeight = CardHeight - ListTop - 90;

    public readonly Node PlantList;
    public readonly TextNode Count;

    private readonly EngineLoop engine;
    private readonly PlayFieldFeedback feedback;
    /// <summary>
    /// Shared with the scroller, which is given this same list, so Load empties and refills it.
    /// </summary>
    private readonly List<Node> rowNodes = new();
    private readonly RowScroller scroll;

    public BoxController(EngineLoop engine, PlayFieldFeedback feedback, IDialogQueue dialogs, IRearrangeMode rearrange,
        GetPlantController planting)
        : base(DialogTypes.Box)
    {
        this.engine = engine;
        this.feedback = feedback;
        Dialogs = dialogs;
        Rearrange = rearrange;
        Planting = planting;
        BlocksPointer = true;
        var card = Add(new PanelNode("Card", CardX, CardY, CardWidth, CardHeight) { Color = Palette.Card, CornerRadius = 24 });
        card.Add(GameTexts.Bind(new TextNode("Title", 0, 12, CardWidth, 44) { FontSize = 34, Color = Palette.DarkText }, TextKey.SeedBox));
        Count = card.Add(new TextNode(nameof(Count), CardWidth - 90, 14, 70, 40, "0") { FontSize = 28, Color = Palette.Gold });
        PlantList = card.Add(new Node(nameof(PlantList), 0, ListTop, CardWidth, ListHeight) { ClipChildren = true, BlocksPointer = true });
        scroll = new RowScroller(PlantList, rowNodes, 0, ListHeight);
        var close = card.Add(new ButtonNode("CloseButton", CardWidth / 2 - 90, CardHeight - 78, 180, 60));
        close.Add(new PanelNode("Face", 0, 0, 180, 60) { Color = Palette.Neutral, CornerRadius = 18, BlocksPointer = false });
        close.Add(GameTexts.Bind(new TextNode("Label", 0, 0, 180, 60) { FontSize = 28 }, TextKey.Close));
        close.AddClickListener(Close);
    }

    public PlayFieldFeedback Feedback => feedback;

    /// <summary>Where a row explains that every pot is taken.</summary>
    public IDialogQueue Dialogs { get; }

    /// <summary>Planting a flower from the box ends the rearranging.</summary>
    public IRearrangeMode Rearrange { get; }

    /// <summary>What a row plants its flower with.</summary>
    public GetPlantController Planting { get; }

    public IPictureAtlas Pictures => engine.Pictures;

    /// <summary>Rebuilds the rows from the record: every flower in the box, in catalogue order.</summary>
    public void Load()
    {
        Count.Text = Plant.GetCountPlantsInBox().ToString(CultureInfo.InvariantCulture);
        // The old rows leave the tree while the list still knows them; cleared first, they would
        // stay in PlantList beneath the new ones.
        foreach (var old in rowNodes) old.RemoveFromParent();
        rowNodes.Clear();
        foreach (var flower in Plant.InKeyOrder())
        {
            if (!flower.InBox || flower.IsPlanted()) continue;
            // The count before adding is the row's index, so skipped flowers leave no gap: the
            // third one listed gets 2 and sits at 2 * 84 = 168.
            var row = new BoxPlantController(this, flower, rowNodes.Count, CardWidth);
            PlantList.Add(row);
            rowNodes.Add(row);
        }
        scroll.ScrollTo(0);
    }
}
