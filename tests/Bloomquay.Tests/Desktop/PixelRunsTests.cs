/*
 * Packs RGBA pixels into runs and literal blocks and unpacks them again, checking for identical
 * bytes and a bounded size. The pictures sit around the block length limits, and the second test
 * shows that packed data must fill its target exactly.
 */
using Bloomquay.Desktop.Art;

namespace Bloomquay.Tests.Desktop;

public sealed class PixelRunsTests
{
    public static TheoryData<string, uint[]> Pictures => new()
    {
        { "one pixel", [0xFF00FF00] },
        { "all the same, past one run", [.. Enumerable.Repeat(0x11223344u, 300)] },
        { "runs of exactly the longest and one more", [.. Enumerable.Repeat(7u, 129), .. Enumerable.Repeat(8u, 130), 9u] },
        { "no two alike, past one literal block", [.. Enumerable.Range(0, 300).Select(i => (uint)i)] },
        { "pairs between singles", [1, 1, 2, 3, 3, 4, 5, 5, 5, 6] },
        { "noise", [.. Enumerable.Range(0, 2000).Select(i => (uint)(i * 2654435761u >> (i % 7 == 0 ? 30 : 3)))] },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Packed_pixels_unpack_to_the_same_bytes_through_a_dirty_scratch_buffer(string picture, uint[] pixels)
    {
        var rgba = pixels.SelectMany(BitConverter.GetBytes).ToArray();
        var scratch = Enumerable.Repeat((byte)0xAB, 20_000).ToArray();

        var packed = PixelRuns.Pack(rgba, ref scratch);
        var unpacked = new byte[rgba.Length];
        PixelRuns.Unpack(packed, unpacked);

        Assert.True(rgba.SequenceEqual(unpacked), picture);
        // The worst case allows one extra byte per 128 pixels begun: 300 different pixels are 1200
        // bytes and may pack to 1203.
        Assert.True(packed.Length <= rgba.Length + (pixels.Length + 127) / 128, $"{picture}: packed to {packed.Length} of {rgba.Length}");
    }

    [Fact]
    public void Packed_pixels_that_do_not_fill_the_picture_exactly_are_damaged()
    {
        // Dividing by 3 makes runs of three equal pixels. The packed data is then cut by a byte,
        // or given a target one pixel too long or too short.
        var rgba = Enumerable.Range(0, 40).SelectMany(i => BitConverter.GetBytes((uint)(i / 3))).ToArray();
        byte[]? scratch = null;
        var packed = PixelRuns.Pack(rgba, ref scratch);

        Assert.Throws<InvalidDataException>(() => PixelRuns.Unpack(packed[..^1], new byte[rgba.Length]));
        Assert.Throws<InvalidDataException>(() => PixelRuns.Unpack(packed, new byte[rgba.Length + 4]));
        Assert.Throws<InvalidDataException>(() => PixelRuns.Unpack(packed, new byte[rgba.Length - 4]));
    }
}
