namespace Bloomquay.State;

public static partial class Constants
{
    // Names, sprites and growth seconds of the 27 catalogue flowers, by key.
    private static readonly (string Name, string Image1, string Image2, string Image3, int Timeout)[] Catalogue =
    [
        ("Daisy", "daisy_white_0", "daisy_white_2", "daisy_white_3", 10),
        ("Peonies", "pion_0", "pion_2", "pion_3", 10),
        ("Black Lotus", "lotos_0", "black_lotos_2", "black_lotos_3", 30),
        ("Hyacinth", "Hyacinth_0", "hyacinth_2", "hyacinth_3", 30),
        ("Camellia", "camellia_0", "camellia_2", "camellia_3", 30),
        ("Crocus", "crocus_0", "crocus_2", "crocus_3", 600),
        ("Kala lily", "kala_lily_0", "Kala_lily_2", "Kala_lily_1", 600),
        ("Lavander", "lavender_0", "lavender_2", "lavender_3", 600),
        ("Proteas", "proteas_0", "proteas_2", "proteas_3", 600),
        ("Tulip", "tulip_0", "tulip_2", "tulip_4", 600),
        ("Orchid", "orchid_0", "orchid_blue_2", "orchid_blue_3", 600),
        ("Lady Tulip", "tulip_03", "tulip_1", "tulip_3", 600),
        ("Pansies", "pansy_0", "pansy_blue_2", "pansy_blue_3", 600),
        ("Gerbera", "daisy_pink_0", "daisy_pink_2", "daisy_pink_3", 600),
        ("Oriental Lily", "oriental_lily_0", "Oriental Lily_2", "Oriental Lily_1", 600),
        ("Iris", "iris_0", "iris_2", "iris_3", 600),
        ("Pink Lotus", "lotos_0", "pink_lotos_2", "pink_lotos_3", 600),
        ("Sunflower", "podsolnuh_0", "podsolnuh_2", "podsolnuh_3", 600),
        ("Cacti Daydream", "cactus_0", "cactus_2", "cactus_3", 600),
        ("African Daisy", "daisy_purple_0", "daisy_purple_2", "daisy_purple_3", 600),
        ("White Lotus", "lotos_0", "white_lotos_2", "white_lotos_3", 600),
        ("Lily", "lily_0", "Lily_2", "Lily_1", 600),
        ("Tiger Lily", "tiger_lily_0", "Tiger Lily_2", "Tiger Lily_1", 600),
        ("Rose", "Rose_3", "Rose_1", "Rose_2", 600),
        ("Red Dahlia", "dahlias_0", "dahlias_1", "dahlias_2", 600),
        ("Gladiolus", "gladiolus_3", "gladiolus_1", "gladiolus_2", 600),
        ("Black Dahlia", "dahlias_0", "dahlias_1", "dahlias_3", 600),
    ];
}
