// The C baseline of the window measurements: the same empty raylib window as
// bench/Bloomquay.EmptyWindow (the game's size and flags, cleared and shown 60 times a second for
// the given seconds), written against raylib itself; prints when its first frame was shown.
// raylib's header is not shipped with the package the game uses, so the few calls are declared here.
#include <stdbool.h>
#include <stdio.h>
#include <stdlib.h>
#include <time.h>
#include <unistd.h>

typedef struct Color { unsigned char r, g, b, a; } Color;
void SetTraceLogLevel(int logLevel);
void SetConfigFlags(unsigned int flags);
void InitWindow(int width, int height, const char *title);
void SetTargetFPS(int fps);
bool WindowShouldClose(void);
void BeginDrawing(void);
void ClearBackground(Color color);
void EndDrawing(void);
void CloseWindow(void);
double GetTime(void);

enum { LogError = 5, ResizableWindow = 0x00000004 };

// Seconds since this process started, as the kernel counts its start (the way .NET's Process.StartTime does).
static double SinceProcessStart(void)
{
    FILE *stat = fopen("/proc/self/stat", "r");
    unsigned long long started = 0;
    if (stat == NULL || fscanf(stat, "%*d %*s %*c %*d %*d %*d %*d %*d %*u %*u %*u %*u %*u %*u %*u %*d %*d %*d %*d %*d %*d %llu", &started) != 1)
        return -1;
    fclose(stat);
    struct timespec now;
    clock_gettime(CLOCK_BOOTTIME, &now);
    return now.tv_sec + now.tv_nsec / 1e9 - (double)started / sysconf(_SC_CLK_TCK);
}

int main(int argc, char **argv)
{
    double seconds = argc > 1 ? atof(argv[1]) : 10;
    SetTraceLogLevel(LogError);
    SetConfigFlags(ResizableWindow);
    InitWindow(540, 960, "Empty");
    SetTargetFPS(60);
    double opened = GetTime();
    bool first = true;
    while (!WindowShouldClose() && GetTime() - opened < seconds)
    {
        BeginDrawing();
        ClearBackground((Color){ 34, 44, 58, 255 });
        EndDrawing();
        if (!first) continue;
        first = false;
        printf("first frame shown %.3f s after the process started\n", SinceProcessStart());
        fflush(stdout);
    }
    CloseWindow();
    return 0;
}
