namespace Bloomquay.Engine.Automation;

/// <summary>One command line of a script, split into its command word and arguments.</summary>
internal sealed record ScriptCommand(int Line, string Text, string Name, IReadOnlyList<string> Arguments);
