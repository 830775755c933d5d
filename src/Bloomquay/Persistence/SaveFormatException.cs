namespace Bloomquay.Persistence;

/// <summary>A save file that cannot be decoded into a game record; the message says what is wrong.</summary>
public sealed class SaveFormatException : Exception
{
    public SaveFormatException(string message)
        : base(message)
    {
    }

    public SaveFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
