/*
 * Runs the record writers generator in an in-memory compilation and checks what it writes and what
 * it refuses. A test hands source text to Run, which returns the generated trees as one string,
 * and a single list holding the generator's diagnostics and the compile errors left once its
 * output is added. An empty list therefore means that the generated code compiles as well. The
 * sources are only compiled, never executed.
 */
using Bloomquay.Generators;
using Bloomquay.Persistence;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Bloomquay.Tests.Generators;

/// <summary>
/// The record writers are written from the tables' declarations at build time; a member line the
/// generator cannot follow must stop the build at that line, never leave the member unwritten.
/// </summary>
public sealed class RecordWritersGeneratorTests
{
    /// <summary>
    /// GETTER and SECOND are plain text markers. SECOND follows the last member with no comma, so
    /// its replacement must bring its own. Pot.Inner and Pot.GetLevel are there for the nested and
    /// method group getters.
    /// </summary>
    private const string Tables = """
        using System;
        using Bloomquay.Persistence;

        public sealed class Pot
        {
            public int Level { get; set; }
            public string Name { get; set; } = "";
            public Pot? Inner { get; set; }
            public int GetLevel(Pot pot) => pot.Level;
        }

        [RecordWriters]
        internal static partial class Tables
        {
            public static readonly StoredRecord<Pot> Pots = new(
                Member<Pot, int>("level", StoredValues.Int32, GETTER, static (r, v) => r.Level = v),
                Member<Pot, string>("name", StoredValues.Text, static r => r.Name, static (r, v) => r.Name = v)SECOND);

            private static StoredField<TRecord, TValue> Member<TRecord, TValue>(string name, StoredValue<TValue> value,
                Func<TRecord, TValue> get, Action<TRecord, TValue> set) => new(name, value, set);
        }
        """;

    /// <summary>
    /// Expected refusal is null where the line can be followed. In the "static p =&gt; r.Level"
    /// case the body reads the static field r, not the parameter: it is valid C#, but not a read of
    /// the record being written.
    /// </summary>
    [Theory]
    [InlineData("static r => r.Level", "", null)]
    [InlineData("static (r) => r.Inner!.Level", "", "BQ0002")]
    [InlineData("static r => { return r.Level; }", "", "BQ0002")]
    [InlineData("new Pot().GetLevel", "", "BQ0002")]
    [InlineData("static p => r.Level", "", "BQ0002")]
    [InlineData("static r => r.Level", ", Others[0]", "BQ0001")]
    public void A_member_line_is_written_or_refused_where_it_stands(string getter, string second, string? refusal)
    {
        // The added partial part declares the Others and r that some cases name, so those names
        // resolve. Others is empty, which does no harm because Others[0] is never evaluated.
        var source = Tables.Replace("GETTER", getter).Replace("SECOND", second)
            + "internal static partial class Tables { private static readonly StoredMember<Pot>[] Others = []; private static Pot r = new(); }";

        var (generated, problems) = Run(source);

        if (refusal is null)
        {
            Assert.Empty(problems);
            // The lambda's r has become record: the getter's body is written into the generated
            // code in place of a delegate call.
            Assert.Contains("PrimitiveValue<int>.Put(output, record.Level);", generated);
            Assert.Contains("output.String(record.Name);", generated);
        }
        else
        {
            // Filtered by prefix because compile errors may stand in the same list; exactly one
            // diagnostic must be the generator's.
            Assert.Equal(refusal, Assert.Single(problems, problem => problem.Id.StartsWith("BQ", StringComparison.Ordinal)).Id);
            // One refused line withholds the writer of the whole table, although the "name" member
            // is well formed.
            Assert.DoesNotContain("MembersWriterOfPots", generated);
        }
    }

    [Fact]
    public void A_table_not_made_by_new_with_its_members_is_refused()
    {
        var (_, problems) = Run("""
            using Bloomquay.Persistence;
            public sealed class Pot { }
            [RecordWriters]
            internal static partial class Tables
            {
                public static readonly StoredRecord<Pot> Pots = Make();
                private static StoredRecord<Pot> Make() => new();
            }
            """);

        // No filter here, so this also requires the source to compile without errors.
        Assert.Equal("BQ0003", Assert.Single(problems).Id);
    }

    // The game library's own internals are visible to an assembly of this name.
    private static (string Generated, IReadOnlyList<Diagnostic> Problems) Run(string source)
    {
        // Assemblies with no file behind them are left out, since a reference is made from a path.
        var references = AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => !assembly.IsDynamic && assembly.Location.Length > 0)
            .Select(assembly => MetadataReference.CreateFromFile(assembly.Location))
            .Append(MetadataReference.CreateFromFile(typeof(SaveFormat).Assembly.Location));
        var compilation = CSharpCompilation.Create("Bloomquay.Tests",
            [CSharpSyntaxTree.ParseText(source, new CSharpParseOptions(LanguageVersion.Latest))], references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        var driver = CSharpGeneratorDriver.Create(new RecordWritersGenerator()).RunGeneratorsAndUpdateCompilation(compilation, out var output, out var problems);
        var generated = string.Concat(driver.GetRunResult().GeneratedTrees.Select(tree => tree.ToString()));
        // Leaves out errors the generator reported itself, so none is counted twice.
        var compileErrors = output.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error && !problems.Contains(d)).ToList();
        return (generated, [.. problems, .. compileErrors]);
    }
}
