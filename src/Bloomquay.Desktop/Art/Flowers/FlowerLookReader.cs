/*
 * Turns a picture's name, its growth stage and the names of the flowers showing it into a
 * FlowerLook, or null when no known kind is found. Read looks up a family word first, then a
 * colour word, starts from the family's Defaults and lets the colour word override them. The
 * picture's own name takes precedence over the flower names for both. Both word tables are
 * searched in their own order, not in the order words stand in the text.
 */
using Bloomquay.Engine;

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

    /// <summary>
    /// The first entry found wins here too: a name holding both "pink" and "white" is read as
    /// white. Words must be lower case, since they are compared ordinally with lowered names.
    /// </summary>
    private static readonly (string Word, Rgba Petal)[] ColourWords =
    [
        ("white", Rgba.Hex("#fbfaf7")), ("pink", Rgba.Hex("#ff8cbf")), ("purple", Rgba.Hex("#b26cff")),
        ("blue", Rgba.Hex("#5f86ff")), ("black", Rgba.Hex("#4a2352")), ("red", Rgba.Hex("#ee2b3e")),
        ("tiger", Rgba.Hex("#ff8a1f")), ("oriental", Rgba.Hex("#ff7fb2")), ("lady", Rgba.Hex("#ff9ab8")),
    ];

    /// <param name="pictureName">The picture's own name.</param>
    /// <param name="flowerNames">The names of the flowers that show it; colours are read from them only when they agree.</param>
    public static FlowerLook? Read(string pictureName, GrowthStage stage, IReadOnlyCollection<string> flowerNames)
    {
        var picture = pictureName.ToLowerInvariant();
        var flowers = flowerNames.Select(n => n.ToLowerInvariant()).ToArray();
        // Without a family word in the picture's name, the first flower name that has one decides.
        var family = FamilyOf(picture) ?? flowers.Select(FamilyOf).FirstOrDefault(f => f is not null);
        if (family is not { } kind)
            return null;

        // Having no colour word counts as an answer of its own: "red tulip" and "tulip" give two
        // distinct results, so neither colours the picture and the family default stays.
        var colourWord = ColourWordOf(picture)
            ?? (flowers.Length > 0 && flowers.Select(ColourWordOf).Distinct().Count() == 1 ? ColourWordOf(flowers[0]) : null);
        var (petal, centre) = Defaults(kind);
        if (colourWord is { } word)
            petal = ColourWords.First(c => c.Word == word).Petal;
        // A black dahlia has a tone of its own, replacing the table's entry; this must precede the
        // tip, which is derived from petal.
        if (kind == FlowerFamily.Dahlia && colourWord == "black")
            petal = Rgba.Hex("#5a0f2c");
        // The pattern "pink" or "purple" binds tighter than &&, so only daisies get this centre.
        if (kind == FlowerFamily.Daisy && colourWord is "pink" or "purple")
            centre = Rgba.Hex("#5a2a1a");

        // White has a fixed tip tint, because a petal that is nearly white leaves little room to
        // lighten.
        var tip = colourWord switch
        {
            "oriental" or "lady" => Rgba.Hex("#fff4f8"),
            "white" => Rgba.Hex("#ffd9ea"),
            "black" => petal.Lighter(0.35f),
            _ => petal.Lighter(0.18f),
        };
        // Spots depend on the colour word alone, whatever the family.
        return new FlowerLook(kind, stage, petal, tip, centre, Spotted: colourWord is "tiger" or "oriental");
    }

    private static FlowerFamily? FamilyOf(string text)
    {
        foreach (var (word, family) in FamilyWords)
            if (text.Contains(word, StringComparison.Ordinal))
                return family;
        // Null rather than a default value, because default(FlowerFamily) is Daisy and would pass
        // for a match.
        return null;
    }

    private static string? ColourWordOf(string text) =>
        ColourWords.Select(c => c.Word).FirstOrDefault(w => text.Contains(w, StringComparison.Ordinal));

    /// <summary>
    /// The last arm serves Gladiolus, the one family without a line of its own; a family added to
    /// the enum would also get its colours until it is listed. For a cactus, Centre is the colour
    /// of the body.
    /// </summary>
    private static (Rgba Petal, Rgba Centre) Defaults(FlowerFamily family) => family switch
    {
        FlowerFamily.Daisy => (Rgba.Hex("#ffffff"), Rgba.Hex("#ffc928")),
        FlowerFamily.Peony => (Rgba.Hex("#ff9ec7"), Rgba.Hex("#ffe0ee")),
        FlowerFamily.Lotus => (Rgba.Hex("#ff8fb8"), Rgba.Hex("#ffd84a")),
        FlowerFamily.Hyacinth => (Rgba.Hex("#7b7ff0"), Rgba.Hex("#e3e4ff")),
        FlowerFamily.Camellia => (Rgba.Hex("#e8455e"), Rgba.Hex("#ffd54a")),
        FlowerFamily.Crocus => (Rgba.Hex("#a66cff"), Rgba.Hex("#ff9d1a")),
        FlowerFamily.Calla => (Rgba.Hex("#fbf7ee"), Rgba.Hex("#ffcf3a")),
        FlowerFamily.Lavender => (Rgba.Hex("#9b7be0"), Rgba.Hex("#c9b6ff")),
        FlowerFamily.Protea => (Rgba.Hex("#f47aa0"), Rgba.Hex("#fff0d8")),
        FlowerFamily.Tulip => (Rgba.Hex("#ff4d4d"), Rgba.Hex("#ffd24a")),
        FlowerFamily.Orchid => (Rgba.Hex("#ff8ad8"), Rgba.Hex("#ffe14d")),
        FlowerFamily.Pansy => (Rgba.Hex("#8c6cff"), Rgba.Hex("#2b1e5a")),
        FlowerFamily.Lily => (Rgba.Hex("#fff2cc"), Rgba.Hex("#ffb03b")),
        FlowerFamily.Iris => (Rgba.Hex("#7d5cff"), Rgba.Hex("#ffd33d")),
        FlowerFamily.Sunflower => (Rgba.Hex("#ffcc1f"), Rgba.Hex("#7a4a1e")),
        FlowerFamily.Cactus => (Rgba.Hex("#ff6fae"), Rgba.Hex("#59b86a")),
        FlowerFamily.Rose => (Rgba.Hex("#ff3358"), Rgba.Hex("#c4143a")),
        FlowerFamily.Dahlia => (Rgba.Hex("#e8283c"), Rgba.Hex("#ffcc4a")),
        _ => (Rgba.Hex("#ff7f6e"), Rgba.Hex("#fff1b0")),
    };
}
