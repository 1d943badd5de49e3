/*
 * Contract for progression sinks; custom events go only to a sink that also implements
 * ICustomAnalytics.
 */
namespace Sunstack.Engine;

public interface IAnalytics
{
    void Progression(ProgressionStatus status, string a, string? b = null, string? c = null);
}
