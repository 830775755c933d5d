using System.Diagnostics;

namespace Bloomquay.Platform.Desktop;

/// <summary>
/// Opens web addresses with the system's browser (xdg-open). Only http and https addresses are
/// passed on, as a single argument, so an address can never become a command.
/// </summary>
public sealed class BrowserAddressOpener : IAddressOpener
{
    private readonly string opener;

    public BrowserAddressOpener(string opener = "xdg-open") => this.opener = opener;

    public void Open(string address)
    {
        if (!IsWebAddress(address))
        {
            GameLog.Error("not opened, not a web address: " + address);
            return;
        }
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(address);
            using var process = Process.Start(start);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            GameLog.Error("could not open " + address + ": " + ex.Message);
        }
    }

    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) &&
        (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
