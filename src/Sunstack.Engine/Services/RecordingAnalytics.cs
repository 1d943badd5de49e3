/*
 * Keeps progression and custom events in memory in two separate lists, each in call order; the
 * order between the two kinds is not kept.
 */
namespace Sunstack.Engine;

public sealed class RecordingAnalytics : IAnalytics, ICustomAnalytics
{
    public List<(ProgressionStatus Status, string A, string? B, string? C)> Events { get; } = new();
    public List<CustomAnalyticsEvent> CustomEvents { get; } = new();
    public void Progression(ProgressionStatus status, string a, string? b = null, string? c = null) => Events.Add((status, a, b, c));
    /// <summary>
    /// Stores the reference, so parameters set afterwards show up in the recorded event.
    /// </summary>
    public void CustomEvent(CustomAnalyticsEvent analyticsEvent) => CustomEvents.Add(analyticsEvent);
}
