namespace Bloomquay.Platform;

/// <summary>How a web request ended, in the classes the game tells apart.</summary>
public enum HttpRequestResult
{
    InProgress,
    Success,

    /// <summary>No answer: no address, refused, unreachable, timed out or cut off.</summary>
    ConnectionError,

    /// <summary>The server answered with an error status.</summary>
    ProtocolError,

    /// <summary>An answer arrived but its body could not be taken (too large, unreadable).</summary>
    DataProcessingError,
}
