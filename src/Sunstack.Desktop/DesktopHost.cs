using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sunstack.Engine;
using static Raylib_cs.Raylib;
using Camera = Sunstack.Engine.Camera;
// The host knows the game only by its entry point; all else it reads through the engine.
using SunstackGame = Sunstack.Game.SunstackGame;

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
    const int RetryPauseMs = 250;

    readonly DesktopOptions options;
    readonly IWindowSystem window;
    readonly TextWriter errors;
    bool paused;
    volatile bool stopRequested;

    public DesktopHost(DesktopOptions options, IWindowSystem? window = null, TextWriter? errors = null)
    {
        this.options = options;
        this.window = window ?? new RaylibWindowSystem();
        this.errors = errors ?? Console.Error;
    }

    bool Scripted => options.Frames != null;

    /// <summary>The frame statistics of the last run, for the render benchmark.</summary>
    public FrameStats? Stats { get; private set; }

    public int Run()
    {
        var scenes = options.Scenes ?? SunstackGame.CreateScenes();
        int start = options.Scene ?? SunstackGame.DefaultStartScene;
        if (!scenes.Contains(start))
        {
            errors.WriteLine($"sunstack: there is no scene with build index {start}; the scenes are {CommandLine.SceneList(scenes)}");
            return CommandLineResult.BadArguments;
        }
        // A path that cannot take the screenshot is a bad flag: said before the run, not after its frames.
        if (options.Screenshot is { } shot && ScreenshotProblem(shot) is { } unwritable)
        {
            errors.WriteLine(unwritable);
            return CommandLineResult.BadArguments;
        }
        if (window.DisplayProblem() is { } problem)
        {
            errors.WriteLine(problem);
            return CommandLineResult.BadArguments;
        }
        try
        {
            Directory.CreateDirectory(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"sunstack: the data folder {options.DataDir} cannot be created: {Why(options.DataDir, e)}");
            return CommandLineResult.BadArguments;
        }

        if (!WindowOpening.Open(window, WindowWidth, WindowHeight, SunstackGame.Title, () => Thread.Sleep(RetryPauseMs)))
        {
            errors.WriteLine(WindowOpening.Failure);
            return CommandLineResult.BadArguments;
        }
        try
        {
            SetExitKey(KeyboardKey.Null);
            options.WindowOpened?.Invoke();
            // A scripted run goes as fast as it can unless paced; its fixed frame time keeps the simulation the same.
            SetTargetFPS(Scripted && !options.Paced ? 0 : TargetFps);
            // A terminate request ends the run after the frame it is in, as its last frame would: a
            // scripted run still saves its screenshot and reports, and a player's run saves and closes.
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
            {
                context.Cancel = true;
                stopRequested = true;
            });
            return RunWindow(scenes, start);
        }
        finally
        {
            window.Close();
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
                // The game reseeds from the wall clock when a scene starts; a seed asked for replaces that
                // clock, so two runs with the same seed and input play the same.
                ClockMilliseconds = options.Seed is int seed ? () => seed : EngineOptions.WallClockMilliseconds,
                Log = new DesktopLogSink(options.Dev, Console.Out, Console.Error),
                Haptics = new NoHaptics(),
                Analytics = analytics,
                Audio = audio,
                Scenes = scenes,
                Resources = SunstackGame.CreateResources(),
                DevMode = options.Dev,
            });
            engine.ScreenSize = new Vector2(GetScreenWidth(), GetScreenHeight());
            // A scripted run logs one line per scene, so its output shows the way it went (boot, home, a
            // resort); a player's console stays for real problems.
            if (Scripted) engine.SceneLoaded += scene => Console.WriteLine($"scene {scene.BuildIndex} {scene.Name}");
            engine.LoadSceneNow(start);
            for (float played = 0f; played < options.FastForwardSeconds; played += ScriptedFrameTime) engine.Tick(ScriptedFrameTime);
            int code = Loop(engine, renderer, ui, audio, store);
            if (Scripted)
            {
                Console.WriteLine(PositionReport());
                Console.WriteLine("scene-digest " + SceneDigest(engine));
            }
            return code;
        }
        finally
        {
            (audio as IDisposable)?.Dispose();
        }
    }

    int Loop(Sunstack.Engine.Engine engine, Renderer renderer, UiRenderer ui, IAudioOutput audio, SqlitePreferenceStore store)
    {
        using var input = new InputMapper(options.ScriptMove, options.Dev);
        var stats = Stats = new FrameStats();
        // The benchmark's copy of the last frame: only that frame is recorded, so the frames it measures do no copying.
        var recording = options.Capture != null ? new List<FrameStep>(4096) : null;
        // Made once: a lambda over the frame's screen size would be a new closure every frame.
        Func<Vector2, bool> pressHitsUi = p => UIPointer.HitElement(UIPointer.ToReference(p, screen)) != null;
        int frames = 0;
        try
        {
            while (!WindowShouldClose())
            {
                if (!Scripted && IsWindowMinimized())
                {
                    // A minimised game pauses, as a phone's does in the background, and draws nothing
                    // that no one sees: it only waits for the window to come back (or to be closed).
                    paused = true;
                    WaitForEvents();
                    PollInputEvents();
                    input.DropRawPresses();
                    stats.Skip();
                    continue;
                }
                input.ReadPressQueue();
                HandleHostKeys(input);
                screen = new Vector2(GetScreenWidth(), GetScreenHeight());
                if (paused && input.PointerPressed && PauseMenu.Hit(GetMousePosition(), screen, Offered) is { } choice)
                {
                    input.SuppressPointer();
                    if (choice == PauseChoice.Quit) return 0;
                    paused = false;
                    if (choice == PauseChoice.Settings && engine.HostModels.Settings is { IsOpen: false } settings) settings.Open();
                }
                // Decided after this frame's keys and clicks, so the frame that unpauses does not then wait.
                bool idle = WaitForEvents();
                if (idle && !pausedPicture.NeedsDraw(true, screen, PauseMenu.Hit(GetMousePosition(), screen, Offered), store.SavingProblem, IsWindowFocused()))
                {
                    // The pointer moved over the paused window and nothing it shows changed: wait for the next event.
                    PollInputEvents();
                    stats.Skip();
                    continue;
                }
                if (!idle) pausedPicture.NeedsDraw(false, screen, null, null, true);
                engine.ScreenSize = screen;
                var frame = input.Poll(pressHitsUi);
                if (!paused)
                {
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    long started = Stopwatch.GetTimestamp();
                    engine.Tick(Scripted ? ScriptedFrameTime : GetFrameTime(), frame);
                    stats.GameTook(Stopwatch.GetTimestamp() - started);
                    stats.GameAllocated(GC.GetAllocatedBytesForCurrentThread() - before);
                }
                (audio as SynthAudio)?.Update();

                if (recording != null) renderer.Recording = ui.Recording = options.Frames is int count && frames + 1 >= count ? recording : null;
                long drawing = Stopwatch.GetTimestamp();
                BeginDrawing();
                // Bottom to top: the world, world labels, the mission pointer, the HUD, the panels (a shop's
                // preview stage under them), the pause screen, the curtain.
                renderer.Draw(engine, screen);
                ui.Player = renderer.Player;
                ui.Begin(renderer.Components, screen, renderer.View, renderer.Camera3D, renderer.Occluders, renderer.Eye);
                ui.DrawUpTo(HostLayer.Pointer);
                MissionPointer.Draw(ui, engine, screen, renderer.View, renderer.Camera3D);
                ui.DrawUpTo(HostLayer.Stage);
                renderer.DrawStage();
                ui.DrawUpTo(HostLayer.Pause);
                if (!paused && input.DragOrigin is { } origin) ui.DrawDragStick(renderer.Components, origin, input.DragMove);
                if (paused) ui.DrawPaused(screen, Offered, GetMousePosition());
                ui.DrawUpTo(HostLayer.Top);
                if (store.SavingProblem is { } notSaving) ui.DrawNotice(notSaving, screen);
                if (options.Dev) ui.DrawCorner(DevCorner(renderer), screen);
                stats.DrawTook(Stopwatch.GetTimestamp() - drawing);
                frames++;
                bool last = (options.Frames is int n && frames >= n) || stopRequested;
                // The picture is read before it is presented; its file is written once the frame is counted.
                Raylib_cs.Image? shot = last && options.Screenshot != null ? ReadScreen() : null;
                EndDrawing();
                if (idle) stats.Skip();
                else stats.FrameDone();
                if (last)
                {
                    // After the frame is counted: the benchmark's copy of it is no garbage of the host's.
                    options.Capture?.Invoke(renderer, ui);
                    int result = shot is { } image ? SaveScreenshot(image, options.Screenshot!) : 0;
                    if (Scripted) Console.WriteLine(stats.Summary());
                    return result;
                }
            }
            return 0;
        }
        finally
        {
            // A scripted run prints its line anyway; a player's run only when asked.
            if (options.Stats && !Scripted) Console.WriteLine(stats.Summary());
        }
    }

    Vector2 screen;
    bool waiting;
    readonly PausedPicture pausedPicture = new();
    int cornerFps = -1, cornerShapes = -1;
    string cornerLine = "";

    /// <summary>
    /// While paused, nothing moves but what the player does: the loop then sleeps in the window system
    /// until an event (a key, the pointer, the window) comes, instead of redrawing the same picture.
    /// A scripted run never waits, since nothing would wake it.
    /// </summary>
    bool WaitForEvents()
    {
        bool idle = !Scripted && paused;
        if (idle != waiting)
        {
            if (idle) EnableEventWaiting();
            else DisableEventWaiting();
            waiting = idle;
        }
        return idle;
    }

    /// <summary>The developer's corner line, made anew only when what it shows changes.</summary>
    string DevCorner(Renderer renderer)
    {
        int fps = GetFPS();
        if (fps != cornerFps || renderer.DrawnShapes != cornerShapes)
        {
            cornerFps = fps;
            cornerShapes = renderer.DrawnShapes;
            cornerLine = string.Create(CultureInfo.InvariantCulture, $"{fps} FPS  {cornerShapes} shapes");
        }
        return cornerLine;
    }

    /// <summary>Settings is offered while the game has a settings panel to open.</summary>
    static bool Offered(PauseChoice choice) => choice != PauseChoice.Settings || Sunstack.Engine.Engine.Current?.HostModels.Settings != null;

    void HandleHostKeys(InputMapper input)
    {
        if (input.Pressed(Key.Escape, KeyboardKey.Escape))
        {
            // An open world map takes Esc first and closes; only then does Esc pause.
            if (paused || Sunstack.Engine.Engine.Current?.HostModels.TakeBackKey() != true) paused = !paused;
            input.Suppress(Key.Escape);
        }
        bool alt = IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);
        bool altEnter = alt && input.Pressed(Key.Enter, KeyboardKey.Enter);
        if (altEnter || input.Pressed(Key.F11, KeyboardKey.F11))
        {
            ToggleBorderlessWindowed();
            input.Suppress(altEnter ? Key.Enter : Key.F11);
        }
    }

    /// <summary>Null when the screenshot's file can be written (its folder is made if missing); else the line that says why not.</summary>
    static string? ScreenshotProblem(string file)
    {
        try
        {
            var dir = Path.GetDirectoryName(file);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            bool existed = File.Exists(file);
            using (new FileStream(file, FileMode.OpenOrCreate, FileAccess.Write)) { }
            if (!existed) File.Delete(file);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Directory.Exists(file)) return $"sunstack: --screenshot cannot write {file}: it is a folder";
            return $"sunstack: --screenshot cannot write {file}: {Why(Path.GetDirectoryName(file), e)}";
        }
    }

    /// <summary>Why a folder cannot be made or written, in one line.</summary>
    static string Why(string? folder, Exception e)
    {
        // .NET's words for a file standing where a folder should be ("already exists", "could not find a part") mislead.
        for (var dir = folder; !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
            if (File.Exists(dir)) return $"{dir} is a file, not a folder";
        return e.Message.ReplaceLineEndings(" ");
    }

    /// <summary>The back buffer before it is presented, all that is batched drawn into it.</summary>
    static Raylib_cs.Image ReadScreen()
    {
        Rlgl.DrawRenderBatchActive();
        return LoadImageFromScreen();
    }

    /// <summary>Writes the picture (and lets it go); raylib's own screenshot call drops the folder.</summary>
    int SaveScreenshot(Raylib_cs.Image image, string file)
    {
        bool ok;
        try
        {
            // Checked before the run; the folder may still have gone or been locked since.
            if (ScreenshotProblem(file) is { } problem)
            {
                errors.WriteLine(problem);
                return CommandLineResult.BadArguments;
            }
            ok = ExportImage(image, file);
        }
        finally
        {
            UnloadImage(image);
        }
        if (ok) return 0;
        errors.WriteLine($"sunstack: --screenshot cannot write {file}");
        return CommandLineResult.BadArguments;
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

    /// <summary>
    /// A fingerprint of where every active object stands, so a test can tell whether two runs played the
    /// same. Names and positions are hashed with FNV-1a, which, unlike string hashes, is the same in every process.
    /// </summary>
    static string SceneDigest(Sunstack.Engine.Engine engine)
    {
        ulong hash = 14695981039346656037UL;
        void Mix(long value)
        {
            for (int i = 0; i < 8; i++, value >>= 8) hash = (hash ^ (byte)value) * 1099511628211UL;
        }
        SceneObject? last = null;
        foreach (var component in engine.Components)
        {
            var obj = component.Owner;
            if (obj == last || !obj.ActiveInHierarchy) continue;
            last = obj;
            foreach (char c in obj.Name) Mix(c);
            var p = obj.Transform.Position;
            Mix((long)MathF.Round(p.X * 1000f));
            Mix((long)MathF.Round(p.Y * 1000f));
            Mix((long)MathF.Round(p.Z * 1000f));
        }
        return hash.ToString("x16", CultureInfo.InvariantCulture);
    }

    static string Format(Vector3 p) => string.Create(CultureInfo.InvariantCulture, $"{p.X:0.###},{p.Y:0.###},{p.Z:0.###}");
}
