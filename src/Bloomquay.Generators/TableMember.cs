using Microsoft.CodeAnalysis;

namespace Bloomquay.Generators;

/// <summary>One member of a table: its place, how its value is stored, and how the record's value is read.</summary>
internal sealed class TableMember(int index, StoredKind kind, string read, ITypeSymbol storedForm)
{
    public int Index { get; } = index;

    public StoredKind Kind { get; } = kind;

    /// <summary>The expression that reads the member from <c>record</c>.</summary>
    public string Read { get; } = read;

    /// <summary>The type of the member's stored form, as the table names it.</summary>
    public ITypeSymbol StoredForm { get; } = storedForm;
}
