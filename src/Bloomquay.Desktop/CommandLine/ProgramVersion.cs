using System.Reflection;

namespace Bloomquay.Desktop.CommandLine;

/// <summary>What <c>--version</c> prints: the version a release was built with, or that this is a build from a checkout.</summary>
public static class ProgramVersion
{
    /// <summary>The informational version of a build given no version, set by the project file.</summary>
    public const string Development = "development";

    public static string Text(string? informationalVersion) =>
        informationalVersion is null or "" or Development
            ? "bloomquay, a development build (not a release)"
            : $"bloomquay {informationalVersion}";

    public static string OfThisProgram() =>
        Text(typeof(ProgramVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);
}
