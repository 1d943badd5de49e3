namespace Sunstack.Engine;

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
