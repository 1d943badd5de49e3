/*
 * Checks two props that follow an activity: a jet ski that leaves its mooring, runs over the sea
 * with spray and returns, and the skis shown on a guest only in the sliding pose. The first test
 * plays the run in the whole park and samples it frame by frame; the second needs just one spawned
 * guest and drives its animator by hand.
 */
using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>The jet skis' runs out on the park's water and the skis a sliding skier stands on.</summary>
public class ActivityPropTests
{
    [Fact]
    public void A_started_jet_ski_runs_its_loop_out_on_the_sea_with_its_spray_and_comes_back_to_its_mooring()
    {
        // The jet ski pad is stored as opened together with the pads before it, so the park loads
        // with that area ready.
        using var park = new RvParkWorld(stored: s => RvParkWorld.StoreOpened(s, [.. RvParkWorld.PadsBefore("Pad_JetSkis"), "Pad_JetSkis"]));
        park.Host.RunSeconds(0.5f);
        var area = RvParkWorld.Area<JetSkiArea>();
        // The index must match the one given to startJetSki below, or the test would watch a ski
        // that stays moored.
        var ski = area.JetSkis[1];
        var spray = ski.Get<jetskiAnimations>()!.movingJetSkiAnimation!;
        var mooring = ski.Transform.Position;
        var restRotation = ski.Transform.Rotation;
        Assert.False(spray.ActiveSelf);

        area.startJetSki(1);
        float farthest = 0f;
        bool sprayed = false;
        // Sampled every frame, since the ski must not cross the shore even briefly. Out to sea is
        // towards larger Z, and sprayed stays true once the spray has been seen.
        for (int frame = 0; frame < HeadlessHost.FramesIn(4f); frame++)
        {
            park.Host.Step();
            farthest = MathF.Max(farthest, ski.Transform.Position.Z - mooring.Z);
            sprayed |= spray.ActiveSelf;
            Assert.True(ski.Transform.Position.Z >= RvParkScene.ShoreZ, "the jet ski stays on the water");
        }
        Assert.True(farthest > 6f, $"the jet ski went out on the sea ({farthest:0.0} out)");
        Assert.True(sprayed, "spray flies behind it while it runs");

        // The run may take up to 3 more seconds after the 4 sampled ones. Position and rotation
        // are compared only after it ends, with small tolerances for float error.
        park.Host.RunUntil(() => !ski.Get<JetSkiRide>()!.IsOnRun, 3f, "the run ends");
        Assert.True(Vector3.Distance(mooring, ski.Transform.Position) < 1e-3f, "back at its mooring");
        Assert.True(Quat.Angle(restRotation, ski.Transform.Rotation) < 0.5f, "facing as it was moored");
        Assert.False(spray.ActiveSelf);
    }

    [Fact]
    public void A_skier_wears_its_skis_while_sliding_down_and_only_then()
    {
        var scenes = new SceneRegistry();
        SceneObject guest = null!;
        scenes.Register(0, "Skier", scene => guest = GuestTemplates.Guest(0).Spawn(null));
        using var host = GameHost.Create(scenes);
        host.Load(0);
        var anim = guest.Get<Animator>()!;
        var skis = guest.Get<SlidingSkis>()!.skis;
        host.Step();
        Assert.All(skis, s => Assert.False(s.ActiveSelf));

        // Only the animator parameter is set and the guest does not travel, so the skis must
        // follow the pose, not the movement.
        anim.SetInteger(Ai_Controller.AnimStateParameter, Ai_Controller.SlidingPose);
        host.RunSeconds(0.1f);
        Assert.All(skis, s => Assert.True(s.ActiveSelf, "skis on the feet down the slope"));

        anim.SetInteger(Ai_Controller.AnimStateParameter, Ai_Controller.WalkingPose);
        host.RunSeconds(0.1f);
        Assert.All(skis, s => Assert.False(s.ActiveSelf));
    }
}
