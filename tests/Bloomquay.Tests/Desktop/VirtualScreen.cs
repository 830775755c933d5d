namespace Bloomquay.Tests.Desktop;

/// <summary>
/// The real program in a window on a virtual screen (xvfb-run). Where the build machine must run
/// window tests, a missing virtual screen is a failure; elsewhere the test is skipped.
/// </summary>
internal static class VirtualScreen
{
    private const string RequireVariable = "BLOOMQUAY_REQUIRE_WINDOW_TEST";

    /// <summary>The xvfb-run command line to put before the program; skips the test when there is none.</summary>
    public static string[] Prefix()
    {
        var xvfbRun = ProgramProcess.FindOnPath("xvfb-run");
        if (xvfbRun is null)
        {
            Assert.False(Environment.GetEnvironmentVariable(RequireVariable) is { Length: > 0 },
                $"xvfb-run is not installed, and {RequireVariable} says this machine must run the window test");
            Skip.If(true, "xvfb-run is not installed");
        }
        return [xvfbRun!, "-a", "-s", "-screen 0 1280x1024x24"];
    }

    /// <summary>Runs the program in a window; a second try when two virtual screens started at once took the same display.</summary>
    public static (int ExitCode, string Errors) Run(params string[] options)
    {
        var prefix = Prefix();
        var (exitCode, errors) = ProgramProcess.Run(prefix, options);
        if (exitCode != 0 && errors.Contains("the window could not be opened"))
            (exitCode, errors) = ProgramProcess.Run(prefix, options);
        return (exitCode, errors);
    }
}
