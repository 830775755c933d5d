/*
 * Replaces the platform services a game needs, so that tests run it without a device, network or
 * store. Preferences and reachability answer from state the test controls, the HTTP service leaves
 * every request pending, and the opener and the sinks write what they are asked to do into lists
 * that tests can read. All of it runs on the caller's thread, and the one callback ever invoked is
 * the social service's completion.
 */
using Bloomquay.Platform;
using Bloomquay.Platform.Purchases;

namespace Bloomquay.Tests.Game;

internal sealed class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, int> values = new();

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// An absent key gives the caller's default without storing it, so HasKey stays false
    /// afterwards.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => values.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value) => values[key] = value;
}

internal sealed class FixedReachability : INetworkReachability
{
    public bool Online { get; set; }

    /// <summary>
    /// Worked out on each read, so a test can go online or offline midway; a new instance starts
    /// offline.
    /// </summary>
    public NetworkReachability Reachability =>
        Online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
}

/// <summary>A network that takes every request and never answers it.</summary>
internal sealed class SilentHttp : IHttpService
{
    public int Requests { get; private set; }

    public IHttpRequest Get(string address)
    {
        Requests++;
        return new PendingRequest();
    }

    private sealed class PendingRequest : IHttpRequest
    {
        /// <summary>
        /// Never turns true, so code polling a request leaves its wait only by a limit of its own.
        /// </summary>
        public bool IsDone => false;

        public HttpRequestResult Result => HttpRequestResult.InProgress;

        public int ResponseCode => 0;

        public string Text => "";

        public string Error => "";

        public IReadOnlyDictionary<string, string> ResponseHeaders { get; } = new Dictionary<string, string>();
    }
}

internal sealed class RecordingOpener : IAddressOpener
{
    public List<string> Opened { get; } = new();

    public void Open(string address) => Opened.Add(address);
}

internal sealed class RecordingPlatformSinks : IAttributionService, ISocialService, IVibration, IPurchaseService
{
    public List<string> Calls { get; } = new();

    public void TrackEvent(string eventName, IReadOnlyDictionary<string, string> values) => Calls.Add("attribution " + eventName);

    public void Initialize(Action onInitComplete, Action<bool> onHideApp)
    {
        Calls.Add("social start");
        // Runs before Initialize returns, after the start is noted, so calls made by the callback
        // are listed behind "social start". The onHideApp callback is never used.
        onInitComplete();
    }

    public void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object> parameters) => Calls.Add("social purchase");

    public void Initialize() => Calls.Add("vibration start");

    public void VibratePop() => Calls.Add("vibrate");

    /// <summary>
    /// The listener is not kept, so it hears neither success nor failure.
    /// </summary>
    public void Initialize(IStoreListener listener, IReadOnlyList<string> consumableProductIds) => Calls.Add("store start");
}
