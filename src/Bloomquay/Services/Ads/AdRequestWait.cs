using System.Collections;
using Bloomquay.Engine.Scheduling;
using Bloomquay.State;

namespace Bloomquay.Services.Ads;

/// <summary>
/// A rewarded advert request that waits behind the loading overlay for an advert to load: the
/// player may cancel it after a while, and it gives up at its time-out.
/// </summary>
public sealed class AdRequestWait
{
    private readonly Scheduler scheduler;
    private readonly IAdvertScreens screens;

    public AdRequestWait(Scheduler scheduler, IAdvertScreens screens)
    {
        this.scheduler = scheduler;
        this.screens = screens;
    }

    /// <summary>A request waits for an advert to finish loading.</summary>
    public bool Scheduled { get; private set; }

    /// <summary>The loading overlay's cancel button may stop the wait.</summary>
    public bool CanCancel { get; private set; }

    public Sequence? TimeoutRoutine { get; private set; }

    public void Begin()
    {
        screens.OpenWaitingOverlay();
        Scheduled = true;
        CanCancel = false;
        // A second request while one waits restarts the wait rather than running two time-outs.
        scheduler.Stop(TimeoutRoutine);
        TimeoutRoutine = scheduler.Start(Timeout(), this);
    }

    /// <summary>An advert loaded in time: the wait ends and the advert is shown.</summary>
    public void Served()
    {
        scheduler.Stop(TimeoutRoutine);
        TimeoutRoutine = null;
        screens.CloseWaitingOverlay();
        Scheduled = false;
    }

    /// <summary>The loading overlay's cancel button: stops the wait once it may be cancelled.</summary>
    public void Cancel()
    {
        if (!CanCancel) return;
        scheduler.Stop(TimeoutRoutine);
        TimeoutRoutine = null;
        Scheduled = false;
        ReleaseButtons();
    }

    /// <summary>The advert was closed before its reward: nothing waits any more.</summary>
    public void EndWithoutReward()
    {
        Scheduled = false;
        ReleaseButtons();
    }

    public void ReleaseButtons() => screens.ReleaseWaitingButtons();

    /// <summary>At quit: the time-out stops.</summary>
    public void Abandon() => scheduler.StopAll(this);

    private IEnumerator Timeout()
    {
        yield return Wait.Seconds(Constants.AdCanCancelTimeout);
        CanCancel = true;
        yield return Wait.Seconds(Constants.AdLoadingTimeout - Constants.AdCanCancelTimeout);
        TimeoutRoutine = null;
        Scheduled = false;
        screens.CloseWaitingOverlay();
        ReleaseButtons();
    }
}
