using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Bloomquay.Persistence.Remote;

/// <summary>Reads stored parameter texts into their fixed record shapes, members matched by name.</summary>
internal static class ParameterJson
{
    public static T Read<T>(string json) where T : class =>
        JsonSerializer.Deserialize(json, Shape<T>()) ?? throw new JsonException($"Expected a JSON object for {typeof(T).Name}.");

    // Only the parameter records have a shape; asking for another type is a fault of the code.
    private static JsonTypeInfo<T> Shape<T>() =>
        ParameterRecordsJson.Default.GetTypeInfo(typeof(T)) as JsonTypeInfo<T>
        ?? throw new NotSupportedException($"{typeof(T).Name} is no parameter record");
}
