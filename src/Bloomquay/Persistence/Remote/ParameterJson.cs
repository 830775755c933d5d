using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Bloomquay.Persistence.Remote;

/// <summary>
/// Reads stored parameter texts into their fixed record shapes, members matched by name; a list
/// longer than any tuning needs is refused before a record is made.
/// </summary>
internal static class ParameterJson
{
    // The depth the record shapes were made for.
    private const int MaxDepth = 16;

    /// <param name="longestList">The most entries any list of the text may hold.</param>
    public static T Read<T>(string json, int longestList = ParameterLimits.LongestList) where T : class
    {
        JsonLists.Check(json, longestList, MaxDepth);
        return JsonSerializer.Deserialize(json, Shape<T>()) ?? throw new JsonException($"Expected a JSON object for {typeof(T).Name}.");
    }

    // Only the parameter records have a shape; asking for another type is a fault of the code.
    private static JsonTypeInfo<T> Shape<T>() =>
        ParameterRecordsJson.Default.GetTypeInfo(typeof(T)) as JsonTypeInfo<T>
        ?? throw new NotSupportedException($"{typeof(T).Name} is no parameter record");
}
