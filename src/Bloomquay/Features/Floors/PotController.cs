/*
 * Builds the nodes of one pot and switches them between the empty, growing and producing looks. A
 * refresh sets Floor and Slot and then calls UpdateView, which looks the flower up, keeps it in
 * plant and hands over to one of three Show methods. The frame work, the taps and the yield
 * animation then read plant until the next refresh or tap replaces it. Refreshes are frequent, so
 * the last yield, remaining second, picture name and label are remembered, and text and sprites
 * are only set again when these change. A newly planted flower first plays a timed animation,
 * during which refreshes must leave its scale alone.
 */
using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Animation;
using Bloomquay.Engine.Scene;
using Bloomquay.State;
using Bloomquay.Time;
using Bloomquay.Ui;

namespace Bloomquay.Features.Floors;

/// <summary>
/// One pot of a floor: empty (inviting a planting), growing (a countdown and the speed-up offer)
/// or producing (the flower, sized by its level, paying its yield on every tap).
/// </summary>
public sealed partial class PotController : Node
{
    public const string ClickTrigger = "Click";
    public const string ProductTrigger = "Product";
    public const string PutAnimTrigger = "PutAnimT";

    /// <summary>
    /// Serves both as the length of the clip and as the delay before EndPutAnimation, so the real
    /// picture takes over just as the clip ends.
    /// </summary>
    private const double PutAnimationSeconds = 0.5;

    private static readonly AnimationClip ClickClip = AnimationClip.Pulse(1.15f, 0.25f);
    // The pulses that say a flower produces tell nothing a glance at the counters does not.
    private static readonly AnimationClip ProductClip = AnimationClip.Pulse(1.06f, 0.4f, ambient: true);
    private static readonly AnimationClip LabelClip = AnimationClip.Pulse(1.2f, 0.5f, ambient: true);
    private static readonly AnimationClip IconClip = AnimationClip.Pulse(1.35f, 0.5f, ambient: true);

    public readonly TapPopups AmountClickPrefab;
    public readonly ButtonNode PlantButton;
    public readonly Node Animation;
    public readonly ImageNode Oxygen;
    public readonly TextNode Amount;
    public readonly ImageNode PlantImage;
    public readonly Node Accelerate;
    public readonly ImageNode AccelerateImage;
    public readonly PanelNode PlantProgress;
    public readonly TextNode PlantProgressTimer;
    public readonly Node PutSeedImage;
    public readonly PanelNode Bg;
    public readonly Node PutAnimContainer;
    public readonly ImageNode PutPlantAnim;
    public readonly Animator PutAnim;
    public readonly Animator ClickAnimator;
    public readonly Animator ProductivityTextAnimator;
    public readonly Animator ProductivityOxygenAnimator;
    public readonly ImageNode Pot;
    public readonly Node DragAndDropCell;
    public readonly Node DragAndDropItem;

    /// <summary>Shown in place of a flower picture the art set lacks.</summary>
    public readonly PanelNode MissingPicture;

    private readonly EngineLoop engine;
    private readonly PlayFieldLinks links;
    private readonly PlayFieldFeedback feedback;
    private readonly GUIController gui;
    /// <summary>
    /// Carries the flower picture and its placeholder. ClickAnimator pulses this node, which leaves
    /// PlantImage.Scale free to hold the scale for the flower's level.
    /// </summary>
    private readonly Node flowerHolder;
    /// <summary>
    /// Yield last seen by ShowProducing; the Amount text is only set again there when the yield
    /// differs.
    /// </summary>
    private double currentOxygenProductivity;
    /// <summary>
    /// True from the start of the planting animation until EndPutAnimation. It stops a refresh in
    /// between from starting the animation again or overwriting the zero scale.
    /// </summary>
    private bool playingPutAnimation;

    /// <summary>The seconds the growth timer text shows; it changes once a second, the refresh runs four times.</summary>
    private int shownRemaining = -1;
    /// <summary>
    /// Name that ShowPicture last resolved, found or not. It survives the empty and growing looks,
    /// since the sprites do too.
    /// </summary>
    private string? pictureName;
    /// <summary>
    /// NaN differs from every number, so the first call of LabelFor builds a label whatever the
    /// yield.
    /// </summary>
    private double labelYield = double.NaN;
    private string label = "";

    /// <summary>
    /// Leaves Floor unset and the pot looking empty: a refresh has to give it a floor and slot
    /// before UpdateView can find a flower. The engine comes from the feedback object, so feedback
    /// is assigned first.
    /// </summary>
    public PotController(PlayFieldLinks links, int slot, float x, float y)
        : base("Pot" + slot, x, y, PotLayout.Width, PotLayout.Height)
    {
        this.links = links;
        feedback = links.Feedback;
        gui = links.Gui;
        engine = feedback.Engine;
        Slot = slot;
        Bg = Add(new PanelNode(nameof(Bg), PotLayout.Glow.X, PotLayout.Glow.Y, PotLayout.Glow.Width, PotLayout.Glow.Height)
        {
            Color = PlayFieldColors.PotGlow,
            CornerRadius = 50,
            BlocksPointer = false,
        });

        flowerHolder = Add(new Node("Flower", 0, 0, PotLayout.Width, PotLayout.Height) { Pivot = new Vector2(0.5f, 0.75f) });
        // Both triggers act on the holder, so a tap and the yield animation pulse the picture or
        // its placeholder alike.
        ClickAnimator = new Animator(flowerHolder).Define(ClickTrigger, ClickClip).Define(ProductTrigger, ProductClip);
        PlantImage = flowerHolder.Add(PotParts.Picture(nameof(PlantImage), PotLayout.Flower));
        PlantImage.Pivot = new Vector2(0.5f, 1f);
        MissingPicture = flowerHolder.Add(PotParts.Placeholder(PotLayout.Flower));
        Pot = Add(PotParts.Picture(nameof(Pot), PotLayout.Pot, PotParts.PotPicture));

        PutSeedImage = Add(PotParts.Seed(PotLayout.Seed));
        (Accelerate, AccelerateImage, PlantProgress, PlantProgressTimer) = PotParts.Accelerate(this, PotLayout.Accelerate);

        Animation = Add(new Node(nameof(Animation), PotLayout.YieldLabel.X, PotLayout.YieldLabel.Y, PotLayout.YieldLabel.Width, PotLayout.YieldLabel.Height));
        Oxygen = Animation.Add(PotParts.Picture(nameof(Oxygen), new Rect(2, 3, 28, 28), PotParts.OxygenPicture));
        Amount = Animation.Add(new TextNode(nameof(Amount), 30, 0, 94, 34) { FontSize = 24, Color = PlayFieldColors.Amount });
        // The icon and the text answer to the same trigger name as the tap pop-ups, but each
        // animator has its own clip.
        ProductivityOxygenAnimator = new Animator(Oxygen).Define(TapPopups.OxygenProductTrigger, IconClip);
        ProductivityTextAnimator = new Animator(Amount).Define(TapPopups.OxygenProductTrigger, LabelClip);

        // Holds its own copy of the flower picture, so the planting animation can grow it while
        // PlantImage stays hidden.
        PutAnimContainer = Add(new Node(nameof(PutAnimContainer), 0, 0, PotLayout.Width, PotLayout.Height) { Shown = false });
        PutAnimContainer.Add(new PanelNode("Burst", 22, 70, 80, 80) { Color = PlayFieldColors.Burst, CornerRadius = 40, BlocksPointer = false });
        PutPlantAnim = PutAnimContainer.Add(PotParts.Picture(nameof(PutPlantAnim), PotLayout.Flower));
        PutPlantAnim.Pivot = new Vector2(0.5f, 1f);
        PutAnim = new Animator(PutAnimContainer).Define(PutAnimTrigger, AnimationClip.GrowIn((float)PutAnimationSeconds));

        PlantButton = Add(new ButtonNode(nameof(PlantButton), 0, 0, PotLayout.Width, PotLayout.Height));
        // The record is looked up again on each repeating beat, so a hold stops harvesting once
        // the flower is gone or not producing. Beat one comes at the first frame of the press and
        // does nothing; beat two, 0.25 s later, is the first repeated harvest. Empty and growing
        // pots therefore react to a tap only.
        HoldToRepeat.Attach(PlantButton, PlantClick, () => Plant.FindPlant(Floor, Slot) is { } flower && flower.CanProduceOxygen());
        AmountClickPrefab = new TapPopups(this, PotLayout.Popup, engine.Random);

        // Starts hidden; OnFrame shows it in place of PlantButton while the pots are being
        // rearranged.
        DragAndDropCell = Add(new Node(nameof(DragAndDropCell), 0, 0, PotLayout.Width, PotLayout.Height) { BlocksPointer = true, Shown = false });
        DragAndDropItem = DragAndDropCell.Add(new PanelNode(nameof(DragAndDropItem), 4, 4, PotLayout.Width - 8, PotLayout.Height - 8)
        {
            Color = PlayFieldColors.DragTarget,
            CornerRadius = 16,
        });
        ShowEmpty();
    }

    /// <summary>
    /// Changes when the row comes to show another floor. Until UpdateView runs, plant still holds
    /// the flower of the former place, while PlantClick already looks up the new one.
    /// </summary>
    public int Floor { get; set; }

    /// <summary>
    /// Counts from 1: PotRefresh gives the pot at array index 0 slot 1.
    /// </summary>
    public int Slot { get; set; }

    /// <summary>The flower the pot showed at its last refresh or tap.</summary>
    public Plant? plant { get; private set; }

    /// <summary>The pot's flower is being dragged: its picture travels with the pointer.</summary>
    public bool IsDragging { get; set; }

    /// <summary>Rebuilds the pot from the record.</summary>
    public void UpdateView()
    {
        plant = Plant.FindPlant(Floor, Slot);
        if (plant is null)
        {
            ShowEmpty();
            return;
        }
        // A flower with a timer is still growing, so this is asked before anything about its
        // yield.
        if (plant.HasTimer()) ShowGrowing(plant);
        else ShowProducing(plant);
    }

    /// <summary>The yield label of a producing flower rises once.</summary>
    public void AnimateProductivityPlant()
    {
        if (IsDragging || plant is null || !plant.CanProduceOxygen()) return;
        // Set here as well, as the yield may have changed since the last refresh.
        Amount.Text = LabelFor(plant.Yield());
        ProductivityOxygenAnimator.SetTrigger(TapPopups.OxygenProductTrigger);
        ClickAnimator.SetTrigger(ProductTrigger);
        ProductivityTextAnimator.SetTrigger(TapPopups.OxygenProductTrigger);
    }

    /// <summary>Nothing to clear: every refresh rebuilds the pot.</summary>
    public void ClearView()
    {
    }

    /// <summary>
    /// Leaves the remembered yield, picture name and second as they are: they describe what the
    /// hidden nodes still contain, so they hold when a flower is shown again. OnFrame decides anew
    /// each frame whether the seed and the glow show, as both give way to rearranging.
    /// </summary>
    private void ShowEmpty()
    {
        Animation.Shown = false;
        Accelerate.Shown = false;
        PlantImage.Shown = false;
        MissingPicture.Shown = false;
        PutSeedImage.Shown = true;
        Bg.Shown = true;
        SetAnimatorsEnabled(false);
    }

    /// <summary>
    /// The order matters: ShowPicture sets the sprite that decides between picture and placeholder,
    /// and RunPutAnimation sets the flag that the scale at the end depends on.
    /// </summary>
    private void ShowProducing(Plant flower)
    {
        SetAnimatorsEnabled(true);
        Animation.Shown = true;
        double yield = flower.Yield();
        if (yield != currentOxygenProductivity) Amount.Text = LabelFor(yield);
        currentOxygenProductivity = yield;
        Accelerate.Shown = false;
        PutSeedImage.Shown = false;
        Bg.Shown = false;
        ShowPicture(flower);
        RunPutAnimation(flower);
        // Grows in steps, as the level is divided as an integer: level 8 gives (2 + 20) / 25 =
        // 0.88, and so do levels 9 to 11.
        float scale = PotPicture.ScaleFor(flower);
        // PlantImage is kept at zero scale during the planting animation; EndPutAnimation gives it
        // its size.
        if (!playingPutAnimation) PlantImage.Scale = new Vector2(scale, scale);
    }

    private void ShowGrowing(Plant flower)
    {
        Animation.Shown = false;
        var timers = GameDataHolder.TimersRef();
        string timer = flower.TimeoutTimerName;
        // The cast drops the fraction, so 15.9 seconds left count as 15 for both the text and the
        // bar.
        int remaining = (int)timers.GetRemainingTime(timer, false);
        if (remaining != shownRemaining) PlantProgressTimer.Text = Timers.ConvertSecondsToString(remaining);
        shownRemaining = remaining;
        double duration = timers.GetTimerDuration(timer);
        // With 15 of 60 seconds left the bar is 1 - 15 / 60 = 0.75 full. A duration of zero shows
        // a full bar instead of dividing by zero.
        PlantProgress.FillAmount = duration > 0 ? (float)(1 - remaining / duration) : 1f;
        PlantImage.Shown = false;
        MissingPicture.Shown = false;
        PutSeedImage.Shown = false;
        Accelerate.Shown = true;
        AccelerateImage.Shown = true;
        Bg.Shown = true;
    }

    private void ShowPicture(Plant flower)
    {
        string name = PotPicture.NameFor(flower);
        // The name changes only when the flower does or its level passes a threshold in
        // PotPicture, so most refreshes end here, without a lookup in the picture set.
        if (name == pictureName) return;
        pictureName = name;
        bool found = engine.Pictures.Contains(name);
        if (!found) MissingPictures.Report(name);
        // A null sprite marks a missing picture; ShowFlowerPicture reads it to choose the
        // placeholder.
        PlantImage.Sprite = found ? name : null;
        PutPlantAnim.Sprite = PlantImage.Sprite;
    }

    /// <summary>
    /// The flower's putAnimation flag stays set until the animation ends, so refreshes during it
    /// come through here again; playingPutAnimation keeps them from restarting it.
    /// </summary>
    private void RunPutAnimation(Plant flower)
    {
        if (!flower.putAnimation)
        {
            ShowFlowerPicture(true);
            return;
        }
        if (!playingPutAnimation) PlayPutAnimation(flower);
    }

    // Apart from the check above, as a captured parameter costs its closure on every call of the method.
    private void PlayPutAnimation(Plant flower)
    {
        playingPutAnimation = true;
        ShowFlowerPicture(false);
        PlantImage.Scale = Vector2.Zero;
        // The animated copy gets the flower's final scale, so there is no jump in size when
        // PlantImage replaces it.
        PutPlantAnim.Scale = new Vector2(PotPicture.ScaleFor(flower));
        PutAnimContainer.Shown = true;
        PutAnim.ResetState();
        PutAnim.SetTrigger(PutAnimTrigger);
        engine.Scheduler.After(PutAnimationSeconds, () => EndPutAnimation(flower), this);
    }

    /// <summary>
    /// Runs once the delay has passed, with the flower the animation began for. Both flags are
    /// cleared even if the pot now shows another flower; otherwise the animation would replay, or
    /// this pot could never start one again.
    /// </summary>
    private void EndPutAnimation(Plant flower)
    {
        PutAnimContainer.Shown = false;
        // The row may show another floor by now; then its next refresh decides what this pot shows.
        if (ReferenceEquals(plant, flower))
        {
            PlantImage.Scale = new Vector2(PotPicture.ScaleFor(flower));
            ShowFlowerPicture(true);
        }
        flower.putAnimation = false;
        playingPutAnimation = false;
    }

    /// <summary>
    /// Shows either the picture or the placeholder, never both; false hides the two.
    /// </summary>
    private void ShowFlowerPicture(bool shown)
    {
        PlantImage.Shown = shown && PlantImage.Sprite is not null;
        MissingPicture.Shown = shown && PlantImage.Sprite is null;
    }

    /// <summary>
    /// PutAnim is left out, as the planting animation runs on its own container and is started by
    /// its own trigger.
    /// </summary>
    private void SetAnimatorsEnabled(bool enabled)
    {
        ClickAnimator.Enabled = enabled;
        ProductivityTextAnimator.Enabled = enabled;
        ProductivityOxygenAnimator.Enabled = enabled;
    }

    /// <summary>"+" and the rounded yield; made once per distinct yield, as taps repeat it many times a second.</summary>
    private string LabelFor(double yield)
    {
        // Only the latest yield is remembered, which is enough because the Amount text and the tap
        // pop-ups ask for the same flower's yield.
        if (yield != labelYield)
        {
            labelYield = yield;
            label = "+" + MoneyFormat.Default(yield, true);
        }
        return label;
    }
}
