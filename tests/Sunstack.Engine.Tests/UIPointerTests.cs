/*
 * Checks which pointer presses the UI takes, and so keeps from the world, and which of them click
 * a button. Screen builds one canvas with a centred button and counts its clicks; its Press runs
 * one frame with the pointer down and one with it up. Tests change the window, the button's state
 * or what covers it, press at a point, then compare Input.PointerConsumed with the click count.
 * The two can differ, because something that gives no click may still block the press.
 */
using System.Numerics;

namespace Sunstack.Engine.Tests;

public class UIPointerTests
{
    /// <summary>A screen canvas with a 200x100 button in the middle of the 1280x720 reference frame.</summary>
    sealed class Screen : IDisposable
    {
        public readonly HeadlessHost Host;
        public Canvas Canvas = null!;
        public CanvasGroup Group = null!;
        public Button Button = null!;
        public int Clicks;

        /// <summary>
        /// Only the button's size is set, so it stays in the middle of the canvas. At 1280x720 it
        /// covers x 540 to 740 and y 310 to 410.
        /// </summary>
        public Screen()
        {
            Host = Fixture.Host(s =>
            {
                var canvas = s.Create("Canvas");
                Canvas = canvas.AddComponent<Canvas>();
                var panel = canvas.CreateChild("Panel");
                Group = panel.AddComponent<CanvasGroup>();
                Button = panel.CreateChild("Button").Add(new Button { sizeDelta = new Vector2(200, 100) });
                Button.onClick += () => Clicks++;
            });
            Host.Step();
        }

        /// <summary>Presses and releases the pointer at a window point; returns whether the UI took the press.</summary>
        public bool Press(Vector2 at)
        {
            Host.PointerAt(at, true);
            Host.Step();
            // Read between the two frames, because it describes the frame of the press and the
            // release frame may change it. Clicks is to be read after Press returns, once both
            // frames have run.
            bool consumed = Input.PointerConsumed;
            Host.PointerAt(at, false);
            Host.Step();
            return consumed;
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The second and third points lie 5 units inside opposite corners. The misses at x 760 and y
    /// 420 are 20 and 10 units past an edge, each along one axis only.
    /// </summary>
    [Theory]
    [InlineData(640f, 360f, 1)]
    [InlineData(545f, 315f, 1)]
    [InlineData(735f, 405f, 1)]
    [InlineData(760f, 360f, 0)]
    [InlineData(640f, 420f, 0)]
    [InlineData(10f, 10f, 0)]
    public void AButtonTakesAPressInsideItsRectAndTheWorldDoesNot(float x, float y, int clicks)
    {
        using var ui = new Screen();

        bool consumed = ui.Press(new Vector2(x, y));

        Assert.Equal(clicks, ui.Clicks);
        Assert.Equal(clicks == 1, consumed);
    }

    [Fact]
    public void AClickPressedAndLetGoBetweenTwoFramesClicksTheButtonOnce()
    {
        using var ui = new Screen();

        ui.Host.ClickBetweenFrames(new Vector2(640, 360));
        ui.Host.Step();
        // The pointer is already up again, yet this frame must still count as a press taken by the
        // UI. The click is checked after a second frame, which also shows that it is not counted
        // twice.
        Assert.True(Input.PointerConsumed);
        Assert.False(Input.PointerDown);
        ui.Host.Step();

        Assert.Equal(1, ui.Clicks);
    }

    [Fact]
    public void AButtonIsFoundInTheScaledWindowWhoseCanvasStretchesToItsEdges()
    {
        using var ui = new Screen();
        // About 2.1x, and the canvas is the whole window, so its middle (the button) is the window's middle.
        ui.Host.Engine.ScreenSize = new Vector2(2560, 1600);

        // The button's half height is about 50 * 2.1 = 105, so around the middle at 800 it starts
        // near 695 and 680 misses. A canvas merely doubled from 1280x720 would have its middle at
        // 720 and its button from 620 to 820, and would wrongly take this press.
        Assert.False(ui.Press(new Vector2(1280, 680)));
        Assert.True(ui.Press(new Vector2(1280, 800)));
        Assert.Equal(1, ui.Clicks);
    }

    [Theory]
    [InlineData("group not interactable", true)]
    [InlineData("group hidden", false)]
    [InlineData("button not interactable", true)]
    [InlineData("button inactive", false)]
    [InlineData("canvas disabled", false)]
    public void AButtonThatCannotBeUsedGetsNoClickAndOnlyAVisibleBlockerKeepsThePressFromTheWorld(string blocker, bool consumed)
    {
        using var ui = new Screen();
        // A blocker name without a case here would leave the button usable, and the check for zero
        // clicks would fail.
        switch (blocker)
        {
            case "group not interactable": ui.Group.interactable = false; break;
            case "group hidden": ui.Group.interactable = false; ui.Group.blocksRaycasts = false; ui.Group.alpha = 0; break;
            case "button not interactable": ui.Button.interactable = false; break;
            case "button inactive": ui.Button.Owner.SetActive(false); break;
            case "canvas disabled": ui.Canvas.Enabled = false; break;
        }

        Assert.Equal(consumed, ui.Press(new Vector2(640, 360)));
        Assert.Equal(0, ui.Clicks);
    }

    [Fact]
    public void AnImageThatIsARaycastTargetTakesThePressOverTheButtonBelowIt()
    {
        using var ui = new Screen();
        var cover = ui.Host.Scene!.Create("Cover");
        // The higher sort order puts this canvas over the button's. The image's anchors span the
        // whole canvas with no size offset, so it covers the button wherever that lies.
        cover.AddComponent<Canvas>().sortOrder = 1;
        cover.CreateChild("Dim").Add(new Image { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero, raycastTarget = true });

        Assert.True(ui.Press(new Vector2(640, 360)));
        Assert.Equal(0, ui.Clicks);

        // The same press now reaches the button, which proves that the cover stopped the first
        // one. A total of exactly 1 also shows that the covered press was not delivered late.
        cover.SetActive(false);
        Assert.True(ui.Press(new Vector2(640, 360)));
        Assert.Equal(1, ui.Clicks);
    }
}
