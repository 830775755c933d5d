using Bloomquay.Persistence.Format;
using Bloomquay.State;

namespace Bloomquay.Persistence;

/// <summary>
/// Writes one game record as a binary-format object graph through the member tables. Reference
/// members become references by id and their objects follow in the order they were met, as the
/// format's reference writer lays them out; GUIDs and map pairs are value types and are written in place.
/// Each thread keeps the writer of its last save, so the next save makes no buffer, map or queue again.
/// </summary>
internal sealed class SaveWriter : IDisposable
{
    // A large save is about 1.4 MB; a writer holding far more than that is not kept.
    private const int KeptCapacity = 4 * 1024 * 1024;
    private static readonly ComparerObject Comparers = new();

    [ThreadStatic] private static SaveWriter? spare;

    // The objects to come, in the order they were met.
    private Pending[] pending = new Pending[256];
    private int pendingCount;
    private readonly Dictionary<ClassLayout, int> comparerIds = new();

    private SaveWriter(Stream stream) => Output = new NrbfWriter(stream);

    /// <summary>This thread's kept writer, or a new one, writing into <paramref name="stream"/>; disposing it keeps it again.</summary>
    public static SaveWriter For(Stream stream)
    {
        var writer = spare;
        if (writer is null) return new SaveWriter(stream);
        spare = null;
        writer.Output.Restart(stream);
        return writer;
    }

    public NrbfWriter Output { get; }

    public void Write(GameData data)
    {
        Output.Header(StoredTypes.GameLibrary);
        SaveLayouts.GameData.Write(this, NrbfWriter.RootId, data);
        for (int next = 0; next < pendingCount; next++)
        {
            var item = pending[next];
            item.Shape.Write(this, item.Id, item.Value);
        }
        Output.End();
    }

    public void Dispose()
    {
        // A kept writer holds no objects of the last save.
        Array.Clear(pending, 0, pendingCount);
        pendingCount = 0;
        comparerIds.Clear();
        if (Output.Capacity <= KeptCapacity) spare = this;
        else Output.Dispose();
    }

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
        Enqueue(new Pending(id, value, shape));
    }

    /// <summary>The comparer of a map; maps with the same key type share one.</summary>
    public void ComparerReference(ClassLayout comparer)
    {
        if (!comparerIds.TryGetValue(comparer, out int id))
        {
            id = Output.NextId();
            comparerIds.Add(comparer, id);
            Enqueue(new Pending(id, comparer, Comparers));
        }
        Output.Reference(id);
    }

    private void Enqueue(Pending item)
    {
        if (pendingCount == pending.Length) Array.Resize(ref pending, pendingCount * 2);
        pending[pendingCount++] = item;
    }

    private readonly record struct Pending(int Id, object Value, StoredObject Shape);

    private sealed class ComparerObject : StoredObject
    {
        public override void Write(SaveWriter writer, int id, object value) => writer.Output.Class(id, (ClassLayout)value);
    }
}
