/*
 * Runs the write-icons command in this process on a temporary folder and checks the images it
 * writes, or the error it throws for bad arguments. The folder is made anew for each test and
 * deleted with its content afterwards.
 */
using Bloomquay.Desktop.CommandLine;
using Raylib_cs;

namespace Bloomquay.Tests.Desktop;

public sealed class GameIconTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bloomquay-icons-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Writes_the_icon_at_every_desktop_size_as_a_tile_with_clear_corners()
    {
        var exitCode = WriteIconsCommand.Run([folder.FullName], TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, exitCode);
        int[] sizes = [16, 32, 48, 64, 128, 256, 512];
        // Both sides are sorted because a folder listing has no promised order. Comparing the
        // whole list also catches a missing or an extra file.
        Assert.Equal(sizes.Select(size => $"{size}x{size}.png").Order(), folder.GetFiles().Select(file => file.Name).Order());
        foreach (var size in sizes)
        {
            var image = Raylib.LoadImage(Path.Combine(folder.FullName, $"{size}x{size}.png"));
            // Raylib keeps the pixels in unmanaged memory, so the image must be unloaded even when
            // a check fails.
            try
            {
                Assert.Equal((size, size), (image.Width, image.Height));
                Assert.Equal(0, Raylib.GetImageColor(image, 0, 0).A);
                Assert.Equal(0, Raylib.GetImageColor(image, size - 1, size - 1).A);
                // The pot stands opaque in the middle of the lower half.
                Assert.Equal(255, Raylib.GetImageColor(image, size / 2, size * 3 / 4).A);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
    }

    [Theory]
    [InlineData("write-icons needs one folder")]
    [InlineData("write-icons needs one folder", "a", "b")]
    [InlineData("write-icons needs one folder", "--size")]
    [InlineData("write-icons: cannot make the folder", "{file}/icons")]
    public void Refuses_a_missing_or_unusable_folder(string expected, params string[] args)
    {
        // A plain file stands where the path "{file}/icons" needs a folder, so that folder cannot
        // be made. The placeholder is filled in here because attribute arguments must be
        // constants, and the temporary path is known only at run time.
        var file = Path.Combine(folder.FullName, "file");
        File.WriteAllText(file, "");

        var error = Assert.Throws<CommandLineException>(() =>
            WriteIconsCommand.Run([.. args.Select(a => a.Replace("{file}", file))], TextWriter.Null, TextWriter.Null));

        Assert.StartsWith(expected, error.Message);
    }
}
