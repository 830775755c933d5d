using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using Bloomquay.State;

namespace Bloomquay.Tests.Persistence;

/// <summary>
/// .NET's own BinaryFormatter, the reference for the save format, working on the mirror types:
/// the game's record types named in a file resolve to the mirrors of the same names. Only the
/// byte-for-byte check decodes into the game's own types.
/// </summary>
internal static class ReferenceSerializer
{
    private static readonly string GameNamespace = typeof(GameData).Namespace + ".";
    private static readonly string MirrorNamespace = typeof(Mirrors.GameData).Namespace + ".";
    private static readonly string GameLibrary = typeof(GameData).Assembly.FullName!;
    private static readonly string MirrorLibrary = typeof(Mirrors.GameData).Assembly.FullName!;

    public static byte[] Serialize(object graph, SerializationBinder? binder = null)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter { Binder = binder }.Serialize(stream, graph);
        return stream.ToArray();
    }

    public static T Deserialize<T>(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        return (T)new BinaryFormatter { Binder = new GameToMirrorBinder() }.Deserialize(stream);
    }

    /// <summary>Decodes into the game's own record types, as the file names them; only this check does so.</summary>
    public static GameData DeserializeGameTypes(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        return (GameData)new BinaryFormatter().Deserialize(stream);
    }

    private sealed class GameToMirrorBinder : SerializationBinder
    {
        public override Type? BindToType(string assemblyName, string typeName)
        {
            string mirrorName = typeName.Replace(GameNamespace, MirrorNamespace).Replace(GameLibrary, MirrorLibrary);
            string library = assemblyName == GameLibrary ? MirrorLibrary : assemblyName;
            return Type.GetType($"{mirrorName}, {library}", throwOnError: true);
        }
    }
}
