namespace Bloomquay.Engine.Automation;

/// <summary>A script line that cannot be read or whose step failed; the message is the line's text and the reason.</summary>
public sealed class ScriptFailure : Exception
{
    public ScriptFailure(int line, string text, string reason)
        : base($"{text}: {reason}")
    {
        Line = line;
    }

    public int Line { get; }
}
