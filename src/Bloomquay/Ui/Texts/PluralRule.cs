namespace Bloomquay.Ui.Texts;

/// <summary>How a language picks the form of a word that counts something.</summary>
public enum PluralRule
{
    /// <summary>One form for exactly one, another for every other count (English, German, Spanish).</summary>
    OneOther,

    /// <summary>The singular also for zero (French, Brazilian Portuguese).</summary>
    ZeroOneOther,

    /// <summary>One, a few (2-4) and many, by the last digits (Russian).</summary>
    OneFewMany,
}
