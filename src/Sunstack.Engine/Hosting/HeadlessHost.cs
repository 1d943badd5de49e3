using System.Numerics;

namespace Sunstack.Engine;

/// <summary>
/// The engine without a window, for tests and the benchmark: a fixed 1/60 s frame, a seeded random
/// generator, a fixed wall clock (0 ms unless another is given), a memory store unless one is given,
/// scripted input and recording sinks.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameTime = 1f / 60f;
    readonly InputFrame frame = new();
    readonly HashSet<Key> tapNext = new();
    int clicksNext;

    public HeadlessHost(SceneRegistry? scenes = null, IPreferenceStore? store = null, int seed = 1234,
        bool devMode = false, ResourceRegistry? resources = null, bool throwOnComponentError = true,
        Func<int>? clockMilliseconds = null)
    {
        Log = new RecordingLogSink();
        Haptics = new RecordingHaptics();
        Analytics = new RecordingAnalytics();
        Audio = new RecordingAudio();
        Store = store ?? new MemoryPreferenceStore();
        Engine = new Engine(new EngineOptions
        {
            Preferences = Store,
            Seed = seed,
            ClockMilliseconds = clockMilliseconds ?? (static () => 0),
            Log = Log,
            Haptics = Haptics,
            Analytics = Analytics,
            Audio = Audio,
            Scenes = scenes ?? new SceneRegistry(),
            Resources = resources ?? new ResourceRegistry(),
            DevMode = devMode,
            ThrowOnComponentError = throwOnComponentError,
        });
    }

    public Engine Engine { get; }
    public IPreferenceStore Store { get; }
    public RecordingLogSink Log { get; }
    public RecordingHaptics Haptics { get; }
    public RecordingAnalytics Analytics { get; }
    public RecordingAudio Audio { get; }
    public int Frames { get; private set; }
    public Scene? Scene => Engine.ActiveScene;

    public Scene Load(int buildIndex)
    {
        Engine.MakeCurrent();
        return Engine.LoadSceneNow(buildIndex);
    }

    /// <summary>The movement stick, as keys, a drag and a pad sum into it (clamped to length 1).</summary>
    public Vector2 Move { get => frame.Move; set => frame.Move = value; }

    public void Hold(Key key) => frame.Down.Add(key);
    public void Release(Key key) => frame.Down.Remove(key);

    /// <summary>Presses a key for exactly the next frame.</summary>
    public void Tap(Key key) => tapNext.Add(key);

    public void PointerAt(Vector2 screen, bool down)
    {
        frame.PointerPosition = screen;
        frame.PointerDown = down;
    }

    /// <summary>A click pressed and let go before the next frame polls, so the button never reads down.</summary>
    public void ClickBetweenFrames(Vector2 screen)
    {
        frame.PointerPosition = screen;
        clicksNext++;
    }

    public void Step()
    {
        frame.PointerClicks = clicksNext;
        clicksNext = 0;
        frame.PressedOnce.Clear();
        foreach (var k in tapNext) frame.PressedOnce.Add(k);
        tapNext.Clear();
        Engine.Tick(FrameTime, frame);
        Frames++;
    }

    /// <summary>Runs exactly this many frames.</summary>
    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs the frames that make up this much game time (a hair under a whole frame does not add one).</summary>
    public void RunSeconds(float seconds) => RunFrames(FramesIn(seconds));

    /// <summary>
    /// Runs frames until the condition holds, at most <paramref name="maxSeconds"/> of game time, and returns how
    /// many it ran; a spent budget fails with the description.
    /// </summary>
    public int RunUntil(Func<bool> condition, float maxSeconds, string description = "condition")
    {
        int maxFrames = FramesIn(maxSeconds);
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Step();
        }
        if (condition()) return maxFrames;
        throw new FrameBudgetExceededException($"'{description}' did not hold within {maxSeconds} s ({maxFrames} frames).");
    }

    /// <summary>The whole frames in this much game time, rounding up all but a float's hair over a whole frame.</summary>
    public static int FramesIn(float seconds) => (int)Math.Ceiling(seconds / (double)FrameTime - 1e-4);

    public void Dispose()
    {
        Engine.Dispose();
        Store.Dispose();
    }
}
