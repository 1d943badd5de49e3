using System.Collections.Concurrent;
using System.Reflection;

namespace Sunstack.Engine;

/// <summary>
/// Which component types take trigger callbacks. A pair whose two objects hold none of them is never
/// tested: nobody would hear its enter, stay or exit.
/// </summary>
internal static class TriggerListeners
{
    static readonly ConcurrentDictionary<Type, bool> listens = new();

    public static bool Listens(Type type) => listens.GetOrAdd(type, static t =>
        Overrides(t, nameof(Component.OnTriggerEnter)) || Overrides(t, nameof(Component.OnTriggerStay)) || Overrides(t, nameof(Component.OnTriggerExit)));

    static bool Overrides(Type type, string name)
    {
        try
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(Collider)]);
            return method != null && method.DeclaringType != typeof(Component);
        }
        catch (AmbiguousMatchException)
        {
            return true; // a hiding method beside the override: count it as listening
        }
    }
}
