namespace Bloomquay.Ui.Texts;

/// <summary>
/// The languages of the game. <see cref="All"/> keeps its order, new languages at the end: the
/// settings store a choice by its place there.
/// </summary>
public static class Languages
{
    public static Language English { get; } = new("en", "English", PluralRule.OneOther, EnglishTexts.Table);

    public static Language German { get; } = new("de", "Deutsch", PluralRule.OneOther, GermanTexts.Table, English);

    public static Language French { get; } = new("fr", "Français", PluralRule.ZeroOneOther, FrenchTexts.Table, English);

    public static Language Spanish { get; } = new("es", "Español", PluralRule.OneOther, SpanishTexts.Table, English);

    public static Language Portuguese { get; } = new("pt-BR", "Português", PluralRule.ZeroOneOther, PortugueseTexts.Table, English);

    public static Language Russian { get; } = new("ru", "Русский", PluralRule.OneFewMany, RussianTexts.Table, English);

    /// <summary>Every English text longer and accented, to find the layouts a translation would break.</summary>
    public static Language Pseudo { get; } = new("qps", "Pseudo", PluralRule.OneOther, PseudoTexts.From(EnglishTexts.Table), English);

    /// <summary>The languages a player can choose.</summary>
    public static IReadOnlyList<Language> All { get; } = [English, German, French, Spanish, Portuguese, Russian];

    /// <summary>The language of a code (any case, '-' or '_'), the pseudo-language included; null for one the game lacks.</summary>
    public static Language? Find(string? code)
    {
        if (string.IsNullOrWhiteSpace(code)) return null;
        var wanted = code.Trim().Replace('_', '-');
        return All.Append(Pseudo).FirstOrDefault(language => string.Equals(language.Code, wanted, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// The language of a POSIX locale ("de_DE.UTF-8", "pt_BR", "ru"): the language and region
    /// when the game has them, else the language alone (any Portuguese is Brazilian); null for
    /// "C", "POSIX" and languages the game lacks.
    /// </summary>
    public static Language? FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return null;
        var name = locale.Split('.', '@')[0];
        var language = name.Split('_', '-')[0];
        if (language.Equals("pt", StringComparison.OrdinalIgnoreCase)) return Portuguese;
        var found = Find(name) ?? Find(language);
        return found == Pseudo ? null : found;
    }
}
