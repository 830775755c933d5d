using Bloomquay.Platform;
using Raylib_cs;

namespace Bloomquay.Desktop.Window;

/// <summary>The system clipboard through the window; only the game's frames (the main thread) call it.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public string GetText() => Raylib.IsWindowReady() ? Raylib.GetClipboardText_() ?? "" : "";

    public void SetText(string text)
    {
        if (Raylib.IsWindowReady()) Raylib.SetClipboardText(text);
    }
}
