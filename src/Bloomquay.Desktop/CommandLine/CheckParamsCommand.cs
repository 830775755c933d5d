namespace Bloomquay.Desktop.CommandLine;

public static class CheckParamsCommand
{
    public const string Name = "check-params";
    public const string Usage = "usage: Bloomquay.Desktop check-params DIR";
    public static int Run(IReadOnlyList<string> args, TextWriter output) => 0;
}
