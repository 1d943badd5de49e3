/*
 * Checks how a Tray_Controller stacks items in slots and how Move_PickableObj flies them there,
 * straight or along an arch, with the arch's formula in MathParabola checked by itself. The stack
 * tests fill a tray in a PlayerWorld, add or remove items and step the host until nothing is
 * moving. The flight tests call moveObject or moveInCurve on a spawned item and count frames.
 * Expected values rest on a fixed frame of 1/60 s, so a change of frame time shifts the frame
 * counts here.
 */
using System.Numerics;

namespace Sunstack.Game.Tests;

public class TrayControllerTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Removing_an_item_lets_every_item_above_it_fall_one_slot_and_leaves_those_below_in_place(int removed)
    {
        using var world = new PlayerWorld();
        var items = world.FillStack(3);

        // RemoveObjects takes the item off the list and starts the fall of those above, while
        // destroying the item is left to the caller. With removed = 1, item 2 falls from slot 2 to
        // slot 1 and item 0 stays.
        world.Stack.RemoveObjects(removed, items[removed]);
        World.Destroy(items[removed]);
        // This runs before any frame has passed, so an item below that was needlessly sent flying
        // to its own slot would be caught still moving.
        for (int i = 0; i < removed; i++)
            Assert.False(items[i].Get<Move_PickableObj>()!.isMoving);
        world.Host.RunUntil(() => world.Stack.Objects.All(o => !o.Get<Move_PickableObj>()!.isMoving), 1f, "the items above fall");

        var expected = items.Where((_, i) => i != removed).ToList();
        Assert.Equal(expected, world.Stack.Objects);
        for (int slot = 0; slot < expected.Count; slot++)
        {
            // Having landed means being a child of the slot with no offset, which is what makes
            // the item move along with its carrier.
            Assert.Same(world.Stack.StackPos[slot].Transform, expected[slot].Transform.Parent);
            Assert.Equal(Vector3.Zero, expected[slot].Transform.LocalPosition);
        }
    }

    [Fact]
    public void An_item_flying_to_the_stack_of_a_walking_player_follows_its_slot_and_snaps_into_it()
    {
        using var world = new PlayerWorld();
        world.Host.Move = new Vector2(0, 1);
        world.Host.RunFrames(3);
        var item = world.Spawn(Pickable_Objects.Burger, new Vector3(3, 0, -2));
        var mover = item.Get<Move_PickableObj>()!;

        // The player keeps walking during the flight, so a target position read once at the start
        // would leave the burger behind the slot.
        world.Stack.addObjects(item);
        world.Host.RunUntil(() => !mover.isMoving, 2f, "the burger lands");

        Assert.Same(world.Stack.StackPos[0].Transform, item.Transform.Parent);
        Assert.Equal(Vector3.Zero, item.Transform.LocalPosition);
        Assert.True(world.Player.Transform.Position.Z > 1f);
    }

    [Fact]
    public void Speed_multipliers_accumulate_so_two_calls_of_3_fly_nine_times_the_template_speed()
    {
        // The target is 100 units off so that the item cannot arrive, and be stopped there, within
        // the single measured step.
        using var world = new PlayerWorld(scene => scene.Create("FarAway").Transform.Position = new Vector3(0, 0, 100));
        var item = world.Spawn(Pickable_Objects.Towel, Vector3.Zero);
        var mover = item.Get<Move_PickableObj>()!;
        float templateSpeed = mover.Speed;
        var target = World.FindObject("FarAway")!.Transform;

        // Each call multiplies the mover's current speed, so the factors give 3 x 3 = 9 and not 3.
        // A mover that is reused keeps the speed of its earlier flights.
        mover.moveObject(null, target, false, false, null, 3f);
        mover.moveObject(null, target, false, false, null, 3f);
        world.Host.Step();

        Assert.Equal(templateSpeed * 9f, mover.Speed, 0.001f);
        Assert.Equal(templateSpeed * 9f * HeadlessHost.FrameTime, item.Transform.Position.Z, 0.001f);
    }

    [Fact]
    public void An_arched_flight_of_half_a_second_grows_from_nothing_to_full_size_at_its_middle_and_shrinks_to_nothing_at_its_end()
    {
        using var world = new PlayerWorld(scene => scene.Create("Pile").Transform.Position = new Vector3(10, 0, 0));
        var item = world.Spawn(Pickable_Objects.Towel, Vector3.Zero);
        var mover = item.Get<Move_PickableObj>()!;

        // Half a second is 30 frames. One step and 14 more make 15, the middle, where scale and
        // height both peak at 1; the next 15 reach the end.
        mover.moveInCurve(null, World.FindObject("Pile")!.Transform, false, false, null, 0.5f, 1f);
        world.Host.Step();
        Assert.True(item.Transform.LocalScale.X < 0.15f, $"scale {item.Transform.LocalScale.X} after one frame");
        world.Host.RunFrames(14);
        Assert.Equal(1f, item.Transform.LocalScale.X, 0.01f);
        // Both ends lie at height 0, so the height in the middle is the arch height passed as the
        // last argument.
        Assert.Equal(1f, item.Transform.Position.Y, 0.01f);
        world.Host.RunFrames(15);

        Assert.False(mover.isMovingInCurve);
        Assert.True(item.Transform.LocalScale.X < 0.01f);
        Assert.Equal(new Vector3(10, 0, 0), item.Transform.Position);
    }

    [Fact]
    public void An_arched_flight_that_runs_out_of_time_short_of_its_target_still_lands_and_runs_its_arrival_actions()
    {
        SceneObject shown = null!;
        using var world = new PlayerWorld(scene =>
        {
            scene.Create("CashTarget").Transform.Position = new Vector3(5, 0, 0);
            shown = scene.Create("ShownOnArrival");
            shown.SetActive(false);
        });
        var bill = world.Spawn(Pickable_Objects.Towel, Vector3.Zero);
        var mover = bill.Get<Move_PickableObj>()!;

        // 0.04 s at 60 frames a second: the third frame overshoots to u = 1.25, dipping 1.25 below the target.
        mover.moveInCurve(null, World.FindObject("CashTarget")!.Transform, true, false, shown, 0.04f, 1f);
        world.Host.RunFrames(3);
        Assert.True(mover.isMovingInCurve);
        Assert.True(Vector3.Distance(bill.Transform.Position, new Vector3(5, 0, 0)) > 0.2f);
        // The flight must end although the item never came close to its target. Its arrival
        // actions then still run: the hidden object is switched on and the bill is destroyed,
        // unlike in the flights that pass false for the first flag.
        world.Host.RunFrames(2);

        Assert.False(mover.isMovingInCurve);
        Assert.True(shown.ActiveSelf);
        Assert.False(bill.IsAlive);
    }

    [Fact]
    public void Every_arched_flight_starts_from_time_zero_even_after_one_that_landed_early()
    {
        using var world = new PlayerWorld(scene =>
        {
            scene.Create("Near").Transform.Position = new Vector3(1, 0, 0);
            scene.Create("Far").Transform.Position = new Vector3(11, 0, 0);
        });
        var item = world.Spawn(Pickable_Objects.Towel, Vector3.Zero);
        var mover = item.Get<Move_PickableObj>()!;
        // An arch height of 0 makes the path a flat line, so X alone shows how far the flight has
        // come.
        mover.moveInCurve(null, World.FindObject("Near")!.Transform, false, false, null, 1f, 0f);
        int first = world.Host.RunUntil(() => !mover.isMovingInCurve, 1.5f, "the first flight lands within reach of its target");
        // A full second would be 60 frames. Landing before that leaves the flight's clock short of
        // its end, which is the state the second flight must not inherit.
        Assert.True(first < 59, $"the first flight used its whole time ({first} frames)");

        mover.moveInCurve(null, World.FindObject("Far")!.Transform, false, false, null, 1f, 0f);
        world.Host.Step();
        // From about x = 1 to 11 in 60 frames is roughly 0.17 a frame, so one step from time zero
        // stays below 1.5. A clock carried over from the first flight would put the item most of
        // the way to the target.
        Assert.True(item.Transform.Position.X < 1.5f, $"the second flight jumped to {item.Transform.Position.X}");
        int second = world.Host.RunUntil(() => !mover.isMovingInCurve, 1.5f, "the second flight lands");

        // A few frames under 60 are allowed because a flight also lands once it is within reach of
        // its target.
        Assert.InRange(second, 55, 60);
    }

    [Fact]
    public void After_two_upgrades_a_helpers_stack_holds_5_and_stores_5_under_its_parents_capacity_key()
    {
        Tray_Controller stack = null!;
        using var world = new PlayerWorld(scene => stack = HelperFixture.Create(scene, "HelperSpot_1", new Vector3(10, 0, 0)));
        Assert.Equal(3, stack.Max_Objects);

        stack.upgradeTray();
        stack.upgradeTray();

        Assert.Equal(5, stack.Max_Objects);
        // Each upgrade adds one slot, 3 to 5 over two calls. The key joins the scene name, the
        // parent's name and "_MaxObjects", so renaming a helper object loses its stored capacity.
        Assert.Equal(5, world.Host.Store.GetInt(PlayerWorld.SceneName + "HelperSpot_1_MaxObjects", 0));
    }

    [Fact]
    public void The_players_stack_sounds_on_every_pick_up_and_drop_and_a_helpers_stack_is_silent()
    {
        Tray_Controller helperStack = null!;
        using var world = new PlayerWorld(scene => helperStack = HelperFixture.Create(scene, "HelperSpot_1", new Vector3(10, 0, 0)));
        world.Host.RunSeconds(0.2f);
        int haptics = world.Host.Haptics.LightImpacts;

        // Two pick-ups in one frame give one pulse: pulses keep the audio manager's 0.1 s gap.
        var items = world.FillStack(2);
        // This wait outlasts the 0.1 s gap, so the removal gets a pulse of its own: one for the
        // two pick-ups and one for the drop make the 2 expected below.
        world.Host.RunSeconds(0.2f);
        world.Stack.RemoveObjects(1, items[1]);
        Assert.Equal(2, world.Played("pickup"));
        Assert.Equal(1, world.Played("drop"));
        Assert.Equal(haptics + 2, world.Host.Haptics.LightImpacts);

        var carried = world.Spawn(Pickable_Objects.Towel, new Vector3(10, 0, 1));
        helperStack.addObjects(carried);
        helperStack.RemoveObjects(0, carried);
        Assert.Equal(2, world.Played("pickup"));
        Assert.Equal(1, world.Played("drop"));
        Assert.Equal(haptics + 2, world.Host.Haptics.LightImpacts);
    }

    [Fact]
    public void A_stack_never_reaches_past_its_slots_or_its_items()
    {
        using var world = new PlayerWorld();
        var items = world.FillStack(3);
        var extra = world.Spawn(Pickable_Objects.Towel, Vector3.One);

        // Three items fill the slots, so the fourth is refused and not set moving. The valid
        // indexes are 0 to 2, so removing at 3 or -1 must change nothing.
        world.Stack.addObjects(extra);
        world.Stack.RemoveObjects(3, extra);
        world.Stack.RemoveObjects(-1, extra);
        world.Host.Step();

        Assert.Equal(items, world.Stack.Objects);
        Assert.False(extra.Get<Move_PickableObj>()!.isMoving);
    }

    [Fact]
    public void Takers_find_the_topmost_item_of_the_kind_they_want()
    {
        using var world = new PlayerWorld();
        world.FillStack(1, Pickable_Objects.Towel);
        world.FillStack(1, Pickable_Objects.Burger);
        world.FillStack(1, Pickable_Objects.Towel);

        // From the bottom the stack is towel, burger, towel. The search gives 2 for the towel and
        // not 0, and -1 for a kind that is not carried.
        Assert.Equal(2, world.Stack.TopIndexOf(Pickable_Objects.Towel));
        Assert.Equal(1, world.Stack.TopIndexOf(Pickable_Objects.Burger));
        Assert.Equal(-1, world.Stack.TopIndexOf(Pickable_Objects.BeerBarrel));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 10f, 2f, 0f)]
    [InlineData(0.5f, 5f, 1f, 2f)]
    [InlineData(0.25f, 2.5f, 0.5f, 1.5f)]
    [InlineData(1.5f, 10f, 2f, -6f)]
    [InlineData(-0.5f, 0f, 0f, -6f)]
    public void The_parabola_clamps_the_line_but_not_the_arch(float t, float x, float lineY, float arch)
    {
        // The arch is 4 x height x t x (1 - t): with height 2, t = 0.5 gives 2 and t = 1.5 gives
        // -6. The line stops at its ends, so at t = 1.5 x stays 10 while y is 2 - 6 = -4. This is
        // why a flight that overshoots its time dips below its target.
        var p = MathParabola.Parabola(new Vector3(0, 0, 0), new Vector3(10, 2, -4), 2f, t);

        Assert.Equal(x, p.X, 0.0001f);
        Assert.Equal(-x * 0.4f, p.Z, 0.0001f);
        Assert.Equal(lineY + arch, p.Y, 0.0001f);
    }
}
