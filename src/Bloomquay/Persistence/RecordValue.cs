using Bloomquay.Persistence.Format;

namespace Bloomquay.Persistence;

/// <summary>A member holding one of the game's records, written after its owner and read by its table.</summary>
internal sealed class RecordValue<TRecord>(StoredRecord<TRecord> table) : StoredValue<TRecord> where TRecord : class, new()
{
    public override MemberLayout Member(string name) => MemberLayout.Class(name, table.Layout.TypeName);

    public override void Write(SaveWriter writer, TRecord value) => writer.Reference(value, table);

    public override TRecord Read(SaveReader reader, Found found, int owner, string member)
    {
        if (found.IsNull) return null!;
        if (found.IsRecord && reader.IsRecord(found.Value, table.Name)) return table.Read(reader, reader.Claim(found.Value));
        throw reader.WrongKind(owner, member, table.Name, found);
    }
}
