/*
 * Checks the guest templates in two ways: what a built guest looks like, and how far a change to
 * one copy spreads. Each test opens its own GuestWorld and disposes it at the end. One test drives
 * a bare animator by its parameters, stepping the host after each change before reading the state.
 * The others inspect a guest spawned straight from the template for each look, or several copies
 * drawn from the world's pool.
 */
using System.Numerics;
using Sunstack.Game.Scenes;
using static Sunstack.Game.Ai_Controller;

namespace Sunstack.Game.Tests;

public class GuestTemplateTests
{
    /// <summary>
    /// Each entry must lead to a state that no other entry shares, because the test rejects
    /// repeats. WalkingPose is left out: it is the value that leads back to Idle.
    /// </summary>
    static readonly int[] Poses =
    [
        SittingPose, EatingPose, JetSkiMountPose, JetSkiRidePose, WarmingPose, LiftPose,
        SlidingPose, GuitarPose, RvLevel3Pose, BarbecuePose, DrinkingPose,
    ];

    [Fact]
    public void Every_pose_a_routine_sets_plays_its_own_state_and_walking_again_returns_to_idle_and_walk_by_speed()
    {
        Animator anim = null!;
        using var world = new GuestWorld((_, scene) =>
        {
            anim = scene.Create("Figure").Add(new Animator { controller = GuestTemplates.GuestAnimator() });
        });

        var played = new HashSet<string>();
        foreach (int pose in Poses)
        {
            anim.SetInteger(AnimStateParameter, pose);
            world.Host.Step();
            Assert.NotEqual("Idle", anim.CurrentStateName);
            // Add returns false for a name already in the set, so two poses that share one state
            // fail here.
            Assert.True(played.Add(anim.CurrentStateName), $"pose {pose} has a state of its own");
            // Going back to Idle between poses means each pose is entered from the same state, not
            // from the pose before it.
            anim.SetInteger(AnimStateParameter, WalkingPose);
            world.Host.Step();
            Assert.Equal("Idle", anim.CurrentStateName);
        }

        anim.SetFloat(SpeedParameter, 3f);
        world.Host.Step();
        Assert.Equal("Walk", anim.CurrentStateName);
        anim.SetFloat(SpeedParameter, 0f);
        world.Host.Step();
        Assert.Equal("Idle", anim.CurrentStateName);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Each_look_is_an_Ai_tagged_walker_with_a_meter_under_every_request_icon_and_a_prop_at_every_hand_index(int variant)
    {
        using var world = new GuestWorld();
        var guestObject = World.Spawn(GuestTemplates.Guest(variant), Vector3.Zero, Quaternion.Identity);
        var guest = guestObject.Get<Ai_Controller>()!;

        Assert.Equal("Ai", guestObject.Tag);
        Assert.Equal(variant, guest.Ai_number);
        Assert.Equal(GuestTemplates.WalkingSpeed, guestObject.Get<NavAgent>()!.Speed);
        Assert.True(guestObject.Get<BoxCollider>()!.isTrigger);
        Assert.Equal(GuestTemplates.IconCount, guest.canvas!.Transform.ChildCount);
        foreach (int icon in new[] { KeyIcon, JetSkiIcon, BurgerIcon, FishIcon, LobsterIcon, TicketIcon, SkatesIcon, SkisIcon, DrinkIcon })
            Assert.NotNull(GuestWorld.Meter(guest, icon));
        foreach (int signed in new[] { KeyIcon, JetSkiIcon })
            Assert.Equal(2, GuestWorld.Meter(guest, signed).Transform.ChildCount);
        Assert.Equal(GuestTemplates.PropCount, guest.objectsInHand.Count);
        Assert.NotNull(guest.objectsInHand[SkatesProp].Get<SkatesInHand>());
        Assert.Same(guestObject.Transform.GetChild(0).Owner, guestObject.GetInChildren<MeshShape>(includeInactive: true)!.Owner);
    }
    [Fact]
    public void A_guest_copy_is_its_own_a_colour_a_move_or_a_child_given_to_one_reaches_no_other_copy_nor_the_next()
    {
        using var world = new GuestWorld();
        var first = world.Pool.GetPooledObject()!;
        var second = world.Pool.GetPooledObject()!;
        // Inactive parts are searched too, since hand props may be hidden. First throws when no
        // part has the name.
        static MeshShape Part(SceneObject guest, string name) =>
            guest.GetAllInChildren<MeshShape>(includeInactive: true).First(s => s.Name == name);
        var shirt = Part(second, "Body").sharedMaterial.color;
        var skate = Part(second, "Skate_L").sharedMaterial.color;

        // The write goes through material and the checks read sharedMaterial, so a write that
        // reached a material used by other copies would show up on them.
        Part(first, "Body").material.color = Color.Red;
        Part(first, "Skate_L").material.SetFloat("_Pop", 1f);
        first.Transform.Position = new Vector3(5, 0, 5);
        first.Transform.GetChild(0).Find("Head")!.Owner.CreateChild("Hat");
        // This copy is drawn after the changes, so it shows whether they leaked into what later
        // copies are made from.
        var third = world.Pool.GetPooledObject()!;

        Assert.Equal(Color.Red, Part(first, "Body").sharedMaterial.color);
        foreach (var other in new[] { second, third })
        {
            Assert.Equal(shirt, Part(other, "Body").sharedMaterial.color);
            Assert.Equal(skate, Part(other, "Skate_L").sharedMaterial.color);
            Assert.Equal(0f, Part(other, "Skate_L").sharedMaterial.GetFloat("_Pop"));
            Assert.NotEqual(new Vector3(5, 0, 5), other.Transform.Position);
            // An untouched head has one child, so a count of 2 would mean the hat had spread.
            Assert.Equal(1, other.Transform.GetChild(0).Find("Head")!.ChildCount);
        }
    }
}
