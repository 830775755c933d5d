using System.Text;

namespace Bloomquay.Ui.Texts;

/// <summary>
/// The pseudo-language: each text with its letters accented and about 40 % longer, its
/// placeholders, line breaks and plural separators kept, so a layout that only fits English shows.
/// </summary>
public static class PseudoTexts
{
    private const string Plain = "AaCcEeIiNnOoUuYyZzSsGgLlRrDd";
    private const string Accented = "ÅåÇçÉéÎîÑñÖöÛüÝýŽžŠšĞğĻļŘřĐđ";
    private const double Longer = 0.4;

    public static IReadOnlyDictionary<TextKey, string> From(IReadOnlyDictionary<TextKey, string> source) =>
        source.ToDictionary(entry => entry.Key, entry => Text(entry.Value));

    public static string Text(string english)
    {
        var forms = english.Split(PluralForms.Separator);
        return string.Join(PluralForms.Separator, forms.Select(Form));
    }

    private static string Form(string form)
    {
        var result = new StringBuilder();
        foreach (var line in form.Split('\n'))
        {
            if (result.Length > 0) result.Append('\n');
            int letters = 0;
            for (int i = 0; i < line.Length; i++)
            {
                if (line[i] == '{' && line.IndexOf('}', i) is var end and > 0)
                {
                    result.Append(line, i, end - i + 1);
                    i = end;
                    continue;
                }
                int plain = Plain.IndexOf(line[i]);
                result.Append(plain >= 0 ? Accented[plain] : line[i]);
                if (char.IsLetter(line[i])) letters++;
            }
            // The padding goes inside the line, so wrapping and every line's width are tried.
            int padding = (int)Math.Ceiling(letters * Longer);
            for (int i = 0; i < padding; i++) result.Append(Accented[(i * 2 + 1) % Accented.Length]);
        }
        return result.ToString();
    }
}
