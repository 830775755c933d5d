using System.Collections;
using Bloomquay.Engine.Scheduling;
using Bloomquay.Ui;
using Bloomquay.Ui.Small;

namespace Bloomquay.Game.Reports;

/// <summary>Queues the report notice once the record has loaded, so it comes after the splash like the game's own dialogs.</summary>
public static class ReportNoticeOffer
{
    public static void Start(Scheduler scheduler, ReportNoticeController notice, DialogsController dialogs, Func<bool> loaded) =>
        scheduler.Start(OfferWhenLoaded(notice, dialogs, loaded), notice);

    private static IEnumerator OfferWhenLoaded(ReportNoticeController notice, DialogsController dialogs, Func<bool> loaded)
    {
        yield return Wait.Until(loaded);
        notice.Offer(dialogs);
    }
}
