/*
 * Checks that the key table covers the engine's keys without sharing a window key, and spot-checks
 * single look-ups.
 */
using Sunstack.Engine;

namespace Sunstack.Desktop.Tests;

public class KeyMapTests
{
    [Fact]
    public void Every_engine_key_has_its_own_window_key()
    {
        var engineKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToHashSet();
        // Set equality works both ways: a key missing from the table fails, and so does an entry
        // for Key.None.
        Assert.Equal(engineKeys, KeyMap.All.Select(p => p.Key).ToHashSet());
        // The counts differ as soon as two entries share a window key.
        Assert.Equal(KeyMap.All.Count, KeyMap.All.Select(p => p.Raylib).Distinct().Count());
    }

    [Theory]
    [InlineData(Key.Digit0, Raylib_cs.KeyboardKey.Zero)]
    [InlineData(Key.Digit7, Raylib_cs.KeyboardKey.Seven)]
    [InlineData(Key.Escape, Raylib_cs.KeyboardKey.Escape)]
    [InlineData(Key.F11, Raylib_cs.KeyboardKey.F11)]
    [InlineData(Key.LeftAlt, Raylib_cs.KeyboardKey.LeftAlt)]
    public void Keys_with_different_names_map_to_the_right_window_key(Key key, Raylib_cs.KeyboardKey raylib)
    {
        Assert.True(KeyMap.TryGetKey(raylib, out var mapped));
        Assert.Equal(key, mapped);
    }
}
