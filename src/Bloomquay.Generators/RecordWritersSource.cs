/*
 * Builds the generated half of the class as text. Of appends a static constructor, then has
 * AppendWriter add one method per table, and closes the class. Each method returns a lambda whose
 * statements come from Statement, so the local names AppendWriter declares must match those
 * Statement uses.
 */
using System.Collections.Generic;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;

namespace Bloomquay.Generators;

/// <summary>
/// The code of the record writers: one method a table, and a static constructor that hands each
/// table its writer once every table exists.
/// </summary>
internal static class RecordWritersSource
{
    private const string Persistence = "global::Bloomquay.Persistence.";

    public static string Of(INamedTypeSymbol holder, IReadOnlyList<RecordTable> tables)
    {
        var code = MarkedClasses.Open(holder);
        // Static field initializers run before this constructor's body, so the table fields are
        // already assigned when it uses them.
        code.AppendLine($"    static {holder.Name}()");
        code.AppendLine("    {");
        foreach (var table in tables)
            code.AppendLine($"        {table.Field}.WriteMembersWith(MembersWriterOf{table.Field}({table.Field}));");
        code.AppendLine("    }");
        foreach (var table in tables) AppendWriter(code, table);
        code.AppendLine("}");
        return code.ToString();
    }

    private static void AppendWriter(StringBuilder code, RecordTable table)
    {
        string record = Name(table.Record);
        code.AppendLine();
        code.AppendLine($"    private static global::System.Action<{Persistence}SaveWriter, {record}> MembersWriterOf{table.Field}({Persistence}StoredRecord<{record}> table)");
        code.AppendLine("    {");
        // Stored forms are fetched once, when the writer is made, and captured by the lambda
        // rather than looked up for each record.
        foreach (var member in table.Members.Where(member => member.Kind == StoredKind.Value))
            code.AppendLine($"        var value{member.Index} = table.StoredFormOf<{Name(member.StoredForm)}>({member.Index});");
        code.AppendLine("        return (writer, record) =>");
        code.AppendLine("        {");
        // Declared only when a primitive or text member will use it.
        if (table.Members.Any(member => member.Kind != StoredKind.Value)) code.AppendLine("            var output = writer.Output;");
        foreach (var member in table.Members) code.AppendLine("            " + Statement(member));
        code.AppendLine("        };");
        code.AppendLine("    }");
    }

    /// <summary>
    /// For index 2 read as record.Name, a text gives "output.String(record.Name);" and a value
    /// "value2.Write(writer, record.Name);".
    /// </summary>
    private static string Statement(TableMember member) => member.Kind switch
    {
        StoredKind.Primitive => $"{Name(member.StoredForm)}.Put(output, {member.Read});",
        StoredKind.Text => $"output.String({member.Read});",
        _ => $"value{member.Index}.Write(writer, {member.Read});",
    };

    /// <summary>
    /// Names start with global::, so they resolve whatever namespace or usings surround the
    /// generated code.
    /// </summary>
    private static string Name(ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);
}
