using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Bloomquay.Generators;

/// <summary>
/// Writes, for every member table of a class marked with the save's record-writers attribute, one
/// method that writes a record's members in the table's order: each getter read directly, each
/// primitive and text stored in place, every other value through its own stored form.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class RecordWritersGenerator : IIncrementalGenerator
{
    private const string MarkerName = "Bloomquay.Persistence.RecordWritersAttribute";

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var files = context.SyntaxProvider.ForAttributeWithMetadataName(MarkerName,
            static (node, _) => node is ClassDeclarationSyntax,
            static (target, cancel) => RecordTables.Read((INamedTypeSymbol)target.TargetSymbol, target.SemanticModel.Compilation, cancel));
        context.RegisterSourceOutput(files, static (output, file) => file.AddTo(output));
    }
}
