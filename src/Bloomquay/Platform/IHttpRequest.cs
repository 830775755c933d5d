namespace Bloomquay.Platform;

/// <summary>
/// One GET request in flight. The game polls <see cref="IsDone"/> once per frame on the main
/// thread; the other members are meaningful once it is true.
/// </summary>
public interface IHttpRequest
{
    bool IsDone { get; }

    HttpRequestResult Result { get; }

    /// <summary>The status code of the answer; 0 when none arrived.</summary>
    int ResponseCode { get; }

    /// <summary>The body as text; empty unless the request succeeded.</summary>
    string Text { get; }

    /// <summary>A short description of the failure; empty on success.</summary>
    string Error { get; }

    /// <summary>Response headers by name (case-insensitive); empty when no answer arrived.</summary>
    IReadOnlyDictionary<string, string> ResponseHeaders { get; }
}
