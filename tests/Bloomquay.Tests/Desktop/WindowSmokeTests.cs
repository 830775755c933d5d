/*
 * Starts the program in a window with a script and a screenshot path, then judges the picture by
 * its colours, not against a stored image. ReadPng turns the file into an array of pixels and
 * Share tells how much of it is near one colour; WindowReportTests uses both as well. The limits
 * are low, so the layout can shift a little without failing the test.
 */
using Bloomquay.Engine;
using Bloomquay.Features.Floors;
using Raylib_cs;

namespace Bloomquay.Tests.Desktop;

/// <summary>
/// Starts the real program in a window on a virtual screen, plays a short script and checks the
/// screenshot's pixels. Where the build machine must run it, a missing virtual screen is a failure.
/// </summary>
public sealed class WindowSmokeTests
{
    [SkippableFact]
    public void The_program_draws_the_building_in_its_window_and_saves_a_screenshot()
    {
        var folder = Directory.CreateTempSubdirectory("bloomquay-window-");
        try
        {
            var script = Path.Combine(folder.FullName, "smoke.txt");
            var screenshot = Path.Combine(folder.FullName, "building.png");
            File.WriteAllText(script, """
                # the first start: the loader, then the ground floor in view
                wait 1.5
                scroll Floors 9
                expect Floors/Floor1/Pot1/PlantButton visible
                wait 0.5
                """);

            var (exitCode, errors) = VirtualScreen.Run("--data-dir", Path.Combine(folder.FullName, "data"), "--offline", "--script", script, "--screenshot", screenshot);

            Assert.True(exitCode == 0, $"the program exited with {exitCode}: {errors}");
            var pixels = ReadPng(screenshot, out var width, out var height);
            // The screenshot must have the size of the canvas, pixel for pixel.
            Assert.Equal(((int)EngineLoop.CanvasWidth, (int)EngineLoop.CanvasHeight), (width, height));
            // Catches a window that was only cleared: it would give one colour or a handful.
            Assert.True(pixels.Distinct().Count() > 100, "the screenshot is nearly one colour");
            Assert.True(Share(pixels, PlayFieldColors.Wall) > 0.1, "the floors' walls are missing from the screenshot");
            Assert.True(Share(pixels, PlayFieldColors.Slab) > 0.01, "the floors' slabs are missing from the screenshot");
            // Single also demands that one session writes exactly one log file.
            var log = Directory.GetFiles(Path.Combine(folder.FullName, "data", "logs")).Select(File.ReadAllText).Single();
            Assert.Contains("first frame shown", log);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Gives the pixels row by row: in a picture 540 wide, the pixel at x 3, y 2 has index 2 * 540
    /// + 3 = 1083. The image lies in native memory that the garbage collector does not free, so it
    /// is unloaded even when reading fails.
    /// </summary>
    internal static Color[] ReadPng(string path, out int width, out int height)
    {
        // Checked first because LoadImage does not throw for a missing file but returns an empty
        // image.
        Assert.True(File.Exists(path), "no screenshot was written");
        var image = Raylib.LoadImage(path);
        try
        {
            width = image.Width;
            height = image.Height;
            var pixels = new Color[width * height];
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                    pixels[y * width + x] = Raylib.GetImageColor(image, x, y);
            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Returns a share from 0 to 1. The colour's channels are scaled to 0 to 255 and cut to whole
    /// numbers, and each may be off by 10: 0.5 becomes 127 and accepts 117 to 137. Alpha is not
    /// compared. An empty array gives NaN, which fails any "greater than" check.
    /// </summary>
    internal static double Share(Color[] pixels, Rgba colour)
    {
        int r = (int)(colour.R * 255), g = (int)(colour.G * 255), b = (int)(colour.B * 255);
        var close = pixels.Count(p => Math.Abs(p.R - r) <= 10 && Math.Abs(p.G - g) <= 10 && Math.Abs(p.B - b) <= 10);
        return close / (double)pixels.Length;
    }
}
