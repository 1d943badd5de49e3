using Sunstack.Engine;

namespace Sunstack.Desktop.Tests;

/// <summary>
/// The order the UI is drawn in, bottom to top: world labels, the mission pointer, the HUD, the panels
/// (speech bubbles among them), the shop's 3D stage and the shop, the map, the pause screen, the curtain.
/// </summary>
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
    // A world canvas raised to a panel's sort order (a speech bubble) draws over the HUD.
    [InlineData("s:fade:10 w:far:3 s:hud:-2 w:near:3", "hud far near fade")]
    [InlineData("", "")]
    public void Canvases_are_ordered_by_sort_order_world_labels_under_screen_canvases_keeping_ties(string found, string expected)
    {
        var named = Parse(found);
        var list = named.Select(n => n.Canvas).ToList();
        UiRenderer.SortForDrawing(list);
        Assert.Equal(expected, string.Join(' ', list.Select(c => named.First(n => n.Canvas == c).Name)));
    }

    /// <summary>The game's own layers as its scenes build them, with the host's layers put between the canvases.</summary>
    [Theory]
    [InlineData("s:curtain:1000 s:map:500 w:bubble:10 s:card:10 s:shop:20 s:hud:0 w:price",
        "price POINTER hud bubble card STAGE shop map PAUSE curtain")]
    [InlineData("s:hud w:price", "price POINTER hud STAGE PAUSE")]
    [InlineData("s:curtain:1000", "POINTER STAGE PAUSE curtain")]
    [InlineData("", "POINTER STAGE PAUSE")]
    public void The_host_draws_the_pointer_over_labels_the_stage_under_its_panel_and_the_pause_screen_under_the_curtain(string found, string expected)
    {
        Assert.Equal((10, 20, 1000), (CanvasLayers.Panels, CanvasLayers.StagePanel, CanvasLayers.Curtain));
        var named = Parse(found);
        var list = named.Select(n => n.Canvas).ToList();
        UiRenderer.SortForDrawing(list);
        var drawn = new List<string>();
        int next = 0;
        foreach (var layer in new[] { HostLayer.Pointer, HostLayer.Stage, HostLayer.Pause, HostLayer.Top })
        {
            int end = UiRenderer.LayerStart(list, layer);
            for (; next < end; next++) drawn.Add(named.First(n => n.Canvas == list[next]).Name);
            if (layer != HostLayer.Top) drawn.Add(layer.ToString().ToUpperInvariant());
        }
        Assert.Equal(expected, string.Join(' ', drawn));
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
