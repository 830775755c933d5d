namespace Bloomquay.Tests.Desktop;

/// <summary>The real program, headless: clean runs exit 0, mistakes exit non-zero with one line on standard error.</summary>
public sealed class ProgramExitTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bloomquay-program-");

    private string Data => Path.Combine(folder.FullName, "data");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_headless_run_plays_its_seconds_saves_and_exits_cleanly()
    {
        var (exitCode, errors) = ProgramProcess.Run([], "--headless", "--offline", "--seconds", "2", "--data-dir", Data);

        Assert.True(exitCode == 0, errors);
        Assert.True(File.Exists(Path.Combine(Data, "userData", "saves.dat")), "quitting did not save the game");
    }

    [Fact]
    public void A_build_from_the_checkout_says_it_is_no_release_and_exits_without_touching_the_data_directory()
    {
        var (exitCode, errors, output) = ProgramProcess.RunForOutput([], "--version", "--data-dir", Data);

        Assert.True(exitCode == 0, errors);
        Assert.Equal("bloomquay, a development build (not a release)", output.Trim());
        Assert.False(Directory.Exists(Data), "--version made the data directory");
    }

    /// <summary>
    /// Exit code 2 stands for options or settings refused, 1 for a script step that failed while
    /// running. The argument with a line break and an escape character must come back in escaped
    /// form, or the error would spread over several lines.
    /// </summary>
    [Theory]
    [InlineData(2, "bloomquay: unknown option --fast", "--fast")]
    [InlineData(2, "bloomquay: --seconds: 'x' is not a number of seconds", "--headless", "--seconds", "x")]
    [InlineData(2, "bloomquay: unexpected argument 'two\\u000alines\\u001b[2J'", "two\nlines\u001b[2J")]
    [InlineData(2, "AdUnits must be a list of placements, not null", "--headless", "--seconds", "1", "--settings", "{no-units}")]
    [InlineData(2, "StoreProducts[0] must be a product", "--headless", "--seconds", "1", "--settings", "{null-product}")]
    [InlineData(2, "not a JSON settings file: the file is not text", "--headless", "--seconds", "1", "--settings", "{binary}")]
    [InlineData(2, "is beyond what the clock can represent", "--headless", "--seconds", "1e300")]
    [InlineData(1, "script.txt:2: expect Floors/Floor1/Pot1/PlantButton hidden", "--headless", "--offline", "--script", "{script}")]
    [InlineData(1, "a screenshot needs a window", "--headless", "--offline", "--script", "{screenshot}")]
    public void A_bad_option_or_a_failed_step_is_one_line_and_a_non_zero_exit(int expectedCode, string expected, params string[] options)
    {
        var files = new Dictionary<string, byte[]>
        {
            ["{no-units}"] = """{ "AdUnits": null }"""u8.ToArray(),
            ["{null-product}"] = """{ "StoreProducts": [null] }"""u8.ToArray(),
            ["{binary}"] = [0x7b, 0x00, 0x1b, 0x5b, 0x32, 0x4a, 0xff, 0x7d],
            ["{script}"] = "wait 1.5\nexpect Floors/Floor1/Pot1/PlantButton hidden\n"u8.ToArray(),
            ["{screenshot}"] = "wait 0.1\nscreenshot out.png\n"u8.ToArray(),
        };
        // An option in braces names an entry of the table: it is written to disk and replaced by
        // its path, while other options pass through unchanged. The data directory comes last in
        // all cases, so that no run touches the user's own data.
        var arguments = options.Select(o => files.TryGetValue(o, out var content) ? Written(o, content) : o).Append("--data-dir").Append(Data);

        var (exitCode, errors) = ProgramProcess.Run([], [.. arguments]);

        Assert.Equal(expectedCode, exitCode);
        // The line end leaves an empty piece that is dropped, so Single fails on silence as well
        // as on a second line.
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected, line);
    }

    private string Written(string name, byte[] content)
    {
        // "{script}" becomes script.txt, the name the expected message "script.txt:2" relies on.
        var path = Path.Combine(folder.FullName, name.Trim('{', '}') + ".txt");
        File.WriteAllBytes(path, content);
        return path;
    }
}
