/*
 * Routes a command line whose first word names a tool command to that command's Run, and turns a
 * CommandLineException from it into one line on standard error and exit code 2. Callers ask
 * Handles first, because Run reads args[0] unchecked and sends a name it does not list to
 * simulate.
 */
namespace Bloomquay.Desktop.CommandLine;

/// <summary>The commands for the people who tune, check and package the game: they run without a window and without a data directory of the player's.</summary>
public static class ToolCommands
{
    private const int BadOptions = 2;

    public static bool Handles(string command) =>
        command is SimulateCommand.Name or CheckParamsCommand.Name or WriteIconsCommand.Name or DeuteranopiaCommand.Name;

    public static int Run(IReadOnlyList<string> args)
    {
        var rest = args.Skip(1).ToArray();
        // Help wins wherever it stands after the command name: "write-icons out --help" prints the
        // usage, returns 0 and writes nothing.
        bool help = rest.Contains("--help");
        try
        {
            return args[0] switch
            {
                CheckParamsCommand.Name => help ? Print(CheckParamsCommand.Usage) : CheckParamsCommand.Run(rest, Console.Out),
                DeuteranopiaCommand.Name => help ? Print(DeuteranopiaCommand.Usage) : DeuteranopiaCommand.Run(rest, Console.Out),
                WriteIconsCommand.Name => help ? Print(WriteIconsCommand.Usage) : WriteIconsCommand.Run(rest, Console.Out, Console.Error),
                _ => help ? Print(SimulateCommand.Usage) : SimulateCommand.Run(rest, Console.Out, Console.Error),
            };
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"bloomquay: {e.Message}");
            return BadOptions;
        }
    }

    private static int Print(string text)
    {
        Console.WriteLine(text);
        return 0;
    }
}
