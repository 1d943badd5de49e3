/*
 * Checks when a paused window must be painted again. PausedPicture remembers what the last call to
 * NeedsDraw was given, so the calls on one instance form a sequence and their order matters. The
 * arguments are whether the game is paused, the window size, the button under the pointer, the
 * notice text and whether the window has focus.
 */
using System.Numerics;

namespace Sunstack.Desktop.Tests;

public class PausedPictureTests
{
    static readonly Vector2 Screen = new(1280, 720);

    /// <summary>
    /// The paused window wakes for every event; it draws only when what it shows changed. Each row
    /// is the wake-up after a first paused frame that drew with the pointer on no button.
    /// </summary>
    [Theory]
    [InlineData("the pointer moved over empty space", false)]
    [InlineData("the pointer came onto a button", true)]
    [InlineData("the window was resized", true)]
    [InlineData("a notice came up", true)]
    [InlineData("the window lost focus", true)]
    [InlineData("the game was unpaused", true)]
    public void The_paused_window_draws_again_only_when_its_picture_changes(string wakeUp, bool draws)
    {
        var picture = new PausedPicture();
        Assert.True(picture.NeedsDraw(true, Screen, null, null, true), "the first paused frame draws");
        // Each arm changes at most one argument from the first call, so a true answer can come
        // only from that change. The unpaused row takes the default arm, as would a row whose text
        // matches no arm.
        bool drew = wakeUp switch
        {
            "the pointer moved over empty space" => picture.NeedsDraw(true, Screen, null, null, true),
            "the pointer came onto a button" => picture.NeedsDraw(true, Screen, PauseChoice.Resume, null, true),
            "the window was resized" => picture.NeedsDraw(true, new Vector2(1920, 1080), null, null, true),
            "a notice came up" => picture.NeedsDraw(true, Screen, null, "progress is not being saved", true),
            "the window lost focus" => picture.NeedsDraw(true, Screen, null, null, false),
            _ => picture.NeedsDraw(false, Screen, null, null, true),
        };
        Assert.Equal(draws, drew);
    }

    [Fact]
    public void Pausing_again_after_play_draws_the_pause_screen_anew()
    {
        var picture = new PausedPicture();
        Assert.True(picture.NeedsDraw(true, Screen, null, null, true));
        Assert.True(picture.NeedsDraw(false, Screen, null, null, true));
        Assert.True(picture.NeedsDraw(true, Screen, null, null, true), "the play frames drew over the pause screen");
        // The same call as the one before answers false: coming back from play forces one draw,
        // not a draw on each wake-up.
        Assert.False(picture.NeedsDraw(true, Screen, null, null, true));
    }
}
