using System.Text.Json;

namespace Bloomquay.Persistence.Remote;

/// <summary>Reads stored parameter texts into their fixed record shapes, members matched by name.</summary>
internal static class ParameterJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        MaxDepth = 16,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.Strict,
    };

    public static T Read<T>(string json) where T : class =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException($"Expected a JSON object for {typeof(T).Name}.");
}
