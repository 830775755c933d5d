/*
 * Counts each Get and returns a request that stays in progress forever, so a caller waiting on
 * IsDone can leave only through its own time-out.
 */
using Bloomquay.Platform;

namespace Bloomquay.Tests.Game;

/// <summary>A network that takes every request and never answers it.</summary>
internal sealed class SilentHttp : IHttpService
{
    /// <summary>
    /// Shows that the network was really asked, not skipped.
    /// </summary>
    public int Requests { get; private set; }

    public IHttpRequest Get(string address)
    {
        Requests++;
        return new PendingRequest();
    }

    private sealed class PendingRequest : IHttpRequest
    {
        public bool IsDone => false;

        public HttpRequestResult Result => HttpRequestResult.InProgress;

        public int ResponseCode => 0;

        public string Text => "";

        public string Error => "";

        public IReadOnlyDictionary<string, string> ResponseHeaders { get; } = new Dictionary<string, string>();
    }
}
