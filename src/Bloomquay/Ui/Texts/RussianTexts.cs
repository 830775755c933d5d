namespace Bloomquay.Ui.Texts;

/// <summary>The game's texts in Russian.</summary>
public static class RussianTexts
{
    public static IReadOnlyDictionary<TextKey, string> Table { get; } = new Dictionary<TextKey, string>
    {
    };
}
