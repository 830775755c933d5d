/*
 * Builds a row's nodes once, in the constructor, and from then on only changes their texts,
 * colours and visibility. The list points Data at the newest copy and calls UpdateView, which asks
 * PlantRowRules for the flower's state and paints the matching face. Nodes keep whatever the last
 * refresh gave them, so each state has to set or hide the parts another state may have left
 * showing. Presses go to ClickPlant and ClickPlantX10, which act on the same Data.
 */
using System.Globalization;
using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Scene;
using Bloomquay.Features.Floors;
using Bloomquay.State;
using Bloomquay.Time;
using Bloomquay.Ui;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Features.FlowerList;

/// <summary>
/// One row of the flower list: buy, plant, upgrade one or ten levels, or start a new copy of a
/// flower that has bloomed. Rebuilt from the record at every refresh.
/// </summary>
public sealed partial class PlantController
{
    /// <summary>
    /// These labels are looked up at each read instead of being stored, so a refresh shows whatever
    /// GameTexts returns at that moment.
    /// </summary>
    public static string Seed => GameTexts.Get(TextKey.Seed);
    public static string Bloom => GameTexts.Get(TextKey.Bloom);
    public static string PlantLabel => GameTexts.Get(TextKey.Plant);
    public static string UpgradeLabel => GameTexts.Get(TextKey.Upgrade);

    /// <summary>A bloomed flower's new copy: a price-less "Plant" left the player guessing.</summary>
    public static string PlantFreeLabel => GameTexts.Get(TextKey.PlantFree);

    public readonly Node Root;
    public readonly ImageNode Icon;
    public readonly TextNode Name;
    public readonly TextNode Level;
    public readonly TextNode Productivity;
    public readonly TextNode Gain;
    public readonly TextNode Grade;
    public readonly PanelNode GradeBar;
    public readonly ButtonNode X10;
    public readonly TextNode X10Amount;
    public readonly TextNode X10Gain;
    public readonly ButtonNode PlantButton;
    public readonly TextNode PlantText;
    public readonly Node Upgrade;
    public readonly TextNode UpgradeText;
    public readonly TextNode UpgradeTextAmount;

    private readonly PlantsController list;
    /// <summary>
    /// The coloured panel inside PlantButton; SetButton recolours this, not the button node.
    /// </summary>
    private readonly PanelNode buttonFace;
    private readonly TextNode missingMark;

    /// <summary>The row's flower: the newest copy of its catalogue entry.</summary>
    public Plant Data { get; set; }

    /// <summary>
    /// Orange marks upgrading and growing, green marks buying or planting. These initialisers run
    /// before the constructor body, which already uses EnabledColor for the button face.
    /// </summary>
    public Rgba EnabledColor { get; } = PlantRowParts.Enabled;

    public Rgba DisabledColor { get; } = PlantRowParts.Disabled;

    public Rgba GreenColor { get; } = Palette.Positive;

    /// <summary>The row whose view parts are used: this one.</summary>
    public PlantController controller => this;

    /// <summary>
    /// Lays out the row but leaves most texts empty until the first UpdateView. The row number only
    /// names the root node; the flower itself comes from data.
    /// </summary>
    public PlantController(PlantsController list, Plant data, int row)
    {
        this.list = list;
        Data = data;
        Root = new Node("Row" + row.ToString(CultureInfo.InvariantCulture), 0, 0, PlantRowParts.Width, PlantRowParts.Height);
        Widgets.Panel(Root, "Card", new Rect(8, 3, PlantRowParts.Width - 16, PlantRowParts.Height - 6), Palette.Card, 14);
        Widgets.Panel(Root, "IconBack", new Rect(16, 8, 64, 64), PlantRowParts.Track, 12);
        // Shares the icon's rectangle, so ShowIcon must show the mark only when the icon has no
        // picture.
        missingMark = Widgets.Text(Root, "MissingPicture", new Rect(16, 8, 64, 64), 40, PlantRowParts.Detail, HorizontalAlign.Centre, "?");
        Icon = Root.Add(new ImageNode(nameof(Icon), 16, 8, 64, 64) { PreserveAspect = true, BlocksPointer = false });
        Name = Widgets.Text(Root, nameof(Name), new Rect(92, 4, 250, 26), 22, Palette.DarkText, HorizontalAlign.Left);
        Level = Widgets.Text(Root, nameof(Level), new Rect(92, 30, 170, 20), 16, PlantRowParts.Detail, HorizontalAlign.Left);
        Grade = Widgets.Text(Root, nameof(Grade), new Rect(262, 30, 80, 20), 16, PlantRowParts.Detail, HorizontalAlign.Right);
        Widgets.Panel(Root, "GradeTrack", new Rect(92, 52, 250, 8), PlantRowParts.Track, 5);
        GradeBar = Widgets.Panel(Root, nameof(GradeBar), new Rect(92, 52, 250, 8), PlantRowParts.Fill, 5);
        GradeBar.FillMethod = FillMethod.Horizontal;
        Productivity = Widgets.Text(Root, nameof(Productivity), new Rect(92, 60, 250, 18), 15, PlantRowParts.Production, HorizontalAlign.Left);
        Gain = Widgets.Text(Root, nameof(Gain), new Rect(242, 60, 100, 18), 15, PlantRowParts.Gain, HorizontalAlign.Right);

        (X10, _) = PlantRowParts.Button(Root, nameof(X10), new Rect(350, 8, 72, 64), PlantRowParts.Ten, ClickPlantX10);
        // Holds two lines, the number of levels and their price, which is why it is taller than
        // the gain below it.
        X10Amount = Widgets.Text(X10, nameof(X10Amount), new Rect(0, 2, 72, 42), 16, Rgba.White, HorizontalAlign.Centre);
        X10Amount.Wrap = true;
        X10Gain = Widgets.Text(X10, nameof(X10Gain), new Rect(0, 42, 72, 18), 14, Rgba.White, HorizontalAlign.Centre);

        (PlantButton, buttonFace) = PlantRowParts.Button(Root, nameof(PlantButton), new Rect(428, 8, 104, 64), EnabledColor, null);
        // Holding repeats upgrades only: a purchase or a planting happens once per tap.
        HoldToRepeat.Attach(PlantButton, ClickPlant, () => Data is { IsBuyed: true } flower && !flower.IsMaxed() && !flower.HasTimer());
        PlantText = Widgets.Text(PlantButton, nameof(PlantText), new Rect(0, 0, 104, 64), 20, Rgba.White, HorizontalAlign.Centre);
        PlantText.Wrap = true;
        // Covers the same area as PlantText: this node is the two-line face with a price,
        // PlantText the single-text face. Only one of them may be shown, or their texts overlap.
        Upgrade = PlantButton.Add(new Node(nameof(Upgrade), 0, 0, 104, 64));
        UpgradeText = Widgets.Text(Upgrade, nameof(UpgradeText), new Rect(0, 4, 104, 26), 18, Rgba.White, HorizontalAlign.Centre);
        UpgradeTextAmount = Widgets.Text(Upgrade, nameof(UpgradeTextAmount), new Rect(0, 30, 104, 30), 22, Rgba.White, HorizontalAlign.Centre);
    }

    /// <summary>
    /// Repaints the row from Data and changes nothing in the flower except its clickCounter, which
    /// ShowOwned may set back to zero.
    /// </summary>
    public void UpdateView()
    {
        var flower = Data;
        Name.Text = GameNames.Flower(flower.Name);
        int count = Plant.GetCountByIndex(flower.TablePosition);
        // Only a purchase or a level to buy adds production; those faces show it again.
        Gain.Shown = false;
        switch (PlantRowRules.StateOf(flower))
        {
            case PlantRowState.Owned:
                ShowOwned(flower, count, Plant.GetOxygenSumByIndex(flower.TablePosition));
                break;
            case PlantRowState.Growing:
                ShowGrowing(flower);
                break;
            case PlantRowState.BoughtNotPlaced:
                // Already paid for, so the button is usable without asking CanBuy and shows no
                // price.
                SetButton(GreenColor, true);
                ShowPlantText(PlantLabel);
                ShowSeedRow(flower, count);
                break;
            case PlantRowState.ForSale:
                // The face stays green even when the player cannot pay; only the button's
                // usability follows the balance.
                SetButton(GreenColor, GameDataHolder.GameDataRef().CanBuy(flower.UpgradeCost, 0));
                Upgrade.Shown = true;
                PlantText.Shown = false;
                UpgradeText.Text = PlantLabel;
                UpgradeTextAmount.Text = MoneyFormat.Default(flower.UpgradeCost);
                ShowSeedRow(flower, count);
                ShowGain(flower.Oxygen);
                break;
            default:
                // A locked flower's button cannot be pressed and carries the required level
                // instead of an action.
                SetButton(DisabledColor, false);
                ShowPlantText(GameTexts.Format(TextKey.RequireLevel, flower.RequiredLevel));
                ShowSeedRow(flower, count);
                break;
        }
    }

    /// <summary>
    /// Paints both an upgradable flower and a bloomed one. Level and price come from the newest
    /// copy, while sum is the oxygen of the flower's copies together.
    /// </summary>
    private void ShowOwned(Plant flower, int count, double sum)
    {
        bool maxed = flower.IsMaxed();
        var data = GameDataHolder.GameDataRef();
        Productivity.Shown = Level.Shown = Grade.Shown = true;
        Upgrade.Shown = !maxed;
        PlantText.Shown = maxed;
        // Pressing a bloomed flower plants a new copy without a charge, so this button does not
        // depend on the balance.
        if (maxed) SetButton(GreenColor, true);
        else SetButton(EnabledColor, data.CanBuy(flower.UpgradeCost, 0));

        string levelNumber = ShownLevel(flower);
        if (maxed)
        {
            Level.Text = SeedText(count);
            Productivity.Shown = false;
        }
        else
        {
            // The number of copies is mentioned only from two up; a single copy shows just its
            // level.
            Level.Text = count >= 2 ? GameTexts.Count(TextKey.FlowerCopiesLevel, count, levelNumber) : GameTexts.Format(TextKey.FlowerLevel, levelNumber);
            Productivity.Text = GameTexts.Format(TextKey.OxygenPerSecond, MoneyFormat.Default(sum));
            ShowGain(flower.OxygenGain(1));
        }
        ShowIcon(flower.ImageName3);
        UpgradeTextAmount.Text = MoneyFormat.Default(flower.UpgradeCost);

        // The ten-level button needs an affordable price and a clickCounter of at least 3: at 2 it
        // is hidden, at 3 it appears. Falling short of the price also clears the counter, so
        // having the money again is not enough to bring the button back.
        if (maxed || !data.CanBuy(flower.UpgradeCostX10, 0))
        {
            flower.clickCounter = 0;
            X10.Shown = false;
        }
        else
        {
            X10.Shown = flower.clickCounter > 2;
        }
        // UpgradeLevels is also what UpgradeClick(true) adds to the level, so the label, the gain
        // below and the purchase agree on the number of levels.
        X10Amount.Text = "x" + flower.UpgradeLevels().ToString(CultureInfo.InvariantCulture) + "\n" + MoneyFormat.Default(flower.UpgradeCostX10);
        X10Gain.Text = GainText(flower.OxygenGain(flower.UpgradeLevels()));

        UpgradeText.Text = UpgradeLabel;
        PlantText.Text = PlantFreeLabel;
        // The cast keeps the fraction: level 5 of a maximum of 20 fills 0.25 of the bar. Math.Max
        // avoids dividing by zero, and the clamp keeps the bar within its track.
        GradeBar.FillAmount = Math.Clamp(flower.Level / (float)Math.Max(1, Constants.MaxPlantLevel), 0f, 1f);
        Grade.Text = maxed ? Bloom : levelNumber + "/" + Constants.MaxPlantLevel.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The button stays usable during growth because ClickPlant then passes the flower to
    /// GrowthBoost.
    /// </summary>
    private void ShowGrowing(Plant flower)
    {
        SetButton(EnabledColor, true);
        // The cast drops the fraction, so 59.9 seconds left is shown as 59.
        int remaining = (int)GameDataHolder.TimersRef().GetRemainingTime(flower.TimeoutTimerName, false);
        ShowPlantText(Timers.ConvertSecondsToString(remaining));
        Productivity.Shown = Level.Shown = Grade.Shown = false;
        // Set every part, not only what changes on the way from seed to growing: a flower that was
        // already growing when the game started shows this face first.
        X10.Shown = false;
        GradeBar.FillAmount = 0;
        ShowIcon(flower.ImageName1);
    }

    /// <summary>What the three not-yet-growing states share.</summary>
    private void ShowSeedRow(Plant flower, int count)
    {
        Level.Shown = true;
        // The copies are counted here too, so a flower with three of them reads as three seeds,
        // not one.
        Level.Text = SeedText(count);
        Grade.Shown = Productivity.Shown = false;
        X10.Shown = false;
        GradeBar.FillAmount = 0;
        ShowIcon(flower.ImageName1);
    }

    /// <summary>What the button's purchase or next level adds to production.</summary>
    private void ShowGain(double perSecond)
    {
        Gain.Text = GainText(perSecond);
        Gain.Shown = true;
    }

    /// <summary>
    /// Hides the priced face before showing the single text, keeping the two from overlapping.
    /// </summary>
    private void ShowPlantText(string text)
    {
        Upgrade.Shown = false;
        PlantText.Text = text;
        PlantText.Shown = true;
    }

    /// <summary>
    /// Colour and usability are separate arguments because a button can keep its colour while the
    /// player cannot afford it.
    /// </summary>
    private void SetButton(Rgba color, bool usable)
    {
        buttonFace.Color = color;
        PlantButton.Interactable = usable;
    }

    /// <summary>
    /// A picture absent from the atlas is reported, and the sprite is cleared so that the question
    /// mark stands alone and no earlier picture remains.
    /// </summary>
    private void ShowIcon(string picture)
    {
        bool found = list.Pictures.Contains(picture);
        if (!found) MissingPictures.Report(picture);
        Icon.Sprite = found ? picture : null;
        missingMark.Shown = !found;
    }

    private static string GainText(double perSecond) => GameTexts.Format(TextKey.Gain, MoneyFormat.Default(perSecond));

    /// <summary>
    /// Zero and one both give the plain seed label; a count of 3 goes into the plural text.
    /// </summary>
    private static string SeedText(int count) => count <= 1 ? Seed : GameTexts.Format(TextKey.Seeds, count);

    private static string ShownLevel(Plant flower) => FlowerLevel.Shown(flower).ToString(CultureInfo.InvariantCulture);
}
