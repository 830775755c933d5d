using System.Globalization;
using Bloomquay.Platform.Ads.Desktop;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Simulation;

/// <summary>
/// A sensible player of the real game: it taps its best flower a few times a second, takes every
/// level-up, the offline earnings and the daily bonus (<see cref="PlayerDialogs"/>), and once a
/// second buys and upgrades whatever pays back fastest, plants, moves its weakest flower to the
/// seed box when every pot is taken and a better flower is on sale, and unlocks the next floor.
/// It never uses boosters or crystals. It plays one start of the game after the other: each
/// <see cref="Begin"/> after the first is a return, and <see cref="Returns"/> keeps what it found.
/// </summary>
public sealed class BalancePlayer
{
    private const double HeldSeconds = 60;

    // The simulated advert plays for one frame; two more let its end reach the game.
    private const int AdvertFrames = 3;

    // A minute of frames.
    private const int StuckFrames = 240;

    private readonly double tapsPerSecond;
    private readonly bool adverts;
    private readonly HashSet<int> opened = new();
    private readonly HashSet<int> planted = new();
    private SimulatedGame? game;
    private PlayerShopping? shopping;
    private PlayerDialogs? dialogs;
    // The return the current session began with (none in the first), and what the last close left.
    private ReturnVisit? visit;
    private double oxygenAtClose, paidSecondsAtClose;
    private double tapCredit;
    // Game seconds of the current start.
    private double nextDecision;
    private int advertFrames;
    private int coveredFrames;
    private int floorsSeen;
    private int session = -1;
    private bool held;

    public BalancePlayer(double tapsPerSecond, bool adverts)
    {
        this.tapsPerSecond = tapsPerSecond;
        this.adverts = adverts;
    }

    public List<PlaySample> Samples { get; } = new();

    public List<PlayEvent> Events { get; } = new();

    public List<ReturnRecord> Returns { get; } = new();

    /// <summary>Dialogs the player did not look for and closed with the back key, with the time.</summary>
    public List<string> DismissedDialogs { get; } = new();

    /// <summary>What covered the screen for more than a minute and stopped play, with the time it started.</summary>
    public List<string> HeldScreens { get; } = new();

    private SimulatedGame Game => game ?? throw new InvalidOperationException("the player has no game open");

    private SimulatedDevice Device => Game.Device;

    /// <summary>The game has started and loaded; after the first start this is a return from <paramref name="awaySeconds"/> away.</summary>
    public void Begin(SimulatedGame started, double awaySeconds)
    {
        game = started;
        session++;
        shopping = new PlayerShopping(started);
        dialogs = new PlayerDialogs(started, adverts, Note);
        nextDecision = 0;
        tapCredit = 0;
        advertFrames = 0;
        coveredFrames = 0;
        visit = session == 0 ? null : new ReturnVisit(session, Device.Seconds, awaySeconds, oxygenAtClose, paidSecondsAtClose);
    }

    /// <summary>The player closes the game: what the return at the next start is measured from.</summary>
    public void End()
    {
        if (visit is not null)
        {
            visit.Settle(Game.Record, shopping!);
            bool daily = Events.Any(e => e.Session == session && e.Kind == PlayEventKind.DailyBonus);
            Returns.Add(visit.Record(PlayFigures.LongestWithNothingAffordable(Samples.Where(s => s.Session == session)), daily));
        }
        oxygenAtClose = Game.Record.Oxygen;
        paidSecondsAtClose = PlayerStatistics.Current.OfflineSecondsCollected;
    }

    /// <summary>Plays until the clock shows <paramref name="seconds"/> since the first start; false when play ended before.</summary>
    public bool PlayUntil(double seconds)
    {
        while (Device.Seconds < seconds && !Game.Engine.HasQuit && !StuckUnderCover())
        {
            var front = Game.Root.Dialogs.GetActiveDialog();
            // The offline earnings are paid once their dialog has gone, before the player spends anything.
            if (visit is { Settled: false } && !Game.Root.Dialogs.IsDialogInQueue(DialogTypes.Offline)) visit.Settle(Game.Record, shopping!);
            if (!CloseAdvert())
            {
                bool handled = dialogs!.Handle(front);
                if (front == DialogTypes.None) Tap();
                else if (!handled) DismissDialog(front);
                // Once a second of game time, which stands still under an advert: the display has caught up after one.
                if (Game.Engine.Time >= nextDecision)
                {
                    nextDecision = Math.Floor(Game.Engine.Time) + 1;
                    if (front == DialogTypes.None) Decide();
                }
            }
            Game.RunFrame();
            NoteHeldScreen(front);
        }
        return Device.Seconds >= seconds;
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
        bool affordable = shopping!.SomethingAffordable();
        if (Game.Root.Gui.LevelUp.Shown)
            Game.Root.Dialogs.LevelUpClick();
        else if (!shopping.PlantingUnderWay)
            shopping.Spend();
        dialogs!.CatchBee();
        NotePlantings();
        Samples.Add(new PlaySample(Device.Seconds, Device.PlayedSeconds, session, Game.Record.Level + 1, PlayerShopping.OxygenPerSecond(), Game.Record.Oxygen, affordable));
    }

    private void Note(PlayEventKind kind, string what) => Events.Add(new PlayEvent(Device.Seconds, Device.PlayedSeconds, session, kind, what));

    // Nothing the player does opens another dialog; one that opens anyway is closed as a person would.
    private void DismissDialog(DialogTypes front)
    {
        if (Game.Engine.Time < nextDecision) return;
        DismissedDialogs.Add(BalanceReport.Duration(Device.Seconds) + ": " + front);
        Game.Root.Dialogs.Back();
    }

    // Play stops while something covers the screen; a cover that stays a minute is a fault of the game to report.
    private void NoteHeldScreen(DialogTypes front)
    {
        bool stalled = Samples.Count > 0 && Device.PlayedSeconds - Samples[^1].Played > HeldSeconds;
        if (stalled && !held) HeldScreens.Add(BalanceReport.Duration(Samples[^1].Seconds) + ": " + front);
        held = stalled;
    }

    // Game time stands still under a covering panel; one the player cannot close would stop the run for good.
    private bool StuckUnderCover()
    {
        coveredFrames = Game.Engine.IsCovered ? coveredFrames + 1 : 0;
        if (coveredFrames != StuckFrames) return coveredFrames > StuckFrames;
        HeldScreens.Add(BalanceReport.Duration(Device.Seconds) + ": a covering panel, and play ended there");
        return true;
    }

    /// <summary>
    /// An advert on screen is closed once it has played; true while one is showing. Game time stands
    /// still under an advert, so its length is counted in frames.
    /// </summary>
    private bool CloseAdvert()
    {
        if (Game.Engine.FindNode(AdOverlay.NodeName) is not AdOverlay { Shown: true } overlay)
        {
            advertFrames = 0;
            return false;
        }
        if (++advertFrames > AdvertFrames) overlay.CloseButton.Click();
        return true;
    }

    private void NoteOpenings()
    {
        foreach (var (key, copies) in Game.Record.Plants)
        {
            if (copies.Count > 0 && copies[0].IsAvailable() && opened.Add(key)) Note(PlayEventKind.FlowerOpened, copies[0].Name);
        }
        for (; floorsSeen < Game.Record.UnlockedFloors; floorsSeen++)
            Note(PlayEventKind.FloorOpened, "floor " + (floorsSeen + 2).ToString(CultureInfo.InvariantCulture));
    }

    private void NotePlantings()
    {
        foreach (var (key, copies) in Game.Record.Plants)
        {
            if (copies.Count > 0 && copies[0].IsBuyed && opened.Contains(key) && planted.Add(key)) Note(PlayEventKind.FlowerPlanted, copies[0].Name);
        }
    }
}
