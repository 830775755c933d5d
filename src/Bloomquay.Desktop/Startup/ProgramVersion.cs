using System.Reflection;

namespace Bloomquay.Desktop.Startup;

/// <summary>The program's version as its build stamped it.</summary>
public static class ProgramVersion
{
    public static string Text =>
        typeof(ProgramVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
