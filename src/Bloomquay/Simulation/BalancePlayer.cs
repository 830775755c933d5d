using Bloomquay.Features.Planting;
using Bloomquay.Game;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Simulation;

/// <summary>
/// A sensible player of the real game: it taps its best flower a few times a second, takes every
/// level-up (with the advert when it watches adverts), and once a second buys and upgrades whatever
/// pays back fastest, plants, moves its weakest flower to the seed box when every pot is taken and
/// a better flower is on sale, and unlocks the next floor. It never uses boosters, crystals, the
/// bee or offline earnings: the game stays open the whole time.
/// </summary>
public sealed class BalancePlayer
{
    private const double HeldSeconds = 60;

    // The simulated advert plays for one frame; two more let its end reach the game.
    private const int AdvertFrames = 3;

    // A minute of frames.
    private const int StuckFrames = 240;

    private readonly SimulatedGame game;
    private readonly double tapsPerSecond;
    private readonly bool adverts;
    private readonly PlayerShopping shopping;
    private readonly HashSet<int> opened = new();
    private readonly HashSet<int> planted = new();
    private double tapCredit;
    private double nextDecision;
    private int advertFrames;
    private int coveredFrames;
    private int floorsSeen;
    private bool held;

    public BalancePlayer(SimulatedGame game, double tapsPerSecond, bool adverts)
    {
        this.game = game;
        this.tapsPerSecond = tapsPerSecond;
        this.adverts = adverts;
        shopping = new PlayerShopping(game);
    }

    public List<PlaySample> Samples { get; } = new();

    public List<PlayEvent> Events { get; } = new();

    /// <summary>Dialogs the player did not look for and closed with the back key, with the time.</summary>
    public List<string> DismissedDialogs { get; } = new();

    /// <summary>What covered the screen for more than a minute and stopped play, with the time it started.</summary>
    public List<string> HeldScreens { get; } = new();

    /// <summary>Plays until the game clock shows <paramref name="seconds"/> of play.</summary>
    public void PlayUntil(double seconds)
    {
        while (game.Seconds < seconds && !game.Engine.HasQuit && !StuckUnderCover())
        {
            var front = game.Root.Dialogs.GetActiveDialog();
            if (!CloseAdvert())
            {
                if (front == DialogTypes.None) Tap();
                else if (front == DialogTypes.NewLevel) TakeReward();
                else DismissDialog(front);
                if (game.Seconds >= nextDecision)
                {
                    nextDecision = Math.Floor(game.Seconds) + 1;
                    if (front == DialogTypes.None) Decide();
                }
            }
            game.RunFrame();
            NoteHeldScreen(front);
        }
    }

    private void Tap()
    {
        tapCredit += tapsPerSecond * SimulatedGame.FrameSeconds;
        if (tapCredit < 1) return;
        var best = PlayerShopping.BestProducer();
        // A tap pays the flower's whole production, as a finger on the pot does.
        for (; tapCredit >= 1; tapCredit--) best?.Product(1);
    }

    private void Decide()
    {
        NoteOpenings();
        bool affordable = shopping.SomethingAffordable();
        if (game.Root.Gui.LevelUp.Shown)
            game.Root.Dialogs.LevelUpClick();
        else if (!shopping.PlantingUnderWay)
            shopping.Spend();
        NotePlantings();
        Samples.Add(new PlaySample(game.Seconds, game.Record.Level + 1, PlayerShopping.OxygenPerSecond(), game.Record.Oxygen, affordable));
    }

    // Nothing the player does opens another dialog; one that opens anyway is closed as a person would.
    private void DismissDialog(DialogTypes front)
    {
        if (game.Seconds < nextDecision) return;
        DismissedDialogs.Add(BalanceReport.Duration(game.Seconds) + ": " + front);
        game.Root.Dialogs.Back();
    }

    // Play stops while something covers the screen; a cover that stays a minute is a fault of the game to report.
    private void NoteHeldScreen(DialogTypes front)
    {
        bool stalled = Samples.Count > 0 && game.Seconds - Samples[^1].Seconds > HeldSeconds;
        if (stalled && !held) HeldScreens.Add(BalanceReport.Duration(Samples[^1].Seconds) + ": " + front);
        held = stalled;
    }

    // Game time stands still under a covering panel; one the player cannot close would stop the run for good.
    private bool StuckUnderCover()
    {
        coveredFrames = game.Engine.IsCovered ? coveredFrames + 1 : 0;
        if (coveredFrames != StuckFrames) return coveredFrames > StuckFrames;
        HeldScreens.Add(BalanceReport.Duration(game.Seconds) + ": a covering panel, and play ended there");
        return true;
    }

    private void TakeReward()
    {
        if (game.Root.Dialogs.GetDialog(DialogTypes.NewLevel) is not RewardDialog dialog) return;
        var button = adverts ? dialog.DoubleButton : dialog.CollectButton;
        if (!dialog.Shown || !button.Interactable || !button.Shown) return;
        int level = game.Record.Level;
        button.Click();
        Events.Add(new PlayEvent(game.Seconds, PlayEventKind.Level, (level + 2).ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// An advert on screen is closed once it has played; true while one is showing. Game time stands
    /// still under an advert, so its length is counted in frames.
    /// </summary>
    private bool CloseAdvert()
    {
        if (game.Engine.FindNode(Platform.Ads.Desktop.AdOverlay.NodeName) is not Platform.Ads.Desktop.AdOverlay { Shown: true } overlay)
        {
            advertFrames = 0;
            return false;
        }
        if (++advertFrames > AdvertFrames) overlay.CloseButton.Click();
        return true;
    }

    private void NoteOpenings()
    {
        foreach (var (key, copies) in game.Record.Plants)
        {
            if (copies.Count > 0 && copies[0].IsAvailable() && opened.Add(key))
                Events.Add(new PlayEvent(game.Seconds, PlayEventKind.FlowerOpened, copies[0].Name));
        }
        for (; floorsSeen < game.Record.UnlockedFloors; floorsSeen++)
            Events.Add(new PlayEvent(game.Seconds, PlayEventKind.FloorOpened, "floor " + (floorsSeen + 2).ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    private void NotePlantings()
    {
        foreach (var (key, copies) in game.Record.Plants)
        {
            if (copies.Count > 0 && copies[0].IsBuyed && opened.Contains(key) && planted.Add(key))
                Events.Add(new PlayEvent(game.Seconds, PlayEventKind.FlowerPlanted, copies[0].Name));
        }
    }
}
