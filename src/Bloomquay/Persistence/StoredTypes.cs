using Bloomquay.Persistence.Format;
using Bloomquay.State;

namespace Bloomquay.Persistence;

/// <summary>
/// Names and class layouts of everything the save file holds. The game's records are written as
/// classes of the game's library; lists, maps, GUIDs and comparers in the system's standard
/// serialized forms under the library name "mscorlib", which every runtime resolves.
/// </summary>
internal static class StoredTypes
{
    public const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    public static readonly string GameLibrary = typeof(GameData).Assembly.FullName!;

    /// <summary>The stored name of a property: its backing field's name.</summary>
    public static string P(string name) => "<" + name + ">k__BackingField";

    public static string GameTypeName<T>() => typeof(T).FullName!;

    public static string Qualified<T>() => typeof(T).Assembly == typeof(GameData).Assembly
        ? typeof(T).FullName + ", " + GameLibrary
        : typeof(T).FullName + ", " + SystemLibrary;

    public static string Qualified(string systemTypeName) => systemTypeName + ", " + SystemLibrary;

    public static string ListOf(string qualifiedElement) => "System.Collections.Generic.List`1[[" + qualifiedElement + "]]";

    public static string MapOf(string qualifiedKey, string qualifiedValue) =>
        "System.Collections.Generic.Dictionary`2[[" + qualifiedKey + "],[" + qualifiedValue + "]]";

    public static string PairOf(string qualifiedKey, string qualifiedValue) =>
        "System.Collections.Generic.KeyValuePair`2[[" + qualifiedKey + "],[" + qualifiedValue + "]]";

    public static string ComparerOf(string qualifiedKey) =>
        "System.Collections.Generic.GenericEqualityComparer`1[[" + qualifiedKey + "]]";

    public static MemberLayout Int32(string name) => MemberLayout.Of(name, PrimitiveKind.Int32);

    public static MemberLayout SystemClass(string name, string typeName) => MemberLayout.SystemClass(name, typeName);
}
