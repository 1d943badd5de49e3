using System.Numerics;

namespace Sunstack.Desktop;

/// <summary>
/// While paused nothing moves but what the player does, and the window wakes for every event, the
/// pointer's moves included. The paused picture changes only with the window's size, the button under
/// the pointer, the notice shown and the window's focus: any other wake-up draws nothing.
/// </summary>
internal sealed class PausedPicture
{
    (Vector2 Screen, PauseChoice? Hovered, string? Notice, bool Focused)? shown;

    /// <summary>True when the frame must be drawn; a running game draws every frame.</summary>
    public bool NeedsDraw(bool paused, Vector2 screen, PauseChoice? hovered, string? notice, bool focused)
    {
        if (!paused)
        {
            shown = null;
            return true;
        }
        var now = (screen, hovered, notice, focused);
        if (shown == now) return false;
        shown = now;
        return true;
    }
}
