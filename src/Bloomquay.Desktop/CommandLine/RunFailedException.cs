namespace Bloomquay.Desktop.CommandLine;

/// <summary>A run of a simulation that did not finish; the message is the line shown to the user.</summary>
public sealed class RunFailedException(string message) : Exception(message);
