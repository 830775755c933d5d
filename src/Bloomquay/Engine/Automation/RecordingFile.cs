namespace Bloomquay.Engine.Automation;

/// <summary>
/// A session's input written to a script file as it happens, each line flushed, so a session
/// that ends badly still leaves what it recorded. A file that cannot be written stops the
/// recording, not the game: the failure is told once.
/// </summary>
public sealed class RecordingFile : IRecordingSink, IDisposable
{
    private readonly Lock gate = new();
    private readonly Action<string> tell;
    private StreamWriter? writer;
    private ScriptTimeline? timeline;

    /// <param name="tell">Hears the one line about a recording that could not go on.</param>
    public RecordingFile(string path, string header, Action<string> tell)
    {
        this.tell = tell;
        Path = path;
        Guard(() =>
        {
            writer = new StreamWriter(path, append: false) { AutoFlush = true };
            writer.Write(header);
            timeline = new ScriptTimeline(writer);
        });
    }

    public string Path { get; }

    public void Add(in RecordedCommand command)
    {
        var copy = command;
        lock (gate) Guard(() => timeline?.Write(copy));
    }

    /// <summary>The session ended: a wait up to its last frame when it did not quit (a replay cannot go on after a quit), and a closing note.</summary>
    public void End(double lastFrameTime, bool quit, string? note)
    {
        lock (gate)
        {
            Guard(() =>
            {
                if (!quit) timeline?.WaitUntil(lastFrameTime);
                if (note is not null) timeline?.Comment(note);
            });
            Dispose();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            var closing = writer;
            writer = null;
            timeline = null;
            Guard(() => closing?.Dispose());
        }
    }

    private void Guard(Action write)
    {
        try
        {
            write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            tell($"the recording {Path} stopped: {e.Message}");
            writer = null;
            timeline = null;
        }
    }
}
