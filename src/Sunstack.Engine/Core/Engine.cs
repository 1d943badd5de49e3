namespace Sunstack.Engine;

public sealed partial class Engine
{
    [ThreadStatic] static Engine? current;
    public static Engine? Current => current;
    public IPreferenceStore Preferences { get; }
    public Engine(IPreferenceStore store) { Preferences = store; current = this; }
}
