using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Sunstack.Desktop;

internal sealed class RaylibWindowSystem : IWindowSystem
{
    public string? DisplayProblem() => DisplayCheck.Problem(Environment.GetEnvironmentVariable, hold: true);

    public bool TryOpen(int width, int height, string title)
    {
        SetTraceLogLevel(TraceLogLevel.Error);
        // Always run: raylib would otherwise stop inside its own calls while the window is minimised,
        // so the host could neither pause the game nor leave the minimised time out of its frame times.
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        InitWindow(width, height, title);
        bool ready = IsWindowReady();
        if (ready) DisplayCheck.Release();
        return ready;
    }

    public void Close() => CloseWindow();
}
