/*
 * Writes parameter files into a temporary folder and checks the findings that ParameterCheck.Run
 * gives for it. A finding names a file, an entry and a reason, and is either refused or merely
 * suspicious; files absent from the folder are reported as suspicious. The command tests add the
 * exit codes built on that difference. Tests look for their own finding by file and entry, because
 * the missing files add others to the list.
 */
using Bloomquay.Desktop.CommandLine;
using Bloomquay.Simulation;

namespace Bloomquay.Tests.Simulation;

/// <summary>Small parameter folders, each with one fault, checked by the real game's load.</summary>
[Collection(GameCollection.Name)]
public sealed class ParameterCheckTests : IDisposable
{
    /// <summary>
    /// PRICE is a placeholder that must be replaced before use, since the text is not valid JSON
    /// with it. Tests put 400 for an affordable flower and 1e12 for one beyond reach.
    /// </summary>
    private const string Peonies = """{"table_position": 1, "name": "Peonies", "timeout": 10, "base_rev": 2, "rate_price": PRICE, "rate_b": 1.08, "c": 0, "required_level": 2}""";

    /// <summary>
    /// xUnit creates a new instance for each case, so each starts with an empty folder of its own.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("bloomquay-check-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The bool tells a refused value from one that is only suspicious. In the floor row, the third
    /// value, 900, belongs to floor 3 and lies past the experience table. In the reward row, index
    /// 1 counts from zero and means the second value, 0.
    /// </summary>
    [Theory]
    [InlineData("main_params.json", """{"FloorsCount": 0}""", "FloorsCount", true, "between")]
    [InlineData("main_params.json", """{"StartOxygenValue": "plenty"}""", "StartOxygenValue", true, "")]
    [InlineData("flowers_params.json", "not json at all", "(whole file)", true, "shipped file stays")]
    [InlineData("required_xp.json", """{"required_xp": [800, 2800]""", "(whole file)", true, "shipped file stays")]
    [InlineData("main_params.json", """{"FloorsRequiredLevels": "0;5;900;950;960;970;980;990;1000;1010;1020"}""", "FloorsRequiredLevels, floor 3", false, "past the experience table's end")]
    [InlineData("required_xp.json", """{"required_xp": [800, 2800, 6100], "oxygen_reward": [9000, 0, 30000]}""", "oxygen_reward[1]", false, "reward is zero")]
    [InlineData("required_xp.json", """{"required_xp": [800, 0, 6100]}""", "RequiredExperience", true, "more than 0")]
    [InlineData("flowers_params.json", """{"flowers_params": [PEONIES]}""", "Peonies (table_position 1)", false, "cannot be afforded at its level")]
    [InlineData("main_params.json", """{"FlowersCount": 3}""", "FlowersCount", false, "ignores it")]
    public void A_fault_is_listed_with_its_file_entry_and_reason(string file, string text, string entry, bool refused, string reason)
    {
        // The inner replacement fills in the price before the flower is put into the text; rows
        // without PEONIES are written unchanged.
        Write(file, text.Replace("PEONIES", Peonies.Replace("PRICE", "1e12")));

        var findings = ParameterCheck.Run(folder);

        var finding = Assert.Single(findings, f => f.File == file && f.Entry == entry);
        Assert.Equal(refused, finding.Refused);
        Assert.Contains(reason, finding.Reason);
        // Looks at the whole list, so a merely suspicious fault must not come with a refusal
        // elsewhere.
        Assert.Equal(refused, findings.Any(f => f.Refused));
    }

    [Fact]
    public void A_sound_folder_has_nothing_refused_and_names_the_files_it_lacks()
    {
        Write("flowers_params.json", """{"flowers_params": [PEONIES]}""".Replace("PEONIES", Peonies.Replace("PRICE", "400")));

        var findings = ParameterCheck.Run(folder);

        Assert.DoesNotContain(findings, f => f.Refused || f.Entry.StartsWith("Peonies", StringComparison.Ordinal));
        // Sorted by name, so the order in which the check lists files does not matter. The flower
        // file was written and must not appear.
        Assert.Equal(["boosters_prices.json", "main_params.json", "required_xp.json"],
            findings.Where(f => f.Entry == "(whole file)").Select(f => f.File).Order());
    }

    [Fact]
    public void The_command_exits_1_on_a_refusal_0_without_and_2_for_a_folder_it_cannot_read()
    {
        var output = new StringWriter();
        // An empty folder is no refusal: each missing file is only suspicious, so the exit code is
        // 0.
        Assert.Equal(0, CheckParamsCommand.Run([folder], output));
        Assert.Contains("suspicious: required_xp.json: (whole file): not in the folder", output.ToString());
        Assert.Contains(Environment.NewLine + "0 refused, ", output.ToString());

        // The writer still holds the first run's output, but that run refused nothing, so the
        // "refused:" line found below comes from this one.
        Write("main_params.json", """{"FloorsCount": -1}""");
        Assert.Equal(1, CheckParamsCommand.Run([folder], output));
        Assert.Contains("refused: main_params.json: FloorsCount: ", output.ToString());

        var missing = Path.Combine(folder, "no such folder");
        // The command itself throws for an unreadable folder; ToolCommands.Run turns that into
        // exit code 2.
        var error = Assert.Throws<CommandLineException>(() => CheckParamsCommand.Run([missing], output));
        Assert.Contains(missing, error.Message);
        Assert.Equal(2, ToolCommands.Run(["check-params", missing]));
    }

    /// <summary>
    /// Supplies content as bytes, because one case cannot be expressed as a string: 0xff and 0xfe
    /// never occur in UTF-8.
    /// </summary>
    public static TheoryData<string, byte[], string, string> HostileFiles()
    {
        // The repeated part is 14 characters long, which makes a name of 280,007 characters: both
        // its control codes and its length are put to the test.
        var escapes = "Peonies" + string.Concat(Enumerable.Repeat("\u001b[2J\u001b]0;owned\u0007", 20_000));
        // The flowers take positions 0 to 4999, so no two share one and the refusal is for their
        // number.
        var many = string.Join(", ", Enumerable.Range(0, 5_000).Select(i => Peonies.Replace("PRICE", "400").Replace("\"table_position\": 1", $"\"table_position\": {i}")));
        // The name goes through the JSON serializer, which escapes its control characters; the
        // file therefore stays valid JSON and the fault is found in the name itself.
        return new()
        {
            { "main_params.json", [.. "{\"X2TimerName\": \"x2"u8, 0xff, 0xfe, .. "\"}"u8], "(whole file)", "not UTF-8 text" },
            { "flowers_params.json", System.Text.Encoding.UTF8.GetBytes("{\"flowers_params\": [" + Peonies.Replace("PRICE", "400").Replace("\"Peonies\"", System.Text.Json.JsonSerializer.Serialize(escapes)) + "]}"), "flower 1 name", "control characters" },
            { "flowers_params.json", System.Text.Encoding.UTF8.GetBytes("{\"flowers_params\": [" + many + "]}"), "(whole file)", "more than" },
        };
    }

    [Theory]
    [MemberData(nameof(HostileFiles))]
    public void A_file_that_is_not_UTF_8_a_flower_name_with_terminal_codes_or_a_list_without_end_is_refused(string file, byte[] content, string entry, string reason)
    {
        File.WriteAllBytes(Path.Combine(folder, file), content);

        var findings = ParameterCheck.Run(folder);

        var finding = Assert.Single(findings, f => f.File == file && f.Entry == entry);
        Assert.True(finding.Refused, finding.ToString());
        Assert.Contains(reason, finding.Reason);
        // Covers all findings as they are printed: no escape character may come through, and even
        // the 280,007-character name must give a line of at most 400 characters.
        Assert.All(findings, f => Assert.DoesNotContain('\u001b', f.ToString()));
        Assert.All(findings, f => Assert.InRange(f.ToString().Length, 1, 400));
    }

    [Fact]
    public void A_fault_repeated_over_many_entries_is_listed_once_with_its_count()
    {
        // Sixty flowers at positions 0 to 59 share one fault, a timeout of 0.
        var flowers = Enumerable.Range(0, 60).Select(i => Peonies.Replace("PRICE", "400").Replace("\"table_position\": 1", $"\"table_position\": {i}").Replace("\"timeout\": 10", "\"timeout\": 0"));
        Write("flowers_params.json", "{\"flowers_params\": [" + string.Join(", ", flowers) + "]}");

        var findings = ParameterCheck.Run(folder);

        // Findings are compared as text, because the merged line carries the count: one line with
        // "60 times" instead of sixty lines.
        var line = Assert.Single(findings.Select(f => f.ToString()), f => f.Contains("timeout must be", StringComparison.Ordinal));
        Assert.Contains("60 times", line);
    }

    /// <summary>
    /// Replaces a file of the same name, so a test can write it again with other content.
    /// </summary>
    private void Write(string file, string text) => File.WriteAllText(Path.Combine(folder, file), text);
}
