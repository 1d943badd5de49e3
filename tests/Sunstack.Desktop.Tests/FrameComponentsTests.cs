/*
 * Compares one gathering pass with the look-ups it stands in for: Camera.Main, Lighting.Active and
 * filters over the engine's component list. Each test runs a scene in a headless host, steps it so
 * the engine's state is current, and only then gathers and compares. Two tests build small scenes
 * that isolate the selection rules, and the last repeats the comparison on one of the game's own
 * scenes.
 */
using Sunstack.Engine;
using Sunstack.Game;

namespace Sunstack.Desktop.Tests;

/// <summary>
/// The renderer's one pass over the engine's components finds what the engine's own look-ups would: the
/// main camera, the active lighting, and only the live shapes and canvases, in the engine's order.
/// </summary>
public class FrameComponentsTests
{
    [Theory]
    [InlineData("a tagged camera after an untagged one", "Tagged")]
    [InlineData("no tagged camera", "First")]
    [InlineData("the tagged camera switched off", "First")]
    [InlineData("the tagged camera's object inactive", "First")]
    [InlineData("no camera", null)]
    public void The_camera_is_the_one_the_engine_calls_main(string layout, string? expected)
    {
        var scenes = new SceneRegistry();
        scenes.Register(0, "Cameras", scene =>
        {
            // The early returns cut the scene short: here no camera is made, and with "no tagged
            // camera" the one named First is alone.
            if (layout == "no camera") return;
            scene.Create("First").Add(new Camera());
            if (layout == "no tagged camera") return;
            // The tagged camera stands between two untagged ones, so picking simply the first or
            // the last camera fails the first case.
            var tagged = scene.Create("Tagged");
            tagged.Tag = "MainCamera";
            var camera = tagged.Add(new Camera());
            if (layout == "the tagged camera switched off") camera.Enabled = false;
            if (layout == "the tagged camera's object inactive") tagged.SetActive(false);
            // When the tagged camera is out of use, this one makes sure the fallback is the first
            // live camera and not the latest.
            scene.Create("Later").Add(new Camera());
        });
        using var host = new HeadlessHost(scenes);
        host.Load(0);
        host.Step();
        var frame = new FrameComponents();
        frame.Gather(host.Engine);
        Assert.Same(Camera.Main, frame.Camera);
        // The name is pinned as well, since the check above would also pass if both look-ups were
        // wrong in the same way. With no camera both are null.
        Assert.Equal(expected, frame.Camera?.Owner.Name);
    }

    [Theory]
    [InlineData(false, false, "Dusk")]
    [InlineData(true, false, "Noon")]
    [InlineData(true, true, null)]
    public void The_lighting_is_the_first_on_an_active_object_and_only_live_shapes_are_drawn(bool duskInactive, bool noonInactive, string? expected)
    {
        var scenes = new SceneRegistry();
        scenes.Register(0, "Lights", scene =>
        {
            var dusk = scene.Create("Dusk");
            dusk.Add(new Lighting());
            dusk.Add(new MeshShape());
            // Switching off the object takes both its lighting and its shape out of use, so Noon
            // becomes the active lighting and Dusk's shape must go from the list too.
            if (duskInactive) dusk.SetActive(false);
            var noon = scene.Create("Noon");
            noon.Add(new Lighting());
            noon.Add(new MeshShape());
            if (noonInactive) noon.SetActive(false);
            var hidden = scene.Create("Box");
            // Here the object stays active and only the component is disabled, the other way for a
            // shape not to be live.
            hidden.Add(new MeshShape()).Enabled = false;
            scene.Create("Crate").Add(new MeshShape());
        });
        using var host = new HeadlessHost(scenes);
        host.Load(0);
        host.Step();
        var frame = new FrameComponents();
        frame.Gather(host.Engine);
        Assert.Same(Lighting.Active, frame.Lighting);
        Assert.Equal(expected, frame.Lighting?.Owner.Name);
        var live = host.Engine.Components.OfType<MeshShape>().Where(s => s.IsActiveAndEnabled).ToList();
        // The comparison goes element by element, so order counts: with Dusk inactive the list
        // must be Noon's shape, then Crate's.
        Assert.Equal(live, frame.Shapes);
        Assert.DoesNotContain(frame.Shapes, s => s.Owner.Name == "Box");
    }

    [Fact]
    public void In_the_rv_park_the_pass_finds_the_same_camera_lighting_light_and_canvases_as_the_engine()
    {
        using var host = new HeadlessHost(SunstackGame.CreateScenes(), resources: SunstackGame.CreateResources());
        host.Load(1);
        host.RunFrames(5);
        var frame = new FrameComponents();
        frame.Gather(host.Engine);
        // Checked first, because two nulls would satisfy the sameness check that follows.
        Assert.NotNull(frame.Camera);
        Assert.Same(Camera.Main, frame.Camera);
        Assert.Same(Lighting.Active, frame.Lighting);
        var all = host.Engine.Components;
        Assert.Same(all.OfType<Light>().FirstOrDefault(l => l.IsActiveAndEnabled), frame.Sun);
        Assert.Equal(all.OfType<Canvas>().Where(c => c.IsActiveAndEnabled), frame.Canvases);
        Assert.Equal(all.OfType<ParticleEffect>().Where(c => c.IsActiveAndEnabled), frame.Particles);
    }
}
