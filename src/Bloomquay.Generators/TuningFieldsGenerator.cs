using System.Linq;
using Microsoft.CodeAnalysis;

namespace Bloomquay.Generators;

/// <summary>
/// Lists, for a class marked with the tuning-fields attribute, every public static field that can
/// be written: its name, its type, and a getter and a setter that use the field directly, so that
/// parameters are set by name without reflection.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class TuningFieldsGenerator : IIncrementalGenerator
{
    private const string FieldType = "global::Bloomquay.State.TuningField";

    public void Initialize(IncrementalGeneratorInitializationContext context) =>
        MarkedClasses.Generate(context, "Bloomquay.State.TuningFieldsAttribute", static (holder, _, _) => Source(holder));

    private static GeneratedFile Source(INamedTypeSymbol holder)
    {
        var fields = holder.GetMembers().OfType<IFieldSymbol>()
            .Where(field => field.IsStatic && !field.IsReadOnly && !field.IsConst && !field.IsImplicitlyDeclared
                && field.DeclaredAccessibility == Accessibility.Public);
        var code = MarkedClasses.Open(holder);
        code.AppendLine("    /// <summary>Every public static field that can be written, in the order of its declaration.</summary>");
        code.AppendLine($"    internal static readonly {FieldType}[] TuningFields =");
        code.AppendLine("    [");
        foreach (var field in fields)
        {
            string type = field.Type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);
            code.AppendLine($"        new(\"{field.Name}\", typeof({type}), static () => {field.Name}, static value => {field.Name} = ({type})value!),");
        }
        code.AppendLine("    ];");
        code.AppendLine("}");
        return new GeneratedFile(holder.Name + ".TuningFields.g.cs", code.ToString(), []);
    }
}
