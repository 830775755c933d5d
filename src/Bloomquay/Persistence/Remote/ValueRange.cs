using System.Globalization;

namespace Bloomquay.Persistence.Remote;

/// <summary>The values a tuning number may take: finite, from its least (or just above it) to its most.</summary>
internal readonly record struct ValueRange(double Min, double Max, bool AboveMin = false)
{
    /// <summary>More than zero: the value divides, or is a base raised to a power.</summary>
    public static ValueRange Positive(double max) => new(0, max, AboveMin: true);

    public bool Contains(double value) =>
        double.IsFinite(value) && (AboveMin ? value > Min : value >= Min) && value <= Max;

    public string Describe() => AboveMin
        ? $"more than {Text(Min)} and at most {Text(Max)}"
        : $"between {Text(Min)} and {Text(Max)}";

    private static string Text(double value) => value.ToString("G", CultureInfo.InvariantCulture);
}
