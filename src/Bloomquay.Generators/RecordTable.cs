using System.Collections.Generic;
using Microsoft.CodeAnalysis;

namespace Bloomquay.Generators;

/// <summary>One member table: the field that holds it, the record it stores and its members in order.</summary>
internal sealed class RecordTable(string field, ITypeSymbol record, IReadOnlyList<TableMember> members)
{
    public string Field { get; } = field;

    public ITypeSymbol Record { get; } = record;

    public IReadOnlyList<TableMember> Members { get; } = members;
}
