using System.Text.Json.Serialization;

namespace Bloomquay.Simulation;

/// <summary>
/// What the player found on coming back: the time away, what the game paid for it (and for how
/// many seconds of it), the balance then, whether the payout alone bought the cheapest thing the
/// player would buy, the longest stretch of the session that followed with nothing affordable,
/// and whether the daily bonus was collected in that session.
/// </summary>
public sealed record ReturnRecord(
    int Session,
    double Seconds,
    double AwaySeconds,
    double PaidSeconds,
    double Payout,
    double Balance,
    double CheapestPurchase,
    double LongestWaitAfter,
    bool DailyBonus)
{
    [JsonIgnore]
    public bool BuysAtOnce => Payout > 0 && Payout >= CheapestPurchase;
}
