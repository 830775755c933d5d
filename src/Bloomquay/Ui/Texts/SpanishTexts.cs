namespace Bloomquay.Ui.Texts;

/// <summary>The game's texts in Spanish.</summary>
public static class SpanishTexts
{
    public static IReadOnlyDictionary<TextKey, string> Table { get; } = new Dictionary<TextKey, string>
    {
    };
}
