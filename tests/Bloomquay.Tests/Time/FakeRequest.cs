/*
 * Stands in for a web request: it starts as a finished, empty 200 success, and a test changes its
 * properties to delay or spoil the answer.
 */
using Bloomquay.Platform;

namespace Bloomquay.Tests.Time;

/// <summary>A GET whose answer and completion the test sets.</summary>
internal sealed class FakeRequest : IHttpRequest
{
    public bool IsDone { get; set; } = true;

    public HttpRequestResult Result { get; set; } = HttpRequestResult.Success;

    public int ResponseCode { get; set; } = 200;

    public string Text { get; set; } = "";

    public string Error { get; set; } = "";

    /// <summary>
    /// Lookups ignore case, as HTTP header names do.
    /// </summary>
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    public IReadOnlyDictionary<string, string> ResponseHeaders => Headers;
}
