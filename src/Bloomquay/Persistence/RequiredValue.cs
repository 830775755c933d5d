namespace Bloomquay.Persistence;

/// <summary>A value that must not be null: a map's key, a catalogue's flower list.</summary>
internal sealed class RequiredValue<TValue>(StoredValue<TValue> inner, string problem) : StoredValue<TValue>
{
    public override TValue ReadAbsent(SaveReader reader, int owner) => throw reader.Invalid(owner, problem);

    public override Format.MemberLayout Member(string name) => inner.Member(name);

    public override void Write(SaveWriter writer, TValue value) => inner.Write(writer, value);

    public override TValue Read(SaveReader reader, Found found, int owner, string member) =>
        inner.Read(reader, found, owner, member) ?? throw reader.Invalid(owner, problem);
}
