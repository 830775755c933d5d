using Bloomquay.Platform;

namespace Bloomquay.Persistence.Remote;

/// <summary>Whether the device has a network, and whether a finished request failed.</summary>
public static class NetUtils
{
    private static readonly INetworkReachability NoNetwork = new SystemNetworkReachability(offline: true);
    private static INetworkReachability reachability = NoNetwork;
    private static bool connected;

    /// <summary>Raised with the new answer when it differs from the previous one.</summary>
    public static event Action<bool>? OnInternetConnectionChanged;

    /// <summary>Set by the composition root; starts a fresh run with the stored answer false.</summary>
    public static void Use(INetworkReachability source)
    {
        reachability = source;
        connected = false;
        OnInternetConnectionChanged = null;
    }

    /// <summary>Back to the start: no network until the composition root says otherwise.</summary>
    internal static void Reset() => Use(NoNetwork);

    public static bool InternetExist() => CheckInternetConnection();

    public static bool CheckInternetConnection()
    {
        var answer = reachability.Reachability is NetworkReachability.ReachableViaCarrierDataNetwork
            or NetworkReachability.ReachableViaLocalAreaNetwork;
        if (answer != connected)
            OnInternetConnectionChanged?.Invoke(answer);
        connected = answer;
        return answer;
    }

    public static bool HasRequestError(IHttpRequest result) => result.Result is HttpRequestResult.ConnectionError
        or HttpRequestResult.ProtocolError or HttpRequestResult.DataProcessingError;
}
