using System.Text;
using System.Text.Json;

namespace Bloomquay.Persistence.Remote;

/// <summary>
/// Counts the entries of every list in a JSON text before any record is made from it, so that a
/// file of a hundred thousand flowers is refused at once rather than applied entry by entry.
/// </summary>
internal static class JsonLists
{
    /// <summary>Throws <see cref="JsonException"/> when any list of <paramref name="json"/> holds more than <paramref name="longest"/> entries.</summary>
    public static void Check(string json, int longest, int maxDepth)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json), new JsonReaderOptions { MaxDepth = maxDepth });
        // Per open container: whether it is a list, and the entries counted so far.
        var open = new Stack<(bool List, int Entries)>();
        while (reader.Read())
        {
            var token = reader.TokenType;
            if (token is JsonTokenType.EndArray or JsonTokenType.EndObject)
            {
                open.Pop();
                continue;
            }
            if (token is JsonTokenType.PropertyName or JsonTokenType.Comment) continue;
            if (open.TryPop(out var parent))
            {
                if (parent.List && ++parent.Entries > longest)
                    throw new JsonException($"A list holds more than {longest} entries.");
                open.Push(parent);
            }
            if (token is JsonTokenType.StartArray or JsonTokenType.StartObject) open.Push((token == JsonTokenType.StartArray, 0));
        }
    }
}
