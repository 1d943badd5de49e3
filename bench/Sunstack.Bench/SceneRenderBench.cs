using System.Globalization;
using System.Numerics;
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
    /// <summary>The machine is shared: host and replay take turns, and each side's median run counts.</summary>
    const int Rounds = 3;

    public static void Run()
    {
        const string name = "render rvpark: every area open, at the reception, 1280x720";
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine($"{name}: skipped (no display; run under xvfb-run -a -s \"-screen 0 {Width}x{Height}x24\")");
            return;
        }
        var hosts = new List<FrameStats>();
        var bares = new List<FrameStats>();
        Capture? capture = null;
        for (int round = 0; round < Rounds; round++)
        {
            var (code, host, captured) = RunHost();
            if (code != 0 || host == null || captured == null || captured.Shapes.Count == 0)
            {
                Console.WriteLine($"{name}: failed (exit {code})");
                return;
            }
            capture = captured;
            hosts.Add(host);
            bares.Add(Replay(captured));
        }
        var hostMedian = hosts.OrderBy(h => h.AverageMs).ElementAt(Rounds / 2);
        var bareMedian = bares.OrderBy(h => h.AverageMs).ElementAt(Rounds / 2);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"{name}: {hostMedian.Summary()}; {capture!.Drawn} shapes drawn (median of {Rounds})"));
        Console.WriteLine(string.Create(c, $"{name}, bare raylib replay of the same shapes: {bareMedian.Summary()} (median of {Rounds})"));
        double ratio = hostMedian.AverageMs / bareMedian.AverageMs;
        Console.WriteLine(string.Create(c, $"goal rendered rvpark within {RatioGoal:0.0}x of a bare raylib draw: {hostMedian.AverageMs:0.00} / {bareMedian.AverageMs:0.00} ms = {ratio:0.00}x ({Verdict(ratio <= RatioGoal)})"));
        double fps = 1000.0 / hostMedian.AverageMs;
        Console.WriteLine(string.Create(c, $"goal rendered rvpark at least {FpsGoal:0} fps: {fps:0} fps, {fps / FpsGoal:0.00}x the goal ({Verdict(fps >= FpsGoal)})"));
    }

    /// <summary>What the host's last frame handed to raylib.</summary>
    sealed record Capture(List<Renderer.DrawnShape> Shapes, List<(Vector3 Center, float Radius)> Shadows,
        (Vector3 ToLight, Vector3 Sun, Vector3 Ambient) Light, Camera3D Camera, float Near, float Far, int Drawn);

    static (int Code, FrameStats? Stats, Capture? Captured) RunHost()
    {
        var scenes = new SceneRegistry();
        scenes.Register(0, "Bench", RvParkBench.Build);
        var dataDir = Directory.CreateTempSubdirectory("sunstack-bench").FullName;
        var stdout = Console.Out;
        Console.SetOut(TextWriter.Null);
        Capture? captured = null;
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
                Capture = r => captured = new Capture([.. r.Recording!], [.. r.Shadows], r.Light, r.Camera3D,
                    r.View?.Near ?? 0.1f, r.View?.Far ?? 1000f, r.DrawnShapes),
            });
            int code = desktop.Run();
            return (code, desktop.Stats, captured);
        }
        finally
        {
            Console.SetOut(stdout);
            Directory.Delete(dataDir, true);
        }
    }

    static string Verdict(bool met) => met ? "met" : "missed";

    static FrameStats Replay(Capture capture)
    {
        var (shapes, shadows, light, camera, near, far, _) = capture;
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
