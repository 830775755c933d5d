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

    [Theory]
    [InlineData(2, "bloomquay: unknown option --fast", "--fast")]
    [InlineData(2, "bloomquay: --seconds: 'x' is not a number of seconds", "--headless", "--seconds", "x")]
    [InlineData(1, "smoke.txt:2: expect Floors/Floor1/Pot1/PlantButton hidden", "--headless", "--offline", "--script", "{script}")]
    [InlineData(1, "a screenshot needs a window", "--headless", "--offline", "--script", "{screenshot}")]
    public void A_bad_option_or_a_failed_step_is_one_line_and_a_non_zero_exit(int expectedCode, string expected, params string[] options)
    {
        var script = Path.Combine(folder.FullName, "smoke.txt");
        File.WriteAllText(script, "wait 1.5\nexpect Floors/Floor1/Pot1/PlantButton hidden\n");
        var screenshot = Path.Combine(folder.FullName, "shot.txt");
        File.WriteAllText(screenshot, "wait 0.1\nscreenshot out.png\n");
        var arguments = options.Select(o => o.Replace("{script}", script).Replace("{screenshot}", screenshot)).Append("--data-dir").Append(Data);

        var (exitCode, errors) = ProgramProcess.Run([], [.. arguments]);

        Assert.Equal(expectedCode, exitCode);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected, line);
    }
}
