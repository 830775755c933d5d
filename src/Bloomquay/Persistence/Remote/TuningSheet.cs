using System.Reflection;

namespace Bloomquay.Persistence.Remote;

/// <summary>
/// Sets the public static fields of a tuning sheet by name. Only fields the sheet itself declares
/// and that can be written are reachable; every value passes <see cref="ParameterLimits"/> first.
/// </summary>
internal sealed class TuningSheet
{
    private readonly Dictionary<string, FieldInfo> fields;

    public TuningSheet(Type sheet)
    {
        fields = sheet.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(field => !field.IsInitOnly && !field.IsLiteral)
            .ToDictionary(field => field.Name, StringComparer.Ordinal);
    }

    public bool Has(string name) => fields.ContainsKey(name);

    public object? Get(string name) => fields.TryGetValue(name, out var field) ? field.GetValue(null) : null;

    /// <summary>
    /// Converts <paramref name="text"/> by the named field's type and sets it. Unknown names and
    /// field types that no parameter sets are skipped; unreadable or unsafe values throw and leave the field.
    /// </summary>
    public void SetFromText(string name, string text)
    {
        if (!fields.TryGetValue(name, out var field) || !ParameterConversion.TryConvert(field.FieldType, text, out var value))
            return;
        Set(field, value);
    }

    /// <summary>Sets the named field to a value of its own type (an array of records, for instance).</summary>
    public void SetValue(string name, object? value)
    {
        if (fields.TryGetValue(name, out var field))
            Set(field, value);
    }

    private void Set(FieldInfo field, object? value)
    {
        ParameterLimits.Check(field.Name, value);
        field.SetValue(null, value);
    }
}
