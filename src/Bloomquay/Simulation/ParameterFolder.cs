using Bloomquay.Platform;

namespace Bloomquay.Simulation;

/// <summary>
/// Serves a folder of parameter files as the remote server would, so that the game downloads and
/// applies them by its own rules: a request for one of the four file names answers with that
/// file, a missing file answers "not found". A file is served as the server would serve it: only
/// a regular file (a link to one is followed), of UTF-8 text, of at most the size a download takes.
/// </summary>
public sealed class ParameterFolder(string directory) : IHttpService, INetworkReachability
{
    /// <summary>The server address the settings name; only the file name of a request counts.</summary>
    public const string Address = "http://parameters.local";

    /// <summary>The largest file served, the largest body the game downloads.</summary>
    public const long MaxFileBytes = HttpClientService.MaxBodyBytes;

    public string Directory { get; } = Path.GetFullPath(directory);

    /// <summary>A folder on this machine is always there.</summary>
    public NetworkReachability Reachability => NetworkReachability.ReachableViaLocalAreaNetwork;

    public IHttpRequest Get(string address)
    {
        var name = address[(address.LastIndexOf('/') + 1)..];
        var path = Path.Combine(Directory, name);
        if (name.Length == 0 || RegularFile.KindOf(path) == FileKind.Missing)
            return FolderRequest.NotFound(address);
        try
        {
            return FolderRequest.Found(RegularFile.ReadText(path, MaxFileBytes, followLinks: true));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FolderRequest.Unreadable(e.Message);
        }
    }
}
