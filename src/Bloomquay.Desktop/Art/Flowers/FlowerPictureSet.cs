using Bloomquay.State;

namespace Bloomquay.Desktop.Art.Flowers;

/// <summary>
/// Every flower picture the catalogue names, once each, with the look it is drawn with. A
/// picture's stage is the part it plays: the first picture of a flower is its seed, the second the
/// young plant, the third the bloom; a name shared by flowers in different parts takes the most grown.
/// </summary>
public static class FlowerPictureSet
{
    public static IReadOnlyList<(string Name, FlowerLook Look)> FromCatalogue(IEnumerable<Plant> flowers)
    {
        var stages = new Dictionary<string, GrowthStage>(StringComparer.Ordinal);
        var showers = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var flower in flowers)
        {
            Note(flower.ImageName1, GrowthStage.Seed, flower.Name);
            Note(flower.ImageName2, GrowthStage.Young, flower.Name);
            Note(flower.ImageName3, GrowthStage.Bloom, flower.Name);
        }

        var set = new List<(string, FlowerLook)>(stages.Count);
        foreach (var (name, stage) in stages)
        {
            var look = FlowerLookReader.Read(name, stage, showers[name]);
            if (look is not null)
                set.Add((name, look));
        }
        return set;

        void Note(string picture, GrowthStage stage, string flowerName)
        {
            if (string.IsNullOrEmpty(picture))
                return;
            stages[picture] = stages.TryGetValue(picture, out var known) && known > stage ? known : stage;
            if (!showers.TryGetValue(picture, out var names))
                showers[picture] = names = new HashSet<string>(StringComparer.Ordinal);
            names.Add(flowerName);
        }
    }

    /// <summary>The pictures of the shipped catalogue.</summary>
    public static IReadOnlyList<(string Name, FlowerLook Look)> OfCatalogue() =>
        FromCatalogue(Constants.InitialPlants().Values.Select(copies => copies[0]));
}
