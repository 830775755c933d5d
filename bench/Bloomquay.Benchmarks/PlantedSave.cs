using System.Globalization;
using Bloomquay.Engine.Automation;
using Bloomquay.Persistence;
using Bloomquay.State;

namespace Bloomquay.Benchmarks;

/// <summary>
/// Writes a data directory for whole-process runs of the program: the planted building (forty pots,
/// every flower in the given number of copies, optionally at a given player level and with Rain
/// running for good), or a game just past the tutorial, played through it as a player would.
/// </summary>
internal static class PlantedSave
{
    public const string Switch = "--write-save";
    public const string PastTutorial = "past-tutorial";
    public const string Rain = "rain";

    // The tutorial's steps up to the level-up, whose experience is given before it is taken.
    private static readonly string TutorialSteps = Path.Combine(AppContext.BaseDirectory, "Scripts", "first-steps.txt");

    private const string LevelUp = """
        wait 0.5
        tap Hud/LevelUp
        wait 0.3
        tap Dialogs/NewLevel/CollectButton
        wait 2
        """;

    /// <param name="screen">A number of copies, optionally followed by the player's level as shown and <see cref="Rain"/>; or <see cref="PastTutorial"/>.</param>
    public static void Run(string target, IReadOnlyList<string> screen)
    {
        using var game = screen[0] == PastTutorial ? PlayTutorial() : Building(screen);
        PersistData.instance!.Save();
        CopyTree(game.Directory, target);
        Console.WriteLine($"{string.Join(' ', screen)} saved in {target}");
    }

    private static BenchGame Building(IReadOnlyList<string> screen)
    {
        var game = PlantedBuilding.Create(Number(screen[0]), withRain: screen.Contains(Rain));
        if (screen.Count > 1 && screen[1] != Rain) GameDataHolder.GameDataRef().Level = Number(screen[1]) - 1;
        return game;
    }

    private static BenchGame PlayTutorial()
    {
        var game = new BenchGame();
        game.RunUntilLoaded();
        Check(game.Host.RunScriptFile(TutorialSteps));
        var data = GameDataHolder.GameDataRef();
        data.Experience = Constants.GetRequiredExp(data.Level);
        Check(game.Host.RunScript(LevelUp));
        if (!data.TutorialCompleted) throw new InvalidOperationException("the tutorial did not end");
        return game;
    }

    private static void Check(ScriptResult result)
    {
        if (!result.Succeeded) throw new InvalidOperationException(result.Error);
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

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
