namespace Bloomquay.Game.Reports;

/// <summary>A report or recording that cannot be replayed; the message says why in one line.</summary>
public sealed class ReplayException(string message) : Exception(message);
