/*
 * Checks the text of a crash report by composing one from made-up facts, a caught failure, a
 * recorded input and a long log, then looking for its lines. ReportText.FailureLine is run on the
 * composed text, so the writer and the reader of that line are held to the same format. A text
 * without such a line must give null.
 */
using Bloomquay.Engine.Automation;
using Bloomquay.Engine.Failures;
using Bloomquay.Platform.Reports;

namespace Bloomquay.Tests.Platform.Reports;

public sealed class ReportTextTests
{
    private static readonly SessionStart Start = new(new DateTime(2026, 12, 23, 10, 0, 0), 100, 1, false, false, true);

    [Fact]
    public void The_report_names_the_program_the_machine_the_failure_with_its_stack_and_the_last_log_lines()
    {
        // The window's delegate throws: the report must still be composed, with the error named in
        // that line.
        var facts = new SessionFacts("1.2.3", "Linux", () => "llvmpipe (OpenGL 4.5)", () => throw new InvalidOperationException("window gone"));
        var failure = Thrown(new InvalidOperationException("pot 3 is lost\nsecond line"));
        // Of 250 lines the last 200 are kept, so the first one in the report is 250 - 200 + 1 =
        // 51.
        var logLines = Enumerable.Range(1, 250).Select(i => $"line {i}").ToList();
        // The note is recorded beside the tap but is not counted, hence 1 command; the 3 is the
        // number reported as not kept.
        var input = new RecordedInput([new RecordedCommand(0, 1, 2, "tap A", false), new RecordedCommand(1, 1, 0, "# note", false)], 3, 0);

        var text = ReportText.Compose(facts, Start, new DateTime(2026, 12, 23, 9, 5, 0), failure, 300.5, 18030, input, logLines);

        Assert.Contains("version: 1.2.3\n", text.ReplaceLineEndings("\n"));
        Assert.Contains("renderer: llvmpipe (OpenGL 4.5)", text);
        Assert.Contains("window: unknown (InvalidOperationException: window gone)", text);
        Assert.Contains("failed after 300.5 s in frame 18030", text);
        Assert.Contains("input: 1 commands in input.txt, from the last 10 minutes; 3 earlier ones were not kept", text);
        // The exception's message has two lines, and only the first belongs to the failure line.
        Assert.Equal("the frame listener Pots failed: System.InvalidOperationException: pot 3 is lost", ReportText.FailureLine(text));
        Assert.Contains($"at {typeof(ReportTextTests).FullName}", text);
        Assert.Contains("the last 200 log lines:", text);
        Assert.DoesNotContain("line 50\n", text.ReplaceLineEndings("\n"));
        Assert.Contains("line 51\n", text.ReplaceLineEndings("\n"));
        Assert.EndsWith("line 250", text.TrimEnd());
    }

    [Fact]
    public void A_text_with_no_failure_line_names_none() => Assert.Null(ReportText.FailureLine("Bloomquay crash report\nversion: 1\n"));

    /// <summary>
    /// An exception has no stack trace until it is thrown, and the report is checked for a frame of
    /// this class.
    /// </summary>
    private static EngineFailure Thrown(Exception exception)
    {
        try
        {
            throw exception;
        }
        catch (Exception caught)
        {
            return new EngineFailure("the frame listener Pots", caught);
        }
    }
}
