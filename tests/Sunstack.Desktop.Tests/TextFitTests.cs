using System.Numerics;
using Sunstack.Engine;

namespace Sunstack.Desktop.Tests;

/// <summary>Texts kept inside their rectangles at every window size: as they are, wrapped, or smaller.</summary>
public class TextFitTests
{
    // DejaVu Sans Bold's advance widths in ems (its hmtx table), space and A to Z, a to z: the UI font's
    // own measure, as raylib takes it (glyph advances at the size, a line and 2 pixels between lines).
    const string Letters = " ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";
    static readonly float[] Advances =
    [
        0.348f, 0.774f, 0.762f, 0.734f, 0.830f, 0.683f, 0.683f, 0.821f, 0.837f, 0.372f, 0.372f, 0.775f, 0.637f, 0.995f, 0.837f, 0.850f,
        0.733f, 0.850f, 0.770f, 0.720f, 0.682f, 0.812f, 0.774f, 1.103f, 0.771f, 0.724f, 0.725f, 0.675f, 0.716f, 0.593f, 0.716f, 0.678f,
        0.435f, 0.716f, 0.712f, 0.343f, 0.343f, 0.665f, 0.343f, 1.042f, 0.712f, 0.687f, 0.716f, 0.716f, 0.493f, 0.595f, 0.478f, 0.712f,
        0.652f, 0.924f, 0.645f, 0.652f, 0.582f,
    ];
    const float LineGap = 2f;

    static Vector2 Measure(string text, float px)
    {
        var lines = text.Split('\n');
        float width = lines.Max(l => l.Sum(c => Advances[Math.Max(Letters.IndexOf(c), 0)]) * px);
        return new Vector2(width, lines.Length * px + (lines.Length - 1) * LineGap);
    }

    /// <summary>The mission card's text: 22 px in a 230 x 44 rectangle of the 1280 x 720 layout.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    [InlineData(640, 360)]
    public void A_long_mission_stays_inside_the_mission_card_at_every_window_size(int width, int height)
    {
        float scale = Canvas.ScaleFor(new Vector2(width, height));
        var box = new Vector2(230, 44) * scale;
        const string mission = "Open the burger restaurant";
        Assert.True(Measure(mission, 22 * scale).X > box.X, "the test's text should run past the card as it stands");

        var (shown, px) = TextFit.Fit(mission, 22 * scale, box, Measure);

        var size = Measure(shown, px);
        Assert.True(size.X <= box.X + 0.5f && size.Y <= box.Y + 0.5f, $"{shown.Replace('\n', '/')} at {px} px is {size} in {box}");
        Assert.Equal("Open the burger\nrestaurant", shown);
        Assert.InRange(px, 22 * scale * 0.8f, 22 * scale);
    }

    [Theory]
    // Fits as it stands: untouched.
    [InlineData("GO HOME", 20f, 200f, 30f, "GO HOME", 20f)]
    // Two lines fit the height: wrapped at its size.
    [InlineData("Give a guest the keys", 20f, 150f, 50f, "Give a guest\nthe keys", 20f)]
    // One word too wide (7.5 ems): smaller, a step of 8% at a time, until it fits.
    [InlineData("RESTAURANT", 20f, 120f, 30f, "RESTAURANT", 15.574f)]
    // The given line breaks stay.
    [InlineData("CHOP GOLDEN TREES\nFOR GOLD", 20f, 170f, 50f, "CHOP GOLDEN\nTREES\nFOR GOLD", 14.328f)]
    // Past the smallest size it would take: the floor, spilling over.
    [InlineData("UNBREAKABLEWORD", 20f, 40f, 30f, "UNBREAKABLEWORD", 11f)]
    public void A_text_is_drawn_as_it_is_wrapped_or_smaller(string text, float px, float width, float height, string shown, float expectedPx)
    {
        var (fitted, fittedPx) = TextFit.Fit(text, px, new Vector2(width, height), Measure);

        Assert.Equal(shown, fitted);
        Assert.Equal(expectedPx, fittedPx, 0.05f);
    }
}
