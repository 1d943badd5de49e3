using Sunstack.Engine;

namespace Sunstack.Desktop.Tests;

/// <summary>The order canvases are drawn in: world labels under the HUD, then by sort order, ties as found.</summary>
public class UiDrawOrderTests
{
    /// <summary>"w:price s:hud:5": a world or screen canvas with a name and an optional sort order.</summary>
    static List<(Canvas Canvas, string Name)> Parse(string layout) =>
        layout.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(item =>
        {
            var parts = item.Split(':');
            var canvas = new Canvas
            {
                mode = parts[0] == "w" ? CanvasMode.WorldSpace : CanvasMode.ScreenSpace,
                sortOrder = parts.Length > 2 ? int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture) : 0,
            };
            return (canvas, parts[1]);
        }).ToList();

    [Theory]
    [InlineData("s:hud w:price", "price hud")]
    [InlineData("s:popup:5 s:hud s:fade:10", "hud popup fade")]
    // Ties keep the order the scene gave them, so labels do not swap places from frame to frame.
    [InlineData("w:a s:hud w:b w:c:-1 w:d", "c a b d hud")]
    [InlineData("s:fade:10 w:far:3 s:hud:-2 w:near:3", "far near hud fade")]
    [InlineData("", "")]
    public void Canvases_are_ordered_world_first_then_by_sort_order_keeping_ties(string found, string expected)
    {
        var named = Parse(found);
        var list = named.Select(n => n.Canvas).ToList();
        UiRenderer.SortForDrawing(list);
        Assert.Equal(expected, string.Join(' ', list.Select(c => named.First(n => n.Canvas == c).Name)));
    }

    [Fact]
    public void Sorting_a_frames_canvases_makes_no_garbage()
    {
        var list = Enumerable.Range(0, 60)
            .Select(i => new Canvas { mode = i % 7 == 0 ? CanvasMode.ScreenSpace : CanvasMode.WorldSpace, sortOrder = i % 3 })
            .ToList();
        UiRenderer.SortForDrawing(list);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 10; frame++)
        {
            list.Reverse();
            UiRenderer.SortForDrawing(list);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
