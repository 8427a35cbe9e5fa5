using Raylib_cs;

namespace Zorvik.Benchmarks.Startup;

/// <summary>The reference for start-up: a plain Raylib-cs program that opens a window and presents two frames.</summary>
public static class BareWindow
{
    public const string Option = "--bare-window";

    public static void Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(StartupComparison.WindowWidth, StartupComparison.WindowHeight, "bare");
        for (int frame = 0; frame < StartupComparison.Frames; frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
        }

        Raylib.CloseWindow();
    }
}
