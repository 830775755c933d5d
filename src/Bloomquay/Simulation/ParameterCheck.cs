using Bloomquay.Engine.Media;
using Bloomquay.Persistence.Remote;
using Bloomquay.Platform;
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
        using var device = new SimulatedDevice(folder, pictures);
        using var game = device.Open();
        if (!game.RunUntilLoaded())
            throw new InvalidOperationException("the game did not finish loading within a minute of play");
        findings.AddRange(ParameterRefusals.From(device.Errors.Lines, file => File.Exists(Path.Combine(folder, file))));
        findings.AddRange(Ignored(folder, game.Record));
        findings.AddRange(SuspiciousValues.In(game.Record));
        foreach (var failure in device.Failures)
            findings.Add(new ParameterFinding(ParameterFinding.Game, "frame", failure.ToString(), Refused: true));
        return Grouped(findings);
    }

    // A fault repeated over many entries (every flower of a huge file, say) is told once, with its count.
    private static List<ParameterFinding> Grouped(List<ParameterFinding> findings) =>
        findings.GroupBy(finding => (finding.File, finding.Reason, finding.Refused))
            .Select(same => same.First() with { Count = same.Count() })
            .ToList();

    // Names the game has no value for and flowers it does not have are skipped without a word.
    private static IEnumerable<ParameterFinding> Ignored(string folder, GameData record)
    {
        var sheet = new TuningSheet(Constants.TuningFields);
        foreach (var (name, _) in Members(Path.Combine(folder, ParameterFiles.Main)))
        {
            if (!sheet.Has(name))
                yield return new ParameterFinding(ParameterFiles.Main, name, "the game has no value of this name and ignores it", Refused: false);
        }
        var flowers = Flowers(Path.Combine(folder, ParameterFiles.Flowers));
        foreach (var flower in flowers?.flowers_params ?? [])
        {
            if (flower is not null && !record.Plants.Values.Any(copies => copies.Any(plant => plant.TablePosition == flower.table_position)))
                yield return new ParameterFinding(ParameterFiles.Flowers, $"table_position {flower.table_position}", "the game has no flower there and ignores the entry", Refused: false);
        }
    }

    // Unreadable files were reported by the game itself; here they simply have nothing to add.
    private static IEnumerable<KeyValuePair<string, string>> Members(string path) =>
        Text(path) is { } text ? Parsed(() => JsonValueText.Members(text)) ?? [] : [];

    private static ListFlowerParam? Flowers(string path) =>
        Text(path) is { } text ? Parsed(() => ParameterJson.Read<ListFlowerParam>(text, ParameterLimits.MostFlowers)) : null;

    private static string? Text(string path)
    {
        try
        {
            return File.Exists(path) ? RegularFile.ReadText(path, ParameterFolder.MaxFileBytes, followLinks: true) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static T? Parsed<T>(Func<T> parse) where T : class
    {
        try
        {
            return parse();
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
