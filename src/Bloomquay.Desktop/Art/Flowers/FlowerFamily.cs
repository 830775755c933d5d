namespace Bloomquay.Desktop.Art.Flowers;

/// <summary>The kinds of plant the art can draw; each has its own shape of blossom and growth.</summary>
public enum FlowerFamily
{
    Daisy,
    Peony,
    Lotus,
    Hyacinth,
    Camellia,
    Crocus,
    Calla,
    Lavender,
    Protea,
    Tulip,
    Orchid,
    Pansy,
    Lily,
    Iris,
    Sunflower,
    Cactus,
    Rose,
    Dahlia,
    Gladiolus,
}
