namespace Bloomquay.Platform;

/// <summary>A clipboard of the program's own, for a host without a window.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string text = "";

    public string GetText() => text;

    public void SetText(string text) => this.text = text;
}
