namespace Sunstack.Engine;

public interface IHaptics
{
    void LightImpact();
}

public sealed class RecordingHaptics : IHaptics
{
    public int LightImpacts { get; private set; }
    public void LightImpact() => LightImpacts++;
}

public enum ProgressionStatus { Start, Complete, Fail }

public interface IAnalytics
{
    void Progression(ProgressionStatus status, string a, string? b = null, string? c = null);
}

public sealed class RecordingAnalytics : IAnalytics
{
    public List<(ProgressionStatus Status, string A, string? B, string? C)> Events { get; } = new();
    public void Progression(ProgressionStatus status, string a, string? b = null, string? c = null) => Events.Add((status, a, b, c));
}

/// <summary>Where played sounds go: the desktop synthesises them, tests record them.</summary>
public interface IAudioOutput
{
    bool Available { get; }
    void Play(string clip, float volume, bool loop, object source);
    void Stop(object source);
    bool IsPlaying(object source);
}

public sealed class RecordingAudio : IAudioOutput
{
    readonly HashSet<object> looping = new();
    public List<string> Played { get; } = new();
    public bool Available => true;

    public void Play(string clip, float volume, bool loop, object source)
    {
        Played.Add(clip);
        if (loop) looping.Add(source);
    }

    public void Stop(object source) => looping.Remove(source);
    public bool IsPlaying(object source) => looping.Contains(source);
}

public static class Haptics
{
    public static void LightImpact() => Engine.Current?.Haptics.LightImpact();
}

public static class Analytics
{
    public static void Progression(ProgressionStatus status, string a, string? b = null, string? c = null) =>
        Engine.Current?.Analytics.Progression(status, a, b, c);
}

/// <summary>Stand-in for the vendor's online services client: it only says that it started.</summary>
public static class OnlineServices
{
    public static bool Initialized { get; private set; }

    public static Task InitializeAsync()
    {
        Initialized = true;
        Log.Info("Online services: started (offline stand-in).");
        return Task.CompletedTask;
    }
}
