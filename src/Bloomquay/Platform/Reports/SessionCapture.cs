using System.Text;
using Bloomquay.Engine;
using Bloomquay.Engine.Automation;
using Bloomquay.Engine.Failures;
using Microsoft.Extensions.Logging;

namespace Bloomquay.Platform.Reports;

/// <summary>
/// What every session of the program keeps in case it goes wrong: the save as the session found
/// it and the last minutes of input, in memory; with --record, the input in a script file too.
/// The first failure the engine reports, or the exception that ends the program, writes a crash
/// report from them. Nothing leaves the machine.
/// </summary>
public sealed class SessionCapture : IDisposable
{
    /// <summary>Seconds a report's script runs on past the failure's frame, for a replay a frame late.</summary>
    public const double Margin = 1;

    private readonly EngineLoop engine;
    private readonly SessionStart start;
    private readonly byte[]? save;
    private readonly InputRing ring = new();
    private readonly RecordingFile? recording;
    private readonly CrashReports reports;
    private readonly SessionFacts facts;
    private readonly Func<IReadOnlyList<string>> logTail;
    private readonly ILogger logger;
    private int reported;

    /// <param name="recordTo">The --record script; the save is copied beside it as <see cref="SavePathFor"/>.</param>
    /// <param name="logTail">The log's last lines, for the report.</param>
    public SessionCapture(EngineLoop engine, IClock clock, double uptimeSeconds, int randomSeed, bool developer, bool toldOfReport,
        DataDirectory data, SessionFacts facts, Func<IReadOnlyList<string>> logTail, ILogger logger, string? recordTo = null)
    {
        this.engine = engine;
        this.facts = facts;
        this.logTail = logTail;
        this.logger = logger;
        reports = new CrashReports(data.Path);
        save = ReadSave(Path.Combine(data.UserData, "saves.dat"));
        var startTime = clock.LocalNow;
        start = new SessionStart(startTime, uptimeSeconds, randomSeed, developer, toldOfReport, save is not null);
        if (recordTo is not null) recording = StartRecording(recordTo);
        engine.ObserveInput(new InputRecorder(engine, () => (clock.LocalNow - startTime).TotalSeconds, recording is null ? [ring] : [ring, recording]));
    }

    public SessionStart Start => start;

    /// <summary>The folder of the report this session wrote; null while none was.</summary>
    public string? ReportFolder { get; private set; }

    /// <summary>Where a recording's save goes: beside the script, named after it.</summary>
    public static string SavePathFor(string script) => script + "." + CrashReports.SaveFile;

    /// <summary>The engine's error channel: writes a report for the session's first failure.</summary>
    public void Failed(EngineFailure failure) => Report(failure);

    /// <summary>An exception is ending the program.</summary>
    public void Ended(Exception exception) => Report(new EngineFailure("the program", exception));

    /// <summary>The session is over: the recording gets its end and, when given, a closing note.</summary>
    public void Finish(string? note)
    {
        recording?.End(engine.HostTime, engine.HasQuit, note);
    }

    public void Dispose() => recording?.Dispose();

    private void Report(EngineFailure failure)
    {
        // One report a session: what follows the first failure is its consequence, in the log.
        if (Interlocked.Exchange(ref reported, 1) == 1) return;
        try
        {
            double now = engine.HostTime;
            var input = ring.Snapshot(now);
            var utcNow = DateTime.UtcNow;
            string report = ReportText.Compose(facts, start, utcNow, failure, engine.Time, engine.FrameCount, input, logTail());
            ReportFolder = reports.Write(utcNow, report, Script(input, now), save);
            logger.LogError("a crash report was written to {Folder}", ReportFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            logger.LogError(e, "no crash report could be written to {Folder}", reports.Folder);
        }
    }

    private string Script(RecordedInput input, double failedAt)
    {
        var text = new StringWriter(new StringBuilder(start.Header()));
        text.WriteLine($"# the input kept in memory (the last {InputRing.KeptSeconds / 60:0} minutes), from the session's start to the failure");
        input.WriteScript(text, failedAt);
        text.WriteLine("# the failure came in the frame above; a second more, in case a replay runs a frame late");
        text.WriteLine($"wait {Margin}");
        return text.ToString();
    }

    private RecordingFile? StartRecording(string script)
    {
        try
        {
            var savePath = SavePathFor(script);
            if (save is not null) File.WriteAllBytes(savePath, save);
            else File.Delete(savePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            logger.LogError(e, "the save could not be copied beside the recording {Script}", script);
        }
        return new RecordingFile(script, start.Header(), message => logger.LogError("{Message}", message));
    }

    private byte[]? ReadSave(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            logger.LogError(e, "the save could not be kept for a crash report");
            return null;
        }
    }
}
