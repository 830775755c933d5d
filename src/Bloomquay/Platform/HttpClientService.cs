/*
 * Runs each GET as a background task and turns every way it can end into one HttpResponseOutcome.
 * Get checks the address, then hands SendAsync to the thread pool and wraps the task in the
 * request that the caller polls. SendAsync goes from headers to status, size, bytes and text, and
 * the first step that fails decides the outcome. All requests share one client and one shutdown
 * token, which Dispose cancels.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Bloomquay.Platform;

/// <summary>
/// GET requests through <see cref="HttpClient"/>. Only absolute http and https addresses are
/// requested; anything else (no address configured, a file path, another scheme) fails at once.
/// A body larger than <see cref="MaxBodyBytes"/> fails the request.
/// </summary>
public sealed class HttpClientService : IHttpService, IDisposable
{
    /// <summary>
    /// A body of exactly 1,048,576 bytes still passes, since both checks use a strict comparison.
    /// The message in TooLarge spells the size out, so change the two together.
    /// </summary>
    public const int MaxBodyBytes = 1024 * 1024;

    /// <summary>
    /// Throws on malformed bytes, which Decode relies on to return null; Encoding.UTF8 would
    /// silently put replacement characters in the text.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly HttpClient client;
    private readonly CancellationTokenSource shutdown = new();

    public HttpClientService(TimeSpan? timeout = null, HttpMessageHandler? handler = null)
    {
        client = handler is null ? new HttpClient() : new HttpClient(handler);
        client.Timeout = timeout ?? TimeSpan.FromSeconds(30);
    }

    public IHttpRequest Get(string address)
    {
        if (!TryParseWebAddress(address, out var uri))
        {
            var failed = HttpResponseOutcome.Failed(HttpRequestResult.ConnectionError, "Cannot resolve destination host");
            return new HttpClientRequest(Task.FromResult(failed));
        }
        return new HttpClientRequest(Task.Run(() => SendAsync(uri)));
    }

    public void Dispose()
    {
        // Cancel comes first so that running requests see the token fire; a disposed source can no
        // longer be cancelled.
        shutdown.Cancel();
        client.Dispose();
        shutdown.Dispose();
    }

    internal static bool TryParseWebAddress(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address, UriKind.Absolute, out var parsed))
            return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            return false;
        uri = parsed;
        return true;
    }

    private async Task<HttpResponseOutcome> SendAsync(Uri uri)
    {
        try
        {
            // Returning once the headers are in leaves the body unread, so the size limits can act
            // before it is held in memory.
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, shutdown.Token)
                .ConfigureAwait(false);
            var headers = CollectHeaders(response);
            var code = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                // An empty reason phrase would leave a trailing space: "HTTP/2.0 404 " becomes
                // "HTTP/2.0 404".
                var status = $"HTTP/{response.Version} {code} {response.ReasonPhrase}".TrimEnd();
                return HttpResponseOutcome.Failed(HttpRequestResult.ProtocolError, status, code, headers);
            }
            // Without a declared length this compares null and is false, so ReadLimitedAsync
            // counts the bytes instead.
            if (response.Content.Headers.ContentLength > MaxBodyBytes)
                return TooLarge(code, headers);
            var body = await ReadLimitedAsync(response.Content).ConfigureAwait(false);
            if (body is null)
                return TooLarge(code, headers);
            // Only null fails here; an empty body decodes to "" and is a success.
            if (Decode(body, response.Content.Headers.ContentType) is not { } text)
                return HttpResponseOutcome.Failed(HttpRequestResult.DataProcessingError, "Response body is not UTF-8 text", code, headers);
            return new HttpResponseOutcome(HttpRequestResult.Success, code, text, "", headers);
        }
        catch (Exception e)
        {
            // Every failure is an outcome the caller polls, never an exception on a worker thread.
            var text = e is TaskCanceledException or OperationCanceledException ? "Request timeout" : e.Message;
            return HttpResponseOutcome.Failed(HttpRequestResult.ConnectionError, text);
        }
    }

    private static HttpResponseOutcome TooLarge(int code, IReadOnlyDictionary<string, string> headers) =>
        HttpResponseOutcome.Failed(HttpRequestResult.DataProcessingError, "Response body is larger than 1 MiB", code, headers);

    private async Task<byte[]?> ReadLimitedAsync(HttpContent content)
    {
        await using var stream = await content.ReadAsStreamAsync(shutdown.Token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, shutdown.Token).ConfigureAwait(false)) > 0)
        {
            // Checked before writing, so the buffer stays within the limit: 1,040,000 held plus
            // 16,384 read exceeds 1,048,576 and gives null.
            if (buffer.Length + read > MaxBodyBytes)
                return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    // UTF-8 unless the server names another character set; bytes that are not UTF-8 give null.
    private static string? Decode(byte[] body, MediaTypeHeaderValue? contentType)
    {
        Encoding encoding = StrictUtf8;
        if (contentType?.CharSet is { Length: > 0 } charset)
        {
            // Code page 65001 is UTF-8, whose stock encoding is lenient, so the strict one
            // replaces it. An unknown name throws ArgumentException and leaves strict UTF-8 in
            // place.
            try { encoding = Encoding.GetEncoding(charset.Trim('"')) is { CodePage: not 65001 } named ? named : StrictUtf8; }
            catch (ArgumentException) { }
        }
        try
        {
            using var reader = new StreamReader(new MemoryStream(body), encoding, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    private static IReadOnlyDictionary<string, string> CollectHeaders(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // HttpClient keeps content headers such as Content-Type apart from the rest, so both sets
        // are merged; repeated values "a" and "b" become "a, b".
        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
            headers[name] = string.Join(", ", values);
        return headers;
    }
}
