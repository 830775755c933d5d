namespace Bloomquay.Ui.Texts;

/// <summary>A language of the game's texts: its code, its own name, its plural rule and its table.</summary>
public sealed class Language
{
    private readonly IReadOnlyDictionary<TextKey, string> table;
    private readonly Language? fallback;

    public Language(string code, string name, PluralRule plural, IReadOnlyDictionary<TextKey, string> table, Language? fallback = null)
    {
        Code = code;
        Name = name;
        Plural = plural;
        this.table = table;
        this.fallback = fallback;
    }

    /// <summary>The code of the command line and the stored choice (en, de, pt-BR, ...).</summary>
    public string Code { get; }

    /// <summary>The language's name in itself, as the settings show it.</summary>
    public string Name { get; }

    public PluralRule Plural { get; }

    /// <summary>Whether the table has its own entry for the key (one it lacks is the fallback's).</summary>
    public bool Has(TextKey key) => table.ContainsKey(key);

    public string Text(TextKey key) =>
        table.TryGetValue(key, out var text) ? text : fallback?.Text(key) ?? key.ToString();

    public override string ToString() => Code;
}
