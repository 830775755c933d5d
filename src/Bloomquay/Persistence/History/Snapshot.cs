using System.Globalization;
using System.Text.RegularExpressions;

namespace Bloomquay.Persistence.History;

/// <summary>
/// One complete save kept in the history folder. What it is comes from its file name:
/// "&lt;UTC time to the millisecond&gt;-&lt;reason&gt;-&lt;seconds played&gt;.dat", so that the
/// folder lists in the order the snapshots were taken and nothing but the files themselves is kept.
/// </summary>
public sealed partial record Snapshot(string Path, DateTime SavedUtc, SnapshotReason Reason, long PlaySeconds, long Bytes)
{
    public const string Extension = ".dat";
    private const string StampFormat = "yyyyMMdd'T'HHmmssfff'Z'";

    /// <summary>The file name of a snapshot taken at <paramref name="savedUtc"/>; <paramref name="copy"/> above 1 tells apart two of one millisecond.</summary>
    public static string FileName(DateTime savedUtc, SnapshotReason reason, long playSeconds, int copy = 1) =>
        savedUtc.ToString(StampFormat, CultureInfo.InvariantCulture) + "-" + Word(reason) + "-" + playSeconds.ToString(CultureInfo.InvariantCulture)
        + (copy > 1 ? "-" + copy.ToString(CultureInfo.InvariantCulture) : "") + Extension;

    /// <summary>The snapshot a file name describes, or null for any other file.</summary>
    public static Snapshot? Parse(string path, long bytes)
    {
        var match = NamePattern().Match(System.IO.Path.GetFileName(path));
        if (!match.Success
            || !DateTime.TryParseExact(match.Groups[1].Value, StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var saved)
            || !Enum.TryParse<SnapshotReason>(match.Groups[2].Value, ignoreCase: true, out var reason)
            || Word(reason) != match.Groups[2].Value
            || !long.TryParse(match.Groups[3].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var play))
            return null;
        return new Snapshot(path, saved, reason, play, bytes);
    }

    /// <summary>The reason as the history shows it: "play", "away", "import", "reset", "restore".</summary>
    public static string Word(SnapshotReason reason) => reason.ToString().ToLowerInvariant();

    [GeneratedRegex(@"^(\d{8}T\d{9}Z)-([a-z]+)-(\d{1,15})(?:-\d{1,4})?\.dat$", RegexOptions.CultureInvariant)]
    private static partial Regex NamePattern();
}
