namespace Bloomquay.Platform;

/// <summary>Plain GET requests to addresses from the settings.</summary>
public interface IHttpService
{
    /// <summary>Starts a GET of <paramref name="address"/>; never throws, a bad address fails the request.</summary>
    IHttpRequest Get(string address);
}
