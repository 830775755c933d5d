namespace Bloomquay.Persistence;

/// <summary>A save code that cannot be used: the player's message, and what was wrong for the log.</summary>
public sealed class SaveCodeException : Exception
{
    public SaveCodeException(string message, string fault)
        : base(message) => Fault = fault;

    /// <summary>What was wrong with the code, for the log.</summary>
    public string Fault { get; }
}
