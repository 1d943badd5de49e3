/*
 * Checks the jet ski area in simulated time, first through a guest's whole visit and then through
 * the area's own start rule. The first test lets a spawned guest act by itself and times it by its
 * animator pose and its parent object. The second builds a bare JetSkiArea with one boat and calls
 * startJetSki directly, following the runType parameter and the moving flag.
 */
using System.Numerics;
using static Sunstack.Game.Ai_Controller;

namespace Sunstack.Game.Tests;

public class JetSkiAreaTests
{
    [Fact]
    public void A_guest_mounts_its_jet_ski_in_0_7_seconds_rides_it_for_ten_and_steps_back_onto_its_berth()
    {
        // Filled in by the build callback while the world is constructed, so it can be used only
        // after the next statement.
        GuestStations.RackArea rack = null!;
        using var world = new GuestWorld((w, scene) => rack = GuestStations.BuildRackArea(w, scene, Area.JetSkiArea));
        var guest = rack.Spawn(world);
        int Pose() => guest.Anim!.GetInteger(AnimStateParameter);

        world.Host.RunUntil(() => Pose() == JetSkiMountPose, 30f, "the guest mounts its jet ski");
        // Taken as the mounting pose begins, before the guest is moved onto the jet ski; the end
        // of the ride is compared with it.
        var berth = guest.Transform.Position;
        // RunUntil returns the frames it ran, which Seconds turns into time for the range check.
        int mounting = world.Host.RunUntil(() => guest.Transform.Parent == rack.JetSkis.JetSkis[0].Transform, 2f, "the guest sits on the jet ski");
        Assert.InRange(GuestWorld.Seconds(mounting), 0.7f - 0.05f, 0.7f + 0.05f);

        world.Host.RunUntil(() => Pose() == JetSkiRidePose, 2f, "the ride starts");
        int riding = world.Host.RunUntil(() => Pose() != JetSkiRidePose, 15f, "the ride ends");
        Assert.InRange(GuestWorld.Seconds(riding), 10f - 0.05f, 10f + 0.05f);
        Assert.True(Vector3.Distance(berth, guest.Transform.Position) < 0.01f, "back where it mounted");
        // A guest left as a child of the jet ski would be carried along by its next run.
        Assert.NotEqual(rack.JetSkis.JetSkis[0].Transform, guest.Transform.Parent);
    }

    [Fact]
    public void A_jet_ski_plays_one_of_its_two_runs_and_refuses_a_new_start_until_five_seconds_have_passed()
    {
        JetSkiArea area = null!;
        Animator jetSki = null!;
        using var world = new AreaWorld((scene, w) =>
        {
            var boat = scene.Create("JetSki_0");
            jetSki = boat.Add(new Animator());
            // JetSkis and isJetSkiMoving are matched by index, so one boat needs exactly one flag.
            area = w.Wire(scene.Create("JetSkis").Add(new JetSkiArea
            {
                max_empty_seats = 10,
                JetSkis = [boat],
                isJetSkiMoving = [false],
            }));
        });

        area.startJetSki(0);
        Assert.InRange(jetSki.GetInteger("runType"), 1, 2);
        Assert.True(area.isJetSkiMoving[0]);

        world.Host.RunSeconds(1.05f);
        Assert.Equal(0, jetSki.GetInteger("runType"));

        // 1.05 + 3.85 = 4.9 s since the start, just inside the five seconds, so this start must be
        // refused and leave runType at 0.
        world.Host.RunSeconds(3.85f);
        area.startJetSki(0);
        Assert.True(world.Host.Log.Contains("ERROR :  jet ski is moving right now"));
        Assert.Equal(0, jetSki.GetInteger("runType"));

        // Now 5.05 s after the first start. The flag being clear also shows that the refused start
        // did not begin the five seconds anew.
        world.Host.RunSeconds(0.15f);
        Assert.False(area.isJetSkiMoving[0]);
        area.startJetSki(0);
        Assert.InRange(jetSki.GetInteger("runType"), 1, 2);

        // Both runs come up, start after start.
        var runs = new HashSet<int> { jetSki.GetInteger("runType") };
        // Each pass waits out the five seconds and starts again, stopping once both runs have been
        // seen or after 20 more starts.
        for (int i = 0; i < 20 && runs.Count < 2; i++)
        {
            world.Host.RunSeconds(5.05f);
            area.startJetSki(0);
            runs.Add(jetSki.GetInteger("runType"));
        }
        Assert.Equal([1, 2], runs.Order());
    }
}
