/*
 * Holds the descriptors that diagnostics are created from; a GeneratedFile carrying any such
 * diagnostic reports it and adds no source.
 */
using Microsoft.CodeAnalysis;

namespace Bloomquay.Generators;

/// <summary>What the generators refuse to write code for; each stops the build with its place.</summary>
internal static class Problems
{
    private const string Category = "Bloomquay.Generators";

    /// <summary>
    /// Message arguments go in by position, the member first and then the table; swapped ones would
    /// still compile and misname both.
    /// </summary>
    public static readonly DiagnosticDescriptor UnknownMember = new("BQ0001",
        "A table member the writer cannot follow",
        "Member {0} of table {1} must be a call that takes its stored form as 'value' and its getter as 'get'",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor UnknownGetter = new("BQ0002",
        "A getter the writer cannot follow",
        "The getter of member {0} of table {1} must be a lambda that reads one property or field of its record",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);

    /// <summary>
    /// Here {0} is the table, not a member as in the other two messages.
    /// </summary>
    public static readonly DiagnosticDescriptor UnknownTable = new("BQ0003",
        "A table the writer cannot follow",
        "Table {0} must be made by 'new' with its members as arguments",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);
}
