using Bloomquay.Desktop.CommandLine;
using Bloomquay.Engine.Automation;

namespace Bloomquay.Desktop.Startup;

/// <summary>
/// What a host plays, in order, the same in the window and headless: the script, then the
/// seconds, then the screenshot, then the quit a player closing the window would cause.
/// Without a script or seconds the window runs until it is closed. A quit signal ends any of them
/// as the close button would.
/// </summary>
public static class RunPlan
{
    public static RunOutcome Play(IScriptHost host, LaunchOptions options, QuitSignals signals, Action runUntilQuit)
    {
        signals.QuitThrough(host.Engine);
        string? error = null;
        if (options.ScriptPath is { } script)
        {
            var result = new ScriptRunner(host).RunText(options.ScriptText ?? "", script);
            error = result.Error;
        }
        if (error is null && options.Seconds is { } seconds && !host.Engine.HasQuit)
            host.RunFor(seconds);
        if (error is null && options.ScriptPath is null && options.Seconds is null)
            runUntilQuit();
        if (error is null && options.ScreenshotPath is { } screenshot && !host.Engine.HasQuit
            && !host.TrySaveScreenshot(screenshot, out var screenshotError))
            error = screenshotError;
        host.Quit();
        return new RunOutcome(error);
    }
}
