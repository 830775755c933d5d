using Bloomquay.Platform;
using Bloomquay.Simulation;

namespace Bloomquay.Desktop.CommandLine;

/// <summary>
/// The parameter files of a folder a tuner names, looked at before any game runs: each one there
/// must be a regular file (a link to one is followed) no larger than a download may be. A pipe
/// would hold the command for ever and a device or a huge file would fill the memory.
/// </summary>
public static class ParameterFolderCheck
{
    /// <summary>Throws a <see cref="CommandLineException"/> naming the first file that cannot serve.</summary>
    public static void Require(string command, string folder)
    {
        foreach (var name in ParameterFiles.All)
        {
            var path = Path.Combine(folder, name);
            if (RegularFile.KindOf(path) == FileKind.Missing) continue;
            try
            {
                RegularFile.ReadAll(path, ParameterFolder.MaxFileBytes, followLinks: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new CommandLineException($"{command}: {e.Message}");
            }
        }
    }
}
