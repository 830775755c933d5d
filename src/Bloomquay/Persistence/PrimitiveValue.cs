using Bloomquay.Persistence.Format;

namespace Bloomquay.Persistence;

/// <summary>A primitive member: its value in place, of exactly its own primitive type.</summary>
internal sealed class PrimitiveValue<TValue>(PrimitiveKind kind, int size, Action<NrbfWriter, TValue> write, PrimitiveValue<TValue>.Decode decode)
    : StoredValue<TValue> where TValue : struct
{
    public delegate TValue Decode(ReadOnlySpan<byte> bytes);

    public override MemberLayout Member(string name) => MemberLayout.Of(name, kind);

    public override void Write(SaveWriter writer, TValue value) => write(writer.Output, value);

    public override TValue Read(SaveReader reader, Found found, int owner, string member) =>
        found.Kind == SlotKind.Primitive && found.Primitive == kind
            ? decode(reader.Bytes(found.Value, size))
            : throw reader.WrongKind(owner, member, kind.ToString(), found);
}
