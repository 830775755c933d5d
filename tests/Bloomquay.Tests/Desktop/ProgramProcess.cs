using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Bloomquay.Tests.Desktop;

/// <summary>Runs the built program (next to this test assembly) as its own process.</summary>
public static class ProgramProcess
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <param name="prefix">A command that runs the program, such as a virtual screen; none: the program itself.</param>
    public static (int ExitCode, string Errors) Run(IEnumerable<string> prefix, params string[] options)
    {
        var (exitCode, errors, _) = RunForOutput(prefix, options);
        return (exitCode, errors);
    }

    /// <summary>The same, with what the program printed on standard output.</summary>
    public static (int ExitCode, string Errors, string Output) RunForOutput(IEnumerable<string> prefix, params string[] options)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Bloomquay.Desktop.dll");
        var command = prefix.Concat([DotnetHost(), program]).Concat(options).ToList();
        var start = new ProcessStartInfo(command[0]) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in command.Skip(1))
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the program did not finish within {Patience.TotalSeconds} s");
        }
        return (process.ExitCode, errors.Result, output.Result);
    }

    /// <summary>Starts the program and leaves it running; the caller waits for it or ends it.</summary>
    public static Process Start(params string[] options)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in options.Prepend(Path.Combine(AppContext.BaseDirectory, "Bloomquay.Desktop.dll")))
            start.ArgumentList.Add(argument);
        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        return process;
    }

    /// <summary>Sends a system signal (SIGTERM is 15, SIGHUP 1) to a running program.</summary>
    public static void Signal(Process process, int signal)
    {
        if (kill(process.Id, signal) != 0)
            throw new InvalidOperationException($"kill({process.Id}, {signal}) failed");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    public static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);

    private static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
