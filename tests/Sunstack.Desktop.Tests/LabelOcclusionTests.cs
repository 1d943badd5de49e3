/*
 * Asks the occlusion test whether a label's anchor can be seen from an eye point, given the shapes
 * added beforehand. The caller chooses those shapes, and two of the tests add only opaque ones.
 * One test uses single boxes around a fixed line of sight, one follows the cached answer over
 * several frames by counting shape tests, and one uses the snow resort with its real camera.
 */
using System.Numerics;
using Sunstack.Engine;
using Sunstack.Game;

namespace Sunstack.Desktop.Tests;

/// <summary>
/// World labels hide behind what stands in front of them: a small fixture of boxes around one line of
/// sight, and the snow resort as it opens, where the first pad's price lies behind the reception.
/// </summary>
public class LabelOcclusionTests
{
    /// <summary>
    /// The line of sight falls from height 10 to 0.6 over 20 units of depth. At z = 2 it is 60 % of
    /// the way, at height 10 - 0.6 * 9.4 = 4.36, which is inside a wall reaching from 0 to 6.
    /// </summary>
    static readonly Vector3 Eye = new(0, 10, -10);
    static readonly Vector3 Anchor = new(0, 0.6f, 10);

    [Theory]
    [InlineData("a wall between the eye and the label", true)]
    [InlineData("the same wall off to the side", false)]
    [InlineData("a wall behind the label", false)]
    [InlineData("a see-through wall between", false)]
    [InlineData("the label's own sign around its anchor", false)]
    [InlineData("a crate the label rests on", false)]
    [InlineData("an eye inside a roof", false)]
    public void A_label_is_hidden_only_by_an_opaque_shape_in_front_of_it(string layout, bool hidden)
    {
        // Set only in the sign's case; elsewhere the label has no shape of its own to pass.
        Transform? own = null;
        var eye = Eye;
        var scenes = new SceneRegistry();
        scenes.Register(0, "Boxes", scene =>
        {
            SceneObject Box(string name, Vector3 at, Vector3 size, float alpha = 1f)
            {
                var o = scene.Create(name);
                o.Transform.Position = at;
                o.Add(new MeshShape { shape = ShapeKind.Box, size = size, material = new Material(new Color(1, 1, 1, alpha)) });
                return o;
            }
            switch (layout)
            {
                case "a wall between the eye and the label": Box("Wall", new Vector3(0, 3, 2), new Vector3(6, 6, 0.4f)); break;
                // This wall spans x from 5 to 11, while the line of sight stays at x = 0.
                case "the same wall off to the side": Box("Wall", new Vector3(8, 3, 2), new Vector3(6, 6, 0.4f)); break;
                // At z = 14 the wall is past the anchor at z = 10, where the line of sight ends.
                case "a wall behind the label": Box("Wall", new Vector3(0, 3, 14), new Vector3(6, 6, 0.4f)); break;
                case "a see-through wall between": Box("Wall", new Vector3(0, 3, 2), new Vector3(6, 6, 0.4f), alpha: 0.3f); break;
                // The sign surrounds the anchor, so the line enters it just before its end; its
                // transform is passed to Hides as the label's own.
                case "the label's own sign around its anchor": own = Box("Sign", Anchor, new Vector3(1.6f, 0.6f, 0.1f)).Transform; break;
                // The crate's top is at 0.5, just below the anchor at 0.6, and the line comes down
                // from above without touching it.
                case "a crate the label rests on": Box("Crate", Anchor - new Vector3(0, 0.6f, 0), new Vector3(1, 1, 1)); break;
                case "an eye inside a roof": Box("Roof", Eye, new Vector3(4, 1, 4)); break;
            }
        });
        using var host = new HeadlessHost(scenes);
        host.Load(0);
        host.Step();

        var occlusion = new LabelOcclusion();
        foreach (var shape in World.FindAll<MeshShape>())
            if (shape.material.color.A >= 0.999f) occlusion.Add(shape);
        Assert.Equal(hidden, occlusion.Hides(eye, Anchor, own, null));
    }

    [Fact]
    public void A_labels_answer_is_kept_while_nothing_moves_and_follows_a_shape_or_the_eye_that_moves()
    {
        SceneObject mover = null!;
        var scenes = new SceneRegistry();
        scenes.Register(0, "Boxes", scene =>
        {
            SceneObject Box(string name, Vector3 at)
            {
                var o = scene.Create(name);
                o.Transform.Position = at;
                o.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(6, 6, 0.4f), material = new Material(Color.White) });
                return o;
            }
            // The two walls span x from -11 to -5 and from 5 to 11, so at first neither touches
            // the line of sight from Eye.
            mover = Box("Mover", new Vector3(-8, 3, 2));
            Box("Side", new Vector3(8, 3, 2));
        });
        using var host = new HeadlessHost(scenes);
        host.Load(0);
        host.Step();
        var occlusion = new LabelOcclusion();
        var label = new object();
        var fromSide = new Vector3(16, 10, -10);
        // One frame as the renderer makes it: the shapes anew, then the label asked about.
        (bool Hidden, long Tests) Frame(Vector3 eye)
        {
            // The shapes are cleared and added again each frame, so a kept answer has to survive
            // that as long as nothing has moved.
            occlusion.Clear();
            foreach (var shape in World.FindAll<MeshShape>()) occlusion.Add(shape);
            // The counter only grows, so the difference taken around the call gives the tests this
            // one question cost.
            long before = occlusion.ShapeTests;
            bool hidden = occlusion.Hides(label, eye, Anchor, null, null);
            long tests = occlusion.ShapeTests - before;
            // The overload without a label must agree with the kept answer. It is called after the
            // count is taken, so its own tests do not show in the result.
            Assert.Equal(occlusion.Hides(eye, Anchor, null, null), hidden);
            return (hidden, tests);
        }

        Assert.False(Frame(Eye).Hidden);
        // Zero tests means the answer came from the previous frame.
        Assert.Equal((false, 0L), Frame(Eye));
        mover.Transform.Position = new Vector3(0, 3, 2); // into the line of sight
        // One test is enough although two walls are present.
        Assert.Equal((true, 1L), Frame(Eye));
        Assert.Equal((true, 0L), Frame(Eye));
        mover.Transform.Position = new Vector3(0, 3, 14); // behind the label
        Assert.False(Frame(Eye).Hidden);
        // From x = 16 the line passes z = 2 at x = 16 - 0.6 * 16 = 6.4, inside the side wall,
        // while the mover stays behind the label. The moved eye alone must renew the answer.
        Assert.True(Frame(fromSide).Hidden, "seen from the side, the other wall is in front");
        Assert.Equal((true, 0L), Frame(fromSide));
    }

    [Fact]
    public void In_the_snow_resort_the_first_pads_price_hides_behind_the_reception_and_the_players_label_shows()
    {
        using var host = new HeadlessHost(SunstackGame.CreateScenes(), resources: SunstackGame.CreateResources());
        host.Load(Sunstack.Game.Scenes.SnowResortScene.BuildIndex);
        host.RunFrames(5);

        var occlusion = new LabelOcclusion();
        foreach (var shape in World.FindAll<MeshShape>())
            if (shape.material.color.A >= 0.999f) occlusion.Add(shape);
        var eye = Sunstack.Engine.Camera.Main!.Transform.Position;

        // Single fails unless exactly one canvas hangs under this pad, so the price checked next
        // is surely the pad's.
        var pad = World.FindAll<Canvas>().Single(c => c.Owner.Transform.Parent?.Owner.Name == "Pad_Fireside");
        Assert.Equal("120", pad.Owner.GetInChildren<Text>()!.text);
        Assert.True(occlusion.Hides(eye, pad.WorldAnchor, pad.Transform, pad.worldTarget), "the pad's price shows through the reception");

        var player = World.Find<PlayerController>()!;
        // Inactive children are included so that the label is found even while it is switched off.
        var head = player.Owner.GetInChildren<Canvas>(includeInactive: true)!;
        Assert.False(occlusion.Hides(eye, head.WorldAnchor, head.Transform, head.worldTarget), "the player's own label is hidden");
    }
}
