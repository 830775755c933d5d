namespace Bloomquay.Platform;

/// <summary>Opens an address in the system's browser or store app.</summary>
public interface IAddressOpener
{
    void Open(string address);
}
