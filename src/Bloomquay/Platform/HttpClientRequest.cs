/*
 * Lets the main thread poll a task without waiting for it: every property maps the task's present
 * status to an outcome and reads one field of that. Until the task ends the answer is InProgress,
 * so callers check IsDone before trusting the rest.
 */
namespace Bloomquay.Platform;

/// <summary>A GET running on <see cref="HttpClientService"/>; finished once its task has.</summary>
internal sealed class HttpClientRequest : IHttpRequest
{
    private static readonly HttpResponseOutcome Running = HttpResponseOutcome.Failed(HttpRequestResult.InProgress, "");

    private readonly Task<HttpResponseOutcome> outcome;

    public HttpClientRequest(Task<HttpResponseOutcome> outcome) => this.outcome = outcome;

    public bool IsDone => outcome.IsCompleted;

    /// <summary>
    /// Result is read only after the status shows completion, so it neither blocks nor throws here.
    /// </summary>
    private HttpResponseOutcome Current => outcome.Status switch
    {
        TaskStatus.RanToCompletion => outcome.Result,
        TaskStatus.Faulted or TaskStatus.Canceled => HttpResponseOutcome.Failed(HttpRequestResult.ConnectionError, "Request aborted"),
        _ => Running,
    };

    public HttpRequestResult Result => Current.Result;

    public int ResponseCode => Current.ResponseCode;

    public string Text => Current.Text;

    public string Error => Current.Error;

    public IReadOnlyDictionary<string, string> ResponseHeaders => Current.ResponseHeaders;
}
