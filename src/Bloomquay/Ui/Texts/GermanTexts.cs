namespace Bloomquay.Ui.Texts;

/// <summary>The game's texts in German.</summary>
public static class GermanTexts
{
    public static IReadOnlyDictionary<TextKey, string> Table { get; } = new Dictionary<TextKey, string>
    {
    };
}
