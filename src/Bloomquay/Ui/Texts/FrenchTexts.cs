namespace Bloomquay.Ui.Texts;

/// <summary>The game's texts in French.</summary>
public static class FrenchTexts
{
    public static IReadOnlyDictionary<TextKey, string> Table { get; } = new Dictionary<TextKey, string>
    {
    };
}
