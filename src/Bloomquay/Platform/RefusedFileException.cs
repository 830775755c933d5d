namespace Bloomquay.Platform;

/// <summary>
/// A name the game will not read or write as a file: a link, a pipe, a device or a folder, a file
/// larger than what it can hold, or text that is not UTF-8. It is damage, never a passing disk error.
/// </summary>
public sealed class RefusedFileException(string message) : IOException(message);
