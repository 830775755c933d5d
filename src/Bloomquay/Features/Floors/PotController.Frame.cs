namespace Bloomquay.Features.Floors;

public sealed partial class PotController
{
    private long lastFrame;

    protected internal override bool OverridesFrameWork => true;

    protected internal override void OnFrame(float deltaTime)
    {
        base.OnFrame(deltaTime);
        // A pot that was hidden (its row scrolled away) comes back without the pop-ups it had.
        if (lastFrame != engine.FrameCount - 1) DropPopups();
        lastFrame = engine.FrameCount;

        gui.PotSize = Pot.Size;
        bool rearrange = links.Rearrange.DragAndDropEnabled;
        DragAndDropCell.Shown = rearrange;
        PlantButton.Shown = !rearrange;
        bool empty = plant is null;
        PutSeedImage.Shown = empty && !rearrange;
        Bg.Shown = empty ? !rearrange : plant!.HasTimer();
        flowerHolder.Shown = !IsDragging;
        Pot.Shown = !IsDragging;

        AmountClickPrefab.Tick(deltaTime);
        RunSecondPopups(deltaTime);
    }

    /// <summary>The pot now shows another place or was hidden: its pop-ups go at once.</summary>
    public void DropPopups()
    {
        AmountClickPrefab.Clear();
        secondPopups.Clear();
    }
}
