using System.Numerics;

namespace Sunstack.Engine;

/// <summary>What a host hands the engine: the store, the seed, the sinks and the scenes it can build.</summary>
public sealed class EngineOptions
{
    public IPreferenceStore Preferences { get; init; } = new MemoryPreferenceStore();
    public int Seed { get; init; } = 1;
    /// <summary>
    /// The wall clock's milliseconds (0 to 999), which a game seeds each play session from. Hosts that must
    /// repeat a run exactly (tests, the benchmark, a seeded window run) give a fixed value.
    /// </summary>
    public Func<int> ClockMilliseconds { get; init; } = WallClockMilliseconds;
    public ILogSink Log { get; init; } = new ConsoleLogSink();
    public IHaptics Haptics { get; init; } = new RecordingHaptics();
    public IAnalytics Analytics { get; init; } = new RecordingAnalytics();
    public IAudioOutput Audio { get; init; } = new RecordingAudio();
    public SceneRegistry Scenes { get; init; } = new();
    public ResourceRegistry Resources { get; init; } = new();
    public bool DevMode { get; init; }
    /// <summary>Tests want a component's exception to fail them; a player's game logs it and goes on.</summary>
    public bool ThrowOnComponentError { get; init; }

    // A player's session is seeded from the wall clock: the one place the engine reads it.
#pragma warning disable RS0030
    public static int WallClockMilliseconds() => DateTime.Now.Millisecond;
#pragma warning restore RS0030
}
