using Bloomquay.Tests.Desktop;

namespace Bloomquay.Tests.Faults;

/// <summary>Runs the real program under strace, which makes chosen system calls fail as a sick disk would.</summary>
internal static class InjectedFaults
{
    public static string Strace =>
        ProgramProcess.FindOnPath("strace") ?? throw new InvalidOperationException("strace is needed for the fault campaigns (.ci/run installs it)");

    /// <param name="injection">An strace injection, such as "fsync:error=EIO".</param>
    public static (int ExitCode, string Errors) Run(string injection, params string[] options) =>
        ProgramProcess.Run([Strace, "-f", "-qq", "-o", "/dev/null", "-e", "trace=" + injection.Split(":")[0], "-e", "inject=" + injection], options);
}
