using Bloomquay.State;

namespace Bloomquay.Simulation;

/// <summary>
/// One return as the player lives it: the balance and the offline seconds the game had paid when it
/// last closed the game, then, once the start has paid what it pays, the difference.
/// </summary>
internal sealed class ReturnVisit(int session, double seconds, double awaySeconds, double oxygenAtClose, double paidSecondsAtClose)
{
    private double payout, paidSeconds, balance, cheapest;

    public bool Settled { get; private set; }

    /// <summary>The start has paid: what came in since the close is the payout.</summary>
    public void Settle(GameData record, PlayerShopping shopping)
    {
        if (Settled) return;
        Settled = true;
        balance = record.Oxygen;
        payout = balance - oxygenAtClose;
        paidSeconds = PlayerStatistics.Current.OfflineSecondsCollected - paidSecondsAtClose;
        cheapest = shopping.CheapestPurchase();
    }

    public ReturnRecord Record(double longestWaitAfter, bool dailyBonus) =>
        new(session, seconds, awaySeconds, paidSeconds, payout, balance, cheapest, longestWaitAfter, dailyBonus);
}
