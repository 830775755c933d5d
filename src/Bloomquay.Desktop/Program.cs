/*
 * Starts the program and picks its exit code. Main hands tool commands to ToolCommands, then reads
 * options and settings, takes the data directory's lock, and only then opens the log and starts a
 * headless or window run. Help, version and replay return before the lock is taken; saves are
 * exported or imported under it, but before the log exists. Exit code 2 means the start was
 * refused, 1 that a run failed; replay and save codes bring their own.
 */
using Bloomquay.Desktop.CommandLine;
using Bloomquay.Desktop.Logging;
using Bloomquay.Desktop.Settings;
using Bloomquay.Desktop.Startup;
using Bloomquay.Desktop.Window;
using Bloomquay.Platform;
using Microsoft.Extensions.Logging;

namespace Bloomquay.Desktop;

public static class Program
{
    private const int BadOptions = 2;
    private const int Failed = 1;

    public static int Main(string[] args)
    {
        if (args.Length > 0 && ToolCommands.Handles(args[0])) return ToolCommands.Run(args);
        LaunchOptions options;
        DeploymentSettings settings;
        try
        {
            options = LaunchOptionsParser.Parse(args, Environment.GetEnvironmentVariable);
            if (options.ShowHelp)
            {
                Console.WriteLine(LaunchOptionsParser.Usage);
                return 0;
            }
            if (options.ShowVersion)
            {
                Console.WriteLine(ProgramVersion.OfThisProgram());
                return 0;
            }
            settings = options.SettingsPath is { } path ? SettingsFile.Load(path) : new DeploymentSettings();
            // The option can only switch developer mode on; without it the value from the settings
            // stands.
            if (options.Developer) settings = settings with { DeveloperMode = true };
            if (options.ReplayPath is { } replay) return Replay(replay);
            if (DataDirectoryCheck.Problem(options.DataDirectory) is { } problem) return Fail(problem, BadOptions);
        }
        catch (Exception e) when (e is CommandLineException or SettingsFileException)
        {
            return Fail(e.Message, BadOptions);
        }

        using var instanceLock = InstanceLock.Take(options.DataDirectory, out var lockProblem);
        if (instanceLock is null) return Fail(lockProblem!, BadOptions);

        if (options.ExportSavePath is not null || options.ImportSavePath is not null)
            return SaveCodeCommand.Run(options) is { } refused ? Fail(refused.Message, refused.Code) : 0;

        // One provider and one category: a logger factory's container would cost start-up time for nothing.
        var logFile = new LogFileWriter(Path.Combine(options.DataDirectory, "logs"), DateTime.UtcNow);
        // Disposing the provider closes logFile. Using declarations unwind in reverse, so the
        // watch and the signals end while the log is still open, and the instance lock is let go
        // last.
        using var logs = new FileLoggerProvider(logFile);
        var logger = logs.CreateLogger("Bloomquay");
        GameLog.Use(logger);
        using var signals = QuitSignals.Listen(logger);
        using var watch = new SessionWatch(options, logFile.Tail, logger);
        try
        {
            var outcome = options.Headless ? HeadlessRun.Run(options, settings, logger, signals, watch) : WindowRun.Run(options, settings, logger, signals, watch);
            return outcome.Succeeded ? 0 : Fail(outcome.Error!, Failed, logger);
        }
        catch (InvalidOperationException e) when (e.Message == GameWindow.NoWindow)
        {
            // The filter compares the message text, so a missing window ends without watch.Ended;
            // another InvalidOperationException falls through to the next catch.
            return Fail(e.Message, Failed, logger);
        }
        catch (Exception e)
        {
            logger.LogCritical(e, "the program stopped");
            watch.Ended(e);
            // No logger is passed, since LogCritical has already recorded this exception and Fail
            // would log it again.
            return Fail($"the program stopped: {e.Message}", Failed);
        }
        finally
        {
            watch.Finish();
        }
    }

    private static int Replay(string path)
    {
        var (code, line) = ReplayCommand.Run(path);
        if (code != 0) return Fail(line, code);
        Console.WriteLine(line);
        return 0;
    }

    private static int Fail(string message, int code, ILogger? logger = null)
    {
        logger?.LogError("{Message}", message);
        Console.Error.WriteLine($"bloomquay: {OneLine(message)}");
        return code;
    }

    // A path or value quoted in a message may hold line breaks or terminal controls: show them escaped.
    private static string OneLine(string message) =>
        string.Concat(message.Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString()));
}
