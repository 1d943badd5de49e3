using System.Globalization;
using Raylib_cs;
using Sunstack.Desktop;
using Sunstack.Engine;
using static Raylib_cs.Raylib;

namespace Sunstack.Bench;

/// <summary>
/// The real RV park rendered in a window, every pad opened and the crowd filled in, the camera on the
/// player at the reception; then the same frame's shapes replayed with bare raylib calls (no engine, no
/// UI), so the ratio shows what the host adds to the draw itself. Run under xvfb-run where there is no display.
/// </summary>
static class SceneRenderBench
{
    const int Frames = 400;
    const int Width = 1280;
    const int Height = 720;
    const double RatioGoal = 1.1;
    const double FpsGoal = 90;

    public static void Run()
    {
        const string name = "render rvpark: every area open, at the reception, 1280x720";
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine($"{name}: skipped (no display; run under xvfb-run -a -s \"-screen 0 {Width}x{Height}x24\")");
            return;
        }
        var scenes = new SceneRegistry();
        scenes.Register(0, "Bench", RvParkBench.Build);
        var dataDir = Directory.CreateTempSubdirectory("sunstack-bench").FullName;
        var stdout = Console.Out;
        Console.SetOut(TextWriter.Null);
        List<Renderer.DrawnShape> shapes = new();
        List<(System.Numerics.Vector3, float)> shadows = new();
        (System.Numerics.Vector3, System.Numerics.Vector3, System.Numerics.Vector3) light = default;
        Camera3D camera = default;
        float near = 0.1f, far = 1000f;
        int drawn = 0;
        int code;
        FrameStats? host;
        try
        {
            var desktop = new DesktopHost(new DesktopOptions
            {
                DataDir = dataDir,
                Frames = Frames,
                Scene = 0,
                Scenes = scenes,
                Seed = 1,
                FastForwardSeconds = RvParkBench.FillSeconds,
                Capture = r =>
                {
                    shapes = [.. r.Recording!];
                    shadows = [.. r.Shadows];
                    light = r.Light;
                    camera = r.Camera3D;
                    if (r.View is { } v) (near, far) = (v.Near, v.Far);
                    drawn = r.DrawnShapes;
                },
            });
            code = desktop.Run();
            host = desktop.Stats;
        }
        finally
        {
            Console.SetOut(stdout);
            Directory.Delete(dataDir, true);
        }
        if (code != 0 || host == null || shapes.Count == 0)
        {
            Console.WriteLine($"{name}: failed (exit {code})");
            return;
        }
        var bare = Replay(shapes, shadows, light, camera, near, far);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"{name}: {host.Summary()}; {drawn} shapes drawn"));
        Console.WriteLine(string.Create(c, $"{name}, bare raylib replay of the same shapes: {bare.Summary()}"));
        double ratio = host.AverageMs / bare.AverageMs;
        Console.WriteLine(string.Create(c, $"goal rendered rvpark within {RatioGoal:0.0}x of a bare raylib draw: {host.AverageMs:0.00} / {bare.AverageMs:0.00} ms = {ratio:0.00}x ({Verdict(ratio <= RatioGoal)})"));
        double fps = 1000.0 / host.AverageMs;
        Console.WriteLine(string.Create(c, $"goal rendered rvpark at least {FpsGoal:0} fps: {fps:0} fps, {fps / FpsGoal:0.00}x the goal ({Verdict(fps >= FpsGoal)})"));
    }

    static string Verdict(bool met) => met ? "met" : "missed";

    static FrameStats Replay(List<Renderer.DrawnShape> shapes, List<(System.Numerics.Vector3 Center, float Radius)> shadows,
        (System.Numerics.Vector3 ToLight, System.Numerics.Vector3 Sun, System.Numerics.Vector3 Ambient) light, Camera3D camera, float near, float far)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(Width, Height, "Sunstack bench replay");
        SetTargetFPS(0);
        var stats = new FrameStats();
        try
        {
            using var lit = new LitShader();
            lit.SetLight(light.ToLight, light.Sun, light.Ambient);
            for (int f = 0; f < Frames; f++)
            {
                BeginDrawing();
                ClearBackground(new Raylib_cs.Color(143, 211, 240, 255));
                Rlgl.SetClipPlanes(near, far);
                BeginMode3D(camera);
                lit.Begin();
                for (int i = 0; i < shapes.Count; i++) Renderer.Draw(shapes[i]);
                lit.End();
                Renderer.DrawShadows(shadows);
                EndMode3D();
                EndDrawing();
                stats.FrameDone();
            }
        }
        finally
        {
            CloseWindow();
        }
        return stats;
    }
}
