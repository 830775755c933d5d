namespace Bloomquay.Platform;

/// <summary>The device's network reachability, asked afresh at every read.</summary>
public interface INetworkReachability
{
    NetworkReachability Reachability { get; }
}
