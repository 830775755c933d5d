/*
 * Runs the tool the first argument names, or else hands all arguments, even none, to
 * BenchmarkDotNet's switcher.
 */
using System.Globalization;
using BenchmarkDotNet.Running;

namespace Bloomquay.Benchmarks;

public static class Program
{
    public static void Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case FrameAllocations.Switch:
                FrameAllocations.Run(args.Length > 1 ? Copies(args[1]) : 1);
                break;
            // Run reads the first screen word unchecked, so at least one must follow the target;
            // with fewer, the default case runs.
            case PlantedSave.Switch when args.Length > 2:
                PlantedSave.Run(args[1], args[2..]);
                break;
            default:
                BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
                break;
        }
    }

    private static int Copies(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
