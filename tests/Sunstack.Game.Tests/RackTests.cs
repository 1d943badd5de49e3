/*
 * Checks the tube, barrel, ski and skate racks and the fireplace as stock moves in from a player
 * or helper and out to guests, decay or burning. Rack wraps the differently named fields of the
 * controllers so that one test can run against several of them. A typical test builds the station
 * with the player far off, loads a stack through Carry, sets the carrier down at the station and
 * runs frames until something happens. Stock counts an item when it is sent, Shown when it lands,
 * and Moving drops a little later still, so tests call Settle before they expect the counts to
 * agree.
 */
using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

public class RackTests
{
    /// <summary>
    /// Frames between two deposits by one carrier; the test that measures it accepts 17 to 19.
    /// </summary>
    const int FramesPerDeposit = 18;
    /// <summary>
    /// Frames from a landing until the moving count drops; 11 to 13 are accepted.
    /// </summary>
    const int SettleFrames = 12;
    /// <summary>
    /// More than 31 units from RackAt, so a player waiting here deposits nothing until a test moves
    /// it.
    /// </summary>
    static readonly Vector3 Far = new(0, 0, -30);
    static readonly Vector3 RackAt = new(10, 0, 0);

    /// <summary>The counts and slots of any rack or the fireplace, read the same way.</summary>
    sealed class Rack
    {
        public required Component Component { get; init; }
        /// <summary>
        /// Goods the rack has accepted, including those still in flight. It is a delegate, like the
        /// next two, because the controller's number changes and a copied int would go stale.
        /// </summary>
        public required Func<int> Stock { get; init; }
        /// <summary>
        /// Goods that have landed; the label prints this number, not Stock.
        /// </summary>
        public required Func<int> Shown { get; init; }
        /// <summary>
        /// Goods in flight plus those that landed too recently to have settled.
        /// </summary>
        public required Func<int> Moving { get; init; }
        public required List<SceneObject> Slots { get; init; }
        public required Text Label { get; init; }
        public required Pickable_Objects Kind { get; init; }
        /// <summary>
        /// How many slots one carried item fills, and so how far each count moves per deposit.
        /// </summary>
        public int PerItem { get; init; } = 1;
        /// <summary>
        /// Stations that guests do not take from keep this default, so calling it by mistake fails
        /// loudly.
        /// </summary>
        public Action<Ai_Controller, int> Take { get; init; } = (_, _) => throw new InvalidOperationException("No take here.");
        /// <summary>
        /// Index into the guest's objectsInHand of the prop that shows once the item arrives.
        /// </summary>
        public int Prop { get; init; }

        public int Filled => Slots.Count(s => s.ActiveSelf);

        public static Rack Build(EngineScene scene, string which, Vector3 at, int slots, int filled) => which switch
        {
            "beer" => Of(StationBuilder.SwimTubeRack(scene, "BeerRack", at, Pickable_Objects.BeerBarrel, slots, filled)),
            "tubes" => Of(StationBuilder.SwimTubeRack(scene, "TubeRack", at, slots: slots, filled: filled)),
            "skis" => Of(StationBuilder.SkiiRack(scene, "SkisRack", at, slots, filled)),
            "skates" => Of(StationBuilder.SkatesRack(scene, "SkatesRack", at, slots, filled)),
            "fire" => Of(StationBuilder.FirePlace(scene, "FirePlace", at, slots, filled)),
            _ => throw new ArgumentException(which),
        };

        /// <summary>
        /// Tubes and barrels share this controller and the same hand prop; the accepted kind is
        /// read once, here, so wrap the rack after its kind is set.
        /// </summary>
        public static Rack Of(SwimTubeRackController r) => new()
        {
            Component = r, Stock = () => r.actualTubesCount, Shown = () => r.swimTubesCount, Moving = () => r.tubesMoving,
            Slots = r.swimTubes, Label = r.towelText!, Kind = r.acceptedType, Take = r.RemoveSwimTube, Prop = 2,
        };

        public static Rack Of(SkiiRackController r) => new()
        {
            Component = r, Stock = () => r.actualTubesCount, Shown = () => r.swimTubesCount, Moving = () => r.tubesMoving,
            Slots = r.swimTubes, Label = r.towelText!, Kind = Pickable_Objects.Skiis, Take = r.RemoveSwimTube, Prop = 12,
        };

        /// <summary>
        /// One carried pair of skates fills three slots, hence PerItem 3: two pairs fill a rack of
        /// six.
        /// </summary>
        public static Rack Of(SkatesRackController r) => new()
        {
            Component = r, Stock = () => r.actualSkatesCount, Shown = () => r.skatesCount, Moving = () => r.skatesMoving,
            Slots = r.skates, Label = r.towelText!, Kind = Pickable_Objects.Skates, PerItem = 3, Take = r.Removeskate, Prop = 11,
        };

        /// <summary>
        /// Take and Prop are left at their defaults, because logs leave by burning and not by a
        /// guest's hand.
        /// </summary>
        public static Rack Of(firePlaceController r) => new()
        {
            Component = r, Stock = () => r.actualLogWoodCount, Shown = () => r.LogWoodCount, Moving = () => r.tubesMoving,
            Slots = r.logWoods, Label = r.logWoodText!, Kind = Pickable_Objects.LogWood,
        };
    }

    /// <summary>A guest as the racks see one: a hand point and the props the racks show in it.</summary>
    static Ai_Controller Guest(EngineScene scene, Vector3 at)
    {
        var guest = scene.Create("Guest");
        guest.Transform.Position = at;
        var ai = guest.Add(new Ai_Controller());
        // The hand point has to go in first: it takes index 0, so that Prop_n below sits at index
        // n and Rack.Prop can be used as an index directly.
        ai.objectsInHand.Add(guest.CreateChild("HandPoint", new Vector3(0, 1.2f, 0.3f)));
        for (int i = 1; i <= 14; i++)
        {
            var prop = guest.CreateChild("Prop_" + i);
            // Props start hidden, so a prop that is active later proves the item arrived.
            prop.SetActive(false);
            ai.objectsInHand.Add(prop);
        }
        return ai;
    }

    static void Carry(PlayerWorld world, Tray_Controller stack, params Pickable_Objects[] kinds)
    {
        // ToList is needed: a lazy query would spawn new goods each time it is read, once for the
        // loop and again for every check of the wait.
        var items = kinds.Select(k => world.Spawn(k, stack.Transform.Position + new Vector3(0.5f, 0, 0))).ToList();
        // Goods are stacked in the order given, so the last kind named ends on top.
        foreach (var item in items)
            stack.addObjects(item);
        world.Host.RunUntil(() => items.All(i => !i.Get<Move_PickableObj>()!.isMoving), 2f, "the goods settle in the stack");
    }

    /// <summary>
    /// Once Moving is back to zero, Stock, Shown and Filled can be compared; before that they
    /// differ by what is in flight.
    /// </summary>
    static void Settle(PlayerWorld world, Rack rack) =>
        world.Host.RunUntil(() => rack.Moving() == 0, 4f, "everything in flight lands and settles");

    [Theory]
    [InlineData("beer")]
    [InlineData("skis")]
    [InlineData("skates")]
    [InlineData("fire")]
    public void A_still_player_unloads_the_matching_items_one_every_third_of_a_second_from_the_top_down(string which)
    {
        // The scene callback assigns this inside the PlayerWorld constructor, so it is set before
        // the first use below.
        Rack rack = null!;
        using var world = new PlayerWorld(scene => rack = Rack.Build(scene, which, RackAt, slots: 6, filled: 0), playerAt: Far);
        // The burger lies between two matching items, so the rack has to reach past it for the
        // second one.
        Carry(world, world.Stack, rack.Kind, Pickable_Objects.Burger, rack.Kind);
        var burger = world.Stack.Objects[1];

        world.Player.Transform.Position = RackAt;
        int first = world.Host.RunUntil(() => world.Stack.Objects.Count == 2, 5 * HeadlessHost.FrameTime, "the top item leaves");
        // The item has left the stack but not landed: it is in Stock and Moving already and not
        // yet in Shown. A pair of skates counts as three at once.
        Assert.Equal(rack.PerItem, rack.Stock());
        Assert.Equal(rack.PerItem, rack.Moving());
        Assert.Equal(0, rack.Shown());
        // The wait returns the frames it took, and it starts as the first item leaves, so this is
        // the gap between two deposits.
        int second = world.Host.RunUntil(() => world.Stack.Objects.Count == 1, 40 * HeadlessHost.FrameTime, "the bottom item leaves");
        Settle(world, rack);

        Assert.InRange(second, FramesPerDeposit - 1, FramesPerDeposit + 1);
        Assert.InRange(first, 1, 5);
        Assert.Equal(new[] { burger }, world.Stack.Objects);
        // The burger began at index 1 and must have dropped to the lowest place once the item
        // beneath it left.
        Assert.Same(world.Stack.StackPos[0].Transform, burger.Transform.Parent);
        Assert.Equal(2 * rack.PerItem, rack.Stock());
        Assert.Equal(2 * rack.PerItem, rack.Shown());
        Assert.Equal(2 * rack.PerItem, rack.Filled);
        // Filled gives only a number; this shows the filled slots run from 0 without a gap. With
        // slots 0 and 2 active, Filled would be 2 and slot 1 would fail here.
        Assert.All(rack.Slots.Take(rack.Filled), s => Assert.True(s.ActiveSelf));
        // Two deposits read 2/6, or 6/6 for skates.
        Assert.Equal($"{2 * rack.PerItem}/6", rack.Label.text);
    }

    [Fact]
    public void A_player_walking_through_a_rack_unloads_nothing_and_stopping_inside_starts_at_once()
    {
        Rack rack = null!;
        using var world = new PlayerWorld(scene => rack = Rack.Build(scene, "beer", RackAt, slots: 8, filled: 0), playerAt: RackAt + new Vector3(-6, 0, 0));
        Carry(world, world.Stack, Pickable_Objects.BeerBarrel, Pickable_Objects.BeerBarrel);

        // The camera has no yaw by default, so pushing the stick right walks along world X, from 4
        // through the rack at 10 to beyond 14.
        world.Host.Move = new Vector2(1, 0);
        world.Host.RunUntil(() => world.Player.Transform.Position.X > RackAt.X + 4, 200 * HeadlessHost.FrameTime, "the player walks past the rack");
        Assert.Equal(2, world.Stack.Objects.Count);
        Assert.Equal(0, rack.Stock());

        // Turns back and stops just inside 10.5, well within the rack's reach.
        world.Host.Move = new Vector2(-1, 0);
        world.Host.RunUntil(() => world.Player.Transform.Position.X < RackAt.X + 0.5f, 200 * HeadlessHost.FrameTime, "the player walks back in");
        world.Host.Move = Vector2.Zero;
        // Four frames are far fewer than the 18 between deposits, so the first deposit after
        // stopping does not wait out an interval.
        world.Host.RunUntil(() => world.Stack.Objects.Count == 1, 4 * HeadlessHost.FrameTime, "the first barrel leaves once the player stands");
        Assert.Equal(1, rack.Stock());
    }

    [Theory]
    [InlineData("beer", 8)]
    [InlineData("skates", 8)]
    public void A_full_rack_starts_no_deposit_and_one_that_fills_up_keeps_its_carrier_waiting_without_moving_anything(string which, int slots)
    {
        Rack rack = null!;
        // Leaves room for exactly one carried item: 7 of 8 slots filled for beer, 5 of 8 for
        // skates.
        using var world = new PlayerWorld(scene => rack = Rack.Build(scene, which, RackAt, slots, filled: slots - RoomFor(which)), playerAt: Far);
        Carry(world, world.Stack, rack.Kind, rack.Kind, rack.Kind);

        world.Player.Transform.Position = RackAt;
        // Long enough for all three carried items at one per 18 frames, so the two left over were
        // held back by the full rack and not by time.
        world.Host.RunSeconds(1.5f);

        Assert.Equal(2, world.Stack.Objects.Count);
        Assert.Equal(slots, rack.Stock());
        Assert.Equal(slots, rack.Filled);
        Assert.Equal($"{slots}/{slots}", rack.Label.text);

        static int RoomFor(string which) => which == "skates" ? 3 : 1;
    }

    [Theory]
    [InlineData("beer", true)]
    [InlineData("skis", false)]
    [InlineData("skates", false)]
    public void A_guest_takes_the_highest_filled_slot_and_the_item_flies_to_its_hand_where_its_prop_shows(string which, bool shrinks)
    {
        const int filled = 3;
        Rack rack = null!;
        Ai_Controller guest = null!;
        using var world = new PlayerWorld(scene =>
        {
            rack = Rack.Build(scene, which, RackAt, slots: 6, filled);
            guest = Guest(scene, RackAt + new Vector3(0, 0, -2));
        }, playerAt: Far);
        world.Host.Step();

        // Slots fill from 0, so with three filled the highest is slot 2.
        rack.Take(guest, filled - 1);
        // The player carries nothing here, so the one moving object is the item on its way to the
        // guest; Single fails if the take launched none or two.
        var flying = World.FindAll<Move_PickableObj>().Single(m => m.isMoving);
        Assert.Equal(rack.Kind, flying.objectType);
        Assert.Equal(shrinks, flying.changeScale);

        Assert.False(rack.Slots[filled - 1].ActiveSelf);
        // Both counts drop as the item leaves, while the hand prop waits for its arrival.
        Assert.Equal(filled - 1, rack.Stock());
        Assert.Equal(filled - 1, rack.Shown());
        Assert.False(guest.objectsInHand[rack.Prop].ActiveSelf);
        world.Host.RunUntil(() => guest.objectsInHand[rack.Prop].ActiveSelf, 2f, "the item reaches the hand");
        // By the frame after the prop shows, the flying item must be gone, or the guest would hold
        // it twice.
        world.Host.Step();
        Assert.False(flying.Owner.IsAlive);
        Assert.Equal($"{filled - 1}/6", rack.Label.text);
    }

    [Fact]
    public void The_shown_count_follows_each_landing_and_the_moving_count_holds_until_a_fifth_of_a_second_after_it()
    {
        Rack rack = null!;
        using var world = new PlayerWorld(scene => rack = Rack.Build(scene, "beer", RackAt, slots: 8, filled: 2), playerAt: Far);
        Carry(world, world.Stack, Pickable_Objects.BeerBarrel);

        world.Player.Transform.Position = RackAt;
        world.Host.RunUntil(() => rack.Stock() == 3, 5 * HeadlessHost.FrameTime, "the barrel is sent");
        // Stock is already 3, but the label follows Shown and so still reads 2/8.
        Assert.Equal(2, rack.Shown());
        Assert.Equal("2/8", rack.Label.text);
        // Two slots were filled, so the next free one is slot 2.
        int flight = world.Host.RunUntil(() => rack.Slots[2].ActiveSelf, 2f, "the barrel lands in slot 2");
        // Shown and the label are allowed one frame to catch up with the slot.
        world.Host.Step();
        Assert.Equal(3, rack.Shown());
        Assert.Equal("3/8", rack.Label.text);
        Assert.Equal(1, rack.Moving());
        int settle = world.Host.RunUntil(() => rack.Moving() == 0, 1f, "the landing settles");

        Assert.True(flight > 1);
        // The step taken after the landing is not part of the measured wait, so one frame is added
        // back.
        Assert.InRange(settle + 1, SettleFrames - 1, SettleFrames + 1);
    }

    [Fact]
    public void A_beer_rack_loses_a_barrel_each_decay_period_to_its_destination_but_never_while_one_is_flying_in()
    {
        SwimTubeRackController beer = null!;
        using var world = new PlayerWorld(scene =>
        {
            beer = StationBuilder.SwimTubeRack(scene, "BeerRack", RackAt, Pickable_Objects.BeerBarrel, slots: 8, filled: 3);
            // Set while the scene is being built, so the rack runs on the one-second period from
            // the start.
            beer.beer_decay = 1f;
        }, playerAt: Far);
        Carry(world, world.Stack, Pickable_Objects.BeerBarrel);
        var rack = Rack.Of(beer);

        // Part of the first period has already passed while Carry ran its frames.
        world.Host.RunUntil(() => rack.Stock() == 2, 1.5f, "a barrel goes off");
        // The later checks count frames from this first loss; a one-second period is about 60
        // frames.
        int wentOff = world.Host.Frames;
        Assert.False(rack.Slots[2].ActiveSelf);
        var gone = World.FindAll<Move_PickableObj>().Single(m => m.isMoving);
        // The lost barrel shrinks to nothing on its way to the destination.
        Assert.Equal(Vector3.Zero, gone.newScale);
        Assert.Same(beer.beer_destination!.Transform, gone.targetPos);

        // After 50 of about 60 frames, a barrel sent within the next 5 is still in the air when
        // the period ends.
        world.Host.RunFrames(50);
        world.Player.Transform.Position = RackAt;
        world.Host.RunUntil(() => rack.Stock() == 3, 5 * HeadlessHost.FrameTime, "a barrel is sent just before the next period ends");
        world.Host.RunUntil(() => rack.Moving() == 0, 1f, "it lands and settles");
        // More than 60 frames have gone by, so a period did end while the barrel was moving, and
        // the stock of 3 below shows that it took nothing.
        Assert.True(world.Host.Frames > wentOff + 60);
        Assert.Equal(3, rack.Stock());
        Assert.Equal(3, rack.Filled);

        world.Player.Transform.Position = Far;
        world.Host.RunUntil(() => rack.Stock() == 2, 70 * HeadlessHost.FrameTime, "the period after goes off again");
        // The next loss comes about 120 frames after the first, two full periods. The period that
        // was passed over is skipped, not made up for on landing.
        Assert.InRange(world.Host.Frames - wentOff, 119, 123);
    }

    [Fact]
    public void An_emptied_beer_rack_posts_one_refill_task_after_two_seconds_and_withdraws_it_once_the_first_delivered_barrel_has_settled()
    {
        SwimTubeRackController beer = null!;
        JacuzziHelper barrelHelper = null!;
        Ai_Controller guest = null!;
        Tray_Controller helperStack = null!;
        using var world = new PlayerWorld(scene =>
        {
            beer = StationBuilder.SwimTubeRack(scene, "BeerRack", RackAt, Pickable_Objects.BeerBarrel, slots: 8, filled: 1);
            barrelHelper = scene.Create("BarrelHelper").Add(new JacuzziHelper());
            beer.jacuzziHelper = barrelHelper;
            guest = Guest(scene, RackAt + new Vector3(0, 0, -2));
            helperStack = HelperFixture.Create(scene, "HelperSpot", new Vector3(-20, 0, 0));
        }, playerAt: Far);
        Carry(world, helperStack, Pickable_Objects.BeerBarrel);
        // A separate instance, so the checks below compare the task by its values: its kind and
        // the rack's position.
        var expected = new HelperTaskStructure(HelperTasks.VendingMachineRefill, RackAt);

        // Takes the only barrel, which empties the rack and starts the two-second wait.
        beer.RemoveSwimTube(guest, 0);
        world.Host.RunSeconds(1.9f);
        Assert.Empty(barrelHelper.tasks);
        // Together with the 1.9 s before it this makes 2.1 s, so the task must appear between
        // those two moments.
        world.Host.RunSeconds(0.2f);
        Assert.Equal(new[] { expected }, barrelHelper.tasks);
        // The rack stays empty for three more seconds, longer than the first wait, and must not
        // post a second task.
        world.Host.RunSeconds(3f);
        Assert.Equal(new[] { expected }, barrelHelper.tasks);

        // The stack hangs under the helper, so the parent is moved to bring both to the rack.
        helperStack.Transform.Parent!.Position = RackAt;
        world.Host.RunUntil(() => beer.actualTubesCount == 1, 5 * HeadlessHost.FrameTime, "the helper's barrel is sent");
        world.Host.RunUntil(() => beer.swimTubes[0].ActiveSelf, 2f, "the barrel lands");
        // Landing alone does not withdraw the task; it goes when the barrel has settled, which is
        // why Moving is zero at the end.
        Assert.Single(barrelHelper.tasks);
        world.Host.RunUntil(() => barrelHelper.tasks.Count == 0, 20 * HeadlessHost.FrameTime, "the task is withdrawn");
        Assert.Equal(0, beer.tubesMoving);
    }

    [Theory]
    [InlineData(Pickable_Objects.SwimTube, Pickable_Objects.SwimTube, true)]
    [InlineData(Pickable_Objects.SwimTube, Pickable_Objects.BeerBarrel, false)]
    [InlineData(Pickable_Objects.BeerBarrel, Pickable_Objects.BeerBarrel, true)]
    [InlineData(Pickable_Objects.BeerBarrel, Pickable_Objects.SwimTube, false)]
    public void A_tube_or_barrel_rack_takes_only_the_kind_the_scene_gave_it(Pickable_Objects rackKind, Pickable_Objects carried, bool taken)
    {
        SwimTubeRackController rack = null!;
        using var world = new PlayerWorld(scene => rack = StationBuilder.SwimTubeRack(scene, "Rack", RackAt, rackKind), playerAt: Far);
        Carry(world, world.Stack, carried);

        world.Player.Transform.Position = RackAt;
        // About three deposit intervals, so an item still carried was refused and not merely late.
        world.Host.RunSeconds(1f);

        Assert.Equal(taken ? 0 : 1, world.Stack.Objects.Count);
        Assert.Equal(taken ? 1 : 0, rack.actualTubesCount);
        Assert.Equal(rackKind, StationContact.KindOf(rack.SwimTube));
    }

    [Fact]
    public void The_jet_ski_tube_rack_is_stocked_with_the_swim_tubes_its_dispenser_gives_by_the_player_and_by_a_helper()
    {
        Cola_Machine dispenser = null!;
        SwimTubeRackController rack = null!;
        Tray_Controller helperStack = null!;
        var dispenserAt = new Vector3(-10, 0, 0);
        using var world = new PlayerWorld(scene =>
        {
            dispenser = StationBuilder.Dispenser(scene, "SwimTubeDispenser", dispenserAt, Pickable_Objects.SwimTube);
            rack = StationBuilder.SwimTubeRack(scene, "JetSkiTubeRack", RackAt);
            helperStack = HelperFixture.Create(scene, "JetSkiHelperSpot", new Vector3(-20, 0, 10));
        }, playerAt: Far);
        // The rack above is built without naming a kind, and the controller's own default is the
        // swim tube.
        Assert.Equal(Pickable_Objects.SwimTube, new SwimTubeRackController().acceptedType);

        world.Player.Transform.Position = dispenserAt;
        // The player's stack takes three tubes here, while the helper below leaves with one.
        world.Host.RunUntil(() => world.Stack.Objects.Count == 3, 200 * HeadlessHost.FrameTime, "the player fills up at the dispenser");
        world.Player.Transform.Position = RackAt;
        world.Host.RunUntil(() => world.Stack.Objects.Count == 0, 100 * HeadlessHost.FrameTime, "the player unloads the tubes");

        helperStack.Transform.Parent!.Position = dispenserAt;
        world.Host.RunUntil(() => helperStack.Objects.Count == 1, 10 * HeadlessHost.FrameTime, "the helper takes a tube at once");
        helperStack.Transform.Parent!.Position = RackAt;
        world.Host.RunUntil(() => helperStack.Objects.Count == 0, 1f, "the helper unloads its tube");
        Settle(world, Rack.Of(rack));

        // Three tubes from the player and one from the helper.
        Assert.Equal(4, rack.actualTubesCount);
        Assert.Equal(4, rack.swimTubesCount);
        Assert.Equal(4, rack.swimTubes.Count(s => s.ActiveSelf));
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    public void A_barrel_taken_while_another_goes_off_is_counted_once(int filled, int chosenSlot)
    {
        SwimTubeRackController beer = null!;
        Ai_Controller guest = null!;
        using var world = new PlayerWorld(scene =>
        {
            beer = StationBuilder.SwimTubeRack(scene, "BeerRack", RackAt, Pickable_Objects.BeerBarrel, slots: 8, filled);
            guest = Guest(scene, RackAt + new Vector3(0, 0, -2));
        }, playerAt: Far);
        world.Host.Step();

        // Both removals name the same slot with no frame in between. With two barrels, the guest
        // must get the other one; with one, the guest still gets a barrel and the counts stop at 0
        // instead of reaching -1.
        beer.RemoveBeerWithTime(chosenSlot);
        beer.RemoveSwimTube(guest, chosenSlot);

        Assert.Equal(0, beer.actualTubesCount);
        Assert.Equal(0, beer.swimTubesCount);
        Assert.All(beer.swimTubes, s => Assert.False(s.ActiveSelf));
        world.Host.RunUntil(() => guest.objectsInHand[2].ActiveSelf, 2f, "the guest gets its barrel");

        // A fresh delivery shows the counts were left sound: had one slipped to -1, this barrel
        // would bring it to 0 and not 1.
        Carry(world, world.Stack, Pickable_Objects.BeerBarrel);
        world.Player.Transform.Position = RackAt;
        world.Host.RunUntil(() => beer.tubesMoving == 0 && beer.actualTubesCount == 1, 2f, "a new barrel is stocked");
        Assert.True(beer.swimTubes[0].ActiveSelf);
        Assert.Equal(1, beer.swimTubesCount);
    }

    [Theory]
    [InlineData("beer", 2)]
    [InlineData("skates", 6)]
    public void A_player_and_a_helper_unloading_together_fill_separate_consecutive_slots(string which, int filledAfter)
    {
        Rack rack = null!;
        Tray_Controller helperStack = null!;
        using var world = new PlayerWorld(scene =>
        {
            rack = Rack.Build(scene, which, RackAt, slots: 6, filled: 0);
            helperStack = HelperFixture.Create(scene, "HelperSpot", new Vector3(-20, 0, 0));
        }, playerAt: Far);
        Carry(world, world.Stack, rack.Kind);
        Carry(world, helperStack, rack.Kind);

        // The two carriers stand on either side of the centre, both within reach of the rack.
        world.Player.Transform.Position = RackAt + new Vector3(-0.5f, 0, 0);
        helperStack.Transform.Parent!.Position = RackAt + new Vector3(0.5f, 0, 0);
        world.Host.RunUntil(() => world.Stack.Objects.Count == 0 && helperStack.Objects.Count == 0, 5 * HeadlessHost.FrameTime, "both send their item in the same step");
        Settle(world, rack);

        Assert.Equal(filledAfter, rack.Stock());
        Assert.Equal(filledAfter, rack.Shown());
        // If both carriers had been given the same slots, fewer would be filled than counted: 1
        // instead of 2 for beer, 3 instead of 6 for skates.
        Assert.Equal(filledAfter, rack.Filled);
        Assert.All(rack.Slots.Take(filledAfter), s => Assert.True(s.ActiveSelf));
    }

    [Fact]
    public void A_skates_rack_with_one_free_slot_fills_only_that_slot_counts_one_and_takes_the_next_pair_once_three_are_taken()
    {
        SkatesRackController skates = null!;
        Ai_Controller guest = null!;
        using var world = new PlayerWorld(scene =>
        {
            skates = StationBuilder.SkatesRack(scene, "SkatesRack", RackAt, slots: 6, filled: 5);
            guest = Guest(scene, RackAt + new Vector3(0, 0, -2));
        }, playerAt: Far);
        var rack = Rack.Of(skates);
        Carry(world, world.Stack, Pickable_Objects.Skates, Pickable_Objects.Skates);

        world.Player.Transform.Position = RackAt;
        world.Host.RunUntil(() => world.Stack.Objects.Count == 1, 5 * HeadlessHost.FrameTime, "one pair is sent");
        // Five plus a full pair would be 8; the count stops at 6 and one skate is in flight,
        // because a pair fills no more slots than are free.
        Assert.Equal(6, skates.actualSkatesCount);
        Assert.Equal(1, skates.skatesMoving);
        Settle(world, rack);
        // More than two deposit intervals in which the second pair has to stay in the stack.
        world.Host.RunSeconds(0.7f);

        Assert.Single(world.Stack.Objects);
        Assert.Equal(6, skates.actualSkatesCount);
        Assert.Equal(6, skates.skatesCount);
        Assert.Equal(0, skates.skatesMoving);
        Assert.Equal("6/6", skates.towelText!.text);

        // Empties slots 5, 4 and 3 from the top, so the filled ones still run from 0 and a whole
        // pair fits.
        for (int i = 5; i >= 3; i--)
            skates.Removeskate(guest, i);
        // The player has not moved since the rack filled up, so the waiting deposit resumes by
        // itself.
        world.Host.RunUntil(() => world.Stack.Objects.Count == 0, 0.5f, "the second pair is sent");
        Settle(world, rack);
        Assert.Equal(6, skates.actualSkatesCount);
        Assert.Equal(6, rack.Filled);
    }

    [Fact]
    public void A_fireplace_burns_no_log_while_one_is_flying_in_so_every_landing_log_fills_an_empty_slot()
    {
        firePlaceController fire = null!;
        using var world = new PlayerWorld(scene =>
        {
            fire = StationBuilder.FirePlace(scene, "FirePlace", RackAt, slots: 4, filled: 2);
            // About as short as the gap between deposits, so burns keep falling due while logs are
            // in the air.
            fire.interval = 0.3f;
        }, playerAt: Far);
        Carry(world, world.Stack, Pickable_Objects.LogWood, Pickable_Objects.LogWood, Pickable_Objects.LogWood);
        var rack = Rack.Of(fire);

        world.Player.Transform.Position = RackAt;
        int logsSeen = 2, burnt = 0, previousStock = fire.actualLogWoodCount, previousMoving = 0;
        for (int frame = 0; frame < 240; frame++)
        {
            world.Host.Step();
            if (fire.actualLogWoodCount < previousStock)
            {
                burnt += previousStock - fire.actualLogWoodCount;
                // A drop in stock is a burn, and nothing may have been in flight at the end of the
                // frame before it.
                Assert.Equal(0, previousMoving);
            }
            // While a log is flying, Stock runs ahead of the filled slots, so the two are compared
            // only when nothing moves.
            if (rack.Moving() == 0)
                Assert.Equal(fire.actualLogWoodCount, rack.Filled);
            previousStock = fire.actualLogWoodCount;
            previousMoving = rack.Moving();
        }
        // The two logs at the start plus those that left the stack: 2 + 3 = 5 when all three were
        // delivered.
        logsSeen += 3 - world.Stack.Objects.Count;

        Assert.Empty(world.Stack.Objects);
        Assert.Equal(logsSeen - burnt, fire.actualLogWoodCount);
        // Four seconds are enough to burn all five logs, so the fire must also be out.
        Assert.Equal(0, fire.actualLogWoodCount);
        Assert.True(fire.fireSetOff);
        Assert.False(fire.isfireActive);
        Assert.False(fire.first_fire_effect!.Owner.ActiveSelf);
        Assert.False(fire.wood!.ActiveSelf);
    }

    [Fact]
    public void A_fireplace_burns_a_log_each_interval_with_a_tenth_of_its_flame_on_the_last_two_and_goes_out_the_frame_after_the_last()
    {
        firePlaceController fire = null!;
        using var world = new PlayerWorld(scene =>
        {
            fire = StationBuilder.FirePlace(scene, "FirePlace", RackAt, slots: 4, filled: 4);
            fire.interval = 1f;
        }, playerAt: Far);

        world.Host.RunUntil(() => fire.actualLogWoodCount == 3, 70 * HeadlessHost.FrameTime, "the first log burns");
        // Reads the flame about halfway to the next burn, when it has had time to adjust to the
        // new count.
        world.Host.RunSeconds(0.55f);
        // Three logs still give the full flame of 0.6; with two left it falls to a tenth, 0.06.
        Assert.Equal(0.6f, fire.first_fire_effect!.startLifetime, 0.001f);
        Assert.Equal("3/4", fire.logWoodText!.text);
        world.Host.RunUntil(() => fire.actualLogWoodCount == 2, 70 * HeadlessHost.FrameTime, "the second log burns");
        world.Host.RunSeconds(0.55f);
        Assert.Equal(0.06f, fire.first_fire_effect.startLifetime, 0.001f);
        Assert.Equal(0.08f, fire.second_fire_effect!.startLifetime, 0.001f);
        Assert.True(fire.isfireActive);

        // Two more burns of about 60 frames each, with a little to spare.
        world.Host.RunUntil(() => fire.actualLogWoodCount == 0, 130 * HeadlessHost.FrameTime, "the last log burns");
        // The fire outlives its last log briefly, so stock 0 and an active fire can be seen
        // together.
        Assert.True(fire.isfireActive);
        world.Host.RunUntil(() => !fire.isfireActive, 40 * HeadlessHost.FrameTime, "the fire goes out");
        Assert.False(fire.second_fire_effect.Owner.ActiveSelf);
        Assert.False(fire.wood!.ActiveSelf);
        // The flame size is back at its full value once the fire is out, not left at the tenth it
        // burned down with.
        Assert.Equal(0.6f, fire.first_fire_effect.startLifetime, 0.001f);
        Assert.Equal("0/4", fire.logWoodText.text);
    }
}
