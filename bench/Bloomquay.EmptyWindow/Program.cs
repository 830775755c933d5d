using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The baseline of the window measurements: an empty Raylib window of the game's size and flags,
// cleared and shown 60 times a second for the given seconds; prints when its first frame was shown.
double seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 10;
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 960, "Empty");
Raylib.SetTargetFPS(60);
var clock = Stopwatch.StartNew();
bool first = true;
while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(34, 44, 58, 255));
    Raylib.EndDrawing();
    if (!first) continue;
    first = false;
    var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
    Console.WriteLine($"first frame shown {sinceStart.TotalSeconds:F3} s after the process started");
}
Raylib.CloseWindow();
