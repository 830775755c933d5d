/* The baseline of the window measurements in C: an empty raylib window of the game's size and
 * flags, cleared and shown 60 times a second for the given seconds. raylib is loaded at run time
 * from the path given (the library the .NET binding ships), so only the few calls used here are
 * declared, as raylib's own header declares them.
 * Usage: empty-window LIBRAYLIB_SO [SECONDS] */
#include <dlfcn.h>
#include <stdbool.h>
#include <stdio.h>
#include <stdlib.h>

typedef struct Color { unsigned char r, g, b, a; } Color;

enum { LOG_ERROR = 5, FLAG_WINDOW_RESIZABLE = 0x00000004 };

static void *symbol(void *library, const char *name)
{
    void *found = dlsym(library, name);
    if (!found) {
        fprintf(stderr, "empty-window: no %s in the library\n", name);
        exit(2);
    }
    return found;
}

int main(int argc, char **argv)
{
    if (argc < 2) {
        fprintf(stderr, "usage: empty-window LIBRAYLIB_SO [SECONDS]\n");
        return 2;
    }
    double seconds = argc > 2 ? atof(argv[2]) : 10;
    void *raylib = dlopen(argv[1], RTLD_NOW);
    if (!raylib) {
        fprintf(stderr, "empty-window: %s\n", dlerror());
        return 2;
    }
    void (*SetTraceLogLevel)(int) = symbol(raylib, "SetTraceLogLevel");
    void (*SetConfigFlags)(unsigned int) = symbol(raylib, "SetConfigFlags");
    void (*InitWindow)(int, int, const char *) = symbol(raylib, "InitWindow");
    void (*SetTargetFPS)(int) = symbol(raylib, "SetTargetFPS");
    bool (*WindowShouldClose)(void) = symbol(raylib, "WindowShouldClose");
    double (*GetTime)(void) = symbol(raylib, "GetTime");
    void (*BeginDrawing)(void) = symbol(raylib, "BeginDrawing");
    void (*ClearBackground)(Color) = symbol(raylib, "ClearBackground");
    void (*EndDrawing)(void) = symbol(raylib, "EndDrawing");
    void (*CloseWindow)(void) = symbol(raylib, "CloseWindow");

    SetTraceLogLevel(LOG_ERROR);
    SetConfigFlags(FLAG_WINDOW_RESIZABLE);
    InitWindow(540, 960, "Empty");
    SetTargetFPS(60);
    double start = GetTime();
    while (!WindowShouldClose() && GetTime() - start < seconds) {
        BeginDrawing();
        ClearBackground((Color){ 34, 44, 58, 255 });
        EndDrawing();
    }
    CloseWindow();
    return 0;
}
