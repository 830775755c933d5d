using Bloomquay.Persistence;

namespace Bloomquay.Game;

/// <summary>
/// Hands the platform's pause, focus and quit notifications to the loader and the game
/// controller. On a return the regained focus goes first and the end of the pause second: the
/// reload then measures the time away from the save made when the game went to the background,
/// and the save that the end of the pause makes comes after it.
/// </summary>
public sealed class AppLifecycle
{
    private readonly PersistData persist;
    private readonly GameController game;
    private readonly Action releaseAdverts;
    private bool pauseEnded;

    public AppLifecycle(PersistData persist, GameController game, Action releaseAdverts)
    {
        this.persist = persist;
        this.game = game;
        this.releaseAdverts = releaseAdverts;
    }

    public void OnPause(bool paused)
    {
        if (paused)
        {
            persist.OnApplicationPause(true);
            return;
        }
        pauseEnded = true;
    }

    public void OnFocus(bool focused)
    {
        persist.OnApplicationFocus(focused);
        if (!focused || !pauseEnded) return;
        pauseEnded = false;
        persist.OnApplicationPause(false);
    }

    /// <summary>The clock jumped while the game ran (a machine asleep): the return from the background it was, without its pause.</summary>
    public void OnClockJump(double leftAt) => persist.ReturnAfterSleep(leftAt);

    /// <summary>Leaving the game: the analytics service and the adverts are let go and the game is saved, onto the disk before the program ends.</summary>
    public void OnQuit()
    {
        try
        {
            game.OnApplicationQuit();
            releaseAdverts();
            persist.Save();
        }
        finally
        {
            persist.FinishWrites();
        }
    }
}
