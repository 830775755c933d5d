using Bloomquay.Engine.Media;
using Bloomquay.Persistence.Remote;
using Bloomquay.State;

namespace Bloomquay.Simulation;

/// <summary>
/// Checks a folder of parameter files by letting the real game download and apply them, as it does
/// from its server: what the game refuses comes from its own error log, and the tuning it ends up
/// with is then read for values it accepted but that make a poor game.
/// </summary>
public static class ParameterCheck
{
    /// <param name="pictures">The picture names the program has, so that the game finds what it looks for.</param>
    public static IReadOnlyList<ParameterFinding> Run(string folder, IPictureAtlas? pictures = null)
    {
        var findings = new List<ParameterFinding>();
        foreach (var file in ParameterFiles.All.Where(file => !File.Exists(Path.Combine(folder, file))))
            findings.Add(new ParameterFinding(file, ParameterFiles.WholeFile, "not in the folder: the shipped file stays in force", Refused: false));
        using var game = new SimulatedGame(folder, pictures);
        if (!game.RunUntilLoaded())
            throw new InvalidOperationException("the game did not finish loading within a minute of play");
        findings.AddRange(ParameterRefusals.From(game.Errors.Lines, file => File.Exists(Path.Combine(folder, file))));
        findings.AddRange(Ignored(folder, game.Record));
        findings.AddRange(SuspiciousValues.In(game.Record));
        foreach (var failure in game.Failures)
            findings.Add(new ParameterFinding("(game)", "frame", failure.ToString(), Refused: true));
        return findings;
    }

    // Names the game has no value for and flowers it does not have are skipped without a word.
    private static IEnumerable<ParameterFinding> Ignored(string folder, GameData record)
    {
        var sheet = new TuningSheet(Constants.TuningFields);
        foreach (var (name, _) in Members(Path.Combine(folder, ParameterFiles.Main)))
        {
            if (!sheet.Has(name))
                yield return new ParameterFinding(ParameterFiles.Main, name, "the game has no value of this name and ignores it", Refused: false);
        }
        var flowers = Read<ListFlowerParam>(Path.Combine(folder, ParameterFiles.Flowers));
        foreach (var flower in flowers?.flowers_params ?? [])
        {
            if (flower is not null && !record.Plants.Values.Any(copies => copies.Any(plant => plant.TablePosition == flower.table_position)))
                yield return new ParameterFinding(ParameterFiles.Flowers, $"table_position {flower.table_position}", "the game has no flower there and ignores the entry", Refused: false);
        }
    }

    // Unreadable files were reported by the game itself; here they simply have nothing to add.
    private static IEnumerable<KeyValuePair<string, string>> Members(string path)
    {
        try
        {
            return File.Exists(path) ? JsonValueText.Members(File.ReadAllText(path)) : [];
        }
        catch (System.Text.Json.JsonException)
        {
            return [];
        }
    }

    private static T? Read<T>(string path) where T : class
    {
        try
        {
            return File.Exists(path) ? ParameterJson.Read<T>(File.ReadAllText(path)) : null;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
