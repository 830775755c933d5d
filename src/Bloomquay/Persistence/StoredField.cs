using Bloomquay.Persistence.Format;

namespace Bloomquay.Persistence;

/// <summary>
/// A member of a saved record bound to the record's property or field: read through its setter,
/// written by the record's writer made at build time.
/// </summary>
internal sealed class StoredField<TRecord, TValue>(string name, StoredValue<TValue> value, Action<TRecord, TValue> set)
    : StoredMember<TRecord>(name)
{
    public override MemberLayout Layout { get; } = value.Member(name);

    public override object StoredForm => value;

    // Primitives and text, most members, are read by the sealed types' own methods, called directly.
    private readonly PrimitiveValue<TValue>? primitiveRead = value as PrimitiveValue<TValue>;
    private readonly TextValue? textRead = value as TextValue;

    public override void Read(SaveReader reader, TRecord record, Found found, int owner)
    {
        if (primitiveRead is not null) set(record, primitiveRead.Read(reader, found, owner, Name));
        else if (textRead is not null) set(record, (TValue)(object)textRead.Read(reader, found, owner, Name));
        else set(record, value.Read(reader, found, owner, Name));
    }

    public override void ReadAbsent(SaveReader reader, TRecord record, int owner) => set(record, value.ReadAbsent(reader, owner));
}
