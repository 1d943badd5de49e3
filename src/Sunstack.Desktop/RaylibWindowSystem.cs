using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Sunstack.Desktop;

internal sealed class RaylibWindowSystem : IWindowSystem
{
    public string? DisplayProblem() => DisplayCheck.Problem(Environment.GetEnvironmentVariable);

    public bool TryOpen(int width, int height, string title)
    {
        SetTraceLogLevel(TraceLogLevel.Error);
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(width, height, title);
        return IsWindowReady();
    }

    public void Close() => CloseWindow();
}
