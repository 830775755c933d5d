using Bloomquay.Persistence.Format;

namespace Bloomquay.Persistence;

/// <summary>How one value of a member or a map pair is stored: its member type, its writing and its reading.</summary>
internal abstract class StoredValue<TValue>
{
    /// <summary>What an absent member of <paramref name="owner"/> reads as.</summary>
    public virtual TValue ReadAbsent(SaveReader reader, int owner) => default!;

    public abstract MemberLayout Member(string name);

    public abstract void Write(SaveWriter writer, TValue value);

    /// <summary>Reads the value of <paramref name="member"/> of record <paramref name="owner"/>.</summary>
    public abstract TValue Read(SaveReader reader, Found found, int owner, string member);
}
