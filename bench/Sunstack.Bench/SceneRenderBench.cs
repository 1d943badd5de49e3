using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sunstack.Desktop;
using Sunstack.Engine;
using static Raylib_cs.Raylib;

namespace Sunstack.Bench;

/// <summary>
/// The real RV park rendered in a window, every pad opened and the crowd filled in, the camera on the
/// player at the reception; then the same frame replayed with bare raylib calls (no engine), step by step
/// as the host made it: the shapes, the player's outline pass, the flat layers' depth offsets, the shadows,
/// lines and particles, and the UI layers in their order. Once whole, which is the like-for-like goal, and
/// once without the UI, which shows what the UI costs. The replay's picture is checked against the host's,
/// and draw calls per frame are counted on both sides. Run under xvfb-run where there is no display.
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
        string? pictures = null;
        for (int round = 0; round < Rounds; round++)
        {
            var (code, host, captured) = RunHost(round == Rounds - 1 ? Pictures : null);
            if (code != 0 || host == null || captured == null || captured.Steps.Count == 0)
            {
                Console.WriteLine($"{name}: failed (exit {code})");
                return;
            }
            capture = captured;
            hosts.Add(host);
            if (Replay(captured, round == Rounds - 1 ? Pictures : null) is not { } replayed)
            {
                Console.WriteLine($"{name}: the replay's window could not be opened, {OpenTries} tries");
                return;
            }
            withUi.Add(replayed.WithUi);
            shapesOnly.Add(replayed.ShapesOnly);
            oneMesh.Add(replayed.OneMesh);
            meshVertices = replayed.MeshVertices;
            pictures = replayed.Pictures;
        }
        var h = Median(hosts);
        var ui = Median(withUi);
        var bare = Median(shapesOnly);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"{name}: {h.Stats.Summary()}; {capture!.Drawn} shapes drawn, {h.DrawCalls:0} draw calls a frame, the game's tick {h.Stats.GameAverageMs:0.00} ms of the frame (median of {Rounds})"));
        Console.WriteLine(string.Create(c, $"{name}, bare raylib replay of the same frame, UI included: {ui.Stats.Summary()}; {ui.DrawCalls:0} draw calls a frame (median of {Rounds})"));
        Console.WriteLine(string.Create(c, $"{name}, bare raylib replay of the same frame without its UI: {bare.Stats.Summary()}; {bare.DrawCalls:0} draw calls a frame (median of {Rounds})"));
        Console.WriteLine($"{name}, the replay's picture against the host's: {pictures}");
        // Like with like: the replay draws the frame and has no game to tick, so the goal weighs the host's
        // drawing (its frame less the game's tick) against it; the whole frame is printed beside it.
        double drawing = h.Stats.AverageMs - h.Stats.GameAverageMs;
        double ratio = drawing / ui.Stats.AverageMs;
        Console.WriteLine(string.Create(c, $"goal rendered rvpark within {RatioGoal:0.0}x of a bare raylib replay of the same frame, UI included (the host's frame less the game's tick, which the replay does not run): {drawing:0.00} / {ui.Stats.AverageMs:0.00} ms = {ratio:0.00}x ({Verdict(ratio <= RatioGoal)})"));
        Console.WriteLine(string.Create(c, $"rendered rvpark, the whole frame with the game's tick, against the replay, UI included: {h.Stats.AverageMs:0.00} / {ui.Stats.AverageMs:0.00} ms = {h.Stats.AverageMs / ui.Stats.AverageMs:0.00}x"));
        Console.WriteLine(string.Create(c, $"rendered rvpark against a replay of its shapes alone (no UI): {h.Stats.AverageMs:0.00} / {bare.Stats.AverageMs:0.00} ms = {h.Stats.AverageMs / bare.Stats.AverageMs:0.00}x; the UI replays in {ui.Stats.AverageMs - bare.Stats.AverageMs:0.00} ms"));
        Console.WriteLine(string.Create(c, $"handing the frame to GL, up to presenting it: the host {h.Stats.DrawAverageMs:0.00} ms, the replay {ui.Stats.DrawAverageMs:0.00} ms, {h.Stats.DrawAverageMs / ui.Stats.DrawAverageMs:0.00}x (the rest of each frame is mostly waiting for the rasteriser)"));
        var gpu = Median(oneMesh);
        Console.WriteLine(string.Create(c, $"{name}, the same shapes as one mesh kept on the GPU ({meshVertices} vertices, one call): {gpu.Stats.Summary()}; against the batched shapes alone {gpu.Stats.AverageMs:0.00} / {bare.Stats.AverageMs:0.00} ms = {gpu.Stats.AverageMs / bare.Stats.AverageMs:0.00}x"));
        double fps = 1000.0 / h.Stats.AverageMs;
        Console.WriteLine(string.Create(c, $"goal rendered rvpark at least {FpsGoal:0} fps: {fps:0} fps, {fps / FpsGoal:0.00}x the goal ({Verdict(fps >= FpsGoal)})"));
    }

    static Measured Median(List<Measured> runs) => runs.OrderBy(r => r.Stats.AverageMs).ElementAt(runs.Count / 2);

    /// <summary>Where the last round leaves the host's and the replay's pictures of the frame, to look at or compare.</summary>
    static readonly string Pictures = Path.Combine(Path.GetTempPath(), "sunstack-render-scene");
    const string HostPicture = "host.png";
    const string ReplayPicture = "replay.png";

    /// <summary>What the host's last frame did, step by step.</summary>
    sealed record Capture(List<FrameStep> Steps, (Vector3 ToLight, Vector3 Sun, Vector3 Ambient) Light, Camera3D Camera,
        float Near, float Far, int Drawn, long DrawCalls);

    /// <param name="pictures">A folder for the host's picture of its last frame, or null.</param>
    static (int Code, Measured? Stats, Capture? Captured) RunHost(string? pictures)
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
                Screenshot = pictures == null ? null : Path.Combine(pictures, HostPicture),
                Capture = (r, ui) => captured = new Capture([.. r.Recording!], r.Light, r.Camera3D,
                    r.View?.Near ?? 0.1f, r.View?.Far ?? 1000f, r.DrawnShapes, DrawCalls.Count),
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

    /// <summary>Draws the captured frame over and over: without its UI, then whole; null when no window opened.</summary>
    /// <param name="pictures">The folder with the host's picture, to compare the replay's with; or null.</param>
    static (Measured ShapesOnly, Measured WithUi, Measured OneMesh, int MeshVertices, string? Pictures)? Replay(Capture capture, string? pictures)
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
            var shapesOnly = Measure(() => Play(capture, lit, null));
            var withUi = Measure(() => Play(capture, lit, ui));
            string? compared = pictures == null ? null : ComparePictures(() => Play(capture, lit, ui), pictures);
            var mesh = MeshReplay.Build(SeenShapes(capture.Steps), out int vertices);
            var material = LoadMaterialDefault();
            material.Shader = lit.Shader;
            var oneMesh = Measure(() => PlayOneMesh(capture, mesh, material));
            UnloadMesh(mesh);
            return (shapesOnly, withUi, oneMesh, vertices, compared);
        }
        finally
        {
            window.Close();
        }
    }

    /// <summary>
    /// The frame as the host drew it, one plain raylib (or GL) call per step; the UI's steps left out when
    /// no UI renderer is given. Drawn between BeginDrawing and EndDrawing by the caller.
    /// </summary>
    static void Play(Capture capture, LitShader lit, UiRenderer? ui)
    {
        var steps = CollectionsMarshal.AsSpan(capture.Steps);
        for (int i = 0; i < steps.Length; i++)
        {
            ref readonly var s = ref steps[i];
            switch (s.Kind)
            {
                case FrameStepKind.Clear: ClearBackground(s.Color); break;
                case FrameStepKind.Begin3D:
                    Rlgl.SetClipPlanes(capture.Near, capture.Far);
                    BeginMode3D(capture.Camera);
                    break;
                case FrameStepKind.End3D: EndMode3D(); break;
                case FrameStepKind.Lit:
                    if (s.On) lit.Begin();
                    else lit.End();
                    break;
                case FrameStepKind.Flush: Rlgl.DrawRenderBatchActive(); break;
                case FrameStepKind.DepthBehind: GlDepth.PassBehind(s.On); break;
                case FrameStepKind.DepthOffset: DepthOffset.Set(s.Layers); break;
                case FrameStepKind.ClearDepth: GlDepth.Clear(); break;
                case FrameStepKind.Shape: Renderer.Draw(s.Shape); break;
                case FrameStepKind.Shadow: Renderer.DrawShadow(s.A, s.Size); break;
                case FrameStepKind.Ribbon: Renderer.DrawRibbon(s.A, s.B, s.C, s.D, s.Color, s.Color2); break;
                case FrameStepKind.Cube: DrawCube(s.A, s.Size, s.Size, s.Size, s.Color); break;
                case FrameStepKind.Ui: ui?.Replay(s.Ui); break;
            }
        }
    }

    /// <summary>The shapes drawn as themselves: the flat-coloured outline pass left out.</summary>
    static List<Renderer.DrawnShape> SeenShapes(List<FrameStep> steps)
    {
        var shapes = new List<Renderer.DrawnShape>();
        bool outline = false;
        foreach (var s in steps)
        {
            if (s.Kind == FrameStepKind.DepthBehind) outline = s.On;
            else if (s.Kind == FrameStepKind.Shape && !outline) shapes.Add(s.Shape);
        }
        return shapes;
    }

    /// <summary>The frame's shapes from one mesh on the GPU, one call a frame, with the same shadows and no UI.</summary>
    static void PlayOneMesh(Capture capture, Mesh mesh, Raylib_cs.Material material)
    {
        ClearBackground(capture.Steps[0].Color);
        Rlgl.SetClipPlanes(capture.Near, capture.Far);
        BeginMode3D(capture.Camera);
        Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
        foreach (var s in capture.Steps)
            if (s.Kind == FrameStepKind.Shadow) Renderer.DrawShadow(s.A, s.Size);
        EndMode3D();
    }

    /// <summary>Draws the frame with <paramref name="frame"/> again and again, counting its time and GL draw calls.</summary>
    static Measured Measure(Action frame)
    {
        var stats = new FrameStats();
        long calls = DrawCalls.Count;
        for (int f = 0; f < Frames; f++)
        {
            long drawing = Stopwatch.GetTimestamp();
            BeginDrawing();
            frame();
            stats.DrawTook(Stopwatch.GetTimestamp() - drawing);
            EndDrawing();
            stats.FrameDone();
        }
        return new Measured(stats, (DrawCalls.Count - calls) / (double)Frames);
    }

    /// <summary>One more frame, not measured: its picture saved beside the host's and compared pixel by pixel.</summary>
    static string ComparePictures(Action frame, string pictures)
    {
        BeginDrawing();
        frame();
        Rlgl.DrawRenderBatchActive();
        var replay = LoadImageFromScreen();
        EndDrawing();
        ExportImage(replay, Path.Combine(pictures, ReplayPicture));
        var host = LoadImage(Path.Combine(pictures, HostPicture));
        try
        {
            if (host.Width != replay.Width || host.Height != replay.Height)
                return $"the pictures differ in size ({host.Width}x{host.Height} and {replay.Width}x{replay.Height})";
            ImageFormat(ref host, PixelFormat.UncompressedR8G8B8A8);
            ImageFormat(ref replay, PixelFormat.UncompressedR8G8B8A8);
            int pixels = host.Width * host.Height, differ = 0, most = 0;
            unsafe
            {
                var a = new ReadOnlySpan<byte>((void*)host.Data, pixels * 4);
                var b = new ReadOnlySpan<byte>((void*)replay.Data, pixels * 4);
                for (int p = 0; p < pixels; p++)
                {
                    int worst = 0;
                    for (int k = 0; k < 3; k++) worst = Math.Max(worst, Math.Abs(a[p * 4 + k] - b[p * 4 + k]));
                    if (worst > 0) differ++;
                    most = Math.Max(most, worst);
                }
            }
            return string.Create(CultureInfo.InvariantCulture,
                $"{differ} of {pixels} pixels differ, by at most {most} of 255 in a colour channel (both in {pictures})");
        }
        finally
        {
            UnloadImage(host);
            UnloadImage(replay);
        }
    }
}
