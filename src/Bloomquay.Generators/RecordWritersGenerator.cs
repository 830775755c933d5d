using Microsoft.CodeAnalysis;

namespace Bloomquay.Generators;

/// <summary>
/// Writes, for every member table of a class marked with the save's record-writers attribute, one
/// method that writes a record's members in the table's order: each getter read directly, each
/// primitive and text stored in place, every other value through its own stored form.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class RecordWritersGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context) =>
        MarkedClasses.Generate(context, "Bloomquay.Persistence.RecordWritersAttribute", RecordTables.Read);
}
