namespace Bloomquay.Engine.Automation;

/// <summary>A copy of the ring: the commands kept, in order, and how many of each kind were dropped before them.</summary>
public sealed record RecordedInput(IReadOnlyList<RecordedCommand> Commands, long GesturesDropped, long TimekeepingDropped)
{
    /// <summary>The kept commands as a script from the session's start, ending with a wait up to <paramref name="until"/>.</summary>
    public void WriteScript(TextWriter output, double until)
    {
        var timeline = new ScriptTimeline(output);
        foreach (var command in Commands) timeline.Write(command);
        timeline.WaitUntil(until);
    }
}
