namespace Bloomquay.Platform;

/// <summary>The finished state of one GET, built off the main thread and read on it.</summary>
internal sealed record HttpResponseOutcome(
    HttpRequestResult Result,
    int ResponseCode,
    string Text,
    string Error,
    IReadOnlyDictionary<string, string> ResponseHeaders)
{
    private static readonly IReadOnlyDictionary<string, string> NoHeaders =
        new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    public static HttpResponseOutcome Failed(HttpRequestResult result, string error, int responseCode = 0,
        IReadOnlyDictionary<string, string>? headers = null) =>
        new(result, responseCode, "", error, headers ?? NoHeaders);
}
