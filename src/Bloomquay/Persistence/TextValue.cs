using Bloomquay.Persistence.Format;

namespace Bloomquay.Persistence;

/// <summary>A string member. The game treats most as text (names, labels): those read a null as empty.</summary>
internal sealed class TextValue(string? nullAs) : StoredValue<string>
{
    public override string ReadAbsent(SaveReader reader, int owner) => nullAs!;

    public override MemberLayout Member(string name) => MemberLayout.String(name);

    public override void Write(SaveWriter writer, string value) => writer.Output.String(value);

    public override string Read(SaveReader reader, Found found, int owner, string member)
    {
        if (found.IsNull) return nullAs!;
        if (found.IsRecord && reader.Record(found.Value).Kind == ScannedKind.String) return reader.Text(found.Value);
        throw reader.WrongKind(owner, member, "a string", found);
    }
}
