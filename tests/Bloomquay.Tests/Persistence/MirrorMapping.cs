/*
 * Walks object graphs by reflection to carry a game record over to mirror types and to check one
 * against the other. ToMirror hands over to Copy, which is led by the target type: simple values
 * pass through, maps and lists are rebuilt element by element, and other types are created and
 * filled field by field. AssertSame makes the same walk led by the mirror and builds a path that
 * names the place of a mismatch. Neither remembers the objects it has met, so a record must not
 * contain a cycle.
 */
using System.Collections;
using System.Reflection;

namespace Bloomquay.Tests.Persistence;

/// <summary>
/// Copies a game record into the mirror types and compares the two, member by stored member:
/// a mirror's serialized fields name the game's members ("&lt;X&gt;k__BackingField" is property X).
/// Members the mirror lacks are skipped, so older mirrors take what their layout had.
/// </summary>
internal static class MirrorMapping
{
    /// <summary>
    /// Both kinds are needed: the field behind a property is private, while one such as
    /// Quest.current is public.
    /// </summary>
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static T ToMirror<T>(object game) => (T)Copy(game, typeof(T))!;

    /// <summary>Asserts every stored member of the mirror equals the game's member of that name.</summary>
    public static void AssertSame(object? mirror, object? game, string path = "GameData")
    {
        if (mirror is null || game is null)
        {
            Assert.True(mirror is null && game is null, $"{path}: {mirror ?? "null"} vs {game ?? "null"}");
            return;
        }
        var type = mirror.GetType();
        if (IsLeaf(type))
        {
            // Compares boxed values, so the types must match as well: an int 1 does not equal a
            // long 1.
            Assert.True(Equals(mirror, game), $"{path}: {mirror} vs {game}");
            return;
        }
        if (mirror is IDictionary mirrorMap)
        {
            var gameMap = (IDictionary)game;
            Assert.True(mirrorMap.Count == gameMap.Count, $"{path}: {mirrorMap.Count} vs {gameMap.Count} entries");
            // A key the game's map lacks reads as null here, so it is reported under its own path
            // when the mirror holds a value.
            foreach (DictionaryEntry entry in mirrorMap) AssertSame(entry.Value, gameMap[entry.Key], $"{path}[{entry.Key}]");
            return;
        }
        if (mirror is IList mirrorList)
        {
            var gameList = (IList)game;
            Assert.True(mirrorList.Count == gameList.Count, $"{path}: {mirrorList.Count} vs {gameList.Count} elements");
            for (int i = 0; i < mirrorList.Count; i++) AssertSame(mirrorList[i], gameList[i], $"{path}[{i}]");
            return;
        }
        foreach (var field in StoredFields(type))
            AssertSame(field.GetValue(mirror), GameMember(game, field), $"{path}.{field.Name}");
    }

    private static object? Copy(object? game, Type target)
    {
        if (game is null) return null;
        // A target of object, as in Event.Parameters, gives no type to convert to, so the value is
        // handed over as it is.
        if (IsLeaf(target) || target == typeof(object)) return game;
        if (target.IsGenericType && target.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var map = (IDictionary)Activator.CreateInstance(target)!;
            var valueType = target.GetGenericArguments()[1];
            // Keys are not converted, so both maps must have the same key type.
            foreach (DictionaryEntry entry in (IDictionary)game) map.Add(entry.Key, Copy(entry.Value, valueType));
            return map;
        }
        if (target.IsGenericType && target.GetGenericTypeDefinition() == typeof(List<>))
        {
            // The count is passed as the list's capacity; the list still starts empty.
            var list = (IList)Activator.CreateInstance(target, ((IList)game).Count)!;
            var elementType = target.GetGenericArguments()[0];
            foreach (var element in (IList)game) list.Add(Copy(element, elementType));
            return list;
        }
        var mirror = Activator.CreateInstance(target)!;
        foreach (var field in StoredFields(target)) field.SetValue(mirror, Copy(GameMember(game, field), field.FieldType));
        return mirror;
    }

    /// <summary>
    /// Fields marked NonSerialized are left out of both copying and comparing.
    /// </summary>
    private static IEnumerable<FieldInfo> StoredFields(Type type) =>
        type.GetFields(Instance).Where(field => !field.IsNotSerialized);

    private static object? GameMember(object game, FieldInfo mirrorField)
    {
        // "<Oxygen>k__BackingField" becomes "Oxygen", the text between the brackets; a plain name
        // such as "current" stays whole.
        string name = mirrorField.Name.StartsWith('<') ? mirrorField.Name[1..mirrorField.Name.IndexOf('>')] : mirrorField.Name;
        var type = game.GetType();
        // This lookup sees public properties only; the field lookup after it sees private ones
        // too.
        if (type.GetProperty(name) is { } property) return property.GetValue(game);
        if (type.GetField(name, Instance) is { } field) return field.GetValue(game);
        throw new InvalidOperationException($"{type.Name} has no member {name}");
    }

    /// <summary>
    /// Types compared and copied whole. A type not listed here, and neither a map nor a list, is
    /// taken apart into its fields.
    /// </summary>
    private static bool IsLeaf(Type type) => type.IsPrimitive || type == typeof(string) || type == typeof(DateTime) || type == typeof(Guid);
}
