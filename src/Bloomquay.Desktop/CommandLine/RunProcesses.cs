using System.Diagnostics;
using System.Globalization;
using Bloomquay.Simulation;

namespace Bloomquay.Desktop.CommandLine;

/// <summary>
/// Plays runs side by side, each as a process of this same program: the game keeps its state in
/// process-wide statics (the record, the tuning constants, the controllers), so two games cannot
/// share a process. As many run at once as the machine has cores; each reports its progress on a
/// line of its own and writes its summary to a file.
/// </summary>
public static class RunProcesses
{
    /// <summary>The line a run writes to report the seconds it has simulated.</summary>
    public const string ProgressLine = "progress ";

    /// <param name="progress">Hears the seconds simulated by all the runs together.</param>
    public static RunSummary[] Play(IReadOnlyList<SimulationSettings> runs, Action<double> progress)
    {
        var folder = Directory.CreateTempSubdirectory("bloomquay-runs-");
        var done = new double[runs.Count];
        var summaries = new RunSummary[runs.Count];
        try
        {
            Parallel.For(0, runs.Count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, r =>
                summaries[r] = PlayOne(runs[r], Path.Combine(folder.FullName, $"run-{r + 1}.json"), seconds =>
                {
                    lock (done)
                    {
                        done[r] = seconds;
                        progress(done.Sum());
                    }
                }));
            return summaries;
        }
        catch (AggregateException e) when (e.InnerExceptions.All(inner => inner is RunFailedException))
        {
            throw e.InnerExceptions[0];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static RunSummary PlayOne(SimulationSettings settings, string summaryFile, Action<double> progress)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? throw new RunFailedException("the program cannot find its own file"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Started by the dotnet host, the program is the library beside this one.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, typeof(RunProcesses).Assembly.GetName().Name + ".dll"));
        foreach (var argument in SimulateOptions.OneRunArguments(settings, summaryFile)) start.ArgumentList.Add(argument);

        using var process = Process.Start(start) ?? throw new RunFailedException("the program could not start a run");
        var errors = process.StandardError.ReadToEndAsync();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(ProgressLine, StringComparison.Ordinal)
                && double.TryParse(line.AsSpan(ProgressLine.Length), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
                progress(seconds);
        }
        process.WaitForExit();
        // Exit 1: the game failed inside a frame and the run went on; its summary says where.
        if (process.ExitCode is not (0 or 1) || !File.Exists(summaryFile))
        {
            var said = errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault() ?? "nothing";
            throw new RunFailedException($"the run with seed {settings.Seed} on {settings.ParameterFolder ?? "the shipped files"} stopped with exit code {process.ExitCode}: {said}");
        }
        return RunSummaryJson.Read(summaryFile);
    }
}
