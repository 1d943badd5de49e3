using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Sunstack.Engine;
using Sunstack.Game;
using static Raylib_cs.Raylib;
using Camera = Sunstack.Engine.Camera;

namespace Sunstack.Desktop;

/// <summary>
/// The window: opens it, feeds the engine a frame of input, ticks it (unless paused), draws, and
/// in a scripted run stops after the asked number of frames with a screenshot.
/// </summary>
internal sealed class DesktopHost
{
    const int WindowWidth = 1280;
    const int WindowHeight = 720;
    const int TargetFps = 60;
    /// <summary>Scripted runs step a fixed 1/60 s so what they do does not depend on the machine's speed.</summary>
    const float ScriptedFrameTime = 1f / TargetFps;
    const int ExitFailed = 1;

    readonly DesktopOptions options;
    bool paused;

    public DesktopHost(DesktopOptions options) => this.options = options;

    bool Scripted => options.Frames != null;

    public int Run()
    {
        var scenes = options.Scenes ?? SunstackGame.CreateScenes();
        int start = options.Scene ?? SunstackGame.DefaultStartScene;
        if (!scenes.Contains(start))
        {
            Console.Error.WriteLine($"sunstack: there is no scene with build index {start} (see --help)");
            return CommandLineResult.BadArguments;
        }
        if (DisplayCheck.Problem(Environment.GetEnvironmentVariable) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return CommandLineResult.BadArguments;
        }
        try
        {
            Directory.CreateDirectory(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"sunstack: the data folder {options.DataDir} cannot be created: {e.Message}");
            return ExitFailed;
        }

        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(WindowWidth, WindowHeight, SunstackGame.Title);
        if (!IsWindowReady())
        {
            Console.Error.WriteLine("sunstack: the window could not be opened (no usable OpenGL 3.3 driver?)");
            return ExitFailed;
        }
        try
        {
            SetExitKey(KeyboardKey.Null);
            // A scripted run goes as fast as it can; its fixed frame time keeps the simulation the same.
            SetTargetFPS(Scripted ? 0 : TargetFps);
            return RunWindow(scenes, start);
        }
        finally
        {
            CloseWindow();
        }
    }

    int RunWindow(SceneRegistry scenes, int start)
    {
        Action<string> say = Console.WriteLine;
        using var fonts = new FontSet();
        if (!fonts.IsTrueType) say($"The UI font {FontSet.BoldPath} is missing (install fonts-dejavu-core); using raylib's own font.");
        using var renderer = new Renderer();
        if (!renderer.Lit) say("The lighting shader did not compile; shapes are drawn unlit.");
        var ui = new UiRenderer(fonts);
        using var store = PreferenceStoreFactory.Open(options.DataDir, say);
        using var analytics = new JsonLinesAnalytics(options.DataDir, say);
        var audio = SynthAudio.Open(say);
        try
        {
            using var engine = new Sunstack.Engine.Engine(new EngineOptions
            {
                Preferences = store,
                Seed = options.Seed ?? Environment.TickCount,
                Log = new ConsoleLogSink(),
                Haptics = new NoHaptics(),
                Analytics = analytics,
                Audio = audio,
                Scenes = scenes,
                Resources = SunstackGame.CreateResources(),
                DevMode = options.Dev,
            });
            engine.ScreenSize = new Vector2(GetScreenWidth(), GetScreenHeight());
            engine.LoadSceneNow(start);
            int code = Loop(engine, renderer, ui, audio);
            Console.WriteLine(PositionReport());
            return code;
        }
        finally
        {
            (audio as IDisposable)?.Dispose();
        }
    }

    int Loop(Sunstack.Engine.Engine engine, Renderer renderer, UiRenderer ui, IAudioOutput audio)
    {
        var input = new InputMapper(options.ScriptMove);
        var stats = new FrameStats();
        int frames = 0;
        while (!WindowShouldClose())
        {
            HandleHostKeys(input);
            var screen = new Vector2(GetScreenWidth(), GetScreenHeight());
            engine.ScreenSize = screen;
            var frame = input.Poll(p => UIPointer.HitButton(UIPointer.ToReference(p, screen)) != null);
            if (!paused) engine.Tick(Scripted ? ScriptedFrameTime : GetFrameTime(), frame);
            (audio as SynthAudio)?.Update();

            BeginDrawing();
            renderer.Draw(engine, screen);
            ui.Draw(engine, screen, renderer.View, renderer.Camera3D);
            MissionPointer.Draw(engine, screen, renderer.View, renderer.Camera3D);
            if (!paused && input.DragOrigin is { } origin) ui.DrawDragStick(engine, origin, input.DragMove);
            if (paused) ui.DrawPaused(screen);
            if (options.Dev) ui.DrawCorner($"{GetFPS()} FPS  {renderer.DrawnShapes} shapes", screen);
            frames++;
            bool last = options.Frames is int n && frames >= n;
            int result = last && options.Screenshot is { } file ? SaveScreenshot(file) : 0;
            EndDrawing();
            stats.FrameDone();
            if (last)
            {
                Console.WriteLine(stats.Summary());
                return result;
            }
        }
        return 0;
    }

    void HandleHostKeys(InputMapper input)
    {
        if (IsKeyPressed(KeyboardKey.Escape))
        {
            paused = !paused;
            input.Suppress(Key.Escape);
        }
        bool alt = IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);
        bool altEnter = alt && IsKeyPressed(KeyboardKey.Enter);
        if (altEnter || IsKeyPressed(KeyboardKey.F11))
        {
            ToggleBorderlessWindowed();
            input.Suppress(altEnter ? Key.Enter : Key.F11);
        }
    }

    /// <summary>Reads the back buffer before it is presented; raylib's own screenshot call drops the folder.</summary>
    static int SaveScreenshot(string file)
    {
        Rlgl.DrawRenderBatchActive();
        var dir = Path.GetDirectoryName(file);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = LoadImageFromScreen();
        bool ok = ExportImage(image, file);
        UnloadImage(image);
        if (ok) return 0;
        Console.Error.WriteLine($"sunstack: the screenshot could not be written to {file}");
        return ExitFailed;
    }

    /// <summary>
    /// The line a scripted run ends with, so a test can tell that movement happened: the object tagged
    /// "Player" when the scene has one, else the main camera.
    /// </summary>
    static string PositionReport()
    {
        var player = World.FindWithTag("Player");
        if (player != null) return "player-position " + Format(player.Transform.Position);
        var camera = Camera.Main;
        return camera != null ? "camera-position " + Format(camera.Transform.Position) : "camera-position none";
    }

    static string Format(Vector3 p) => string.Create(CultureInfo.InvariantCulture, $"{p.X:0.###},{p.Y:0.###},{p.Z:0.###}");
}
