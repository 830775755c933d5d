namespace Bloomquay.Ui.Texts;

/// <summary>Which of a text's forms, separated by '|', a count takes.</summary>
public static class PluralForms
{
    public const char Separator = '|';

    public static int Index(PluralRule rule, long count)
    {
        long n = Math.Abs(count);
        return rule switch
        {
            PluralRule.ZeroOneOther => n <= 1 ? 0 : 1,
            PluralRule.OneFewMany => (n % 10, n % 100) switch
            {
                (1, not 11) => 0,
                (>= 2 and <= 4, < 12 or > 14) => 1,
                _ => 2,
            },
            _ => n == 1 ? 0 : 1,
        };
    }

    /// <summary>The form for the count; a text with fewer forms than its rule has gives its last.</summary>
    public static string Pick(string forms, PluralRule rule, long count)
    {
        if (forms.IndexOf(Separator) < 0) return forms;
        var all = forms.Split(Separator);
        return all[Math.Min(Index(rule, count), all.Length - 1)];
    }
}
