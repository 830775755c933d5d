/*
 * Paints the icon afresh for each size in GameIcon.Sizes and prints a file's path once that file
 * is written. Run returns 0 when the loop completes and 1 at the first file that fails; a bad
 * argument or folder leaves as a CommandLineException, which ToolCommands.Run turns into exit code
 * 2.
 */
using Bloomquay.Desktop.Art.Gui;
using Bloomquay.Desktop.Rendering;
using Bloomquay.Desktop.Window;

namespace Bloomquay.Desktop.CommandLine;

/// <summary>write-icons DIR: paints the program's icon at every desktop size into DIR as SIZExSIZE.png, for the release packages.</summary>
public static class WriteIconsCommand
{
    public const string Name = "write-icons";

    public const string Usage = """
        usage: Bloomquay.Desktop write-icons DIR
          DIR   the folder the icons are written to (made when missing): 16x16.png to 512x512.png
        """;

    private const int Failed = 1;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        // An argument starting with -- counts as an option, so a folder named that way has to be
        // given as ./--name.
        if (args.Count != 1 || args[0].StartsWith("--", StringComparison.Ordinal))
            throw new CommandLineException("write-icons needs one folder (see write-icons --help)");
        var folder = Path.GetFullPath(args[0]);
        GameWindow.QuietRaylib();
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CommandLineException($"write-icons: cannot make the folder {folder}: {e.Message}");
        }
        foreach (var size in GameIcon.Sizes)
        {
            var path = Path.Combine(folder, $"{size}x{size}.png");
            if (!PngFile.Write(path, GameIcon.Paint(size).ToRgba(), size, size))
            {
                // Icons written before this one stay in the folder, with their paths already
                // printed.
                errors.WriteLine($"bloomquay: write-icons: cannot write {path}");
                return Failed;
            }
            output.WriteLine(path);
        }
        return 0;
    }
}
