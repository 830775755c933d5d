/*
 * Checks the Deuteranopia colour simulation, first on single colours through Simulate and then on
 * a pixel buffer that SimulateAll rewrites in place.
 */
using Bloomquay.Desktop.Rendering;

namespace Bloomquay.Tests.Desktop;

public sealed class DeuteranopiaTests
{
    [Theory]
    [InlineData(255, 0, 0, 163, 144, 0)]
    [InlineData(0, 255, 0, 239, 214, 58)]
    [InlineData(0, 0, 255, 0, 61, 251)]
    [InlineData(128, 128, 128, 128, 128, 128)]
    [InlineData(255, 255, 255, 255, 255, 255)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    public void Colours_come_out_as_the_standard_matrix_has_them_in_linear_light_and_greys_stay_grey(int r, int g, int b, int seenR, int seenG, int seenB)
    {
        var (sr, sg, sb) = Deuteranopia.Simulate((byte)r, (byte)g, (byte)b);
        // One step either way leaves room for rounding to bytes.
        Assert.InRange(sr, seenR - 1, seenR + 1);
        Assert.InRange(sg, seenG - 1, seenG + 1);
        Assert.InRange(sb, seenB - 1, seenB + 1);
    }

    [Fact]
    public void The_games_green_and_red_buttons_become_nearly_one_colour_so_their_labels_must_tell_them_apart()
    {
        // Two pixels of four bytes each, red, green, blue, alpha: the green button, then the red
        // one.
        byte[] pixels = [86, 170, 76, 255, 210, 88, 70, 128];
        Deuteranopia.SimulateAll(pixels);
        // The three channel differences add up to 212 before the simulation (124 + 82 + 6).
        Assert.InRange(Math.Abs(pixels[0] - pixels[4]) + Math.Abs(pixels[1] - pixels[5]) + Math.Abs(pixels[2] - pixels[6]), 0, 45);
        Assert.Equal([255, 128], new[] { pixels[3], pixels[7] });
    }
}
