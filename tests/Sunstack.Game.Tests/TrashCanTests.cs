/*
 * Checks when a Trash_Can takes items from a carried stack: from a player who stands still in its
 * trigger and from a helper there, but not from a player who walks through. Each test places a can
 * with CreateTrashCan, moves a carrier to it and steps the headless host frame by frame.
 * ThrowsUntilEmpty turns the changes in the stack into a list of throws, from which order and
 * timing are read.
 */
using System.Numerics;

namespace Sunstack.Game.Tests;

public class TrashCanTests
{
    /// <summary>
    /// At 60 frames a second, 18 frames are 0.3 s. The asserts also accept 19, since a timer read
    /// once a frame can overrun by one.
    /// </summary>
    const int FramesPerThrow = 18;

    /// <summary>
    /// The Trash_Can sits on the trigger, not on the bin, and is given the mouth of the bin as its
    /// GoToPos. The default box reaches 1.6 to each side of the area's position and from 0 to 2 in
    /// height, so a carrier's place relative to 1.6 decides whether it is inside.
    /// </summary>
    static Trash_Can CreateTrashCan(EngineScene scene, Vector3 position, float triggerWidth = 3.2f)
    {
        var area = scene.Create("TrashCanArea");
        area.Transform.Position = position;
        var bin = area.CreateChild("Bin");
        bin.Add(new Animator());
        var mouth = bin.CreateChild("TrashTarget", new Vector3(0, 1.2f, 0));
        var trigger = area.CreateChild("TrashTrigger");
        trigger.Add(new BoxCollider { isTrigger = true, size = new Vector3(triggerWidth, 2f, triggerWidth), Center = new Vector3(0, 1f, 0) });
        return trigger.Add(new Trash_Can { GoToPos = mouth });
    }

    /// <summary>Runs until the stack is empty and gives the frame of each throw and the item thrown.</summary>
    static List<(int Frame, SceneObject Item)> ThrowsUntilEmpty(PlayerWorld world, Tray_Controller stack, int maxFrames)
    {
        var throws = new List<(int, SceneObject)>();
        // A copy of the stack is compared with the live one after each step, and whatever is
        // missing counts as thrown in that frame. Frames are counted from 0 at the call. If
        // maxFrames runs out first, the list is just shorter, so callers check its contents.
        var before = stack.Objects.ToList();
        for (int frame = 0; frame < maxFrames && stack.Objects.Count > 0; frame++)
        {
            world.Host.Step();
            foreach (var gone in before.Except(stack.Objects).ToList())
            {
                throws.Add((frame, gone));
                before.Remove(gone);
            }
        }
        return throws;
    }

    [Fact]
    public void A_player_standing_still_in_the_trigger_loses_one_item_every_third_of_a_second_top_first_with_the_drop_sound()
    {
        Trash_Can can = null!;
        using var world = new PlayerWorld(scene => can = CreateTrashCan(scene, new Vector3(20, 0, 0)));
        var items = world.FillStack(3);
        int dropsBefore = world.Played("drop");

        // One unit from the can's centre is well inside the 1.6 half-width, and no movement input
        // is given.
        world.Player.Transform.Position = new Vector3(21, 0, 0);
        var throws = ThrowsUntilEmpty(world, world.Stack, 120);

        Assert.Equal(new[] { items[2], items[1], items[0] }, throws.Select(t => t.Item));
        Assert.InRange(throws[1].Frame - throws[0].Frame, FramesPerThrow, FramesPerThrow + 1);
        Assert.InRange(throws[2].Frame - throws[1].Frame, FramesPerThrow, FramesPerThrow + 1);
        Assert.Equal(dropsBefore + 3, world.Played("drop"));
        Assert.True(can.is_PlayerColliding);

        // Leaving the stack comes before being destroyed, so the last item gets half a second to
        // finish.
        world.Host.RunFrames(30);
        Assert.All(items, i => Assert.False(i.IsAlive));
    }

    [Fact]
    public void A_helper_standing_at_the_can_is_emptied_silently()
    {
        Tray_Controller helperStack = null!;
        Trash_Can can = null!;
        using var world = new PlayerWorld(scene =>
        {
            can = CreateTrashCan(scene, new Vector3(20, 0, 0));
            helperStack = HelperFixture.Create(scene, "HelperSpot_1", new Vector3(-20, 0, 0));
        });
        for (int i = 0; i < 3; i++)
            helperStack.addObjects(world.Spawn(Pickable_Objects.Burger, new Vector3(-20, 0, 1)));
        // The helper is loaded 40 units from the can. These frames pass before the haptics are
        // read, so the later comparison covers the emptying alone.
        world.Host.RunFrames(30);
        int haptics = world.Host.Haptics.LightImpacts;

        // The tray hangs under the helper, so the parent is moved to bring the whole helper into
        // the trigger.
        helperStack.Transform.Parent!.Position = new Vector3(20.5f, 0, 0);
        var throws = ThrowsUntilEmpty(world, helperStack, 120);

        Assert.Equal(3, throws.Count);
        Assert.True(can.is_HelperColliding);
        Assert.Equal(0, world.Played("drop"));
        Assert.Equal(haptics, world.Host.Haptics.LightImpacts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_helper_switched_off_or_destroyed_at_the_can_frees_it_for_the_next_helper(bool destroy)
    {
        Tray_Controller first = null!, second = null!;
        Trash_Can can = null!;
        using var world = new PlayerWorld(scene =>
        {
            can = CreateTrashCan(scene, new Vector3(20, 0, 0));
            first = HelperFixture.Create(scene, "HelperSpot_1", new Vector3(20.5f, 0, 0));
            second = HelperFixture.Create(scene, "HelperSpot_2", new Vector3(-20, 0, 0));
        });
        world.Host.RunFrames(3);
        Assert.True(can.is_HelperColliding);

        var helper = first.Transform.Parent!.Owner;
        if (destroy)
            World.Destroy(helper);
        else
            helper.SetActive(false);
        // The helper never walks out of the trigger, so the flag has to drop because its holder is
        // gone. A flag left set would keep the second helper from being served.
        world.Host.RunSeconds(0.5f);
        Assert.False(can.is_HelperColliding);

        second.addObjects(world.Spawn(Pickable_Objects.Burger, new Vector3(-20, 0, 1)));
        second.Transform.Parent!.Position = new Vector3(19.5f, 0, 0);
        world.Host.RunUntil(() => second.Objects.Count == 0, 1f, "the next helper is emptied");
    }

    [Fact]
    public void A_player_walking_through_the_trigger_keeps_the_stack()
    {
        using var world = new PlayerWorld(scene => CreateTrashCan(scene, new Vector3(0, 0, 6)));
        var items = world.FillStack(3);

        // The box spans z from 4.4 to 7.6, and the walk goes on past z = 10, so the player crosses
        // the whole trigger without stopping in it.
        world.Host.Move = new Vector2(0, 1);
        world.Host.RunSeconds(2.5f);

        Assert.True(world.Player.Transform.Position.Z > 10f);
        Assert.Equal(items, world.Stack.Objects);
    }

    [Fact]
    public void A_player_who_starts_moving_inside_the_trigger_is_emptied_until_leaving_it()
    {
        Trash_Can can = null!;
        using var world = new PlayerWorld(scene => can = CreateTrashCan(scene, new Vector3(20, 0, 0), triggerWidth: 4.4f));
        var items = world.FillStack(3);

        world.Player.Transform.Position = new Vector3(20, 0, 0);
        // The limit is ten frames because the first throw does not wait out the 18 frames that
        // separate later ones.
        world.Host.RunUntil(() => world.Stack.Objects.Count == 2, 10 * HeadlessHost.FrameTime, "the first item is thrown");
        world.Host.Move = new Vector2(1, 0);
        world.Host.RunSeconds(1.5f);

        // The wider box reaches 2.2 from the centre, which leaves time for one more throw on the
        // way out. Items 2 and 1 are gone, and item 0 is kept once the trigger is left.
        Assert.Equal(new[] { items[0] }, world.Stack.Objects);
        Assert.False(can.is_PlayerColliding);
    }
}
