using Bloomquay.Platform;
using Raylib_cs;

namespace Bloomquay.Desktop.Window;

/// <summary>
/// Full screen as a borderless window over the whole monitor, and the window's place and size,
/// kept in the preferences between runs. A remembered place off every screen is not used.
/// </summary>
public sealed class WindowScreen : IScreenMode
{
    public const string FullScreenKey = "full_screen";
    private const string XKey = "window_x", YKey = "window_y", WidthKey = "window_width", HeightKey = "window_height";

    private readonly IPreferences preferences;

    public WindowScreen(IPreferences preferences) => this.preferences = preferences;

    public bool FullScreen
    {
        get => preferences.GetInt(FullScreenKey) != 0;
        set
        {
            preferences.SetInt(FullScreenKey, value ? 1 : 0);
            Apply();
        }
    }

    /// <summary>Right after the window opened: the remembered size and place, then full screen if chosen.</summary>
    public void Restore(int minWidth, int minHeight)
    {
        if (preferences.HasKey(WidthKey) && preferences.HasKey(HeightKey))
        {
            var monitor = Raylib.GetCurrentMonitor();
            int width = preferences.GetInt(WidthKey), height = preferences.GetInt(HeightKey);
            int x = preferences.GetInt(XKey), y = preferences.GetInt(YKey);
            int screenWidth = Raylib.GetMonitorWidth(monitor), screenHeight = Raylib.GetMonitorHeight(monitor);
            if (Fits(width, height, x, y, minWidth, minHeight, screenWidth, screenHeight))
            {
                Raylib.SetWindowSize(width, height);
                Raylib.SetWindowPosition(x, y);
            }
        }
        Apply();
    }

    /// <summary>Before the window closes: its size and place, unless it fills the screen.</summary>
    public void Remember()
    {
        if (!Raylib.IsWindowReady() || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) return;
        var position = Raylib.GetWindowPosition();
        preferences.SetInt(XKey, (int)position.X);
        preferences.SetInt(YKey, (int)position.Y);
        preferences.SetInt(WidthKey, Raylib.GetScreenWidth());
        preferences.SetInt(HeightKey, Raylib.GetScreenHeight());
    }

    /// <summary>A size at least the smallest allowed, on a screen of that size, its title bar reachable.</summary>
    public static bool Fits(int width, int height, int x, int y, int minWidth, int minHeight, int screenWidth, int screenHeight) =>
        width >= minWidth && height >= minHeight && (screenWidth <= 0 || (width <= screenWidth && height <= screenHeight
            && x >= 0 && y >= 0 && x < screenWidth - minWidth / 2 && y < screenHeight - minHeight / 2));

    private void Apply()
    {
        if (!Raylib.IsWindowReady()) return;
        if (FullScreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
    }
}
