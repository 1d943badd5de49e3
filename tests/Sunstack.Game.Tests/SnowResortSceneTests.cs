/*
 * Plays the snow resort through a headless host: guests spawn and act by themselves while the
 * tests place the player, hold its move input, and wait for a result with RunUntil, which takes a
 * time limit and a description. Each test opens its own SnowResortWorld, some with pads already
 * paid, and reads areas, piles and guests through that class's static lookups, so only the world
 * that is open at the moment is seen. Guests are followed by their Current_State number together
 * with their area, queue index or parent object. Progress across starts is tested by handing one
 * preference store to two worlds, the first closed before the second opens.
 */
using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>The real snow resort: its skaters, skiers, fireside and pads, each from a fresh or given save.</summary>
public class SnowResortSceneTests
{
    /// <summary>
    /// A time limit in seconds of game time, used where guests must first arrive or walk some way.
    /// </summary>
    const float Minute = 60f;

    /// <summary>Whichever way the player walks, from out of the gate or from the middle of the resort, the snow does not end under it.</summary>
    [Theory]
    [InlineData(0f, -31f, -1f, 0f)]     // out of the gate: west along the entrance
    [InlineData(0f, -31f, 1f, 0f)]      // east
    [InlineData(0f, -31f, 0f, -1f)]     // south, away from the gate
    [InlineData(0f, -31f, -0.7f, -0.7f)]
    [InlineData(0f, -31f, 0.7f, -0.7f)]
    [InlineData(-30f, 0f, -1f, 0f)]     // west across the road
    [InlineData(0f, 40f, 0f, 1f)]       // north past the pines
    [InlineData(40f, 40f, 0.7f, 0.7f)]
    public void In_the_snow_resort_the_player_cannot_walk_off_the_ground(float fromX, float fromZ, float x, float y)
    {
        using var resort = new SnowResortWorld();
        var host = resort.Host;
        var player = World.Find<PlayerController>()!;
        var ground = World.FindAll<MeshShape>().Single(m => m.Owner.Name == "Ground");
        // The offset is in the ground's own space, so it is transformed to get the middle of the
        // mesh in the world.
        var center = ground.Transform.TransformPoint(ground.offset);
        var half = ground.size * 0.5f;
        player.Transform.Position = new Vector3(fromX, 0, fromZ);
        // Set once and held: the host applies the same input in each of the following steps.
        host.Move = new Vector2(x, y);
        // 1500 steps, which at 60 a second is 25 seconds of walking in one direction. The position
        // is checked after each step, so leaving the ground and coming back would fail too.
        for (int i = 0; i < 60 * 25; i++)
        {
            host.Step();
            var p = player.Transform.Position;
            // Keeps half a unit of margin: with a half size of 50, the player may get no further
            // than 49.5 from the middle.
            Assert.True(MathF.Abs(p.X - center.X) < half.X - 0.5f && MathF.Abs(p.Z - center.Z) < half.Z - 0.5f,
                $"the player stands at {p}, off the ground");
        }
    }
    // A skater takes skates (3) and, once on the ice, tips (3) as it passes the gate.
    const int SkatesPrice = 3;
    /// <summary>
    /// The value of one payment; a pile's cashValue must be this times its cashAmount.
    /// </summary>
    const int SkisPrice = 20;
    const int WarmUpPrice = 15;

    /// <summary>
    /// Looked up anew on each use, because each test builds another world and a stored reference
    /// would point into a closed one.
    /// </summary>
    static SkatingArea Rink => SnowResortWorld.Area<SkatingArea>();
    static SkiingArea Slope => SnowResortWorld.Area<SkiingArea>();
    static SkatesRackController SkatesRack => Rink.skatesRack!.Get<SkatesRackController>()!;
    /// <summary>
    /// The ski rack is reached through the slope's SwimTubeRack field.
    /// </summary>
    static SkiiRackController SkisRack => Slope.SwimTubeRack!.Get<SkiiRackController>()!;

    [Fact]
    public void A_skater_takes_skates_from_the_stocked_rack_skates_its_laps_round_the_rink_tips_at_the_gate_and_leaves()
    {
        using var resort = new SnowResortWorld();
        var reception = SnowResortWorld.Pile("Skating_Rink_CashPile");
        var tips = SnowResortWorld.Pile("Skating_Rink_TipPile");
        Assert.Equal(3, SkatesRack.actualSkatesCount);

        // "until a skater is on the ice"
        Ai_Controller? skater = null;
        // The condition also keeps its find: the assignment inside it leaves the first match in
        // skater. State 2 alone is not enough, since the guest must also be a child of a skating
        // point for the checks on its parent that follow.
        resort.Host.RunUntil(() => (skater = SnowResortWorld.Guests().FirstOrDefault(g => g.shipArea == Area.SkatingArea && g.Current_State == 2
            && OnAPoint(g))) != null, Minute, "a skater skates");
        var point = skater!.Transform.Parent!.Owner;
        var laps = point.Get<SkatingAnimEnd>()!;
        Assert.Same(Rink.skatingPoints[skater.curren_Seat_Index], point);
        Assert.True(Rink.isSkatingPointMoving[skater.curren_Seat_Index]);
        // The skates are a prop in the guest's hand list, and both parts must be showing.
        Assert.True(skater.objectsInHand[Ai_Controller.SkatesProp].Get<SkatesInHand>()!.skates.All(s => s.ActiveSelf), "skates on its feet");
        Assert.True(SkatesRack.actualSkatesCount < 3);
        // Holds for any number of payments so far: two skaters make 2 * 3 = 6.
        Assert.Equal(SkatesPrice * reception.cashAmount, reception.cashValue);
        Assert.True(reception.cashAmount >= 1);

        // "it goes round the lap on the ice, lap after lap"
        var ice = Rink.Owner.Transform;
        // Kept to measure how far the lap carries the skater, and to check later that it steps off
        // where it got on.
        var start = skater.Transform.Position;
        float farthest = 0f;
        int lapsSeen = 0;
        resort.Host.RunUntil(() =>
        {
            // Positions are turned into the rink's own space, where the ice is centred on zero, so
            // the bounds hold wherever the rink stands and however it is turned.
            var local = ice.InverseTransformPoint(skater.Transform.Position);
            Assert.InRange(local.X, -SnowBuilders.RinkLength / 2f, SnowBuilders.RinkLength / 2f);
            Assert.InRange(local.Z, -SnowBuilders.RinkWidth / 2f, SnowBuilders.RinkWidth / 2f);
            farthest = MathF.Max(farthest, SnowResortWorld.Horizontal(start, skater.Transform.Position));
            // Keeps the highest count seen, since the counter belongs to the point and goes back
            // to zero when the point is started again.
            lapsSeen = Math.Max(lapsSeen, laps.clipFinished);
            return skater.Current_State == 3;
        }, 9 * SnowBuilders.LapSeconds, "the skater has done its laps");
        // The wait above allows nine laps, one more than the longest run accepted here.
        Assert.InRange(lapsSeen, 5, 8);
        // Counted laps alone would not show movement; this proves that the skater really travelled
        // across the ice.
        Assert.True(farthest > SnowBuilders.RinkLength / 2f, $"went {farthest} from where it started");
        Assert.False(Rink.isSkatingPointMoving[Rink.skatingPoints.IndexOf(point)]);
        Assert.True(tips.cashValue >= SkatesPrice, "skaters tip at the gate");
        Assert.Equal(SkatesPrice * tips.cashAmount, tips.cashValue);

        // "it walks off the ice and out of the resort"
        Assert.False(OnAPoint(skater));
        Assert.True(SnowResortWorld.Horizontal(start, skater.Transform.Position) < 0.5f, "steps off where it started");
        resort.Host.RunUntil(() => !skater.IsAlive, Minute, "the skater is gone");
        Assert.Equal(skater.Depart_Point, SnowResortWorld.Object("Depart_East"));
    }

    /// <summary>
    /// A guest without a parent is on no point and gives false.
    /// </summary>
    static bool OnAPoint(Ai_Controller guest) => guest.Transform.Parent is { } p && Rink.skatingPoints.Contains(p.Owner);

    [Fact]
    public void The_player_walking_through_the_gate_onto_the_ice_skates_faster_on_skates_and_walks_again_on_stepping_off()
    {
        using var resort = new SnowResortWorld();
        var player = resort.Player;
        float walking = player.speed;
        // The gate is in the middle of the rink's near long edge, at minus half its width in the
        // rink's own space.
        var gate = Rink.Transform.TransformPoint(new Vector3(0, 0, -SnowBuilders.RinkWidth / 2f));
        // Starts 2.5 outside the gate, so that the skates can only come from walking in.
        resort.PlayerAt(gate - new Vector3(0, 0, 2.5f));
        resort.Host.RunSeconds(0.2f);
        Assert.False(player.skates_1!.ActiveSelf);

        resort.Host.Move = new Vector2(0, 1);
        resort.Host.RunUntil(() => player.skates_1.ActiveSelf, 3f, "the player steps onto the ice");
        // Skates add exactly 5 to the walking speed, and stepping off must take off the same
        // amount.
        Assert.Equal(walking + 5f, player.speed, 0.001f);
        // The player's first child is what gets raised; the player's own transform is not checked.
        Assert.True(player.Transform.GetChild(0).LocalPosition.Y > 0.1f, "stands on skates");

        resort.Host.Move = new Vector2(0, -1);
        resort.Host.RunUntil(() => !player.skates_1.ActiveSelf, 3f, "the player steps off the ice");
        Assert.Equal(walking, player.speed, 0.001f);
    }

    [Fact]
    public void Skates_the_player_fetched_and_does_not_want_go_into_the_resorts_trash_can()
    {
        using var resort = new SnowResortWorld();
        var dispenser = SnowResortWorld.Object("Skating_Rink_SkatesDispenser").Get<Cola_Machine>()!;
        resort.Fetch(dispenser, Pickable_Objects.Skates, 2);

        var can = World.Find<Trash_Can>()!;
        // The can's height is replaced by 0 so that the player stands on the ground, 1.3 beside
        // the can.
        resort.PlayerAt(can.Transform.Position with { Y = 0 } + new Vector3(1.3f, 0, 0));
        resort.Host.RunUntil(() => resort.Player.tray!.Objects.Count == 0, 3f, "the trash can empties the stack");
    }

    [Fact]
    public void Skaters_at_an_empty_rack_post_one_fill_task_each_and_skate_on_once_the_player_brings_skates_from_the_dispenser()
    {
        using var resort = new SnowResortWorld();
        var helper = Rink.skatingHelper!;
        // The player brings nothing, so arriving skaters use up the three pairs in stock and the
        // next one has to ask.
        resort.Host.RunUntil(() => SkatesRack.actualSkatesCount == 0 && helper.tasks.Count > 0, Minute, "the rack runs out and a skater asks for skates");
        // Gives the waiting skater time to ask repeatedly; the list must still hold one single
        // task afterwards.
        resort.Host.RunSeconds(2f);
        // The last index is the front of the line, and state 1 means that the guest is still
        // queueing. Single fails if two guests claim that place.
        var waiting = SnowResortWorld.Guests().Single(g => g.shipArea == Area.SkatingArea && g.currentQueueIndex == Rink.linePoints.Count - 1
            && g.Current_State == 1);
        Assert.Equal([new HelperTaskStructure(HelperTasks.SkatesFill, SkatesRack.Transform.Position)], helper.tasks);
        int skating = SnowResortWorld.Guests().Count(g => g.shipArea == Area.SkatingArea && g.Current_State >= 2);

        var dispenser = SnowResortWorld.Object("Skating_Rink_SkatesDispenser").Get<Cola_Machine>()!;
        resort.Fetch(dispenser, Pickable_Objects.Skates, 2);
        resort.PlayerAt(SkatesRack);
        resort.Host.RunUntil(() => resort.Carried(Pickable_Objects.Skates) == 0, 5f, "both pairs go into the rack");
        // The rack was empty and took two carried items, so each item adds three: 0 + 2 * 3 = 6.
        Assert.Equal(6, SkatesRack.actualSkatesCount);

        resort.Host.RunUntil(() => waiting.Current_State >= 2, 8f, "the waiting skater takes its skates");
        // The task has to disappear once the rack is filled, even though the player did the work
        // and not the helper.
        Assert.Empty(helper.tasks);
        resort.Host.RunUntil(() => SnowResortWorld.Guests().Count(g => g.shipArea == Area.SkatingArea && g.Current_State >= 2) >= skating + 2,
            20f, "the next skaters take theirs too");
    }

    [Fact]
    public void A_skier_pays_for_skis_rides_the_lift_slides_down_a_piste_three_times_and_leaves()
    {
        // PadsUpTo includes the named area's own pad, so the slope itself is open.
        using var resort = new SnowResortWorld(opened: SnowResortWorld.PadsUpTo("Ski_Slope"));
        Assert.True(Slope.Owner.ActiveInHierarchy, "the opened slope is restored");
        var pile = SnowResortWorld.Pile("Ski_Slope_CashPile");
        var liftTop = SnowResortWorld.Object("LiftTop").Transform.Position;

        Ai_Controller? skier = null;
        resort.Host.RunUntil(() => (skier = SnowResortWorld.Guests().FirstOrDefault(g => g.shipArea == Area.skiingArea && g.Current_State >= 2)) != null,
            Minute, "a skier has its skis");
        Assert.True(pile.cashValue >= SkisPrice);
        Assert.Equal(SkisPrice * pile.cashAmount, pile.cashValue);
        var slide = skier!.Get<Slide_Movement>()!;

        // "three runs: up on a chair, down a piste, back into the lift line"
        var runs = new List<(float HighestOnLift, float HighestSliding, BezierPath? Piste)>();
        float onLift = 0f, sliding = 0f;
        BezierPath? piste = null;
        // Remembered from frame to frame so that a change of state can be told from a state that
        // lasts.
        int lastState = skier.Current_State;
        resort.Host.RunUntil(() =>
        {
            // The skier is a child of a chair only during the ride, so heights reached elsewhere
            // do not count for the lift.
            if (skier.Transform.Parent?.Owner.Name == "LiftChair") onLift = MathF.Max(onLift, skier.Transform.Position.Y);
            // The slide component is enabled only on the way down. The piste is noted here, while
            // its path is certain to be the one in use.
            if (slide.Enabled)
            {
                sliding = MathF.Max(sliding, skier.Transform.Position.Y);
                piste = slide.pathCreator;
            }
            // A run ends on entering state 5, 8 or 11, three states apart. Comparing with the last
            // state records each run once, although the state lasts for many frames.
            if (skier.Current_State != lastState && skier.Current_State is 5 or 8 or 11)
            {
                runs.Add((onLift, sliding, piste));
                // The heights start from zero for the next run; otherwise the first run's maximum
                // would pass for all three.
                onLift = sliding = 0f;
            }
            lastState = skier.Current_State;
            return skier.Current_State == 11;
        }, 4 * Minute, "the skier has made its three runs");

        Assert.Equal(3, runs.Count);
        Assert.All(runs, run =>
        {
            Assert.True(run.HighestOnLift > liftTop.Y - 0.5f, $"the chair climbed to {run.HighestOnLift}");
            Assert.True(run.HighestSliding > SnowBuilders.SlopeHeight - 1f, $"the slide started at {run.HighestSliding}");
            Assert.Contains(run.Piste!, Slope.SkiingSlides);
        });
        Assert.False(slide.Enabled);
        // The skier has been a child of other objects on its way, and must end at its normal size.
        Assert.Equal(new Vector3(Ai_Controller.ModelScale), skier.Transform.LocalScale);
        Assert.True(NavGrid.Current.IsWalkable(skier.Transform.Position), "back on the walkable ground");
        resort.Host.RunUntil(() => !skier.IsAlive, Minute, "the skier walks out and is gone");
        // A lift-line point may be held only while some skier is in the resort.
        Assert.All(Slope.Troly_queuePointState.Zip(Slope.Troly_linePoints), p =>
            Assert.True(p.First == seat_state.Empty || SnowResortWorld.Guests().Exists(g => g.shipArea == Area.skiingArea), "a lift-line point is held by no one"));
    }

    [Fact]
    public void The_fireplace_burns_the_logs_the_player_brings_from_the_shed_and_goes_out_when_none_is_left()
    {
        using var resort = new SnowResortWorld(opened: "Fireside");
        var fire = SnowResortWorld.Area<firePlaceController>();
        var shed = SnowResortWorld.Object("Fireside_LogShed").Get<Cola_Machine>()!;
        // Without logs the fire must stay out, so a second passes before the first check.
        resort.Host.RunSeconds(1f);
        Assert.False(fire.isfireActive);

        resort.Fetch(shed, Pickable_Objects.LogWood, 3);
        resort.PlayerAt(fire);
        resort.Host.RunUntil(() => resort.Carried(Pickable_Objects.LogWood) == 0, 4f, "the logs go into the fireplace");
        resort.Host.RunSeconds(0.5f);
        Assert.Equal(3, fire.actualLogWoodCount);
        Assert.True(fire.isfireActive);
        Assert.True(fire.first_fire_effect!.Owner.ActiveSelf && fire.wood!.ActiveSelf, "the flames and the burning wood show");
        resort.PlayerAt(new Vector3(-12, 0, -9));

        // "one log burns every interval"
        resort.Host.RunUntil(() => fire.actualLogWoodCount == 2, fire.interval + 1f, "a log burns");
        // Two logs are left, so two intervals plus a second of slack are allowed.
        resort.Host.RunUntil(() => fire.actualLogWoodCount == 0, 2 * fire.interval + 1f, "the last log burns");
        resort.Host.RunUntil(() => !fire.isfireActive, 1f, "the fire goes out");
        Assert.False(fire.first_fire_effect.Owner.ActiveSelf || fire.second_fire_effect!.Owner.ActiveSelf || fire.wood.ActiveSelf);
        Assert.All(fire.logWoods, log => Assert.False(log.ActiveSelf));
    }

    [Fact]
    public void A_chalet_guest_leaving_while_the_fire_burns_warms_up_at_its_spot_by_the_fire_pays_into_the_fireside_pile_and_the_cleaned_chalet_is_free_again()
    {
        using var resort = new SnowResortWorld(opened: "Fireside");
        var rooms = SnowResortWorld.Area<RoomsArea>();
        // The first chalet has index 0 in roomParents, so its state is room_states[0] further
        // down.
        var chalet = rooms.roomParents[0];
        var fire = SnowResortWorld.Area<firePlaceController>();
        var pile = SnowResortWorld.Pile("Fireside_CashPile");
        // The logs are fetched early but carried until the guest is about to leave: once in the
        // fireplace they burn away one per interval, and the fire could be out too soon.
        resort.Fetch(SnowResortWorld.Object("Fireside_LogShed").Get<Cola_Machine>()!, Pickable_Objects.LogWood, 3);

        Ai_Controller? guest = null;
        // Finds the guest at the front of the line, which is the last index, once its key icon is
        // showing. Only then does the player at the reception have someone to serve.
        resort.Host.RunUntil(() => (guest = SnowResortWorld.Guests().FirstOrDefault(g => g.shipArea == Area.Rooms && g.Current_State == 1
            && g.currentQueueIndex == rooms.linePoints.Count - 1 && g.canvas!.Transform.GetChild(Ai_Controller.KeyIcon).Owner.ActiveSelf)) != null,
            Minute, "a guest asks for its key");
        resort.PlayerAt(rooms.reception!.Transform.Position);
        resort.Host.RunUntil(() => guest!.Current_State >= 2, 4f, "the key is handed over");
        Assert.Same(chalet, guest!.roomParent);

        // The drive out marks the end of the guest's stay, so the fire is lit just in time for its
        // warm-up.
        resort.Host.RunUntil(() => chalet.rv_Movement_Manager!.IsOutwardMovementStarted, Minute, "the chalet's RV drives out with its guest");
        resort.PlayerAt(fire);
        resort.Host.RunUntil(() => fire.isfireActive && resort.Carried(Pickable_Objects.LogWood) == 0, 4f, "the fire is lit");
        resort.PlayerAt(new Vector3(-12, 0, -9));

        var spot = chalet.firePointDestination!;
        bool warmedUp = false;
        resort.Host.RunUntil(() =>
        {
            // The |= keeps an earlier true, as the guest may have left its spot again by the frame
            // in which the money appears.
            warmedUp |= SnowResortWorld.Horizontal(guest.Transform.Position, spot.Transform.Position) < 0.3f;
            return pile.cashAmount > 0;
        }, Minute, "the guest pays at the fire");
        Assert.True(warmedUp, "the guest stood at its spot by the fire");
        Assert.Equal(WarmUpPrice, pile.cashValue);
        Assert.Equal(room_state.Dirty, rooms.room_states[0]);

        // "the player cleans the chalet, as many chores as a snow map's room of its level has, and it is free again"
        Assert.Equal(Utils.GetDirtyCount(Sunstack.Game.Scene.Snow, chalet.level), chalet.number_of_dirtyCount);
        int cleaned = 0;
        // Only chores with a visible icon are dirty. Each is cleaned by standing on it until its
        // icon goes, and the number done must match the chalet's own count.
        foreach (var chore in chalet.Owner.GetAllInChildren<CleanableChore>())
            if (chore.mainImage is { } icon && icon.Owner.ActiveSelf)
            {
                resort.PlayerAt(chore.Transform.Position with { Y = 0 });
                resort.Host.RunUntil(() => !icon.Owner.ActiveSelf, 10f, "the " + chore.Name + " is clean");
                cleaned++;
            }
        Assert.Equal(chalet.number_of_dirtyCount, cleaned);
        resort.Host.RunUntil(() => rooms.room_states[0] == room_state.Empty, 4f, "the clean chalet takes guests again");
    }

    [Fact]
    public void Fully_open_and_busy_for_two_minutes_every_place_taken_belongs_to_a_guest_still_in_the_resort()
    {
        using var resort = new SnowResortWorld(opened: SnowResortWorld.AllPads);
        var rooms = SnowResortWorld.Area<RoomsArea>();
        resort.PlayerAt(rooms.reception!.Transform.Position);
        var skatesDispenser = SnowResortWorld.Object("Skating_Rink_SkatesDispenser").Get<Cola_Machine>()!;
        var skisDispenser = SnowResortWorld.Object("Ski_Slope_SkisDispenser").Get<Cola_Machine>()!;

        // "the player hands out keys, and now and then stocks the rink and the slope"
        for (int round = 0; round < 4; round++)
        {
            resort.PlayerAt(rooms.reception.Transform.Position);
            resort.Host.RunSeconds(15f);
            // What a full rack does not take stays in the stack and leaves less room for the next goods.
            resort.Fetch(skatesDispenser, Pickable_Objects.Skates, resort.Carried(Pickable_Objects.Skates) + resort.Room);
            resort.PlayerAt(SkatesRack);
            resort.Host.RunSeconds(2f);
            // The last argument is the total to carry, not the number to add: with 2 in the stack
            // and room for 3 more it is 5.
            resort.Fetch(skisDispenser, Pickable_Objects.Skiis, resort.Carried(Pickable_Objects.Skiis) + resort.Room);
            resort.PlayerAt(SkisRack);
            resort.Host.RunSeconds(2f);
        }

        var guests = SnowResortWorld.Guests();
        Assert.Contains(guests, g => g.shipArea == Area.skiingArea && g.Current_State > 2);
        Assert.Contains(guests, g => g.shipArea == Area.SkatingArea && g.Current_State >= 2);
        // Run last, when places have been taken and left many times, so that a place not given
        // back would show.
        SnowResortWorld.AssertNoPlaceHeldByAGoneGuest();
    }

    [Theory]
    [MemberData(nameof(EveryPad))]
    public void Each_locked_area_stands_switched_off_until_the_player_pays_its_pad_which_opens_it_adds_a_star_and_offers_the_next(string area, int price)
    {
        // Drops the last pad, the tested area's own, so that everything before it is paid and it
        // is the next one on offer.
        var before = SnowResortWorld.PadsUpTo(area)[..^1];
        var store = new MemoryPreferenceStore();
        // The 5 coins on top must be what is left at the end, which shows that exactly the price
        // was taken.
        store.SetInt("Coins", price + 5);
        // Where the pad's entry names a wood, the grove has to be stored as cleared before the
        // world is built from the store.
        if (SnowResortScene.Pads.Single(p => p.Opens == area).Wood != null) SnowResortWorld.StoreGroveCleared(store, area);
        using var resort = new SnowResortWorld(store, before);
        resort.Host.RunUntil(() => SnowResortWorld.Pad(area).Owner.ActiveInHierarchy, 2f, "the pads paid before it are restored");
        var pad = SnowResortWorld.Pad(area);
        var opens = Resorts.Opens(pad)!;
        // Taken before the payment, so that colliders brought by the purchase can be told from
        // those already there.
        var collidersBefore = Resorts.ActiveColliders();
        Assert.Equal(area, opens.Name);
        Assert.False(opens.ActiveInHierarchy, area + " is locked");
        Assert.True(pad.Owner.ActiveInHierarchy, "its pad is offered");
        int stars = GameManager.Star;

        resort.PlayerAt(pad.Transform.Position);
        resort.Host.RunUntil(() => pad.is_Unlocked, 8f, "the pad is paid");

        Assert.True(opens.ActiveInHierarchy, area + " is open");
        Assert.Equal(5, GameManager.Coins);
        Assert.Equal(stars + 1, GameManager.Star);
        // The opened area is saved as 1 under its name followed by the scene's name, which is the
        // key a later start reads.
        Assert.Equal(1, store.GetInt(area + SnowResortWorld.SceneName, 0));
        Assert.False(pad.Owner.ActiveSelf, "the paid pad is gone");
        Assert.All(pad.Next_UnlockableObj, next => Assert.True(next.ActiveInHierarchy, next.Name + " is offered next"));
        Assert.All(Resorts.PutAway(pad), o => Assert.False(o.ActiveSelf, o.Name + " is gone"));
        // Nothing the purchase brings appears on top of the player standing on the paid pad.
        resort.Host.RunSeconds(0.5f);
        Assert.Empty(Resorts.AppearedOnPlayer(pad, collidersBefore));
    }

    /// <summary>
    /// Cases come from the scene's own pad table, so a pad added there is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string, int> EveryPad()
    {
        var data = new TheoryData<string, int>();
        foreach (var pad in SnowResortScene.Pads) data.Add(pad.Opens, (int)pad.Price);
        return data;
    }

    [Fact]
    public void A_pad_paid_halfway_keeps_its_payment_and_an_opened_area_comes_back_open_on_the_next_start()
    {
        // This store outlives the first world and is all that the second one gets from it.
        var store = new MemoryPreferenceStore();
        store.SetInt("Coins", 1000);
        using (var resort = new SnowResortWorld(store))
        {
            var fireside = SnowResortWorld.Pad("Fireside");
            resort.PlayerAt(fireside.Transform.Position);
            resort.Host.RunUntil(() => fireside.is_Unlocked, 8f, "the fireside's pad is paid");
            var chalet = SnowResortWorld.Pad("Chalet_2");
            resort.PlayerAt(chalet.Transform.Position);
            // Price_Prefs holds what is still to be paid and falls while the player stands on the
            // pad, so below half the price means more than half is paid.
            resort.Host.RunUntil(() => chalet.Price_Prefs < chalet.price / 2f, 8f, "the second chalet's pad is half paid");
            // Stepping off stops the payment partway; otherwise the pad would be paid in full.
            resort.PlayerAt(new Vector3(-12, 0, -12));
            resort.Host.RunSeconds(0.1f);
        }
        float remaining = store.GetFloat("Chalet_2" + SnowResortWorld.SceneName + "_Price", 0f);
        Assert.InRange(remaining, 1f, 99f);

        using var again = new SnowResortWorld(store, "Fireside");
        Assert.True(SnowResortWorld.Object("Fireside").ActiveInHierarchy, "the fireside is open again");
        Assert.False(SnowResortWorld.Object("Pad_Fireside").ActiveSelf);
        Assert.False(SnowResortWorld.Object("Lot_Fireside").ActiveSelf);
        var pad = SnowResortWorld.Pad("Chalet_2");
        Assert.True(pad.Owner.ActiveInHierarchy, "the next pad is offered again");
        // The rest must come back exactly as stored, neither reset to the full price nor charged
        // further.
        Assert.Equal(remaining, pad.Price_Prefs);
        Assert.False(SnowResortWorld.Object("Chalet_2").ActiveSelf);
        // Only the fireside was paid in full; a partly paid pad earns no star.
        Assert.Equal(1, GameManager.Star);
    }
}
