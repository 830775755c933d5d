namespace Bloomquay.Ui.Texts;

/// <summary>The game's texts in Portuguese.</summary>
public static class PortugueseTexts
{
    public static IReadOnlyDictionary<TextKey, string> Table { get; } = new Dictionary<TextKey, string>
    {
    };
}
