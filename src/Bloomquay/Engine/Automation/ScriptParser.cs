/*
 * Turns the whole text of a script into a list of ScriptCommand, or throws a ScriptFailure for the
 * first line that is wrong. Each line is split into words, looked up in the Arity table, given its
 * arguments and then has their values checked. The runner parses numbers and names again without
 * checks of its own, so whatever is accepted here must be readable there. No state is kept between
 * lines.
 */
using System.Globalization;
using System.Text;

namespace Bloomquay.Engine.Automation;

/// <summary>
/// Reads a script: one command a line, words separated by spaces, "#" at the start of a word
/// begins a comment. A word in double quotes may hold spaces and "#" (\", \\ and \n for a line
/// break inside). The text
/// of <c>expect PATH text VALUE</c> is the rest of the line as written, or one quoted word.
/// Every line is checked before anything runs.
/// </summary>
internal static class ScriptParser
{
    /// <summary>
    /// Both the list of known commands and the argument counts allowed, compared by exact case. A
    /// new command needs an entry here, a case in ScriptRunner.Execute, and a line in Usage if it
    /// takes arguments.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, (int Min, int Max)> Arity = new Dictionary<string, (int Min, int Max)>(StringComparer.Ordinal)
    {
        ["wait"] = (1, 1), ["tap"] = (1, 1), ["drag"] = (2, 2), ["key"] = (1, 1), ["button"] = (1, 1),
        ["pause"] = (0, 0), ["resume"] = (0, 0), ["advance"] = (1, 1), ["dump"] = (1, 1),
        ["screenshot"] = (1, 1), ["scroll"] = (2, 2), ["expect"] = (2, 3), ["quit"] = (0, 0),
    };

    public static List<ScriptCommand> Parse(string script)
    {
        var commands = new List<ScriptCommand>();
        var lines = script.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Lines are split at \n only, so the \r of a Windows line ending is cut here. Blank
            // and comment lines give null but still count, which keeps the numbers in failures
            // equal to those in the file.
            var command = ParseLine(i + 1, lines[i].TrimEnd('\r'));
            if (command is not null) commands.Add(command);
        }
        return commands;
    }

    private static ScriptCommand? ParseLine(int line, string raw)
    {
        var words = Split(line, raw, out int end);
        if (words.Count == 0) return null;
        // The command as failures quote it: the line up to its comment, without the spaces around
        // it.
        string text = raw[..end].Trim();
        string name = words[0].Value;
        if (!Arity.TryGetValue(name, out var arity))
        {
            throw new ScriptFailure(line, text, $"unknown command \"{name}\" (known: {string.Join(", ", Arity.Keys)})");
        }
        var arguments = words.Skip(1).Select(static word => word.Value).ToList();
        // Must come before the count check: an unquoted expected text of several words is joined
        // into one argument here, and would otherwise exceed the maximum of 3.
        if (name == "expect") arguments = ExpectArguments(line, text, raw, end, words);
        if (arguments.Count < arity.Min || arguments.Count > arity.Max)
        {
            throw new ScriptFailure(line, text, $"\"{name}\" takes {Usage(name)}");
        }
        var command = new ScriptCommand(line, text, name, arguments);
        Check(command);
        return command;
    }

    /// <summary>
    /// Gives the path and check word, plus the expected text for "text". Other checks take nothing
    /// after the check word.
    /// </summary>
    private static List<string> ExpectArguments(int line, string text, string raw, int end, List<Word> words)
    {
        if (words.Count < 3) throw new ScriptFailure(line, text, "\"expect\" takes " + Usage("expect"));
        string check = words[2].Value;
        if (check != "text")
        {
            if (words.Count > 3 || check is not ("visible" or "hidden" or "enabled" or "disabled" or "focused"))
            {
                throw new ScriptFailure(line, text, "\"expect\" takes " + Usage("expect"));
            }
            return [words[1].Value, check];
        }
        if (words.Count < 4) throw new ScriptFailure(line, text, "\"expect PATH text\" needs the expected text");
        // The text is cut from the raw line, so its inner spacing survives: "expect title text
        // Hello  world # note" expects "Hello  world" with both spaces. Only a single quoted word
        // is unescaped; with more words after it, the quotes stay part of the text.
        string value = words.Count == 4 && words[3].Quoted ? words[3].Value : raw[words[3].Start..end].TrimEnd();
        return [words[1].Value, "text", value];
    }

    private static void Check(ScriptCommand command)
    {
        var arguments = command.Arguments;
        switch (command.Name)
        {
            case "wait":
            case "advance":
                // TryParse also takes "NaN" and "Infinity", and NaN would slip past the test for
                // below zero, hence IsFinite. The invariant culture makes the point the decimal
                // sign on any machine.
                if (!double.TryParse(arguments[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds)
                    || !double.IsFinite(seconds) || seconds < 0)
                {
                    throw new ScriptFailure(command.Line, command.Text, $"\"{arguments[0]}\" is not a number of seconds (0 or more)");
                }
                if (!ClockSpan.Fits(seconds))
                {
                    throw new ScriptFailure(command.Line, command.Text, $"\"{arguments[0]}\" seconds is more than the clock can move in one step ({ClockSpan.LongestSeconds:0} s)");
                }
                break;
            case "scroll":
                // Only the form is checked here; whether the list has such a cell is known when
                // the step runs, so -1 passes this point and is refused by the runner.
                if (!int.TryParse(arguments[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
                {
                    throw new ScriptFailure(command.Line, command.Text, $"\"{arguments[1]}\" is not a cell number");
                }
                break;
            case "key":
                Named<Input.Key>(command, "key");
                break;
            case "button":
                Named<Input.GamepadButton>(command, "gamepad button");
                break;
        }
    }

    // Names only: Enum.TryParse would also take numbers.
    private static void Named<T>(ScriptCommand command, string what) where T : struct, Enum
    {
        string name = command.Arguments[0];
        // The first-letter test turns away "5" and "-1", which TryParse would accept as values;
        // IsDefined turns away a parsed value that is no member. Case must match, as the runner's
        // Enum.Parse expects.
        if (!char.IsLetter(name[0]) || !Enum.TryParse<T>(name, ignoreCase: false, out var value) || !Enum.IsDefined(value))
        {
            throw new ScriptFailure(command.Line, command.Text, $"unknown {what} \"{name}\" (known: {string.Join(", ", Enum.GetNames<T>())})");
        }
    }

    private static string Usage(string name) => name switch
    {
        "wait" or "advance" => "one number of seconds",
        "tap" => "one node path",
        "drag" => "two node paths",
        "key" => "one key name",
        "button" => "one gamepad button name",
        "dump" or "screenshot" => "one file name",
        "scroll" => "a list's path and a cell number",
        "expect" => "a node path and one of: text VALUE, visible, hidden, enabled, disabled, focused",
        _ => "no arguments",
    };

    /// <summary>
    /// Start is the word's index in the raw line, at the opening quote for a quoted word;
    /// ExpectArguments cuts the expected text from there.
    /// </summary>
    private readonly record struct Word(string Value, int Start, bool Quoted);

    /// <summary>
    /// Sets end to the index of the "#" that begins a comment, or to the line's length when there
    /// is none.
    /// </summary>
    private static List<Word> Split(int line, string raw, out int end)
    {
        var words = new List<Word>();
        int i = 0;
        end = raw.Length;
        while (i < raw.Length)
        {
            if (char.IsWhiteSpace(raw[i]))
            {
                i++;
                continue;
            }
            // Reached only where a word could start, so "a#b" stays one word while "a #b" is "a"
            // and a comment.
            if (raw[i] == '#')
            {
                end = i;
                break;
            }
            int start = i;
            // A quote opens a quoted word only at a word's start; inside a plain word it is an
            // ordinary character.
            if (raw[i] == '"')
            {
                words.Add(new Word(Quoted(line, raw, ref i), start, true));
                continue;
            }
            while (i < raw.Length && !char.IsWhiteSpace(raw[i])) i++;
            words.Add(new Word(raw[start..i], start, false));
        }
        return words;
    }

    /// <summary>
    /// Enters with i on the opening quote and leaves it just past the closing one, where Split goes
    /// on.
    /// </summary>
    private static string Quoted(int line, string raw, ref int i)
    {
        var value = new StringBuilder();
        for (i++; i < raw.Length; i++)
        {
            char c = raw[i];
            // A backslash before any other character is kept as written: "a\d" stays a\d.
            if (c == '\\' && i + 1 < raw.Length && raw[i + 1] is '"' or '\\' or 'n')
            {
                char escaped = raw[++i];
                value.Append(escaped == 'n' ? '\n' : escaped);
            }
            else if (c == '"')
            {
                i++;
                return value.ToString();
            }
            else
            {
                value.Append(c);
            }
        }
        // The raw line is quoted in full, since without a closing quote there is no telling where
        // a comment would begin.
        throw new ScriptFailure(line, raw.Trim(), "a quoted word is not closed");
    }
}
