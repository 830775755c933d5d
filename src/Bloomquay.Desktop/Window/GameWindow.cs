using Bloomquay.Desktop.Art;
using Bloomquay.Desktop.Rendering;
using Raylib_cs;

namespace Bloomquay.Desktop.Window;

/// <summary>Opens and closes the program's one window: resizable, portrait, without vertical sync; the host paces its frames.</summary>
public static class GameWindow
{
    public const string Title = "Bloomquay";
    public const int MinWidth = (int)CanvasView.Width / 3, MinHeight = (int)CanvasView.Height / 3;

    /// <summary>Raylib's own messages: only its errors, on standard error; what it warns about (no sound card, ...) the program logs itself.</summary>
    public static void QuietRaylib() => Raylib.SetTraceLogLevel(TraceLogLevel.Error);

    public const string NoWindow = "the window could not be opened: no display or no OpenGL 3.3 driver (try --headless, or xvfb-run)";

    public static void Open()
    {
        using var display = XDisplay.Connect() ?? throw new InvalidOperationException(NoWindow);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow((int)CanvasView.Width, (int)CanvasView.Height, Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException(NoWindow);
        FitToMonitor();
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        // Escape is the game's back key, never a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>The window's icon in the task bar: one of the pictures, read back from its texture.</summary>
    public static void SetIcon(Texture2D picture)
    {
        var image = Raylib.LoadImageFromTexture(picture);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    public static void Close()
    {
        // Closing a window that never opened would take the process down.
        if (Raylib.IsWindowReady())
            Raylib.CloseWindow();
    }

    // A laptop screen may be shorter than the canvas: start at a size that fits it.
    private static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var height = Raylib.GetMonitorHeight(monitor);
        if (height <= 0 || height >= CanvasView.Height)
            return;
        var scale = height * 0.92f / CanvasView.Height;
        Raylib.SetWindowSize((int)(CanvasView.Width * scale), (int)(CanvasView.Height * scale));
    }
}
