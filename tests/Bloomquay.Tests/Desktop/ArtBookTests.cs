/*
 * Checks the drawn art from names down to pixels. The first tests hold the picture names used by
 * the plant catalogue and the interface against the pieces of ArtBook, and another checks the look
 * FlowerPictureSet derives for a flower picture. The rest paint a few pieces and test PixelCanvas
 * and MipChain on pictures small enough to work out by hand. Pixels are four bytes, red, green,
 * blue and opacity, row after row.
 */
using System.Reflection;
using Bloomquay.Desktop.Art;
using Bloomquay.Desktop.Art.Flowers;
using Bloomquay.Desktop.Art.Shapes;
using Bloomquay.Engine;
using Bloomquay.Features.Boosters;
using Bloomquay.Game;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Desktop;

[Collection(GameCollection.Name)]
public sealed class ArtBookTests
{
    private static readonly IReadOnlyList<ArtPiece> Pieces = ArtBook.Pieces();

    [Fact]
    public void Every_picture_name_of_the_catalogue_has_exactly_one_picture()
    {
        var names = Constants.InitialPlants().Values.SelectMany(copies => copies)
            .SelectMany(plant => new[] { plant.ImageName1, plant.ImageName2, plant.ImageName3 })
            .Distinct(StringComparer.Ordinal);

        Assert.All(names, name => Assert.Single(Pieces, piece => piece.Name == name));
        // Names must be unique over the whole book, including pieces the catalogue does not use.
        Assert.Equal(Pieces.Count, Pieces.Select(p => p.Name).Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void Every_interface_picture_the_screens_name_is_drawn()
    {
        GameStatics.Reset();
        // The string constants of HudPictures are found by reflection, so a name added there is
        // checked too. Booster pictures are named by a prefix and an index from 0 to 3.
        var names = typeof(HudPictures).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(field => (string)field.GetRawConstantValue()!)
            .Concat(Enumerable.Range(0, 4).Select(booster => BoostersController.BoostersPicture + booster))
            .Concat(Constants.DailyRewards.Select(reward => reward.icon));

        Assert.All(names, name => Assert.Contains(Pieces, piece => piece.Name == name));
    }

    [Fact]
    public void Flowers_are_told_apart_by_kind_colour_and_stage()
    {
        var looks = FlowerPictureSet.OfCatalogue().ToDictionary(p => p.Name, p => p.Look);

        Assert.Equal(FlowerFamily.Calla, looks["Kala_lily_1"].Family);
        Assert.Equal(FlowerFamily.Lily, looks["Tiger Lily_1"].Family);
        Assert.True(looks["Tiger Lily_1"].Spotted);
        // The number in a name does not give the stage: Rose_3 is the seed, Rose_1 the young plant
        // and Rose_2 the bloom.
        Assert.Equal(GrowthStage.Seed, looks["Rose_3"].Stage);
        Assert.Equal(GrowthStage.Young, looks["Rose_1"].Stage);
        Assert.Equal(GrowthStage.Bloom, looks["Rose_2"].Stage);
        Assert.NotEqual(looks["dahlias_2"].Petal, looks["dahlias_3"].Petal);
        Assert.NotEqual(looks["pink_lotos_3"].Petal, looks["black_lotos_3"].Petal);
        // One seed shown by three lotuses of different colours keeps the plain lotus colour.
        Assert.Equal(FlowerLookReader.Read("lotos_0", GrowthStage.Seed, [])!.Petal, looks["lotos_0"].Petal);
    }

    [Fact]
    public void Pictures_are_painted_with_content_and_differ_by_stage()
    {
        var chosen = Pieces.Where(p => p.Name is "tulip_2" or "tulip_4" or "pot" or "oxygen").ToList();
        var painted = ArtBook.PaintAll(chosen, pixelsPerUnit: 1);

        Assert.All(painted, picture =>
        {
            // Byte i * 4 + 3 is the opacity of pixel i in the full-size level, which comes first
            // in Levels. At least a twentieth of the pixels must be nearly opaque: 80 of a 40 x 40
            // picture.
            var opaque = Enumerable.Range(0, picture.Width * picture.Height).Count(i => picture.Levels[i * 4 + 3] > 200);
            Assert.InRange(opaque, picture.Width * picture.Height / 20, picture.Width * picture.Height);
        });
        var young = painted.Single(p => p.Name == "tulip_2");
        var bloom = painted.Single(p => p.Name == "tulip_4");
        Assert.NotEqual(young.Levels, bloom.Levels);
    }

    [Fact]
    public void Clear_pixels_beside_a_shape_take_its_colour_so_edges_do_not_darken_when_filtered()
    {
        var canvas = new PixelCanvas(10, 10, 1);
        // The box covers columns 0 to 5. Column 6 is clear but touches it, so it takes the white
        // and keeps opacity 0; column 9 is too far away and stays black.
        canvas.Fill(RoundedBox.FromEdges(0, 0, 6, 10, 0), Rgba.White);

        var rgba = canvas.ToRgba();

        byte[] Pixel(int x, int y) => rgba[((y * 10 + x) * 4)..((y * 10 + x) * 4 + 4)];
        Assert.Equal([255, 255, 255, 0], Pixel(6, 5));
        Assert.Equal([0, 0, 0, 0], Pixel(9, 5));
    }

    [Fact]
    public void Smaller_copies_average_colours_by_their_opacity()
    {
        // A 2 x 2 picture: one opaque red pixel beside three clear black ones.
        byte[] pixels = [255, 0, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];

        var chain = MipChain.Build(pixels, 2, 2);

        Assert.Equal(2, MipChain.LevelCount(2, 2));
        // The full-size level takes 2 x 2 x 4 = 16 bytes, so the single pixel of the next level
        // starts at 16. Its opacity is 255 / 4, cut to 63, while the red stays 255 because the
        // clear pixels have no weight in the colour.
        Assert.Equal([255, 0, 0, 63], chain[16..]);
    }
}
