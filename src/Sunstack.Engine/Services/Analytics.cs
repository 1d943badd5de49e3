namespace Sunstack.Engine;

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
