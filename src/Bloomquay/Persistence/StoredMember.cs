using Bloomquay.Persistence.Format;

namespace Bloomquay.Persistence;

/// <summary>One member of a saved record: its stored name and type, and how it is written and read.</summary>
internal abstract class StoredMember<TRecord>(string name)
{
    public string Name { get; } = name;

    public abstract MemberLayout Layout { get; }

    /// <summary>How the member's value is stored, for the record's writer.</summary>
    public abstract object StoredForm { get; }

    public abstract void Read(SaveReader reader, TRecord record, Found found, int owner);

    public abstract void ReadAbsent(SaveReader reader, TRecord record, int owner);
}
