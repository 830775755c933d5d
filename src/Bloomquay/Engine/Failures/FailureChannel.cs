namespace Bloomquay.Engine.Failures;

/// <summary>
/// Where the engine reports game code that failed while it went on with the frame. The host
/// decides what a report does: the window logs it, the test host fails the frame.
/// </summary>
public sealed class FailureChannel
{
    private readonly Action<EngineFailure> report;

    public FailureChannel(Action<EngineFailure> report) => this.report = report;

    public void Report(string what, Exception exception) => report(new EngineFailure(what, exception));
}
