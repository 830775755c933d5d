/*
 * Notes each address the game asks to open, launching nothing.
 */
using Bloomquay.Platform;

namespace Bloomquay.Tests.Game;

internal sealed class RecordingOpener : IAddressOpener
{
    public List<string> Opened { get; } = new();

    public void Open(string address) => Opened.Add(address);
}
