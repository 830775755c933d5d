namespace Bloomquay.Platform;

/// <summary>The social network service: its start-up and the purchase log.</summary>
public interface ISocialService
{
    /// <summary>Starts the service; <paramref name="onHideApp"/> is told when the service covers the game.</summary>
    void Initialize(Action onInitComplete, Action<bool> onHideApp);

    void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object> parameters);
}
