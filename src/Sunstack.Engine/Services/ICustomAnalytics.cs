namespace Sunstack.Engine;

/// <summary>A sink that also takes custom events; a sink without it receives progression events only.</summary>
public interface ICustomAnalytics
{
    void CustomEvent(CustomAnalyticsEvent analyticsEvent);
}
