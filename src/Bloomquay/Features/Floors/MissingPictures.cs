using Bloomquay.Platform;

namespace Bloomquay.Features.Floors;

/// <summary>Picture names the art set lacks, each written to the error log once.</summary>
public static class MissingPictures
{
    private static readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>A new game reports every missing picture again.</summary>
    internal static void Clear()
    {
        lock (reported) reported.Clear();
    }

    public static void Report(string name)
    {
        lock (reported)
        {
            if (reported.Add(name)) GameLog.Error("missing picture: " + name);
        }
    }
}
