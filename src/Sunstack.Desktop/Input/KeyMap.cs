/*
 * Pairs each engine key with the window library's code of the same name, once at type
 * initialization, and throws there if a name has no match.
 */
using Raylib_cs;
using Sunstack.Engine;

namespace Sunstack.Desktop;

/// <summary>The engine's keys and the window library's key codes for them.</summary>
internal static class KeyMap
{
    public static readonly IReadOnlyList<(Key Key, KeyboardKey Raylib)> All = Build();

    /// <summary>
    /// Must stay below All: static initializers run in textual order, and this one reads it.
    /// </summary>
    static readonly Dictionary<KeyboardKey, Key> byRaylib = All.ToDictionary(p => p.Raylib, p => p.Key);

    public static bool TryGetKey(KeyboardKey raylib, out Key key) => byRaylib.TryGetValue(raylib, out key);

    static List<(Key, KeyboardKey)> Build()
    {
        string[] digitNames = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];
        var pairs = new List<(Key, KeyboardKey)>();
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None) continue;
            var name = key.ToString();
            // Digit7 has '7' at index 5, which picks entry 7, Seven.
            if (name.StartsWith("Digit", StringComparison.Ordinal)) name = digitNames[name[5] - '0'];
            if (!Enum.TryParse<KeyboardKey>(name, out var raylib))
                throw new InvalidOperationException($"The window keyboard has no key for {key}.");
            pairs.Add((key, raylib));
        }
        return pairs;
    }
}
