using Sunstack.Engine;

namespace Sunstack.Desktop;

/// <summary>
/// In a developer run the game's shortcuts sit on letter keys, and S is also "walk back". So there the
/// letters and digits reach the game only with Ctrl held, and a held Ctrl does not walk: S walks, Ctrl+S
/// is the shortcut. A player's run passes every key through, since the game ignores the shortcuts there.
/// </summary>
internal static class DeveloperChord
{
    public static bool IsShortcutKey(Key key) => key is >= Key.A and <= Key.Digit9;

    public static bool IsCtrl(Key key) => key is Key.LeftControl or Key.RightControl;

    /// <summary>Whether the game sees this held or tapped key.</summary>
    public static bool ReachesGame(Key key, bool developer, bool ctrlHeld) =>
        !developer || !IsShortcutKey(key) || ctrlHeld;

    /// <summary>Whether the held movement keys move the player.</summary>
    public static bool KeysWalk(bool developer, bool ctrlHeld) => !developer || !ctrlHeld;
}
