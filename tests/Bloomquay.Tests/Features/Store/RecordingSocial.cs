/*
 * Answers initialization at once and stores logged purchases in a list for the store tests to
 * check.
 */
using Bloomquay.Platform;

namespace Bloomquay.Tests.Features.Store;

/// <summary>Keeps every purchase logged with the social network service.</summary>
internal sealed class RecordingSocial : ISocialService
{
    public List<(float Amount, string Currency, Dictionary<string, object> Parameters)> Purchases { get; } = new();

    public void Initialize(Action onInitComplete, Action<bool> onHideApp) => onInitComplete();

    /// <summary>
    /// The parameters are copied, so later changes by the caller don't alter the record.
    /// </summary>
    public void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object> parameters) =>
        Purchases.Add((amount, currency, new Dictionary<string, object>(parameters)));
}
