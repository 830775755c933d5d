using Bloomquay.Persistence;

namespace Bloomquay.Benchmarks;

/// <summary>
/// Writes the planted building's record (forty pots, every flower in the given number of copies)
/// as a data directory, for whole-process runs of the program on a large save.
/// </summary>
internal static class PlantedSave
{
    public const string Switch = "--write-save";

    public static void Run(string target, int copies)
    {
        using var game = PlantedBuilding.Create(copies, withRain: false);
        PersistData.instance!.Save();
        CopyTree(game.Directory, target);
        Console.WriteLine($"{copies} copies of each flower saved in {target}");
    }

    private static void CopyTree(string source, string target)
    {
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }
}
