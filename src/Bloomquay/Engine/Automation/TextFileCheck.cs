namespace Bloomquay.Engine.Automation;

/// <summary>
/// Tells a text file from a binary one before its content is parsed, so a wrong file is reported
/// in one line rather than echoed to the terminal in pieces.
/// </summary>
public static class TextFileCheck
{
    /// <summary>True when the text holds no NUL, no other control character but tab and line breaks, and no undecodable byte.</summary>
    public static bool IsText(string text)
    {
        foreach (var c in text)
        {
            if (c == '\uFFFD' || c == '\u007F' || (c < ' ' && c is not ('\t' or '\n' or '\r')))
                return false;
        }
        return true;
    }
}
