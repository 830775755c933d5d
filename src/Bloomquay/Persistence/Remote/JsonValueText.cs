using System.Globalization;
using System.Text.Json;

namespace Bloomquay.Persistence.Remote;

/// <summary>The stored text of one parameter value read from a parameter file.</summary>
internal static class JsonValueText
{
    public static string Of(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString() ?? "",
        JsonValueKind.Number => value.TryGetInt64(out var whole)
            ? whole.ToString(CultureInfo.InvariantCulture)
            : value.GetDouble().ToString("R", CultureInfo.InvariantCulture),
        JsonValueKind.True => "True",
        JsonValueKind.False => "False",
        JsonValueKind.Null => "",
        _ => value.GetRawText(),
    };

    /// <summary>Every member of the JSON object <paramref name="json"/>, in file order, as name and text.</summary>
    public static IEnumerable<KeyValuePair<string, string>> Members(string json)
    {
        using var document = JsonDocument.Parse(json);
        return MembersOf(document.RootElement);
    }

    /// <summary>The members of the object held by member <paramref name="name"/> of the JSON object <paramref name="json"/>.</summary>
    public static IEnumerable<KeyValuePair<string, string>> MembersOf(string json, string name)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty(name, out var inner))
            throw new JsonException($"The member \"{name}\" is missing.");
        return MembersOf(inner);
    }

    private static List<KeyValuePair<string, string>> MembersOf(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw new JsonException($"Expected a JSON object, found {element.ValueKind}.");
        return element.EnumerateObject().Select(member => KeyValuePair.Create(member.Name, Of(member.Value))).ToList();
    }
}
