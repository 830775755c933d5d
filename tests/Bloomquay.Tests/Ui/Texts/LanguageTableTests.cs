/*
 * Holds the language tables to the English one and to the shipped fonts, and checks how a plural
 * form and a language are chosen. The table tests run once per code from Codes, walk the TextKey
 * values and gather the problems before failing, so one run names them together. Placeholders such
 * as {0} are compared as sets through Values, so their order and repetition within a text are
 * free.
 */
using System.Text.RegularExpressions;
using Bloomquay.Desktop.Rendering;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Tests.Ui.Texts;

public sealed partial class LanguageTableTests
{
    /// <summary>
    /// The pseudo-language is appended by hand, so it has to pass the same table and font checks as
    /// the real ones.
    /// </summary>
    public static TheoryData<string> Codes => new(Languages.All.Append(Languages.Pseudo).Select(language => language.Code));

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_text_has_an_entry_with_the_forms_and_values_of_the_English_one(string code)
    {
        var language = Languages.Find(code)!;
        var english = Languages.English;
        var wrong = new List<string>();
        foreach (var key in Enum.GetValues<TextKey>())
        {
            // A missing key is noted and skipped here, before its text is asked for.
            if (!language.Has(key)) { wrong.Add(key + ": missing"); continue; }
            var forms = language.Text(key).Split(PluralForms.Separator);
            bool counts = english.Text(key).Contains(PluralForms.Separator);
            // English decides whether a text counts; the language's own rule decides how many
            // forms it then needs. Under OneFewMany a counting text may have 3 forms or a single
            // one, while 2 are reported.
            int expected = counts ? FormsOf(language.Plural) : 1;
            // A counting text may keep one form where the language does not inflect it.
            if (forms.Length != expected && !(counts && forms.Length == 1)) wrong.Add($"{key}: {forms.Length} forms, {expected} expected");
            // The last English form is the yardstick for each form of the translation, so a
            // singular that drops {0} is reported when that form has it.
            var values = Values(english.Text(key).Split(PluralForms.Separator)[^1]);
            foreach (var form in forms)
                if (!Values(form).SetEquals(values)) wrong.Add($"{key}: \"{form}\" takes other values than the English");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void The_shipped_font_draws_every_character_of_every_text(string code)
    {
        var language = Languages.Find(code)!;
        string assets = Path.Combine(AppContext.BaseDirectory, "Assets");
        var fonts = new[] { FontSet.RegularFile, FontSet.BoldFile }.Select(file => new FontFile(Path.Combine(assets, file))).ToArray();

        // A character must be in the range the renderer bakes and have a glyph in both the regular
        // and the bold file. Line breaks are never drawn, so they are exempt.
        var missing = Enum.GetValues<TextKey>().SelectMany(key => language.Text(key))
            .Where(c => c != '\n' && (!FontSet.Bakes(c) || fonts.Any(font => !font.Has(c))))
            .Distinct().Select(c => $"U+{(int)c:X4} '{c}'");

        Assert.Empty(missing);
    }

    [Fact]
    public void The_pseudo_language_is_longer_and_accented_and_keeps_values_breaks_and_forms()
    {
        foreach (var key in Enum.GetValues<TextKey>())
        {
            string english = Languages.English.Text(key), pseudo = Languages.Pseudo.Text(key);
            int letters = english.Count(char.IsLetter);
            // The text must grow by about 40% of its letters, less one for rounding: "Collect" has
            // 7 letters, so 7 + 2.8 - 1 = 8.8 asks for at least 9 characters.
            Assert.True(pseudo.Length >= english.Length + letters * 0.4 - 1, $"{key}: \"{pseudo}\" is not longer enough");
            Assert.Equal(english.Count(c => c == '\n'), pseudo.Count(c => c == '\n'));
            Assert.Equal(english.Count(c => c == PluralForms.Separator), pseudo.Count(c => c == PluralForms.Separator));
            Assert.Equal(Values(english).Order(), Values(pseudo).Order());
            if (letters > 0) Assert.Contains(pseudo, c => c > 0x7F);
        }
    }

    /// <summary>
    /// The arrays hold counts for forms 0, 1 and 2; a rule with two forms leaves the third empty.
    /// The teens are the trap in OneFewMany: 21 takes the first form and 22 the second, but 11, 12,
    /// 111 and 112 take the third.
    /// </summary>
    [Theory]
    [InlineData(PluralRule.OneOther, new long[] { 1 }, new long[] { 0, 2, 5, 11, 21 }, new long[0])]
    [InlineData(PluralRule.ZeroOneOther, new long[] { 0, 1 }, new long[] { 2, 5, 11, 21 }, new long[0])]
    [InlineData(PluralRule.OneFewMany, new long[] { 1, 21, 101, 1001 }, new long[] { 2, 3, 4, 22, 34, 102 }, new long[] { 0, 5, 11, 12, 14, 15, 20, 111, 112 })]
    public void Counts_take_the_plural_form_of_the_language(PluralRule rule, long[] first, long[] second, long[] third)
    {
        foreach (var (counts, form) in new[] { (first, 0), (second, 1), (third, 2) })
            foreach (var count in counts)
                Assert.True(PluralForms.Index(rule, count) == form, $"{rule} {count}: form {PluralForms.Index(rule, count)}, {form} expected");
    }

    /// <summary>
    /// The encoding suffix plays no part, and a region without its own table falls back on its
    /// language, as pt_PT does on pt-BR. Null means no match; the pseudo-language's code qps gives
    /// null too, so a system locale cannot select it.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("fr_CA", "fr")]
    [InlineData("es_MX.utf8", "es")]
    [InlineData("pt_BR.UTF-8", "pt-BR")]
    [InlineData("pt_PT", "pt-BR")]
    [InlineData("ru_RU.KOI8-R", "ru")]
    [InlineData("en_GB", "en")]
    [InlineData("sr_RS@latin", null)]
    [InlineData("C", null)]
    [InlineData("POSIX", null)]
    [InlineData("qps", null)]
    [InlineData("", null)]
    public void A_system_locale_names_the_language_of_its_language_and_region(string locale, string? code) =>
        Assert.Equal(code, Languages.FromLocale(locale)?.Code);

    /// <summary>
    /// Must agree with the highest index PluralForms.Index returns for the rule, plus one.
    /// </summary>
    private static int FormsOf(PluralRule rule) => rule == PluralRule.OneFewMany ? 3 : 2;

    private static HashSet<string> Values(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    /// <summary>
    /// Matches bare numbers in braces only; {0:N0} would not be seen as a value.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();
}
