/*
 * Start hands a coroutine to the scheduler, which waits SplashSeconds and then invokes the
 * loadMainScene callback; the constructor only stores its two arguments, so nothing is shown or
 * loaded until Start is called.
 */
using System.Collections;
using Bloomquay.Engine.Scheduling;

namespace Bloomquay.Game;

/// <summary>The splash: shown for a quarter second before the main scene starts.</summary>
public sealed class SplashController
{
    public const float SplashSeconds = 0.25f;

    private readonly Scheduler scheduler;
    private readonly Action loadMainScene;

    public SplashController(Scheduler scheduler, Action loadMainScene)
    {
        this.scheduler = scheduler;
        this.loadMainScene = loadMainScene;
    }

    public void Start() => scheduler.Start(ShowThenLoad(), this);

    private IEnumerator ShowThenLoad()
    {
        yield return Wait.Seconds(SplashSeconds);
        loadMainScene();
    }
}
