using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Sunstack.Desktop;
using Sunstack.Engine;
using static Raylib_cs.Raylib;

namespace Sunstack.Bench;

/// <summary>
/// The real RV park rendered in a window, every pad opened and the crowd filled in, the camera on the
/// player at the reception; then the same frame replayed with bare raylib calls (no engine): once its
/// shapes and UI, which is the like-for-like goal, and once its shapes alone, which shows what the UI
/// costs. Draw calls per frame are counted on both sides. Run under xvfb-run where there is no display.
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
    /// <summary>Now and then the window library's display connection fails just after another window closed: try again.</summary>
    const int OpenTries = 5;
    const int RetryPauseMs = 500;

    sealed record Measured(FrameStats Stats, double DrawCalls);

    public static void Run()
    {
        const string name = "render rvpark: every area open, at the reception, 1280x720";
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine($"{name}: skipped (no display; run under xvfb-run -a -s \"-screen 0 {Width}x{Height}x24\")");
            return;
        }
        DisplayHold.Hold();
        var hosts = new List<Measured>();
        var withUi = new List<Measured>();
        var shapesOnly = new List<Measured>();
        var oneMesh = new List<Measured>();
        int meshVertices = 0;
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
            if (Replay(captured) is not { } replayed)
            {
                Console.WriteLine($"{name}: the replay's window could not be opened, {OpenTries} tries");
                return;
            }
            withUi.Add(replayed.WithUi);
            shapesOnly.Add(replayed.ShapesOnly);
            oneMesh.Add(replayed.OneMesh);
            meshVertices = replayed.MeshVertices;
        }
        var h = Median(hosts);
        var ui = Median(withUi);
        var bare = Median(shapesOnly);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"{name}: {h.Stats.Summary()}; {capture!.Drawn} shapes drawn, {h.DrawCalls:0} draw calls a frame (median of {Rounds})"));
        Console.WriteLine(string.Create(c, $"{name}, bare raylib replay of the same shapes and UI: {ui.Stats.Summary()}; {ui.DrawCalls:0} draw calls a frame (median of {Rounds})"));
        Console.WriteLine(string.Create(c, $"{name}, bare raylib replay of the same shapes alone: {bare.Stats.Summary()}; {bare.DrawCalls:0} draw calls a frame (median of {Rounds})"));
        double ratio = h.Stats.AverageMs / ui.Stats.AverageMs;
        Console.WriteLine(string.Create(c, $"goal rendered rvpark within {RatioGoal:0.0}x of a bare raylib replay of the same frame, UI included: {h.Stats.AverageMs:0.00} / {ui.Stats.AverageMs:0.00} ms = {ratio:0.00}x ({Verdict(ratio <= RatioGoal)})"));
        Console.WriteLine(string.Create(c, $"rendered rvpark against a replay of its shapes alone (no UI): {h.Stats.AverageMs:0.00} / {bare.Stats.AverageMs:0.00} ms = {h.Stats.AverageMs / bare.Stats.AverageMs:0.00}x; the UI replays in {ui.Stats.AverageMs - bare.Stats.AverageMs:0.00} ms"));
        var gpu = Median(oneMesh);
        Console.WriteLine(string.Create(c, $"{name}, the same shapes as one mesh kept on the GPU ({meshVertices} vertices, one call): {gpu.Stats.Summary()}; against the batched shapes alone {gpu.Stats.AverageMs:0.00} / {bare.Stats.AverageMs:0.00} ms = {gpu.Stats.AverageMs / bare.Stats.AverageMs:0.00}x"));
        double fps = 1000.0 / h.Stats.AverageMs;
        Console.WriteLine(string.Create(c, $"goal rendered rvpark at least {FpsGoal:0} fps: {fps:0} fps, {fps / FpsGoal:0.00}x the goal ({Verdict(fps >= FpsGoal)})"));
    }

    static Measured Median(List<Measured> runs) => runs.OrderBy(r => r.Stats.AverageMs).ElementAt(runs.Count / 2);

    /// <summary>What the host's last frame handed to raylib.</summary>
    sealed record Capture(List<Renderer.DrawnShape> Shapes, List<(Vector3 Center, float Radius)> Shadows,
        (Vector3 ToLight, Vector3 Sun, Vector3 Ambient) Light, Camera3D Camera, float Near, float Far, int Drawn,
        List<UiDrawCall> Ui, long DrawCalls);

    static (int Code, Measured? Stats, Capture? Captured) RunHost()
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
                WindowOpened = () => DrawCalls.Install(),
                Capture = (r, ui) => captured = new Capture([.. r.Recording!], [.. r.Shadows], r.Light, r.Camera3D,
                    r.View?.Near ?? 0.1f, r.View?.Far ?? 1000f, r.DrawnShapes, [.. ui.Recording!], DrawCalls.Count),
            });
            int code = desktop.Run();
            var stats = desktop.Stats;
            return (code, stats == null || captured == null ? null : new Measured(stats, captured.DrawCalls / (double)Frames), captured);
        }
        finally
        {
            Console.SetOut(stdout);
            Directory.Delete(dataDir, true);
        }
    }

    static string Verdict(bool met) => met ? "met" : "missed";

    /// <summary>Draws the captured frame over and over: its shapes alone, then its shapes and UI; null when no window opened.</summary>
    static (Measured ShapesOnly, Measured WithUi, Measured OneMesh, int MeshVertices)? Replay(Capture capture)
    {
        var window = new RaylibWindowSystem();
        bool open = false;
        for (int i = 0; i < OpenTries && !open; i++)
        {
            if (i > 0) Thread.Sleep(RetryPauseMs);
            open = window.TryOpen(Width, Height, "Sunstack bench replay");
        }
        if (!open) return null;
        SetTargetFPS(0);
        try
        {
            DrawCalls.Install();
            using var lit = new LitShader();
            using var fonts = new FontSet();
            var ui = new UiRenderer(fonts);
            lit.SetLight(capture.Light.ToLight, capture.Light.Sun, capture.Light.Ambient);
            var shapesOnly = Draw(capture, lit, null);
            var withUi = Draw(capture, lit, ui);
            var mesh = MeshReplay.Build(capture.Shapes, out int vertices);
            var material = LoadMaterialDefault();
            material.Shader = lit.Shader;
            var oneMesh = DrawMesh(capture, mesh, material);
            UnloadMesh(mesh);
            return (shapesOnly, withUi, oneMesh, vertices);
        }
        finally
        {
            window.Close();
        }
    }

    /// <summary>The frame's shapes from one mesh on the GPU, one call a frame, and the same shadows.</summary>
    static Measured DrawMesh(Capture capture, Mesh mesh, Raylib_cs.Material material) =>
        Frames3D(capture, () => Raylib.DrawMesh(mesh, material, Matrix4x4.Identity), null);

    static Measured Draw(Capture capture, LitShader lit, UiRenderer? ui) =>
        Frames3D(capture, () =>
        {
            lit.Begin();
            for (int i = 0; i < capture.Shapes.Count; i++) Renderer.Draw(capture.Shapes[i]);
            lit.End();
        }, ui);

    /// <summary>Draws the captured frame again and again: its shapes as <paramref name="shapes"/> draws them, its shadows, and its UI when given one.</summary>
    static Measured Frames3D(Capture capture, Action shapes, UiRenderer? ui)
    {
        var stats = new FrameStats();
        long calls = DrawCalls.Count;
        for (int f = 0; f < Frames; f++)
        {
            BeginDrawing();
            ClearBackground(new Raylib_cs.Color(143, 211, 240, 255));
            Rlgl.SetClipPlanes(capture.Near, capture.Far);
            BeginMode3D(capture.Camera);
            shapes();
            Renderer.DrawShadows(capture.Shadows);
            EndMode3D();
            if (ui != null)
                for (int i = 0; i < capture.Ui.Count; i++) ui.Replay(capture.Ui[i]);
            EndDrawing();
            stats.FrameDone();
        }
        return new Measured(stats, (DrawCalls.Count - calls) / (double)Frames);
    }
}
