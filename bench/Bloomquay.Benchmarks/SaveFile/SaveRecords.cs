using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using Bloomquay.Persistence;
using Bloomquay.State;
using Mirrors = Bloomquay.Tests.Persistence.Mirrors;

namespace Bloomquay.Benchmarks.SaveFile;

/// <summary>The records measured: a new game and a large one, as game records and as mirrors.</summary>
public static class SaveRecords
{
    public const string NewGame = "new game";
    public const string Large = "large";

    // The benchmark runner builds its own project, without the test projects' property for this switch.
    static SaveRecords() =>
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);

    /// <summary>Every catalogue flower with 400 copies, about 1.5 MB on disk.</summary>
    public static GameData Create(string record) => WithCopies(record == Large ? 400 : 1);

    /// <summary>A new game's record with every catalogue flower in that many copies.</summary>
    public static GameData WithCopies(int copies)
    {
        var data = Constants.CreateDefault();
        foreach (var list in data.Plants.Values)
        {
            for (int copy = 1; copy < copies; copy++) list.Add(Plant.CreateDublicate(list[copy - 1]));
        }
        return data;
    }

    public static byte[] Bytes(GameData data)
    {
        using var stream = new MemoryStream();
        SaveFormat.Write(stream, data);
        return stream.ToArray();
    }

    /// <summary>The same record in the mirror types, decoded by the reference serializer from the game's file.</summary>
    public static Mirrors.GameData Mirror(GameData data)
    {
        using var stream = new MemoryStream(Bytes(data));
        return (Mirrors.GameData)new BinaryFormatter { Binder = new ToMirrors() }.Deserialize(stream);
    }

    private sealed class ToMirrors : SerializationBinder
    {
        private static readonly string GameNamespace = typeof(GameData).Namespace + ".";
        private static readonly string MirrorNamespace = typeof(Mirrors.GameData).Namespace + ".";
        private static readonly string GameLibrary = typeof(GameData).Assembly.FullName!;
        private static readonly string MirrorLibrary = typeof(Mirrors.GameData).Assembly.FullName!;

        public override Type? BindToType(string assemblyName, string typeName) => Type.GetType(
            typeName.Replace(GameNamespace, MirrorNamespace).Replace(GameLibrary, MirrorLibrary) + ", "
            + (assemblyName == GameLibrary ? MirrorLibrary : assemblyName), throwOnError: true);
    }
}
