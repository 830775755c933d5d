namespace Bloomquay.Desktop.CommandLine;

/// <summary>A command line the program cannot run with; the message is the line shown to the user.</summary>
public sealed class CommandLineException(string message) : Exception(message);
