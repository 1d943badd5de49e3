/*
 * Drives the goods stations (dispenser, fish catcher, seafood kitchen, beer bar) frame by frame in
 * a headless world and checks what they hand out, take in and produce, and when. A test builds its
 * station inside the PlayerWorld callback, mostly with the player parked at Far, then teleports a
 * carrier onto it and steps the host, so timing counts from that move. Giver lets the pickup tests
 * run the same assertions against three kinds of station, while Placed and Carry put goods into
 * slots and stacks beforehand. RunUntil waits up to a limit, and some tests turn the frame count
 * it returns into a measured duration.
 */
using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

public class StationTests
{
    /// <summary>
    /// Expected gap between two items given in one visit. The checks allow one frame either side,
    /// so 17 to 19 frames pass.
    /// </summary>
    const int FramesPerItem = 18;
    /// <summary>
    /// Some 31 units from StationAt, so a player starting here touches no station and its arrival
    /// is the moment a test sets its position.
    /// </summary>
    static readonly Vector3 Far = new(0, 0, -30);
    static readonly Vector3 StationAt = new(10, 0, 0);

    /// <summary>A station that loads stacks, with its meter, stocked with <paramref name="stock"/> goods where it holds any.</summary>
    sealed record Giver(GoodsGiver Component, Func<int> Stock)
    {
        public Image Meter => Component.fillerImage!;
        public SceneObject MeterCanvas(int levels) => StationContact.MeterCanvas(Meter, levels)!;

        /// <summary>
        /// The goods go straight into the station's list, with no claw or cook at work, so a test
        /// starts from a known stock. The stock indexes the station's slots and must not exceed
        /// their number; the dispenser ignores it.
        /// </summary>
        public static Giver Build(EngineScene scene, string which, int stock)
        {
            switch (which)
            {
                case "dispenser":
                    // A dispenser keeps no list of goods, so its stock is reported as int.MaxValue
                    // and the caller leaves it out of the stock check.
                    return new Giver(StationBuilder.Dispenser(scene, "CokeDispenser", StationAt, Pickable_Objects.Coke), () => int.MaxValue);
                case "fish":
                    var catcher = FishCatcher(scene, maxFish: 4);
                    // List index and slot index must agree: fish i hangs on slot i, the same
                    // pairing the claw produces when it fills the display itself.
                    for (int i = 0; i < stock; i++)
                        catcher.Fishes.Add(Placed(Pickable_Objects.Fish, catcher.Position[i]));
                    return new Giver(catcher, () => catcher.Fishes.Count);
                case "cooker":
                    // The kitchen's origin is shifted 1.6 to the left, to x = 8.4, so that a
                    // carrier put at StationAt collects from the cooker just as it does from the
                    // other stations.
                    var cooker = StationBuilder.SeafoodKitchen(scene, "Kitchen", StationAt - new Vector3(1.6f, 0, 0)).Cooker;
                    for (int i = 0; i < stock; i++)
                        cooker.Seafoods.Add(Placed(Pickable_Objects.CookedFish, cooker.Positions[i]));
                    return new Giver(cooker, () => cooker.Seafoods.Count);
                default:
                    // A mistyped station name in a test row fails here instead of quietly testing
                    // another station.
                    throw new ArgumentException(which);
            }
        }

        /// <summary>
        /// The level count MeterCanvas needs to find the meter's canvas differs by station: 3 for
        /// the fish catcher, 2 for the dispenser and the cooker.
        /// </summary>
        public int CanvasLevels => Component is Fish_Catcher ? 3 : 2;
    }

    /// <summary>A fish catcher whose claw moves only when a test raises its events.</summary>
    static Fish_Catcher FishCatcher(EngineScene scene, int maxFish)
    {
        var catcher = StationBuilder.FishCatcher(scene, "FishCatcher", StationAt, maxFish: maxFish);
        // Without a controller no clip runs to raise the arm's events, so a test calls
        // Collected_fish and Anim_end itself. The animator stays in place because the catcher
        // still switches it on and off, which is how a test sees a catch start.
        catcher.catcher_Machine_Arm!.Get<Animator>()!.controller = null;
        return catcher;
    }

    /// <summary>
    /// Hangs a newly built item on the slot but enters it in no list; the caller must add the
    /// result to the station's own list for the station to count it.
    /// </summary>
    static SceneObject Placed(Pickable_Objects kind, SceneObject slot)
    {
        var template = Templates.Goods(kind);
        var item = template.Build();
        item.Transform.SetParent(slot.Transform, false);
        return item;
    }

    /// <summary>
    /// Hands the goods to the stack in the order given and returns only when they have stopped
    /// moving, so the caller starts from a settled stack. It steps the world, so time passes for
    /// the stations too.
    /// </summary>
    static void Carry(PlayerWorld world, Tray_Controller stack, params Pickable_Objects[] kinds)
    {
        // ToList matters: the query is lazy, and without it the loop below and every poll of the
        // wait would spawn a new set of goods.
        var items = kinds.Select(k => world.Spawn(k, stack.Transform.Position + new Vector3(0.5f, 0, 0))).ToList();
        foreach (var item in items)
            stack.addObjects(item);
        world.Host.RunUntil(() => items.All(i => !i.Get<Move_PickableObj>()!.isMoving), 2f, "the goods settle in the stack");
    }

    /// <summary>The frames, counted from the carrier's arrival, at which its stack grew.</summary>
    static List<int> Receipts(PlayerWorld world, Tray_Controller stack, int frames)
    {
        // Must be called right after the carrier is moved: frame 1 is the first step from then on.
        // Items already in the stack are not recorded.
        var at = new List<int>();
        int count = stack.Objects.Count;
        for (int frame = 1; frame <= frames; frame++)
        {
            world.Host.Step();
            // Adds the frame once per new item, so two items arriving in the same frame give two
            // equal entries and show up as a gap of 0 in the caller's checks.
            for (; count < stack.Objects.Count; count++)
                at.Add(frame);
        }
        return at;
    }

    /// <summary>
    /// The last two numbers bound the frame of the first item: 1 to 5 for a helper, who skips the
    /// meter, and later for a player, who has to fill it. The dispenser's window, 58 to 66, comes
    /// before the 69 to 78 of the other two.
    /// </summary>
    [Theory]
    [InlineData("dispenser", true, 58, 66)]
    [InlineData("fish", true, 69, 78)]
    [InlineData("cooker", true, 69, 78)]
    [InlineData("dispenser", false, 1, 5)]
    [InlineData("fish", false, 1, 5)]
    [InlineData("cooker", false, 1, 5)]
    public void A_still_helper_takes_at_once_and_the_player_after_the_meter_one_item_every_third_of_a_second_up_to_a_full_stack(
        string which, bool player, int firstFrom, int firstTo)
    {
        Giver giver = null!;
        Tray_Controller helperStack = null!;
        using var world = new PlayerWorld(scene =>
        {
            giver = Giver.Build(scene, which, stock: 4);
            helperStack = HelperFixture.Create(scene, "HelperSpot", new Vector3(-20, 0, 0));
        }, playerAt: Far);
        // One step with both carriers still away from the station, so the world has run a frame
        // before the arrival is timed.
        world.Host.Step();
        var stack = player ? world.Stack : helperStack;

        (player ? world.Player.Transform : helperStack.Transform.Parent!).Position = StationAt;
        // Long enough to catch an item too many: the latest allowed third item comes at 78 + 19 +
        // 19 = frame 116, which leaves 64 frames in which a fourth would be recorded.
        var receipts = Receipts(world, stack, 180);

        Assert.Equal(3, receipts.Count);
        Assert.InRange(receipts[0], firstFrom, firstTo);
        Assert.InRange(receipts[1] - receipts[0], FramesPerItem - 1, FramesPerItem + 1);
        Assert.InRange(receipts[2] - receipts[1], FramesPerItem - 1, FramesPerItem + 1);
        Assert.Equal(3, stack.Objects.Count);
        // Four goods stocked less three taken leaves one, so each item received has also left the
        // station's list.
        if (which != "dispenser")
            Assert.Equal(1, giver.Stock());
        // The canvas is on for a player standing at the station and stays off for a helper,
        // although both have been served.
        Assert.Equal(player, giver.MeterCanvas(giver.CanvasLevels).ActiveSelf);
    }

    /// <summary>
    /// There is no empty row for the dispenser, since it cannot run out. With a full stack its
    /// canvas stays hidden, whereas the fish catcher and the cooker show theirs with nothing filled
    /// in.
    /// </summary>
    [Theory]
    [InlineData("dispenser", "full", false)]
    [InlineData("fish", "full", true)]
    [InlineData("fish", "empty", true)]
    [InlineData("cooker", "full", true)]
    [InlineData("cooker", "empty", true)]
    public void The_meter_stays_empty_while_the_players_stack_is_full_or_the_station_has_nothing(string which, string reason, bool meterShown)
    {
        Giver giver = null!;
        using var world = new PlayerWorld(scene => giver = Giver.Build(scene, which, stock: reason == "empty" ? 0 : 4), playerAt: Far);
        // Three towels fill the stack with goods none of these stations gives, so the refusal
        // comes from the lack of room and not from the kind carried.
        if (reason == "full")
            Carry(world, world.Stack, Pickable_Objects.Towel, Pickable_Objects.Towel, Pickable_Objects.Towel);
        int carried = world.Stack.Objects.Count;

        world.Player.Transform.Position = StationAt;
        world.Host.RunSeconds(1.5f);

        // The fill is checked apart from the canvas because a visible meter may still be empty, as
        // in four of the five rows.
        Assert.Equal(0f, giver.Meter.fillAmount);
        Assert.Equal(carried, world.Stack.Objects.Count);
        Assert.Equal(meterShown, giver.MeterCanvas(giver.CanvasLevels).ActiveSelf);
    }

    /// <summary>
    /// The player starts 2 units left of the dispenser and crosses it at a tenth of full input, so
    /// the meter has to fill during contact on the move.
    /// </summary>
    [Fact]
    public void A_player_walking_slowly_through_a_dispenser_fills_its_meter_and_gets_items_on_the_move_and_leaving_resets_the_meter()
    {
        Cola_Machine dispenser = null!;
        using var world = new PlayerWorld(scene => dispenser = StationBuilder.Dispenser(scene, "CokeDispenser", StationAt, Pickable_Objects.Coke),
            playerAt: StationAt + new Vector3(-2f, 0, 0));

        world.Host.Move = new Vector2(0.1f, 0);
        world.Host.RunUntil(() => world.Stack.Objects.Count == 3, 5f, "the stack fills while walking");
        // Together these two checks show that the stack filled during the walk: the player is
        // still moving, and has not yet got past x = 11.6.
        Assert.True(world.Player.characterController!.Velocity.Length() > 0.1f);
        Assert.True(world.Player.Transform.Position.X < StationAt.X + 1.6f);
        Assert.True(StationContact.MeterCanvas(dispenser.fillerImage, 2)!.ActiveSelf);

        // Full input for a second carries the player out of reach, which must both empty the meter
        // and hide its canvas; the goods already received stay.
        world.Host.Move = new Vector2(1f, 0);
        world.Host.RunSeconds(1f);
        Assert.Equal(3, world.Stack.Objects.Count);
        Assert.Equal(0f, dispenser.fillerImage!.fillAmount);
        Assert.False(StationContact.MeterCanvas(dispenser.fillerImage, 2)!.ActiveSelf);
        Assert.All(world.Stack.Objects, o => Assert.Equal(Pickable_Objects.Coke, o.Get<Move_PickableObj>()!.objectType));
    }

    /// <summary>
    /// The last number is how many items three seconds at the dispenser add. A hair dryer comes
    /// once although two places stay free, and holding either special item blocks the other. Coke
    /// is not restricted: beside a held hair dryer it fills the two places left of three.
    /// </summary>
    [Theory]
    [InlineData(Pickable_Objects.HairDryer, null, 1)]
    [InlineData(Pickable_Objects.SunsCream, Pickable_Objects.HairDryer, 0)]
    [InlineData(Pickable_Objects.HairDryer, Pickable_Objects.SunsCream, 0)]
    [InlineData(Pickable_Objects.Coke, Pickable_Objects.HairDryer, 2)]
    public void A_hair_dryer_or_sun_cream_comes_once_per_visit_and_never_to_a_player_holding_either(Pickable_Objects given, Pickable_Objects? held, int received)
    {
        using var world = new PlayerWorld(scene => StationBuilder.Dispenser(scene, "Dispenser", StationAt, given), playerAt: Far);
        if (held is { } kind)
            Carry(world, world.Stack, kind);
        // Whatever is already held is subtracted, so the expected number counts new items only.
        int before = world.Stack.Objects.Count;

        world.Player.Transform.Position = StationAt;
        world.Host.RunSeconds(3f);

        Assert.Equal(received, world.Stack.Objects.Count - before);
    }

    [Fact]
    public void Leaving_and_coming_back_after_handing_the_special_item_on_gives_one_more()
    {
        using var world = new PlayerWorld(scene => StationBuilder.Dispenser(scene, "SunsCreamDispenser", StationAt, Pickable_Objects.SunsCream), playerAt: Far);
        world.Player.Transform.Position = StationAt;
        world.Host.RunSeconds(2.5f);
        Assert.Single(world.Stack.Objects);

        // The player leaves and a few frames run before the stack is emptied, so the item is
        // handed on outside the visit. Otherwise the test could not tell a new visit from a longer
        // first one.
        world.Player.Transform.Position = Far;
        world.Host.RunFrames(3);
        var cream = world.Stack.Objects[0];
        // The item leaves the stack before it is destroyed, so the list does not keep a dead
        // object that would still take up a place.
        world.Stack.RemoveObjects(0, cream);
        World.Destroy(cream);
        world.Player.Transform.Position = StationAt;
        world.Host.RunSeconds(2.5f);

        Assert.Single(world.Stack.Objects);
        Assert.Equal(Pickable_Objects.SunsCream, world.Stack.Objects[0].Get<Move_PickableObj>()!.objectType);
    }

    [Fact]
    public void The_fish_catcher_fills_its_display_one_claw_catch_at_a_time_and_a_taken_fish_makes_room_for_the_next_catch()
    {
        Fish_Catcher catcher = null!;
        using var world = new PlayerWorld(scene => catcher = FishCatcher(scene, maxFish: 4), playerAt: Far);
        var arm = catcher.catcher_Machine_Arm!;
        var claw = arm.Get<Animator>()!;

        for (int i = 0; i < 4; i++)
        {
            // Both conditions are needed: the claw must be running, and the arm must have dropped
            // the mark of the previous catch, or the next event could be raised on a catch already
            // counted.
            world.Host.RunUntil(() => claw.Enabled && !arm.fish_collected, 5 * HeadlessHost.FrameTime, "a catch starts");
            Assert.Equal(i, catcher.Fishes.Count);
            // Stands in for the event of the claw's clip. The fish then travels, and is counted
            // only on landing, hence the wait before its slot is checked.
            arm.Collected_fish();
            world.Host.RunUntil(() => catcher.Fishes.Count == i + 1, 2f, "the catch lands in the display");
            Assert.Same(catcher.Position[i].Transform, catcher.Fishes[i].Transform.Parent);
            // Ends the catch; by the next frame the counter text must show the new total, for
            // example 1/4 after the first pass.
            arm.Anim_end();
            world.Host.Step();
            Assert.Equal($"{i + 1}/4", catcher.fish_count_text!.text);
        }
        // With all four slots taken the catcher must leave the claw off, which thirty frames
        // without a new catch confirm.
        world.Host.RunFrames(30);
        Assert.False(claw.Enabled);
        Assert.Equal(4, catcher.Fishes.Count);

        // The fish added last is the one given away, so slot 3 becomes free and the lower slots
        // stay filled without a gap.
        var latest = catcher.Fishes[3];
        world.Player.Transform.Position = StationAt;
        world.Host.RunUntil(() => world.Stack.Objects.Count == 1, 100 * HeadlessHost.FrameTime, "the player takes a fish");
        Assert.Same(latest, world.Stack.Objects[0]);
        world.Host.RunUntil(() => claw.Enabled, 2 * HeadlessHost.FrameTime, "the next catch starts in the following frame");
        arm.Collected_fish();
        world.Host.Step();
        // The fish just taken may still be flying to the player's stack, so it is left out; Single
        // then also proves that exactly one new fish is under way, and it heads for the freed slot
        // 3.
        var caught = World.FindAll<Move_PickableObj>().Single(m => m.isMoving && m.Owner != latest);
        Assert.Same(catcher.Position[3].Transform, caught.targetPos);
    }

    [Fact]
    public void Raw_fish_unloaded_by_a_still_player_waits_on_the_drop_slots_and_the_latest_is_cooked_first_once_unloading_ends()
    {
        SeafoodKitchenParts kitchen = null!;
        using var world = new PlayerWorld(scene => kitchen = StationBuilder.SeafoodKitchen(scene, "Kitchen", StationAt), playerAt: Far);
        Carry(world, world.Stack, Pickable_Objects.Fish, Pickable_Objects.Fish, Pickable_Objects.Fish);
        var cooker = kitchen.Cooker;
        var drop = kitchen.DropPoint;

        world.Player.Transform.Position = drop.Transform.Position;
        world.Host.RunUntil(() => cooker.RawSeafood.Count == 3, 1f, "the three fish are unloaded");
        // The fish count as raw stock as soon as they are handed over; this pause lets them reach
        // their slots before their parents are checked.
        world.Host.RunSeconds(0.25f);
        Assert.Empty(world.Stack.Objects);
        for (int i = 0; i < 3; i++)
            Assert.Same(drop.StackPos[i].Transform, cooker.RawSeafood[i].Transform.Parent);
        // While is_Adding is set the cook takes nothing, even with three pieces waiting. It is the
        // state that keeps unloading and cooking apart.
        Assert.True(cooker.is_Adding);
        Assert.Empty(cooker.Making_Seafoods);
        // Remembered now, because the piece leaves RawSeafood when the cook picks it up.
        var latest = cooker.RawSeafood[2];

        world.Host.RunUntil(() => cooker.Making_Seafoods.Count == 1, 0.5f, "the cook starts once a pass finds no fish");
        Assert.Same(latest, cooker.Making_Seafoods[0]);
        Assert.Equal(2, cooker.RawSeafood.Count);
        // Once on the board the piece is chopped for two seconds, then the dish replaces it.
        var onBoard = latest.Get<Move_PickableObj>()!;
        // The flight to the board is waited out first, so that the frames counted next cover the
        // chopping alone.
        world.Host.RunUntil(() => !onBoard.isMoving, 2f, "the raw piece lands on the board");
        int chopping = world.Host.RunUntil(() => !latest.IsAlive, 4f, "the piece is chopped");
        Assert.InRange(chopping * HeadlessHost.FrameTime, 2f - 0.05f, 2f + 0.05f);
        world.Host.RunUntil(() => cooker.Seafoods.Count == 1, 4f, "the first dish is set out");
        var dish = cooker.Seafoods[0];
        Assert.Equal(Pickable_Objects.CookedFish, dish.Get<Move_PickableObj>()!.objectType);
        Assert.Same(cooker.Positions[0].Transform, dish.Transform.Parent);
        Assert.False(latest.IsAlive);
    }

    /// <summary>
    /// Five pieces go in although the raw limit is 3, since adding straight to the drop point does
    /// not turn them away. Cooking stops at four dishes, one above that limit, leaving 5 - 4 = 1
    /// raw piece.
    /// </summary>
    [Fact]
    public void A_cooker_with_room_for_three_raw_pieces_keeps_cooking_until_four_dishes_wait()
    {
        SeafoodKitchenParts kitchen = null!;
        using var world = new PlayerWorld(scene => kitchen = StationBuilder.SeafoodKitchen(scene, "Kitchen", StationAt, maxSeafood: 3), playerAt: Far);
        var cooker = kitchen.Cooker;
        for (int i = 0; i < 5; i++)
            kitchen.DropPoint.addObjects(world.Spawn(Pickable_Objects.Fish, StationAt));

        world.Host.RunUntil(() => cooker.Seafoods.Count == 4, 15f, "four dishes are cooked");
        // Two seconds of chopping fit well within this wait, so a fifth dish wrongly started would
        // show up in the counts below.
        world.Host.RunSeconds(4f);

        Assert.Equal(4, cooker.Seafoods.Count);
        Assert.Single(cooker.RawSeafood);
        Assert.Empty(cooker.Making_Seafoods);
        // Four slots with exactly one child each: no two dishes were set down on the same place.
        Assert.Equal(4, cooker.Positions.Count(p => p.Transform.ChildCount == 1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void At_a_full_raw_queue_the_player_keeps_its_raw_fish_and_a_helper_throws_its_own_away(bool player)
    {
        SeafoodKitchenParts kitchen = null!;
        Tray_Controller helperStack = null!;
        using var world = new PlayerWorld(scene =>
        {
            kitchen = StationBuilder.SeafoodKitchen(scene, "Kitchen", StationAt, maxSeafood: 3);
            helperStack = HelperFixture.Create(scene, "HelperSpot", new Vector3(-20, 0, 0));
        }, playerAt: Far);
        var cooker = kitchen.Cooker;
        // Four dishes waiting keep the cook from taking any raw piece.
        for (int i = 0; i < 4; i++)
            cooker.Seafoods.Add(Placed(Pickable_Objects.CookedFish, cooker.Positions[i]));
        // The list is fixed with ToList because these same objects are compared with the raw queue
        // at the end; a lazy query would spawn others.
        var queued = Enumerable.Range(0, 3).Select(_ => world.Spawn(Pickable_Objects.Fish, StationAt)).ToList();
        foreach (var piece in queued)
            kitchen.DropPoint.addObjects(piece);
        var stack = player ? world.Stack : helperStack;
        Carry(world, stack, Pickable_Objects.Fish, Pickable_Objects.Fish, Pickable_Objects.Fish);
        // A copy, since stack.Objects itself empties in the helper's case and the thrown-away
        // pieces must still be checked.
        var carried = stack.Objects.ToList();

        (player ? world.Player.Transform : helperStack.Transform.Parent!).Position = kitchen.DropPoint.Transform.Position;
        world.Host.RunSeconds(1.5f);

        // Compares objects and order, so a queue that swapped a waiting piece for a carried one
        // would fail even with the count still at three.
        Assert.Equal(queued, cooker.RawSeafood);
        if (player)
            Assert.Equal(carried, stack.Objects);
        else
        {
            Assert.Empty(stack.Objects);
            Assert.All(carried, c => Assert.False(c.IsAlive));
        }
    }

    /// <summary>
    /// The bar has two places and the rack one barrel. The guest exists only to be handed to
    /// RemoveSwimTube later, and gets its hand objects for that.
    /// </summary>
    [Fact]
    public void The_beer_bar_pours_while_a_barrel_stands_in_the_rack_until_its_places_are_full_and_not_once_the_rack_is_empty()
    {
        SwimTubeRackController rack = null!;
        Cocktail_controller bar = null!;
        Ai_Controller guest = null!;
        using var world = new PlayerWorld(scene =>
        {
            rack = StationBuilder.SwimTubeRack(scene, "BeerRack", new Vector3(-10, 0, 0), Pickable_Objects.BeerBarrel, filled: 1);
            bar = StationBuilder.BeerBar(scene, "BeerBar", StationAt, rack, maxCocktail: 2);
            var g = scene.Create("Guest");
            guest = g.Add(new Ai_Controller());
            guest.objectsInHand.AddRange(Enumerable.Range(0, 3).Select(i => g.CreateChild("Hand_" + i)));
        }, playerAt: Far);

        world.Host.RunUntil(() => bar.cocktail_Dropping_Effect!.Owner.ActiveSelf, 1f, "the first pour runs");
        // Counted from the effect going on to its going off, so the result is the length of one
        // pour: 1.6 seconds, give or take 0.05.
        int pouring = world.Host.RunUntil(() => !bar.cocktail_Dropping_Effect!.Owner.ActiveSelf, 200 * HeadlessHost.FrameTime, "the first pour ends");
        Assert.InRange(pouring * HeadlessHost.FrameTime, 1.6f - 0.05f, 1.6f + 0.05f);
        world.Host.RunUntil(() => bar.Cocktails.Count == 2, 400 * HeadlessHost.FrameTime, "two drinks are poured");
        for (int i = 0; i < 2; i++)
        {
            var drink = bar.Cocktails[i];
            Assert.Equal(Pickable_Objects.Cocktail, drink.Get<Move_PickableObj>()!.objectType);
            Assert.True(drink.Transform.GetChild(1).Owner.ActiveSelf);
            Assert.Same(bar.Positions[i].Transform, drink.Transform.Parent);
        }
        // Two drinks later the rack still holds its one barrel: pouring needs a barrel but does
        // not use it up.
        Assert.Equal(1, rack.actualTubesCount);
        Assert.Equal(2, bar.glasses.Count);
        // Nearly twice the length of a pour, so a third drink started with both places taken would
        // be seen.
        world.Host.RunSeconds(3f);
        Assert.Equal(2, bar.Cocktails.Count);
        Assert.Empty(bar.Making_cocktails);

        bar.removeCoctail();
        world.Host.RunUntil(() => bar.Cocktails.Count == 2, 400 * HeadlessHost.FrameTime, "the bar pours again");

        // No frame runs between taking the barrel and freeing a place, so the bar next wakes with
        // room but nothing to pour from and must stay at one drink.
        rack.RemoveSwimTube(guest, 0);
        bar.removeCoctail();
        world.Host.RunSeconds(3f);
        Assert.Single(bar.Cocktails);
        Assert.Empty(bar.Making_cocktails);
    }

    /// <summary>
    /// The upgrade does its work on being switched on and then switches its own object off, which
    /// is what allows it to be switched on again.
    /// </summary>
    [Fact]
    public void Switching_on_the_food_table_upgrade_swaps_the_tables_moves_the_drop_point_aside_and_hands_the_cooker_the_new_cook_each_time()
    {
        SeafoodKitchenParts kitchen = null!;
        using var world = new PlayerWorld(scene => kitchen = StationBuilder.SeafoodKitchen(scene, "Kitchen", StationAt), playerAt: Far);
        var upgrade = kitchen.TableUpgrade;
        // Vector3 is a value type, so this keeps the starting place while the drop point moves.
        var dropAt = kitchen.DropPoint.Transform.Position;

        upgrade.Owner.SetActive(true);
        world.Host.Step();

        Assert.False(upgrade.Level1Table!.ActiveSelf);
        Assert.True(upgrade.Level2Table!.ActiveSelf);
        Assert.Same(upgrade.newChefPoint, kitchen.Cooker.Seafood_Position);
        Assert.Same(upgrade.newChefAnim, kitchen.Cooker.chefAnim);
        Assert.Same(upgrade.newParticle, kitchen.Cooker.Cook_Effect);
        Assert.False(upgrade.Owner.ActiveSelf);
        Assert.Equal(1.106f, Vector3.Distance(dropAt, kitchen.DropPoint.Transform.Position), 0.001f);
        Assert.True(kitchen.DropPoint.Transform.Position.X < dropAt.X);

        upgrade.Owner.SetActive(true);
        world.Host.Step();
        // The shift is applied afresh at each activation and adds up: twice 1.106 is 2.212 from
        // the start. Code that switches the upgrade on again moves the drop point again.
        Assert.Equal(2 * 1.106f, Vector3.Distance(dropAt, kitchen.DropPoint.Transform.Position), 0.001f);
    }
}
