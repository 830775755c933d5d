using Bloomquay.Desktop.Rendering;
using Bloomquay.Platform;
using Raylib_cs;

namespace Bloomquay.Desktop.CommandLine;

/// <summary>deuteranopia IN.png OUT.png: writes the screenshot as a player without green-sensitive cones sees it.</summary>
public static class DeuteranopiaCommand
{
    // A screenshot of the largest full screen is well under this; more is not a screenshot.
    private const long LargestPicture = 64L << 20;

    public const string Name = "deuteranopia";

    public const string Usage = """
        usage: Bloomquay.Desktop deuteranopia IN.png OUT.png
          writes IN as a red-green colour-blind player (deuteranopia) sees it, to check that no
          state of a screen is told by colour alone
        exit: 0 written, 2 a file missing or not a picture
        """;

    public static unsafe int Run(IReadOnlyList<string> args, TextWriter output)
    {
        if (args.Count != 2 || args.Any(arg => arg.StartsWith("--", StringComparison.Ordinal)))
            throw new CommandLineException("deuteranopia needs a picture to read and one to write (see deuteranopia --help)");
        var source = Path.GetFullPath(args[0]);
        var target = Path.GetFullPath(args[1]);
        if (!File.Exists(source)) throw new CommandLineException($"deuteranopia: no such file: {source}");
        byte[] png;
        try
        {
            // A pipe or a device in its place is refused, never waited on; a huge file is refused before it is read.
            png = RegularFile.ReadAll(source, LargestPicture, followLinks: true);
        }
        catch (IOException e)
        {
            throw new CommandLineException($"deuteranopia: {e.Message}");
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Image image;
        fixed (byte* data = png)
        {
            fixed (byte* type = ".png\0"u8) image = Raylib.LoadImageFromMemory((sbyte*)type, data, png.Length);
        }
        if (image.Data == null) throw new CommandLineException($"deuteranopia: not a picture: {source}");
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Deuteranopia.SimulateAll(new Span<byte>(image.Data, image.Width * image.Height * 4));
            if (!Raylib.ExportImage(image, target)) throw new CommandLineException($"deuteranopia: cannot write {target}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        output.WriteLine(target);
        return 0;
    }
}
