using Bloomquay.State;

namespace Bloomquay.Persistence.Remote;

/// <summary>
/// Sets the public static fields of a tuning sheet by name. Only fields the sheet itself declares
/// and that can be written are reachable (its <see cref="TuningField"/> list, made at build time);
/// every value passes <see cref="ParameterLimits"/> first.
/// </summary>
internal sealed class TuningSheet
{
    private readonly Dictionary<string, TuningField> fields;

    public TuningSheet(IEnumerable<TuningField> sheet) =>
        fields = sheet.ToDictionary(field => field.Name, StringComparer.Ordinal);

    public bool Has(string name) => fields.ContainsKey(name);

    public object? Get(string name) => fields.TryGetValue(name, out var field) ? field.Get() : null;

    /// <summary>
    /// Converts <paramref name="text"/> by the named field's type and sets it. Unknown names and
    /// field types that no parameter sets are skipped; unreadable or unsafe values throw and leave the field.
    /// </summary>
    public void SetFromText(string name, string text)
    {
        if (!fields.TryGetValue(name, out var field) || !ParameterConversion.TryConvert(field.Type, text, out var value))
            return;
        Set(field, value);
    }

    /// <summary>Sets the named field to a value of its own type (an array of records, for instance).</summary>
    public void SetValue(string name, object? value)
    {
        if (fields.TryGetValue(name, out var field))
            Set(field, value);
    }

    private static void Set(TuningField field, object? value)
    {
        ParameterLimits.Check(field.Name, value);
        field.Set(value);
    }
}
