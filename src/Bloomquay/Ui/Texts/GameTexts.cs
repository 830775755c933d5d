using System.Globalization;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Ui.Texts;

/// <summary>
/// The texts in the language the game shows now. Fixed texts are bound to their nodes, so a
/// change of language rewrites them at once; views that build texts from the record listen to
/// <see cref="Changed"/> and refresh. Values are written with the invariant culture, as every
/// number of the game is.
/// </summary>
public static class GameTexts
{
    private static readonly List<(TextNode Node, TextKey Key)> Bound = [];
    private static readonly Dictionary<TextKey, (string Before, string After)> Split = [];

    public static Language Current { get; private set; } = Languages.English;

    /// <summary>Heard after a change of language, once the bound texts are rewritten.</summary>
    public static event Action? Changed;

    public static string Get(TextKey key) => Current.Text(key);

    public static string Format(TextKey key, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, Current.Text(key), values);

    /// <summary>The form of a counting text for the count, which is its {0}; further values follow.</summary>
    public static string Count(TextKey key, long count, params ReadOnlySpan<object?> more)
    {
        var form = PluralForms.Pick(Current.Text(key), Current.Plural, count);
        object?[] values = [count, .. more];
        return string.Format(CultureInfo.InvariantCulture, form, values);
    }

    /// <summary>What comes before and after the {0} of a text, for views that write their figure in place every refresh.</summary>
    public static (string Before, string After) Around(TextKey key)
    {
        if (Split.TryGetValue(key, out var parts)) return parts;
        var text = Current.Text(key);
        int at = text.IndexOf("{0}", StringComparison.Ordinal);
        parts = at < 0 ? (text, "") : (text[..at], text[(at + 3)..]);
        Split[key] = parts;
        return parts;
    }

    /// <summary>Shows the key's text on the node now and after every change of language, a step smaller where it is longer than its box.</summary>
    public static T Bind<T>(T node, TextKey key) where T : TextNode
    {
        node.ShrinkToFit = true;
        node.Text = Get(key);
        Bound.Add((node, key));
        return node;
    }

    public static void Use(Language language)
    {
        Current = language;
        Split.Clear();
        foreach (var (node, key) in Bound) node.Text = language.Text(key);
        Changed?.Invoke();
    }

    /// <summary>English, nothing bound and nobody listening: the start of a new game.</summary>
    public static void Reset()
    {
        Current = Languages.English;
        Split.Clear();
        Bound.Clear();
        Changed = null;
    }
}
