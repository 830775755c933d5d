using System.Text;

namespace Bloomquay.Engine.Automation;

/// <summary>Writes a word so that the script parser reads it back as it was: quoted when it holds a space, "#" or a quote.</summary>
public static class ScriptWords
{
    public static string Quote(string word)
    {
        if (word.Length > 0 && !NeedsQuotes(word)) return word;
        var quoted = new StringBuilder(word.Length + 2).Append('"');
        foreach (char c in word)
        {
            if (c is '"' or '\\') quoted.Append('\\').Append(c);
            else if (c == '\n') quoted.Append("\\n");
            else quoted.Append(c);
        }
        return quoted.Append('"').ToString();
    }

    private static bool NeedsQuotes(string word)
    {
        foreach (char c in word)
        {
            if (char.IsWhiteSpace(c) || c is '#' or '"') return true;
        }
        return false;
    }
}
