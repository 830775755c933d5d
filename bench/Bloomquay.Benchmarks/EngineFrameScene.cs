/*
 * Builds a self-running scene on a headless host, so that engine frames can be measured without
 * starting the real game. The constructor registers the pictures, gives the host a callback that
 * fills the root only when a play field is asked for, and runs one second before handing over.
 * After that each frame drives the load: scheduled sequences refresh the rows and retrigger the
 * pop-ups, and every pot's behaviour fires its own animators.
 */
using System.Collections;
using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Animation;
using Bloomquay.Engine.Lists;
using Bloomquay.Engine.Media;
using Bloomquay.Engine.Scene;
using Bloomquay.Engine.Scheduling;
using Bloomquay.Platform;

namespace Bloomquay.Benchmarks;

/// <summary>
/// A play field shaped like the game's: ten floor rows of four pots in a recycling list (all ten
/// held), each pot with its pictures, texts, progress bar, three animators and its own frame work,
/// the rows refreshed every quarter second by a sequence, and a hundred pop-up texts rising and fading over them.
/// </summary>
internal sealed class EngineFrameScene
{
    public const int Floors = 10;
    public const int PotsPerFloor = 4;
    public const int PopUps = 100;

    /// <summary>
    /// One wait object is yielded on every pass, so the refresh loop creates none of its own during
    /// measured frames.
    /// </summary>
    private static readonly WaitSeconds QuarterSecond = new(0.25);

    public EngineFrameScene(bool withPlayField)
    {
        var pictures = new PictureAtlas();
        foreach (var name in new[] { "Pot", "Floor", "Tulip", "Oxygen", "PotBg" }) pictures.Add(name, 128, 128);
        Host = new HeadlessHost(new SimulatedClock(new DateTime(2026, 3, 1, 12, 0, 0)), engine =>
        {
            if (withPlayField) Build(engine);
        }, pictures: pictures);
        Host.RunSeconds(1);
    }

    public HeadlessHost Host { get; }

    public EngineLoop Engine => Host.Engine;

    private static void Build(EngineLoop engine)
    {
        // Ten rows of 88 fill the height of 880 exactly, so the list has room for them all at
        // once.
        var floors = engine.Root.Add(new RecyclingList("Floors", 0, 80, 540, 880, 88, CreateFloor, ShowFloor));
        floors.CellCount = Floors;
        engine.Scheduler.Start(RefreshEveryQuarterSecond(floors));
        var popUps = engine.Root.Add(new Node("PopUps", 0, 0, 540, 960));
        for (int i = 0; i < PopUps; i++)
        {
            // Steps of 5 across and 8 down: the first text lies at (20, 100) and the last, i = 99,
            // at (515, 892).
            var text = popUps.Add(new TextNode("AmountClickPrefab", 20 + i * 5 % 500, 100 + i * 8, 120, 30, "+1.25k") { FontSize = 22 });
            var animator = new Animator(text).Define("OxygenProduct", AnimationClip.RiseAndFade(40, 1));
            // Periods run from 1.0 to 1.6 seconds in seven steps, so the pop-ups start together
            // but then spread over different frames.
            engine.Scheduler.Start(Retrigger(animator, "OxygenProduct", 1.0 + i % 7 * 0.1));
        }
        var bee = engine.Root.Add(new ImageNode("Bee", 0, 300, 60, 60, "Tulip"));
        engine.Tweens.MoveAlong(bee, [new Vector2(500, 200), new Vector2(100, 600), new Vector2(600, 900)], 36000);
    }

    private static Node CreateFloor()
    {
        var row = new Node("Floor", 0, 0, 540, 88);
        row.Add(new ImageNode("Background", 0, 0, 540, 88, "Floor"));
        row.Add(new TextNode("UnlockedLevel", 4, 4, 40, 24, "1") { FontSize = 18 });
        for (int slot = 1; slot <= PotsPerFloor; slot++) row.Add(CreatePot(slot));
        return row;
    }

    private static void ShowFloor(Node row, int cell)
    {
        // Cell 0 becomes Floor10 and cell 9 becomes Floor1: the numbers fall as the cell index
        // rises.
        row.Name = FloorNames[Floors - cell];
    }

    /// <summary>
    /// Holds one name more than there are floors, so that the floor number is the index; built
    /// ahead because joining strings at each refresh would allocate.
    /// </summary>
    private static readonly string[] FloorNames = Enumerable.Range(0, Floors + 1).Select(i => "Floor" + i).ToArray();

    private static Node CreatePot(int slot)
    {
        // Slots count from 1: they start at 40, 165, 290 and 415, and the last ends at 525, inside
        // the row's 540.
        var pot = new Node("Pot" + slot, 40 + (slot - 1) * 125, 6, 110, 80);
        var button = pot.Add(new ButtonNode("PlantButton", 0, 0, 110, 80));
        button.AddClickListener(() => { });
        button.Add(new ImageNode("Bg", 0, 0, 110, 80, "PotBg"));
        pot.Add(new ImageNode("Pot", 25, 40, 60, 40, "Pot") { PreserveAspect = true });
        var plant = pot.Add(new ImageNode("PlantImage", 25, 0, 60, 50, "Tulip") { PreserveAspect = true, Pivot = new Vector2(0.5f, 1f) });
        var amount = pot.Add(new TextNode("Amount", 0, 0, 110, 20, "+12.5k") { FontSize = 16 });
        pot.Add(new PanelNode("PlantProgress", 10, 70, 90, 8) { FillAmount = 0.4f, CornerRadius = 4 });
        pot.Add(new TextNode("PlantProgressTimer", 10, 56, 90, 14, "00:04:12") { FontSize = 12 });
        var click = new Animator(plant).Define("Click", AnimationClip.Pulse(1.2f, 0.3f)).Define("Product", AnimationClip.Pulse(1.1f, 0.5f));
        var text = new Animator(amount).Define("OxygenProduct", AnimationClip.RiseAndFade(20, 1));
        new Animator(pot.Add(new ImageNode("Oxygen", 80, 0, 20, 20, "Oxygen"))).Define("OxygenProduct", AnimationClip.Pulse(1.3f, 0.4f));
        pot.AddBehaviour(new PotWork(pot, click, text));
        return pot;
    }

    private static IEnumerator RefreshEveryQuarterSecond(RecyclingList floors)
    {
        while (true)
        {
            floors.RefreshCells();
            yield return QuarterSecond;
        }
    }

    private static IEnumerator Retrigger(Animator animator, string trigger, double seconds)
    {
        var wait = new WaitSeconds(seconds);
        while (true)
        {
            animator.SetTrigger(trigger);
            yield return wait;
        }
    }

    /// <summary>A pot's own frame work: a rain countdown that fires the tap animations.</summary>
    private sealed class PotWork(Node pot, Animator click, Animator text) : NodeBehaviour(pot)
    {
        private float timerRain;

        protected internal override void OnFrame(float deltaTime)
        {
            timerRain -= deltaTime;
            if (timerRain > 0) return;
            // Restarting from a full seventh drops the overshoot: at 60 frames a second the
            // countdown passes zero on the ninth frame, so a pot fires about 6.7 times a second.
            // It starts at zero, so the first frame fires too.
            timerRain = 1f / 7f;
            click.SetTrigger("Click");
            text.SetTrigger("OxygenProduct");
        }
    }
}
