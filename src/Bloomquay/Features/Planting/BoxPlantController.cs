/*
 * Draws one row of the seed box and plants its flower on a tap. The constructor only lays out the
 * nodes; OnFrame fills in name, level and picture from the record and follows later changes.
 * OnClick either queues an info dialog, when no pot is free, or closes the box and hands the
 * flower to GetPlantController.
 */
using System.Globalization;
using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Scene;
using Bloomquay.Features.Floors;
using Bloomquay.State;
using Bloomquay.Ui;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Features.Planting;

/// <summary>One flower in the seed box; a tap plants it back.</summary>
public sealed class BoxPlantController : ButtonNode
{
    public const float RowHeight = 84;

    public new readonly TextNode Name;
    public readonly TextNode Level;
    public readonly ImageNode Icon;
    public readonly Node Place;
    public readonly Plant Data;

    private readonly BoxController box;
    private readonly TextNode missingMark;
    private string? iconFor;
    /// <summary>
    /// Starts at -1 so that a flower at level 0 still counts as changed on the first frame and gets
    /// its text.
    /// </summary>
    private int levelFor = -1;

    public BoxPlantController(BoxController box, Plant data, int row, float width)
        : base("Row" + row.ToString(CultureInfo.InvariantCulture), 0, row * RowHeight, width, RowHeight)
    {
        this.box = box;
        Data = data;
        Add(new PanelNode("Face", 12, 4, width - 24, RowHeight - 8) { Color = Palette.TabBar, CornerRadius = 14, BlocksPointer = false });
        missingMark = Add(new TextNode("MissingPicture", 22, 8, 68, 68, "?") { FontSize = 40, Color = Palette.Neutral });
        Icon = Add(new ImageNode(nameof(Icon), 22, 8, 68, 68) { PreserveAspect = true, BlocksPointer = false });
        Name = Add(new TextNode(nameof(Name), 100, 8, width - 200, 34) { FontSize = 26, Color = Palette.DarkText, HorizontalAlign = HorizontalAlign.Left });
        Level = Add(new TextNode(nameof(Level), 100, 42, width - 200, 30) { FontSize = 20, Color = Palette.Neutral, HorizontalAlign = HorizontalAlign.Left });
        Place = Add(GameTexts.Bind(new TextNode(nameof(Place), width - 110, 20, 90, 44) { FontSize = 24, Color = Palette.Positive }, TextKey.Plant));
        AddClickListener(OnClick);
    }

    public void OnClick()
    {
        box.Feedback.PlayClick();
        // Tested before anything is changed: with every pot taken, the box stays open and
        // rearranging stays on.
        if (!GameData.HasFreeSlot())
        {
            box.Dialogs.AddDialog(DialogTypes.Info, false, true, false, 0, true);
            return;
        }
        box.Rearrange.DragAndDropEnabled = false;
        box.Close();
        // False plants this very record, not a copy. PlantFlower tests for a free pot again,
        // because finishing a scroll still under way may take one.
        box.Planting.PlantFlower(Data, false);
    }

    protected internal override bool OverridesFrameWork => true;

    protected internal override void OnFrame(float deltaTime)
    {
        base.OnFrame(deltaTime);
        Name.Text = GameNames.Flower(Data.Name);
        if (levelFor != Data.Level)
        {
            levelFor = Data.Level;
            Level.Text = GameTexts.Format(TextKey.SeedLevel, FlowerLevel.Shown(Data), Constants.MaxPlantLevel);
        }
        // Leaves early while the picture name is the same, so a missing picture is reported once
        // per name change, not every frame. Work needed on each frame belongs above this line.
        if (iconFor == Data.ImageName3) return;
        iconFor = Data.ImageName3;
        bool found = box.Pictures.Contains(iconFor);
        if (!found) MissingPictures.Report(iconFor);
        Icon.Sprite = found ? iconFor : null;
        missingMark.Shown = !found;
    }
}
