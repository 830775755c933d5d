using System.Text.Json;

namespace Bloomquay.Persistence.Remote;

/// <summary>
/// Reads stored parameter texts into their fixed record shapes, members matched by name; a list
/// longer than any tuning needs is refused before a record is made.
/// </summary>
internal static class ParameterJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        MaxDepth = 16,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.Strict,
    };

    /// <param name="longestList">The most entries any list of the text may hold.</param>
    public static T Read<T>(string json, int longestList = ParameterLimits.LongestList) where T : class
    {
        JsonLists.Check(json, longestList, Options.MaxDepth);
        return JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException($"Expected a JSON object for {typeof(T).Name}.");
    }
}
