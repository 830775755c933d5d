using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Game.Offline;

/// <summary>
/// Pays the flowers for the time the game was closed: a short absence silently, a longer one
/// through the offline earnings dialog. The time spent in an advert or a purchase screen is paid
/// in full rather than as a share.
/// </summary>
public sealed class OfflineEarnings(IDialogQueue dialogs)
{
    public const float DialogDelay = 0.3f;

    public void Offline()
    {
        int level = Booster.GetBoosterOfflineRef().Level;
        Pay(sum => Constants.OfflineMultiplier * (sum * OfflineIncome.Share(level)));
    }

    public void OfflineForAd() => Pay(sum => sum);

    private void Pay(Func<double, double> amountOf)
    {
        int level = Booster.GetBoosterOfflineRef().Level;
        double away = OfflineIncome.AwaySeconds();
        int cap = OfflineIncome.Cap(level);
        var paidSeconds = OfflineIncome.PaidSeconds(away, cap);
        double sum = OfflineIncome.Production(paidSeconds);
        if (!(sum > 0)) return;
        PlayerStatistics.Current.OfflineSecondsCollected += paidSeconds;
        double amount = amountOf(sum);
        if (away < Constants.OfflineMinutes)
        {
            GameDataHolder.GameDataRef().AddToBalance(amount, 0, 0, 0);
            return;
        }
        var dialog = dialogs.AddDialog(DialogTypes.Offline, first: true, overlay: false, immediately: true, delay: DialogDelay);
        (dialog as OfflineController)?.Offer(amount, away, cap);
    }
}
