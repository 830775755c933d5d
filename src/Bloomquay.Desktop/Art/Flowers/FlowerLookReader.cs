namespace Bloomquay.Desktop.Art.Flowers;

/// <summary>
/// Reads a flower picture's look from its name and the name of the flower that shows it:
/// the kind from words such as "tulip" or "lotos", the colour from words such as "blue" or "black".
/// </summary>
public static class FlowerLookReader
{
    // First match wins: "kala lily" is a calla before it is a lily.
    private static readonly (string Word, FlowerFamily Family)[] FamilyWords =
    [
        ("kala", FlowerFamily.Calla), ("calla", FlowerFamily.Calla),
        ("daisy", FlowerFamily.Daisy), ("gerbera", FlowerFamily.Daisy),
        ("pion", FlowerFamily.Peony), ("peon", FlowerFamily.Peony),
        ("lotos", FlowerFamily.Lotus), ("lotus", FlowerFamily.Lotus),
        ("hyacinth", FlowerFamily.Hyacinth), ("camellia", FlowerFamily.Camellia),
        ("crocus", FlowerFamily.Crocus), ("lavender", FlowerFamily.Lavender), ("lavander", FlowerFamily.Lavender),
        ("protea", FlowerFamily.Protea), ("tulip", FlowerFamily.Tulip), ("orchid", FlowerFamily.Orchid),
        ("pans", FlowerFamily.Pansy), ("iris", FlowerFamily.Iris), ("lily", FlowerFamily.Lily),
        ("podsolnuh", FlowerFamily.Sunflower), ("sunflower", FlowerFamily.Sunflower),
        ("cact", FlowerFamily.Cactus), ("rose", FlowerFamily.Rose), ("dahlia", FlowerFamily.Dahlia),
        ("gladiol", FlowerFamily.Gladiolus),
    ];

    private static readonly (string Word, Colour Petal)[] ColourWords =
    [
        ("white", Colour.Hex("#fbfaf7")), ("pink", Colour.Hex("#ff8cbf")), ("purple", Colour.Hex("#b26cff")),
        ("blue", Colour.Hex("#5f86ff")), ("black", Colour.Hex("#4a2352")), ("red", Colour.Hex("#ee2b3e")),
        ("tiger", Colour.Hex("#ff8a1f")), ("oriental", Colour.Hex("#ff7fb2")), ("lady", Colour.Hex("#ff9ab8")),
    ];

    /// <param name="pictureName">The picture's own name.</param>
    /// <param name="flowerNames">The names of the flowers that show it; colours are read from them only when they agree.</param>
    public static FlowerLook? Read(string pictureName, GrowthStage stage, IReadOnlyCollection<string> flowerNames)
    {
        var picture = pictureName.ToLowerInvariant();
        var flowers = flowerNames.Select(n => n.ToLowerInvariant()).ToArray();
        var family = FamilyOf(picture) ?? flowers.Select(FamilyOf).FirstOrDefault(f => f is not null);
        if (family is not { } kind)
            return null;

        var colourWord = ColourWordOf(picture)
            ?? (flowers.Length > 0 && flowers.Select(ColourWordOf).Distinct().Count() == 1 ? ColourWordOf(flowers[0]) : null);
        var (petal, centre) = Defaults(kind);
        if (colourWord is { } word)
            petal = ColourWords.First(c => c.Word == word).Petal;
        if (kind == FlowerFamily.Dahlia && colourWord == "black")
            petal = Colour.Hex("#5a0f2c");
        if (kind == FlowerFamily.Daisy && colourWord is "pink" or "purple")
            centre = Colour.Hex("#5a2a1a");

        var tip = colourWord switch
        {
            "oriental" or "lady" => Colour.Hex("#fff4f8"),
            "white" => Colour.Hex("#ffd9ea"),
            "black" => petal.Lighter(0.35f),
            _ => petal.Lighter(0.18f),
        };
        return new FlowerLook(kind, stage, petal, tip, centre, Spotted: colourWord is "tiger" or "oriental");
    }

    private static FlowerFamily? FamilyOf(string text)
    {
        foreach (var (word, family) in FamilyWords)
            if (text.Contains(word, StringComparison.Ordinal))
                return family;
        return null;
    }

    private static string? ColourWordOf(string text) =>
        ColourWords.Select(c => c.Word).FirstOrDefault(w => text.Contains(w, StringComparison.Ordinal));

    private static (Colour Petal, Colour Centre) Defaults(FlowerFamily family) => family switch
    {
        FlowerFamily.Daisy => (Colour.Hex("#ffffff"), Colour.Hex("#ffc928")),
        FlowerFamily.Peony => (Colour.Hex("#ff9ec7"), Colour.Hex("#ffe0ee")),
        FlowerFamily.Lotus => (Colour.Hex("#ff8fb8"), Colour.Hex("#ffd84a")),
        FlowerFamily.Hyacinth => (Colour.Hex("#7b7ff0"), Colour.Hex("#e3e4ff")),
        FlowerFamily.Camellia => (Colour.Hex("#e8455e"), Colour.Hex("#ffd54a")),
        FlowerFamily.Crocus => (Colour.Hex("#a66cff"), Colour.Hex("#ff9d1a")),
        FlowerFamily.Calla => (Colour.Hex("#fbf7ee"), Colour.Hex("#ffcf3a")),
        FlowerFamily.Lavender => (Colour.Hex("#9b7be0"), Colour.Hex("#c9b6ff")),
        FlowerFamily.Protea => (Colour.Hex("#f47aa0"), Colour.Hex("#fff0d8")),
        FlowerFamily.Tulip => (Colour.Hex("#ff4d4d"), Colour.Hex("#ffd24a")),
        FlowerFamily.Orchid => (Colour.Hex("#ff8ad8"), Colour.Hex("#ffe14d")),
        FlowerFamily.Pansy => (Colour.Hex("#8c6cff"), Colour.Hex("#2b1e5a")),
        FlowerFamily.Lily => (Colour.Hex("#fff2cc"), Colour.Hex("#ffb03b")),
        FlowerFamily.Iris => (Colour.Hex("#7d5cff"), Colour.Hex("#ffd33d")),
        FlowerFamily.Sunflower => (Colour.Hex("#ffcc1f"), Colour.Hex("#7a4a1e")),
        FlowerFamily.Cactus => (Colour.Hex("#ff6fae"), Colour.Hex("#59b86a")),
        FlowerFamily.Rose => (Colour.Hex("#ff3358"), Colour.Hex("#c4143a")),
        FlowerFamily.Dahlia => (Colour.Hex("#e8283c"), Colour.Hex("#ffcc4a")),
        _ => (Colour.Hex("#ff7f6e"), Colour.Hex("#fff1b0")),
    };
}
