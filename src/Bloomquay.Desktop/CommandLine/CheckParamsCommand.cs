/*
 * Turns one folder of parameter files into printed findings and an exit code. Run checks the
 * argument and the folder first, so a folder that is missing or can't be listed ends in a
 * CommandLineException before any finding is printed. Only then does it run the parameter check,
 * whose findings decide between 0 and 1.
 */
using Bloomquay.Desktop.Art;
using Bloomquay.Desktop.Rendering;
using Bloomquay.Simulation;

namespace Bloomquay.Desktop.CommandLine;

/// <summary>
/// check-params DIR: applies a folder of parameter files as the game would and lists what it
/// refuses and what looks wrong. Exit 1 when anything is refused, 2 when the folder cannot be read.
/// </summary>
public static class CheckParamsCommand
{
    public const string Name = "check-params";

    public const string Usage = """
        usage: Bloomquay.Desktop check-params DIR
          DIR   a folder with the parameter files (main_params.json, flowers_params.json,
                boosters_prices.json, required_xp.json); a missing file keeps the shipped one
        exit: 0 nothing refused (suspicious values are listed), 1 something refused, 2 no such folder,
              or a file in it that is no regular file or larger than 1 MiB
        """;

    private const int Refused = 1;

    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        // A leading "--" is taken for a mistyped option; a folder really named that way can be
        // passed as ./--name.
        if (args.Count != 1 || args[0].StartsWith("--", StringComparison.Ordinal))
            throw new CommandLineException("check-params needs one folder (see check-params --help)");
        var folder = Path.GetFullPath(args[0]);
        if (!Directory.Exists(folder)) throw new CommandLineException($"check-params: no such folder: {folder}");
        try
        {
            // The result is dropped: asking for the first entry forces a real read, so an
            // unreadable folder fails here. An empty one passes.
            Directory.EnumerateFiles(folder).FirstOrDefault();
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException)
        {
            throw new CommandLineException($"check-params: cannot read the folder {folder}: {e.Message}");
        }
        ParameterFolderCheck.Require(Name, folder);
        var findings = ParameterCheck.Run(folder, DesktopPictures.NamesOnly(ArtBook.Pieces()));
        foreach (var finding in findings) output.WriteLine(finding);
        // Every finding not refused counts as suspicious: three findings with one refused print "1
        // refused, 2 suspicious" and return 1.
        int refused = findings.Count(finding => finding.Refused);
        output.WriteLine($"{refused} refused, {findings.Count - refused} suspicious");
        return refused > 0 ? Refused : 0;
    }
}
