using System.Globalization;

namespace Bloomquay.State;

/// <summary>Numbers written into a caller's characters, independent of the machine's culture.</summary>
internal static class InvariantNumbers
{
    public static int Write(double value, ReadOnlySpan<char> format, Span<char> destination) =>
        value.TryFormat(destination, out var written, format, CultureInfo.InvariantCulture)
            ? written
            : throw new ArgumentException("The text of " + value.ToString(CultureInfo.InvariantCulture) + " does not fit.", nameof(destination));
}
