/*
 * Checks that SimulateOptions turns command-line arguments into a simulation plan and refuses bad
 * ones with a one-line message. Most tests call Parse directly, without the leading "simulate"
 * word; one starts the real program to see its exit code and error output. The last two follow
 * settings through the plan: out to the arguments of a single-run process and back, and across two
 * tunings whose runs must match.
 */
using Bloomquay.Desktop.CommandLine;
using Bloomquay.Simulation;
using Bloomquay.Tests.Desktop;

namespace Bloomquay.Tests.Simulation;

public sealed class SimulateOptionsTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bloomquay-simulate-options-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// Each row gives the expected part of the message first and the arguments after it; the first
    /// row passes no arguments at all.
    /// </summary>
    [Theory]
    [InlineData("simulate needs --hours or --days")]
    [InlineData("simulate takes --hours or --days, not both", "--hours", "1", "--days", "1")]
    [InlineData("--days: '0' must be above 0", "--days", "0")]
    [InlineData("--days: '400' must be above 0 and at most 365", "--days", "400")]
    [InlineData("--days is given more than once", "--days", "1", "--days", "2")]
    [InlineData("--sessions: '15m nap' is not a length followed by play or away", "--days", "1", "--sessions", "15m nap")]
    [InlineData("--sessions needs a pattern", "--days", "1", "--sessions")]
    [InlineData("--runs: '0' is not a whole number from 1 to 1000", "--days", "1", "--runs", "0")]
    [InlineData("--runs: '2.5' is not a whole number", "--days", "1", "--runs", "2.5")]
    [InlineData("--seed: '-1' is not a whole number", "--days", "1", "--seed", "-1")]
    [InlineData("--taps-per-second: the range '3-1' ends below where it starts", "--days", "1", "--taps-per-second", "3-1")]
    [InlineData("--taps-per-second: 'x' is not a number", "--days", "1", "--taps-per-second", "1-x")]
    [InlineData("--taps-per-second: '0' must be above 0", "--days", "1", "--taps-per-second", "0-2")]
    [InlineData("--fill-rate: '1.5' must be above 0 and at most 1", "--days", "1", "--fill-rate", "1.5")]
    [InlineData("--compare: no such folder", "--days", "1", "--compare", "{missing}")]
    [InlineData("--keep-data: ", "--days", "1", "--keep-data", "{full}")]
    [InlineData("simulate: unknown argument --fast", "--days", "1", "--fast")]
    [InlineData("--one-run plays one run of one tuning", "--days", "1", "--runs", "2", "--one-run", "{missing}")]
    public void A_bad_option_is_refused_with_a_line_that_names_it(string message, params string[] args)
    {
        // The file makes the folder non-empty, which is what the {full} row needs for --keep-data
        // to be refused.
        File.WriteAllText(Path.Combine(folder.FullName, "kept.txt"), "");
        // Attribute values must be constants, so rows name the temporary paths by placeholder.
        // GetValueOrDefault(a, a) swaps those in and passes every other argument through
        // unchanged.
        var paths = new Dictionary<string, string> { ["{missing}"] = Path.Combine(folder.FullName, "missing"), ["{full}"] = folder.FullName };

        var error = Assert.Throws<CommandLineException>(() => SimulateOptions.Parse(args.Select(a => paths.GetValueOrDefault(a, a)).ToArray()));

        Assert.Contains(message, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void The_program_answers_a_bad_option_with_one_line_and_exit_code_2()
    {
        var (exitCode, errors) = ProgramProcess.Run([], "simulate", "--days", "1", "--sessions", "4h away");

        Assert.Equal(2, exitCode);
        // Assert.Single also fails on any further non-empty line, such as a stack trace after the
        // message.
        Assert.Equal("bloomquay: --sessions: the pattern has no time of play, as in \"15m play, 4h away\"", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void A_run_started_as_a_process_of_its_own_plays_exactly_the_settings_it_was_given()
    {
        // The values are picked to be easy to lose in text: fractional hours, a two-unit length,
        // and a rate of 17 significant digits that must come back as the same double.
        var settings = new SimulationSettings
        {
            Hours = 30.5,
            Sessions = SessionPattern.Parse("15m play, 4h away, 1h30m play, 8h away"),
            ParameterFolder = folder.FullName,
            TapsPerSecond = 1.2345678901234567,
            Adverts = true,
            AdFillRate = 0.8,
            Seed = 17,
            DataDirectory = Path.Combine(folder.FullName, "data"),
        };

        // Skip(1) drops the leading argument, since Parse expects only what follows the command
        // word.
        var options = SimulateOptions.Parse(SimulateOptions.OneRunArguments(settings, "summary.json").Skip(1).ToArray());

        Assert.Equal("summary.json", options.OneRunFile);
        // The settings are compared by value, so one that is dropped or rounded on its way through
        // the arguments fails here.
        Assert.Equal(settings, options.Plan.Run(0, 0));
    }

    [Fact]
    public void Two_tunings_meet_the_same_players_each_run_with_its_own_seed_and_rate()
    {
        var other = folder.CreateSubdirectory("other").FullName;
        var plan = SimulateOptions.Parse(["--days", "2", "--runs", "3", "--seed", "5", "--taps-per-second", "1-3", "--compare", other]).Plan;

        // Run takes the tuning first and the run second, both counted from 0; tuning 1 is the
        // --compare folder.
        var runs = Enumerable.Range(0, 3).Select(r => (First: plan.Run(0, r), Second: plan.Run(1, r))).ToArray();

        Assert.Equal([5, 6, 7], runs.Select(run => run.First.Seed));
        // Apart from the parameter folder the settings must be equal, seed and tap rate included,
        // so a difference between two tunings' results comes from their parameters and not from
        // the player.
        Assert.All(runs, run => Assert.Equal(run.First with { ParameterFolder = other }, run.Second));
        Assert.All(runs, run => Assert.InRange(run.First.TapsPerSecond, 1, 3));
        Assert.Equal(3, runs.Select(run => run.First.TapsPerSecond).Distinct().Count());
        Assert.Equal(48, plan.Settings.Hours);
    }
}
