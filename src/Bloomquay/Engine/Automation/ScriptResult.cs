namespace Bloomquay.Engine.Automation;

/// <summary>How a script ended: passed, or the one line that says which step failed and why.</summary>
public sealed record ScriptResult(bool Succeeded, string? Error, bool Quit)
{
    public static ScriptResult Passed(bool quit) => new(true, null, quit);

    public static ScriptResult Failed(string error, bool quit) => new(false, error, quit);
}
