using Raylib_cs;

namespace Bloomquay.Desktop.Window;

/// <summary>Opens and closes the program's one window: resizable, portrait, 60 frames a second without vertical sync.</summary>
public static class GameWindow
{
    public const string Title = "Bloomquay";
    private const int FramesPerSecond = 60;

    public static void Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow((int)CanvasView.Width, (int)CanvasView.Height, Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("the window could not be opened (is there a display and an OpenGL driver?)");
        FitToMonitor();
        Raylib.SetWindowMinSize((int)CanvasView.Width / 3, (int)CanvasView.Height / 3);
        // Escape is the game's back key, never a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(FramesPerSecond);
    }

    public static void Close() => Raylib.CloseWindow();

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
