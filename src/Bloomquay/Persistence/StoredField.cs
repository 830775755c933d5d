using Bloomquay.Persistence.Format;

namespace Bloomquay.Persistence;

/// <summary>A member of a saved record bound to the record's property or field through its getter and setter.</summary>
internal sealed class StoredField<TRecord, TValue>(string name, StoredValue<TValue> value, Func<TRecord, TValue> get, Action<TRecord, TValue> set)
    : StoredMember<TRecord>(name)
{
    public override MemberLayout Layout { get; } = value.Member(name);

    public override void AddWriting(RecordWriting<TRecord> writing)
    {
        // Primitives and text, most members, are written without a call through the value's type.
        if (value is PrimitiveValue<TValue>) writing.Primitive(get);
        else if (value is TextValue) writing.Text((Func<TRecord, string>)(object)get);
        else writing.Value(value, get);
    }

    // Likewise read: the sealed types' own methods are called directly.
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
