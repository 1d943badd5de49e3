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
                case "the same wall off to the side": Box("Wall", new Vector3(8, 3, 2), new Vector3(6, 6, 0.4f)); break;
                case "a wall behind the label": Box("Wall", new Vector3(0, 3, 14), new Vector3(6, 6, 0.4f)); break;
                case "a see-through wall between": Box("Wall", new Vector3(0, 3, 2), new Vector3(6, 6, 0.4f), alpha: 0.3f); break;
                case "the label's own sign around its anchor": own = Box("Sign", Anchor, new Vector3(1.6f, 0.6f, 0.1f)).Transform; break;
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
    public void In_the_snow_resort_the_first_pads_price_hides_behind_the_reception_and_the_players_label_shows()
    {
        using var host = new HeadlessHost(SunstackGame.CreateScenes(), resources: SunstackGame.CreateResources());
        host.Load(Sunstack.Game.Scenes.SnowResortScene.BuildIndex);
        host.RunFrames(5);

        var occlusion = new LabelOcclusion();
        foreach (var shape in World.FindAll<MeshShape>())
            if (shape.material.color.A >= 0.999f) occlusion.Add(shape);
        var eye = Sunstack.Engine.Camera.Main!.Transform.Position;

        var pad = World.FindAll<Canvas>().Single(c => c.Owner.Transform.Parent?.Owner.Name == "Pad_Fireside");
        Assert.Equal("120", pad.Owner.GetInChildren<Text>()!.text);
        Assert.True(occlusion.Hides(eye, pad.WorldAnchor, pad.Transform, pad.worldTarget), "the pad's price shows through the reception");

        var player = World.Find<PlayerController>()!;
        var head = player.Owner.GetInChildren<Canvas>(includeInactive: true)!;
        Assert.False(occlusion.Hides(eye, head.WorldAnchor, head.Transform, head.worldTarget), "the player's own label is hidden");
    }
}
