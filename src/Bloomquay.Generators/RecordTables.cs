/*
 * Finds a class's record-table fields and reads each field's initializer from the compiler's
 * model, without running it. Read passes each matching field to ReadTable, which passes every
 * constructor argument to ReadMember. A step that can't read its input adds a diagnostic to one
 * shared list and returns null, so reading goes on and later problems are reported too. Source is
 * produced only if that list stays empty.
 */
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Operations;

namespace Bloomquay.Generators;

/// <summary>
/// Reads the member tables of a class: its static fields of the save's record-table type, each
/// made by <c>new(...)</c> with one argument a member, in the order the members are stored.
/// </summary>
internal static class RecordTables
{
    private const string TableType = "Bloomquay.Persistence.StoredRecord`1";
    private const string PrimitiveType = "Bloomquay.Persistence.PrimitiveValue`1";
    private const string TextType = "Bloomquay.Persistence.TextValue";

    public static GeneratedFile Read(INamedTypeSymbol holder, Compilation compilation, CancellationToken cancel)
    {
        // Null when the compilation has no such type; then no field matches and the class is read
        // as having no tables.
        var tableType = compilation.GetTypeByMetadataName(TableType);
        var problems = new List<Diagnostic>();
        var tables = new List<RecordTable>();
        foreach (var field in holder.GetMembers().OfType<IFieldSymbol>())
        {
            // Compares the unbound definition, so the table type matches whatever record type it
            // was constructed with.
            if (field.Type is not INamedTypeSymbol { IsGenericType: true } type || !SymbolEqualityComparer.Default.Equals(type.OriginalDefinition, tableType))
                continue;
            var table = ReadTable(field, type.TypeArguments[0], compilation, problems, cancel);
            if (table is not null) tables.Add(table);
        }
        var hintName = holder.Name + ".RecordWriters.g.cs";
        // A table with an unread member would give a writer that skips it, so a single problem
        // withholds the source for the whole class.
        return new GeneratedFile(hintName, problems.Count == 0 ? RecordWritersSource.Of(holder, tables) : null, problems);
    }

    private static RecordTable? ReadTable(IFieldSymbol field, ITypeSymbol record, Compilation compilation, List<Diagnostic> problems, CancellationToken cancel)
    {
        var declarator = field.DeclaringSyntaxReferences.Select(reference => reference.GetSyntax(cancel)).OfType<VariableDeclaratorSyntax>().FirstOrDefault();
        // Matches both new(...) and new T(...), but needs a parenthesised argument list; a field
        // with no initializer, or one set by a method call, is reported.
        if (declarator?.Initializer?.Value is not BaseObjectCreationExpressionSyntax { ArgumentList: { } arguments } creation)
        {
            problems.Add(Diagnostic.Create(Problems.UnknownTable, field.Locations.FirstOrDefault(), field.Name));
            return null;
        }
        // A semantic model answers only for its own syntax tree, and a partial class may span
        // several.
        var model = compilation.GetSemanticModel(creation.SyntaxTree);
        var members = new List<TableMember>();
        for (int index = 0; index < arguments.Arguments.Count; index++)
        {
            var member = ReadMember(arguments.Arguments[index].Expression, index, field.Name, model, problems, cancel);
            if (member is not null) members.Add(member);
        }
        return new RecordTable(field.Name, record, members);
    }

    private static TableMember? ReadMember(ExpressionSyntax syntax, int index, string table, SemanticModel model, List<Diagnostic> problems, CancellationToken cancel)
    {
        // An argument that isn't a method call leaves this empty and ends in the UnknownMember
        // report. Parameters are found by name, so named arguments may come in any order.
        var arguments = model.GetOperation(syntax, cancel) is IInvocationOperation call ? call.Arguments : [];
        var value = arguments.FirstOrDefault(argument => argument.Parameter?.Name == "value");
        var get = arguments.FirstOrDefault(argument => argument.Parameter?.Name == "get");
        if (value is null || get is null)
        {
            problems.Add(Diagnostic.Create(Problems.UnknownMember, syntax.GetLocation(), index, table));
            return null;
        }
        var read = MemberRead(get.Value.Syntax);
        if (read is null)
        {
            problems.Add(Diagnostic.Create(Problems.UnknownGetter, get.Value.Syntax.GetLocation(), index, table));
            return null;
        }
        // A converted argument has the type it was converted to; peeling that off gives the type
        // that picks the kind below.
        var stored = WithoutConversions(value.Value).Type!;
        var kind = IsType(stored, PrimitiveType) ? StoredKind.Primitive : IsType(stored, TextType) ? StoredKind.Text : StoredKind.Value;
        return new TableMember(index, kind, read, stored);
    }

    // The getter as the writer reads it: "record.Name", with the "!" it was written with.
    private static string? MemberRead(SyntaxNode getter)
    {
        // A block-bodied lambda has a null expression body, so it fails the check below, as a
        // method group does.
        var (parameter, body) = getter switch
        {
            SimpleLambdaExpressionSyntax simple => (simple.Parameter.Identifier.Text, simple.ExpressionBody),
            ParenthesizedLambdaExpressionSyntax { ParameterList.Parameters.Count: 1 } lambda => (lambda.ParameterList.Parameters[0].Identifier.Text, lambda.ExpressionBody),
            _ => (null, null),
        };
        bool forgiving = body is PostfixUnaryExpressionSyntax postfix && postfix.IsKind(SyntaxKind.SuppressNullableWarningExpression);
        if (body is PostfixUnaryExpressionSyntax suppressed && forgiving) body = suppressed.Operand;
        // Accepts one plain member of the lambda's own parameter: r => r.Name passes, while r =>
        // r.Home.Name and r => other.Name do not.
        if (body is not MemberAccessExpressionSyntax { Expression: IdentifierNameSyntax target, Name: IdentifierNameSyntax name }
            || target.Identifier.Text != parameter)
            return null;
        // The parameter is renamed to the one the generated lambda declares: r => r.Name! becomes
        // "record.Name!".
        return "record." + name.Identifier.Text + (forgiving ? "!" : "");
    }

    private static IOperation WithoutConversions(IOperation operation) =>
        operation is IConversionOperation conversion ? WithoutConversions(conversion.Operand) : operation;

    private static bool IsType(ITypeSymbol type, string metadataName) =>
        type is INamedTypeSymbol named && MetadataName(named.OriginalDefinition) == metadataName;

    /// <summary>
    /// MetadataName keeps the count of type parameters, so a PrimitiveValue&lt;int&gt; reduced to
    /// its definition ends in "PrimitiveValue`1", as the constant does.
    /// </summary>
    private static string MetadataName(INamedTypeSymbol type) =>
        type.ContainingNamespace.ToDisplayString() + "." + type.MetadataName;
}
