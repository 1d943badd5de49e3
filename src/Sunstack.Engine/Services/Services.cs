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

/// <summary>
/// A custom event: a fixed name and named parameters. The game derives one record type per event
/// and fills it through typed setters.
/// </summary>
public abstract class CustomAnalyticsEvent
{
    readonly Dictionary<string, object> parameters = new();

    protected CustomAnalyticsEvent(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyDictionary<string, object> Parameters => parameters;

    protected void SetParameter(string name, int value) => parameters[name] = value;
    protected void SetParameter(string name, string value) => parameters[name] = value;
}

/// <summary>A sink that also takes custom events; a sink without it receives progression events only.</summary>
public interface ICustomAnalytics
{
    void CustomEvent(CustomAnalyticsEvent analyticsEvent);
}

public sealed class RecordingAnalytics : IAnalytics, ICustomAnalytics
{
    public List<(ProgressionStatus Status, string A, string? B, string? C)> Events { get; } = new();
    public List<CustomAnalyticsEvent> CustomEvents { get; } = new();
    public void Progression(ProgressionStatus status, string a, string? b = null, string? c = null) => Events.Add((status, a, b, c));
    public void CustomEvent(CustomAnalyticsEvent analyticsEvent) => CustomEvents.Add(analyticsEvent);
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

    /// <summary>Hands a custom event to the sink when it takes them; otherwise the event is dropped.</summary>
    public static void CustomEvent(CustomAnalyticsEvent analyticsEvent)
    {
        if (Engine.Current?.Analytics is ICustomAnalytics sink) sink.CustomEvent(analyticsEvent);
    }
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

/// <summary>
/// Stand-in for the publisher's start-up SDK: once the game has started, it calls the ready callback
/// it was given, once, on the next frame.
/// </summary>
public static class StartupSdk
{
    public static void WhenReady(Component receiver, string callbackMethod)
    {
        Log.Info("Start-up SDK: ready (offline stand-in).");
        receiver.CallLater(callbackMethod, 0f);
    }
}
