using Bloomquay.Desktop.CommandLine;
using Bloomquay.Desktop.Logging;
using Bloomquay.Engine;
using Bloomquay.Engine.Failures;
using Bloomquay.Game.Reports;
using Bloomquay.Platform;
using Bloomquay.Platform.Reports;
using Bloomquay.State;
using Microsoft.Extensions.Logging;

namespace Bloomquay.Desktop.Startup;

/// <summary>
/// The program's side of a session's capture: made before the run, it answers the engine's
/// failures (log, then the crash report), is handed the engine to record, and hears the
/// exception that ends the program, from whatever thread.
/// </summary>
public sealed class SessionWatch : IDisposable
{
    private readonly LaunchOptions options;
    private readonly LogTail tail;
    private readonly ILogger logger;
    private SessionCapture? capture;

    public SessionWatch(LaunchOptions options, LogTail tail, ILogger logger)
    {
        this.options = options;
        this.tail = tail;
        this.logger = logger;
        ReportFailure = failure =>
        {
            logger.LogError(failure.Exception, "{What} failed", failure.What);
            capture?.Failed(failure);
        };
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
    }

    /// <summary>What the engine does with a failure of game code: logs it, writes the session's report, plays on.</summary>
    public Action<EngineFailure> ReportFailure { get; }

    /// <summary>Starts recording the engine's session; before the game is built on it, so the save is as the session finds it.</summary>
    public void Begin(EngineLoop engine, IClock clock, double uptimeSeconds, int randomSeed, IReportNotice? notice, SessionFacts facts) =>
        capture = new SessionCapture(engine, clock, uptimeSeconds, randomSeed, options.Developer, notice is not null,
            new DataDirectory(options.DataDirectory), facts, tail.Lines, logger, options.RecordPath);

    /// <summary>An exception is ending the program: the report is written before it goes.</summary>
    public void Ended(Exception exception) => capture?.Ended(exception);

    /// <summary>The run is over: a recording ends with the record the session reached.</summary>
    public void Finish()
    {
        capture?.Finish(GameDataHolder.IsDataLoaded() ? RecordSummary.Of(GameDataHolder.GameDataRef()).ToString() : null);
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
        capture?.Dispose();
    }

    private void OnUnhandled(object? sender, UnhandledExceptionEventArgs args)
    {
        if (args.ExceptionObject is Exception exception) Ended(exception);
    }
}
