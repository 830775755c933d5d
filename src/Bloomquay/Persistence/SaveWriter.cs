using Bloomquay.Persistence.Format;
using Bloomquay.State;

namespace Bloomquay.Persistence;

/// <summary>
/// Writes one game record as a binary-format object graph through the member tables. Reference
/// members become references by id and their objects follow in the order they were met, as the
/// format's reference writer lays them out; GUIDs and map pairs are value types and are written in place.
/// </summary>
internal sealed class SaveWriter : IDisposable
{
    private static readonly ComparerObject Comparers = new();

    private readonly Queue<Pending> pending = new();
    private readonly Dictionary<ClassLayout, int> comparerIds = new();

    public SaveWriter(Stream stream) => Output = new NrbfWriter(stream);

    public NrbfWriter Output { get; }

    public void Write(GameData data)
    {
        Output.Header(StoredTypes.GameLibrary);
        SaveLayouts.GameData.Write(this, NrbfWriter.RootId, data);
        while (pending.TryDequeue(out var next)) next.Shape.Write(this, next.Id, next.Value);
        Output.End();
    }

    public void Dispose() => Output.Dispose();

    /// <summary>A reference to an object written later, or a null.</summary>
    public void Reference(object? value, StoredObject shape)
    {
        if (value is null)
        {
            Output.Null();
            return;
        }
        int id = Output.NextId();
        Output.Reference(id);
        pending.Enqueue(new Pending(id, value, shape));
    }

    /// <summary>The comparer of a map; maps with the same key type share one.</summary>
    public void ComparerReference(ClassLayout comparer)
    {
        if (!comparerIds.TryGetValue(comparer, out int id))
        {
            id = Output.NextId();
            comparerIds.Add(comparer, id);
            pending.Enqueue(new Pending(id, comparer, Comparers));
        }
        Output.Reference(id);
    }

    private readonly record struct Pending(int Id, object Value, StoredObject Shape);

    private sealed class ComparerObject : StoredObject
    {
        public override void Write(SaveWriter writer, int id, object value) => writer.Output.Class(id, (ClassLayout)value);
    }
}
