/*
 * Checks which picture a flower gets and how large it is drawn at a given level, using a bare
 * record without the scene. Both results are pure lookups on the flower, so each test only sets
 * its level and asks.
 */
using Bloomquay.Features.Floors;

namespace Bloomquay.Tests.Features.Floors;

[Collection(GameCollection.Name)]
public sealed class PotPictureTests
{
    [Theory]
    [InlineData(0, 0, "daisy_white_2", 0.8f)]
    [InlineData(0, 9, "daisy_white_2", 0.88f)]
    [InlineData(0, 10, "daisy_white_3", 0.88f)]
    [InlineData(1, 10, "pion_2", 0.88f)]
    [InlineData(1, 24, "pion_2", 1f)]
    [InlineData(1, 25, "pion_3", 1f)]
    [InlineData(0, 50, "daisy_white_3", 1f)]
    public void Flowers_change_picture_and_grow_with_their_level(int key, int level, string picture, float scale)
    {
        var flower = new RecordFixture().Flower(key);
        flower.Level = level;

        Assert.Equal(picture, PotPicture.NameFor(flower));
        Assert.Equal(scale, PotPicture.ScaleFor(flower), 3);
    }

    [Fact]
    public void Scale_of_a_grown_flower_follows_the_top_level()
    {
        var fixture = new RecordFixture();
        // Set after the fixture is built, because its constructor resets the game statics and
        // creates the default constants.
        Bloomquay.State.Constants.MaxPlantLevel = 200;
        var flower = fixture.Flower(2);
        flower.Level = 100;

        Assert.Equal((25 + 75) / 200f, PotPicture.ScaleFor(flower), 3);
    }
}
