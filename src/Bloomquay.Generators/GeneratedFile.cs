using System.Collections.Generic;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Bloomquay.Generators;

/// <summary>One file of generated code, or the problems that kept it from being written.</summary>
internal sealed class GeneratedFile(string hintName, string? source, IReadOnlyList<Diagnostic> problems)
{
    public void AddTo(SourceProductionContext output)
    {
        foreach (var problem in problems) output.ReportDiagnostic(problem);
        if (problems.Count == 0 && source is not null) output.AddSource(hintName, SourceText.From(source, System.Text.Encoding.UTF8));
    }
}
