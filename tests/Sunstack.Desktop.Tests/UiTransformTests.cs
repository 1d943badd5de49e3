/*
 * Checks that drawing and pointer input agree on where the UI is. UiTransform maps reference
 * coordinates to window pixels, UIPointer.ToReference maps them back, and Canvas.LayoutSizeFor
 * gives the layout size that the same scale must stretch over the window. A change to the scale
 * rule in one of them alone breaks these tests.
 */
using System.Numerics;
using Sunstack.Engine;

namespace Sunstack.Desktop.Tests;

public class UiTransformTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 800)]
    [InlineData(2560, 720)]
    [InlineData(640, 1000)]
    public void A_drawn_element_is_where_a_click_on_it_lands(float width, float height)
    {
        var screen = new Vector2(width, height);
        var map = UiTransform.ForScreen(screen);
        // The 640 by 1000 window takes the narrow rule here: 640 / 800 gives a scale of 0.8.
        foreach (var reference in new[] { Vector2.Zero, Canvas.ReferenceSize, new Vector2(640, 360), new Vector2(100, 650) })
        {
            var back = UIPointer.ToReference(map.Apply(reference), screen);
            Assert.Equal(reference.X, back.X, 0.01f);
            Assert.Equal(reference.Y, back.Y, 0.01f);
        }
    }

    /// <summary>
    /// The scale is the square root of (width / 1280) * (height / 720): 800 by 600 gives sqrt(0.625
    /// * 0.8333) = 0.7217. For 400 by 720 that would be 0.559 and a layout 716 wide, so 400 / 800 =
    /// 0.5 applies.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1280, 720)]
    [InlineData(2560, 1440, 2f, 1280, 720)]
    // Wide and tall windows: width and height count equally.
    [InlineData(2560, 720, 1.4142135f, 1810.19f, 509.12f)]
    [InlineData(800, 600, 0.7216878f, 1108.51f, 831.38f)]
    [InlineData(1280, 400, 0.745356f, 1717.30f, 536.66f)]
    // So narrow that the balanced scale would crowd the top row: the canvas keeps 800 reference pixels.
    [InlineData(400, 720, 0.5f, 800, 1440)]
    public void The_canvas_fills_the_whole_window_at_a_scale_that_weighs_width_and_height_alike(float width, float height, float scale, float layoutWidth, float layoutHeight)
    {
        var screen = new Vector2(width, height);
        var map = UiTransform.ForScreen(screen);
        Assert.Equal(scale, map.Scale, 0.0001f);
        Assert.Equal(Vector2.Zero, map.Offset);
        var layout = Canvas.LayoutSizeFor(screen);
        Assert.Equal(layoutWidth, layout.X, 0.01f);
        Assert.Equal(layoutHeight, layout.Y, 0.01f);
        // The canvas's far corner is the window's.
        Assert.Equal(screen.X, map.Apply(layout).X, 0.01f);
        Assert.Equal(screen.Y, map.Apply(layout).Y, 0.01f);
    }
}
