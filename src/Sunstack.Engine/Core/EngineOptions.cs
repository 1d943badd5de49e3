using System.Numerics;

namespace Sunstack.Engine;

/// <summary>What a host hands the engine: the store, the seed, the sinks and the scenes it can build.</summary>
public sealed class EngineOptions
{
    public IPreferenceStore Preferences { get; init; } = new MemoryPreferenceStore();
    public int Seed { get; init; } = 1;
    /// <summary>
    /// Stands in for the wall clock where the game seeds a play session from it, so a host that must repeat
    /// a run (a benchmark, a scripted window run) gets the same play every time. Null: the clock.
    /// </summary>
    public int? ClockSeed { get; init; }
    public ILogSink Log { get; init; } = new ConsoleLogSink();
    public IHaptics Haptics { get; init; } = new RecordingHaptics();
    public IAnalytics Analytics { get; init; } = new RecordingAnalytics();
    public IAudioOutput Audio { get; init; } = new RecordingAudio();
    public SceneRegistry Scenes { get; init; } = new();
    public ResourceRegistry Resources { get; init; } = new();
    public bool DevMode { get; init; }
    /// <summary>Tests want a component's exception to fail them; a player's game logs it and goes on.</summary>
    public bool ThrowOnComponentError { get; init; }
}
