using System.Numerics;
using Raylib_cs;
using Sunstack.Engine;

namespace Sunstack.Desktop.Tests;

/// <summary>A world label nearer the camera than the player, over where the player stands on the screen, is drawn see-through.</summary>
public class LabelOverPlayerTests
{
    /// <summary>The player takes the window's 600..650 x 300..400 at a depth of 12; the label sits at a point and depth, scale 1.</summary>
    [Theory]
    // A guest's request icon in front of the player, over its head or its middle.
    [InlineData("guest", 620f, 290f, 10f, true)]
    [InlineData("guest", 625f, 350f, 11f, true)]
    // Behind the player, or level with it (a pad's price under its feet): drawn as it is.
    [InlineData("guest", 625f, 350f, 14f, false)]
    [InlineData("guest", 625f, 350f, 11.8f, false)]
    // Beside the player on the screen.
    [InlineData("guest", 720f, 350f, 10f, false)]
    [InlineData("guest", 625f, 230f, 10f, false)]
    // The player's own labels (a "MAX" over its head) always show.
    [InlineData("own", 625f, 290f, 10f, false)]
    [InlineData("follows", 625f, 290f, 10f, false)]
    public void A_label_in_front_of_the_player_over_it_on_the_screen_is_seen_through(string label, float x, float y, float depth, bool covers)
    {
        using var host = new HeadlessHost();
        host.Engine.MakeCurrent();
        var player = new SceneObject("Player");
        var guest = new SceneObject("Guest");
        var canvas = label switch
        {
            "own" => player.CreateChild("MaxLabel").Add(new Canvas { mode = CanvasMode.WorldSpace }),
            "follows" => guest.CreateChild("Sign").Add(new Canvas { mode = CanvasMode.WorldSpace, worldTarget = player.Transform }),
            _ => guest.CreateChild("RequestIcons").Add(new Canvas { mode = CanvasMode.WorldSpace, worldTarget = guest.Transform }),
        };
        var onScreen = new PlayerOnScreen(new Rectangle(600, 300, 50, 100), 12f, player.Transform);

        Assert.Equal(covers, UiRenderer.CoversPlayer(onScreen, canvas, new Vector2(x, y), depth, 1f));
        Assert.False(UiRenderer.CoversPlayer(null, canvas, new Vector2(x, y), depth, 1f));
    }
}
