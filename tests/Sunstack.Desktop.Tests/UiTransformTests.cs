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
        foreach (var reference in new[] { Vector2.Zero, Canvas.ReferenceSize, new Vector2(640, 360), new Vector2(100, 650) })
        {
            var back = UIPointer.ToReference(map.Apply(reference), screen);
            Assert.Equal(reference.X, back.X, 0.01f);
            Assert.Equal(reference.Y, back.Y, 0.01f);
        }
    }

    [Fact]
    public void The_reference_frame_fits_inside_a_wide_window_and_is_centred()
    {
        var map = UiTransform.ForScreen(new Vector2(2560, 720));
        Assert.Equal(1f, map.Scale);
        Assert.Equal(new Vector2(640, 0), map.Offset);
    }
}
