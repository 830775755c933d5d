using System.Globalization;

namespace Bloomquay.Simulation;

/// <summary>
/// How a player comes and goes, as "15m play, 4h away, 10m play, 8h away": the parts in order,
/// repeated for as long as the simulation lasts. While away the game is closed.
/// </summary>
public sealed record SessionPattern
{
    private const string Example = "\"15m play, 4h away\"";

    private SessionPattern(string text, IReadOnlyList<SessionStep> steps)
    {
        Text = text;
        Steps = steps;
    }

    /// <summary>The pattern as written, for the report.</summary>
    public string Text { get; }

    public IReadOnlyList<SessionStep> Steps { get; }

    /// <summary>Two patterns are the same when they read the same.</summary>
    public bool Equals(SessionPattern? other) => other is not null && Text == other.Text;

    public override int GetHashCode() => Text.GetHashCode(StringComparison.Ordinal);

    /// <summary>Reads a pattern; a <see cref="FormatException"/> says in a line what is wrong with it.</summary>
    public static SessionPattern Parse(string text)
    {
        var steps = new List<SessionStep>();
        foreach (var part in text.Split(',', StringSplitOptions.TrimEntries))
        {
            var words = part.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length != 2 || words[1] is not ("play" or "away"))
                throw new FormatException($"'{part}' is not a length followed by play or away, as in {Example}");
            steps.Add(new SessionStep(words[1] == "play", Length(words[0])));
        }
        if (!steps.Any(step => step.Playing))
            throw new FormatException($"the pattern has no time of play, as in {Example}");
        return new SessionPattern(string.Join(", ", text.Split(',', StringSplitOptions.TrimEntries)), steps);
    }

    /// <summary>The steps over <paramref name="seconds"/> in all: the pattern repeated, the last step cut at the end.</summary>
    public IEnumerable<SessionStep> Over(double seconds)
    {
        for (double done = 0; done < seconds;)
        {
            foreach (var step in Steps)
            {
                double length = Math.Min(step.Seconds, seconds - done);
                if (length <= 0) yield break;
                yield return step with { Seconds = length };
                done += length;
            }
        }
    }

    // Lengths such as 90s, 15m, 4h, 1.5d or 1h30m.
    private static double Length(string text)
    {
        double seconds = 0;
        int at = 0;
        while (at < text.Length)
        {
            int start = at;
            while (at < text.Length && (char.IsAsciiDigit(text[at]) || text[at] == '.')) at++;
            if (at == start || at == text.Length || !double.TryParse(text.AsSpan(start, at - start), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var amount))
                throw new FormatException($"'{text}' is not a length such as 90s, 15m, 4h, 1d or 1h30m");
            seconds += amount * text[at] switch
            {
                's' => 1,
                'm' => 60,
                'h' => 3600,
                'd' => 86400,
                _ => throw new FormatException($"'{text}': the unit '{text[at]}' is none of s, m, h and d"),
            };
            at++;
        }
        if (!(seconds > 0) || seconds > 366 * 86400) throw new FormatException($"'{text}' must be longer than nothing and at most a year");
        return seconds;
    }
}
