/*
 * Answers a parameter request with a result fixed at construction; the private constructor leaves
 * the three factory methods as the way to make one, each pairing a result with its response code
 * and texts.
 */
using Bloomquay.Platform;

namespace Bloomquay.Simulation;

/// <summary>A request to a <see cref="ParameterFolder"/>: finished as soon as it is made.</summary>
internal sealed class FolderRequest : IHttpRequest
{
    private static readonly IReadOnlyDictionary<string, string> NoHeaders = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    private FolderRequest(HttpRequestResult result, int responseCode, string text, string error)
    {
        Result = result;
        ResponseCode = responseCode;
        Text = text;
        Error = error;
    }

    /// <summary>
    /// There is no pending state, so a caller that polls can read the result at once.
    /// </summary>
    public bool IsDone => true;

    public HttpRequestResult Result { get; }

    public int ResponseCode { get; }

    public string Text { get; }

    public string Error { get; }

    public IReadOnlyDictionary<string, string> ResponseHeaders => NoHeaders;

    public static FolderRequest Found(string text) => new(HttpRequestResult.Success, 200, text, "");

    public static FolderRequest NotFound(string address) => new(HttpRequestResult.ProtocolError, 404, "", "no such file: " + address);

    /// <summary>
    /// The file was found, hence 200; only Result and Error tell this from a success.
    /// </summary>
    public static FolderRequest Unreadable(string error) => new(HttpRequestResult.DataProcessingError, 200, "", error);
}
