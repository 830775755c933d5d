using Bloomquay.Desktop.CommandLine;

namespace Bloomquay.Tests.Desktop;

public sealed class LaunchOptionsParserTests
{
    /// <summary>
    /// The parser refuses script and settings paths that do not exist, and the running test
    /// assembly is a file sure to be there.
    /// </summary>
    private static readonly string ExistingFile = typeof(LaunchOptionsParserTests).Assembly.Location;

    /// <summary>
    /// No environment variable is set for these calls.
    /// </summary>
    private static LaunchOptions Parse(params string[] args) => LaunchOptionsParser.Parse(args, _ => null);

    [Fact]
    public void Reads_every_option()
    {
        // The value -3600 is accepted although it starts with a dash, while an option name in the
        // place of a value is refused, as the table below shows.
        var options = LaunchOptionsParser.Parse(
            ["--data-dir", "/tmp/bq", "--headless", "--seconds", "2.5", "--clock-offset", "-3600", "--script", ExistingFile, "--offline", "--settings", ExistingFile, "--developer"],
            _ => null);

        Assert.Equal("/tmp/bq", options.DataDirectory);
        Assert.True(options.Headless);
        Assert.Equal(2.5, options.Seconds);
        Assert.Equal(-3600, options.ClockOffsetSeconds);
        Assert.Equal(ExistingFile, options.ScriptPath);
        Assert.True(options.Offline);
        Assert.True(options.Developer);
        Assert.Equal(ExistingFile, options.SettingsPath);
        // Not given above, because a screenshot cannot go together with --headless.
        Assert.Null(options.ScreenshotPath);
    }

    [Fact]
    public void Screenshot_goes_with_a_window_and_the_data_directory_defaults_from_the_environment()
    {
        var options = LaunchOptionsParser.Parse(["--seconds", "1", "--screenshot", "shot.png"],
            name => name == "BLOOMQUAY_DATA_DIR" ? "/srv/bloomquay" : null);

        Assert.False(options.Headless);
        Assert.Equal(Path.GetFullPath("shot.png"), options.ScreenshotPath);
        // The environment supplies the directory only because --data-dir is absent.
        Assert.Equal("/srv/bloomquay", options.DataDirectory);
    }

    [Fact]
    public void Record_goes_with_a_window_or_headless_and_replay_takes_a_report_folder_or_a_script()
    {
        var folder = Path.GetDirectoryName(ExistingFile)!;
        var recorded = Parse("--headless", "--seconds", "1", "--record", Path.Combine(folder, "session.txt"));
        Assert.Equal(Path.Combine(folder, "session.txt"), recorded.RecordPath);
        Assert.Equal(Path.Combine(folder, "window.txt"), Parse("--record", Path.Combine(folder, "window.txt")).RecordPath);
        Assert.Equal(folder, Parse("--replay", folder).ReplayPath);
        Assert.Equal(ExistingFile, Parse("--replay", ExistingFile).ReplayPath);
    }

    [Theory]
    [InlineData(new[] { "--language", "pt_br" }, "LANG=ru_RU.UTF-8", "pt-BR", "ru_RU.UTF-8")]
    [InlineData(new[] { "--language", "DE" }, "", "de", null)]
    [InlineData(new string[0], "LANG=fr_FR.UTF-8 LC_MESSAGES=es_ES.UTF-8", null, "es_ES.UTF-8")]
    [InlineData(new string[0], "LANG=fr_FR.UTF-8 LC_MESSAGES=es_ES LC_ALL=de_DE", null, "de_DE")]
    public void The_language_comes_from_the_option_and_the_locale_from_the_first_variable_set(string[] args, string variables, string? language, string? locale)
    {
        var environment = variables.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(v => v.Split('=')).ToDictionary(v => v[0], v => v[1]);
        var options = LaunchOptionsParser.Parse(args, name => environment.GetValueOrDefault(name));

        Assert.Equal((language, locale), (options.Language, options.SystemLocale));
    }

    [Theory]
    [InlineData("--replay works alone", "--replay", "/tmp", "--headless")]
    [InlineData("--replay works alone", "--developer", "--replay", "/tmp")]
    [InlineData("--replay: no such file or folder: /no/such/report", "--replay", "/no/such/report")]
    [InlineData("--record: no folder /no/such", "--record", "/no/such/session.txt")]
    [InlineData("--record: /tmp is a folder", "--record", "/tmp")]
    [InlineData("--record records a game session; it cannot be used with --export-save", "--record", "/tmp/session.txt", "--export-save", "/tmp/code.txt")]
    [InlineData("unknown option --fast", "--fast")]
    [InlineData("unexpected argument 'play'", "play")]
    [InlineData("--seconds needs a number of seconds", "--seconds")]
    [InlineData("--seconds needs a number of seconds", "--seconds", "--headless")]
    [InlineData("--seconds: 'soon' is not a number of seconds", "--seconds", "soon")]
    [InlineData("--seconds: 'NaN' is not a number of seconds", "--seconds", "NaN")]
    [InlineData("--seconds: '-1' must not be negative", "--seconds", "-1")]
    [InlineData("--seconds: '1e300' is beyond what the clock can represent (at most 3155760000 s)", "--headless", "--seconds", "1e300")]
    [InlineData("--clock-offset: '-1e12' is beyond what the clock can represent", "--headless", "--seconds", "1", "--clock-offset", "-1e12")]
    [InlineData("--clock-offset: '4e9' is beyond what the clock can represent", "--headless", "--seconds", "1", "--clock-offset", "4e9")]
    [InlineData("--seconds is given more than once", "--seconds", "1", "--seconds", "2")]
    [InlineData("--data-dir needs a path", "--data-dir")]
    [InlineData("--script: no such file", "--script", "/no/such/script.txt")]
    [InlineData("--settings: no such file", "--settings", "/no/such/settings.json")]
    [InlineData("--clock-offset only works with --headless", "--clock-offset", "60")]
    [InlineData("--screenshot needs a window", "--headless", "--seconds", "1", "--screenshot", "a.png")]
    [InlineData("--screenshot needs --seconds or --script", "--screenshot", "a.png")]
    [InlineData("--headless needs --seconds or --script", "--headless")]
    [InlineData("--language needs a language code (en, de, fr, es, pt-BR, ru)", "--language")]
    [InlineData("--language ja is not a language of the game (en, de, fr, es, pt-BR, ru)", "--language", "ja")]
    public void Refuses_bad_command_lines_with_one_clear_line(string expected, params string[] args)
    {
        var error = Assert.Throws<CommandLineException>(() => Parse(args));

        // Only the start is compared, so a message may go on, for instance to name the missing
        // file.
        Assert.StartsWith(expected, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }
}
