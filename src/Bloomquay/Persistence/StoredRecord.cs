using Bloomquay.Persistence.Format;

namespace Bloomquay.Persistence;

/// <summary>
/// The member table of one saved record: the order, stored names and types of its members. It
/// gives the record's class layout, writes a record member by member, and reads one by the names.
/// </summary>
internal sealed class StoredRecord<TRecord> : StoredObject where TRecord : class, new()
{
    private readonly StoredMember<TRecord>[] members;
    private readonly string[] names;
    private Action<SaveWriter, TRecord>? writeMembers;

    public StoredRecord(params StoredMember<TRecord>[] members)
    {
        this.members = members;
        names = [.. members.Select(member => member.Name)];
        Layout = new ClassLayout(StoredTypes.GameTypeName<TRecord>(), isSystemClass: false, [.. members.Select(member => member.Layout)]);
    }

    public ClassLayout Layout { get; }

    /// <summary>The short type name records are matched by, whatever namespace and library a file gives them.</summary>
    public string Name { get; } = string.Intern(typeof(TRecord).Name);

    public override void Write(SaveWriter writer, int id, object value)
    {
        writer.Output.Class(id, Layout);
        var write = writeMembers ?? throw new InvalidOperationException($"the table of {Name} has no writer");
        write(writer, (TRecord)value);
    }

    /// <summary>
    /// Takes the method that writes every member in order, made at build time from the table's
    /// declaration: a call through the table and a getter for each value was most of the cost of
    /// writing a record.
    /// </summary>
    public void WriteMembersWith(Action<SaveWriter, TRecord> write) => writeMembers = write;

    /// <summary>The stored form of member <paramref name="index"/>, for the writer made at build time.</summary>
    public TStored StoredFormOf<TStored>(int index) where TStored : class =>
        members[index].StoredForm as TStored
        ?? throw new InvalidOperationException($"member {index} of {Name} is no {typeof(TStored).Name}");

    public TRecord Read(SaveReader reader, int source)
    {
        var record = new TRecord();
        var slots = reader.MemberSlots(source, this, names);
        var values = reader.Values(source);
        for (int i = 0; i < members.Length; i++)
        {
            if (slots[i] < 0) members[i].ReadAbsent(reader, record, source);
            else members[i].Read(reader, record, reader.Resolve(in values[slots[i]]), source);
        }
        return record;
    }
}
