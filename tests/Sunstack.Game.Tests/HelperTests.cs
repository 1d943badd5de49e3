/*
 * Checks the helpers, who work through a task list by fetching goods or cleaning, and the pads
 * that hire and upgrade them. Movement and task handling run in a bare Yard, while cases that need
 * guests, pads or stored progress run in an RvParkWorld over a preference store. A typical test
 * places its helper, fills the task list, switches the helper on and steps the host until a state
 * is reached or a time limit passes. The pad cases sit in the PadEdges table, and one theory runs
 * them by name. Lookups such as RvParkWorld.Object take no world argument, so tests that need two
 * parks close the first before opening the second.
 */
using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

public class HelperTests
{
    [Fact]
    public void Enabling_a_helper_opens_its_areas_helper_flag()
    {
        // The world's constructor runs the callback that fills these, so they hold real objects by
        // the time the first assertion reads them.
        BurgerArea burger = null!;
        SkatingArea skating = null!;
        JetSkiArea jetSki = null!;
        RoomsArea rooms = null!;
        SceneObject staff = null!;
        using var world = new AreaWorld((scene, w) =>
        {
            burger = w.Wire(scene.Create("Burgers").Add(new BurgerArea()));
            skating = w.Wire(scene.Create("Rink").Add(new SkatingArea()));
            jetSki = w.Wire(scene.Create("JetSkis").Add(new JetSkiArea()));
            rooms = w.Wire(scene.Create("Rooms").Add(new RoomsArea()));
            staff = scene.Create("Staff");
            staff.CreateChild("Burger").Add(new BurgerHelper { burgerArea = burger });
            staff.CreateChild("Skates").Add(new SkatingHelper { skatingArea = skating });
            staff.CreateChild("Tubes").Add(new JetSkiHelper { jetskiarea = jetSki });
            var second = staff.CreateChild("Room_2").Add(new RoomHelper { roomsArea = rooms });
            // The helper under test sits at index 1 behind an unrelated one, so enabling it must
            // open isHelper2Unlocked and leave isHelper1Unlocked closed.
            rooms.roomHelpers = [new RoomHelper(), second];
            // With the parent off, none of the four helpers is active when the world starts. One
            // SetActive(true) later enables them together, and the flags read as closed before it
            // show that enabling is what opens them.
            staff.SetActive(false);
        });
        Assert.False(burger.isHelperUnlocked || skating.isHelper1Unlocked || jetSki.isHelperUnlocked || rooms.isHelper2Unlocked);

        staff.SetActive(true);

        Assert.True(burger.isHelperUnlocked);
        Assert.True(skating.isHelper1Unlocked);
        Assert.True(jetSki.isHelperUnlocked);
        Assert.True(rooms.isHelper2Unlocked);
        Assert.False(rooms.isHelper1Unlocked);
        Assert.True(staff.Transform.GetChild(0).Owner.Get<BurgerHelper>()!.is_free);
    }

    [Fact]
    public void A_task_is_removed_by_its_whole_value_and_one_removal_takes_out_one_of_two_equal_tasks()
    {
        var seat = new Vector3(1.5f, 0, 2.25f);
        var tasks = new List<HelperTaskStructure>
        {
            new(HelperTasks.Burger, seat),
            new(HelperTasks.Burger, seat + new Vector3(0.0001f, 0, 0)),
            new(HelperTasks.Fish, seat),
            new(HelperTasks.Burger, seat),
        };

        // List.Remove takes out the first equal entry, here index 0. The near miss, 0.0001 away in
        // x, the fish task and the last burger task remain, which is why the equal one is then
        // looked for at the end.
        tasks.Remove(new HelperTaskStructure(HelperTasks.Burger, seat));

        Assert.Equal(3, tasks.Count);
        Assert.Equal(new HelperTaskStructure(HelperTasks.Burger, seat), tasks[^1]);
        Assert.Contains(new HelperTaskStructure(HelperTasks.Burger, seat + new Vector3(0.0001f, 0, 0)), tasks);
    }

    [Fact]
    public void A_cleaning_task_equals_another_only_with_the_same_transform()
    {
        var a = new SceneObject("CleanPoint_A").Transform;
        var b = new SceneObject("CleanPoint_B").Transform;
        var at = new Vector3(3, 0, 4);

        Assert.Equal(new HelperTaskStructureRoomArea(HelperTasks.RoomClean, at, a), new HelperTaskStructureRoomArea(HelperTasks.RoomClean, at, a));
        // Kind and position match here and only the transform differs, so two clean points at the
        // same spot still make two separate tasks.
        Assert.NotEqual(new HelperTaskStructureRoomArea(HelperTasks.RoomClean, at, a), new HelperTaskStructureRoomArea(HelperTasks.RoomClean, at, b));
    }

    // ---- the ways a helper could go wrong: a smaller stored capacity, a switched-off agent steered, goods its rack refuses, trips to what is gone, a target out of reach ----

    /// <summary>Open ground with a staff parent; a solid block stands at <see cref="Block"/>.</summary>
    sealed class Yard : IDisposable
    {
        /// <summary>
        /// The block is 3 by 3 around this point, covering x from 4.5 to 7.5 and z from -1.5 to
        /// 1.5. A collector placed here has no walkable ground under it and cannot be reached.
        /// </summary>
        public static readonly Vector3 Block = new(6, 0, 0);

        public Yard(Action<EngineScene, SceneObject> place)
        {
            var scenes = new SceneRegistry();
            scenes.Register(1, "Yard", scene =>
            {
                scene.Create("Ground").Add(new NavSurface { center = Vector3.Zero, size = new Vector3(30, 0, 30) });
                var block = scene.Create("Block");
                block.Transform.Position = Block;
                block.Add(new BoxCollider { size = new Vector3(3, 2, 3), Center = new Vector3(0, 1, 0) });
                // The test's own objects are placed during loading, before the host's first step,
                // and its helpers go under the shared staff parent.
                place(scene, scene.Create("Staff"));
            });
            Host = GameHost.Create(scenes).StartWith(h =>
            {
                h.Load(1);
                h.Step();
            });
        }

        public HeadlessHost Host { get; }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_helpers_upgrades_survive_a_rehire_and_a_reload_and_no_later_upgrade_stores_a_smaller_capacity()
    {
        // One store serves both parks below, so whatever the second one knows about the helper was
        // written by the first.
        var store = new MemoryPreferenceStore();
        const string opened = "Pad_BurgerArea";
        string capacityKey = RvParkWorld.SceneName + "BurgerArea_MaxObjects";
        using (var park = new RvParkWorld(store, s => RvParkWorld.StoreOpened(s, RvParkWorld.PadsBefore(opened).Append(opened).ToArray())))
        {
            park.Host.RunSeconds(1f);
            var helper = Staff.Hire<BurgerHelper>();
            park.Host.Step();
            // Each upgrade adds 0.4 speed and one slot: 1.8 and 3 at hire, then 2.2 and 4, 2.6 and
            // 5, and 3.0 and 6.
            Assert.Equal((1.8f, 3), (helper.Agent!.Speed, helper.tray!.Max_Objects));
            helper.upgrade();
            Assert.Equal((2.2f, 4), (helper.Agent.Speed, helper.tray.Max_Objects), Tolerant);
            helper.upgrade();
            Assert.Equal((2.6f, 5), (helper.Agent.Speed, helper.tray.Max_Objects), Tolerant);

            // "switched off and on again, the stack resets itself and takes its stored capacity back"
            helper.Owner.SetActive(false);
            helper.Owner.SetActive(true);
            park.Host.Step();
            Assert.Equal(5, helper.tray.Max_Objects);
            // This upgrade shows whether the capacity came back after the switch: counted on from
            // 5 it stores 6, while a stack fallen back to 3 would store 4.
            helper.upgrade();
            Assert.Equal(6, store.GetInt(capacityKey, 0));
        }
        // Nothing is prepared in the store this time, so the opened pad, the speed and the
        // capacity all come from the first run.
        using (var park = new RvParkWorld(store))
        {
            park.Host.RunSeconds(1f);
            var helper = Staff.Hire<BurgerHelper>();
            park.Host.Step();
            Assert.Equal((3.0f, 6), (helper.Agent!.Speed, helper.tray!.Max_Objects), Tolerant);
        }
    }

    /// <summary>
    /// Speeds are sums of float steps and are compared within 0.0001, capacities exactly. No hash
    /// function is given, so the comparer suits equality checks but not use as a dictionary or set
    /// comparer.
    /// </summary>
    static readonly IEqualityComparer<(float Speed, int Capacity)> Tolerant =
        EqualityComparer<(float Speed, int Capacity)>.Create((a, b) => MathF.Abs(a.Speed - b.Speed) < 1e-4f && a.Capacity == b.Capacity);

    [Fact]
    public void An_attendant_walks_to_its_reception_point_and_faces_the_way_it_faces()
    {
        TicketCollector attendant = null!;
        SceneObject point = null!;
        using var yard = new Yard((scene, staff) =>
        {
            point = scene.Create("Reception");
            point.Transform.Position = new Vector3(-4, 0, 6);
            // The walk from (0, -6) to (-4, 6) runs mostly along z, while a 90 degree yaw faces
            // along x. Arriving therefore doesn't give the right facing by itself; the attendant
            // has to turn.
            point.Transform.Rotation = Quat.Euler(0, 90, 0);
            attendant = StaffBuilder.Helper<TicketCollector>(staff, "Receptionist", new Vector3(0, 0, -6));
            attendant.receptionPoint = point;
        });
        attendant.Owner.SetActive(true);
        yard.Host.RunUntil(() => SnowResortWorld.Horizontal(attendant.Transform.Position, point.Transform.Position) < 0.1f, 15f, "the attendant reaches its point");
        yard.Host.RunSeconds(1f);
        // A dot product above 0.99 allows roughly 8 degrees between the two directions.
        Assert.True(Vector3.Dot(attendant.Transform.Forward, point.Transform.Forward) > 0.99f, "it faces the way its point faces");
    }

    [Fact]
    public void A_cleaner_follows_a_point_that_moves_while_it_walks_but_never_steers_its_agent_while_cleaning()
    {
        RoomHelper cleaner = null!;
        SceneObject point = null!;
        using var yard = new Yard((scene, staff) =>
        {
            point = scene.Create("CleanPoint");
            point.Transform.Position = new Vector3(0, 0, 8);
            cleaner = StaffBuilder.Helper<RoomHelper>(staff, "Cleaner", new Vector3(0, 0, -8));
        });
        // The task stores the position as a value, fixed at (0, 0, 8), and the transform as a
        // reference. Only the transform shows later moves, so a cleaner that went by the position
        // would miss the moved point.
        var task = new HelperTaskStructureRoomArea(HelperTasks.RoomClean, point.Transform.Position, point.Transform);
        cleaner.tasks.Add(task);
        cleaner.Owner.SetActive(true);
        var figure = cleaner.Anim!;

        // "the point moves while the cleaner walks: it follows"
        yard.Host.RunUntil(() => cleaner.Transform.Position.Z > -4f, 10f, "the cleaner sets off");
        point.Transform.Position = new Vector3(-5, 0, 8);
        yard.Host.RunUntil(() => figure.GetBool("IsCleaning"), 20f, "the cleaner reaches the moved point and cleans");
        Assert.True(SnowResortWorld.Horizontal(cleaner.Transform.Position, point.Transform.Position) < 0.1f);

        // "the point moves again while it cleans: the switched-off agent is left alone"
        point.Transform.Position = new Vector3(5, 0, 8);
        yard.Host.RunSeconds(1f);
        // Cleaning switches the agent off, and steering it in that state would log the message
        // searched for below. The point has moved 10 units away by now, so a cleaner still
        // following it would show up here.
        Assert.False(cleaner.Agent!.Enabled);
        Assert.DoesNotContain(yard.Host.Log.Lines, l => l.Message.Contains("needs an active agent", StringComparison.Ordinal));

        // Cleaning ends when the task leaves the list, which the test does itself. Shortly
        // afterwards the cleaner has stopped the animation, switched its agent on again and is
        // free.
        cleaner.tasks.Remove(task);
        yard.Host.RunSeconds(0.1f);
        Assert.False(figure.GetBool("IsCleaning"));
        Assert.True(cleaner.Agent.Enabled && cleaner.is_free);
    }

    [Fact]
    public void A_cleaners_trip_ends_when_its_point_is_switched_off_and_it_serves_the_next_task_meanwhile()
    {
        RoomHelper cleaner = null!;
        SceneObject upgraded = null!, other = null!;
        using var yard = new Yard((scene, staff) =>
        {
            upgraded = scene.Create("RoomBeingUpgraded");
            upgraded.Transform.Position = new Vector3(-6, 0, 8);
            other = scene.Create("OtherRoom");
            other.Transform.Position = new Vector3(-6, 0, -8);
            cleaner = StaffBuilder.Helper<RoomHelper>(staff, "Cleaner", new Vector3(0, 0, 0));
        });
        var first = new HelperTaskStructureRoomArea(HelperTasks.RoomClean, upgraded.Transform.Position, upgraded.Transform);
        var second = new HelperTaskStructureRoomArea(HelperTasks.RoomClean, other.Transform.Position, other.Transform);
        cleaner.tasks.AddRange([first, second]);
        cleaner.Owner.SetActive(true);
        // Waits until the first trip is under way, so that switching off the point interrupts a
        // trip instead of merely hiding a task not yet chosen.
        yard.Host.RunUntil(() => cleaner.ServingTask == first, 1f, "the cleaner takes the first task");

        upgraded.SetActive(false);
        yard.Host.RunUntil(() => cleaner.ServingTask == second, 1f, "the cleaner leaves the switched-off point for the next one");
        yard.Host.RunUntil(() => SnowResortWorld.Horizontal(cleaner.Transform.Position, other.Transform.Position) < 0.1f, 20f, "it reaches the next point");
        // Both tasks are still listed in their old order: giving up a trip removes nothing, so the
        // first room can be served once its point is on again.
        Assert.Equal([first, second], cleaner.tasks);
    }

    [Fact]
    public void The_jet_ski_helper_brings_the_kind_its_rack_takes_and_the_rack_is_stocked()
    {
        using var park = new RvParkWorld(stored: s => RvParkWorld.StoreOpened(s, RvParkWorld.PadsBefore("Pad_JetSkis").Append("Pad_JetSkis").ToArray()));
        // Keeps the player away from the jet-ski area, so the rack is stocked by the helper alone.
        park.PlayerAt(new Vector3(0, 0, -20));
        // The rack and its dispenser rebuilt for barrels: the helper must follow the rack, not the swim tubes its name suggests.
        var rack = RvParkWorld.Object("JetSkiArea_TubeRack").Get<SwimTubeRackController>()!;
        // Rack and dispenser are changed together and before the hire. With only one of them
        // changed, the goods fetched would not be the kind the rack accepts.
        rack.acceptedType = Pickable_Objects.BeerBarrel;
        RvParkWorld.Object("JetSkiArea_TubeDispenser").Get<Cola_Machine>()!.Cola_Prefab = Templates.Goods(Pickable_Objects.BeerBarrel);
        var helper = Staff.Hire<JetSkiHelper>();

        // The helper has nothing to do until a guest meets the empty rack, so the limit has to
        // cover the arrival of a guest as well.
        park.Host.RunUntil(() => helper.tasks.Count > 0, 180f, "a jet-ski guest finds the rack empty");
        park.Host.RunUntil(() => rack.actualTubesCount > 0, 60f, "the helper stocks the rack");
        park.Host.RunUntil(() => helper.tasks.Count == 0, 10f, "the guest takes the task back");
    }

    [Fact]
    public void A_guest_who_goes_away_takes_its_task_with_it_and_the_helper_on_its_way_is_freed()
    {
        using var park = new RvParkWorld(stored: s => RvParkWorld.StoreOpened(s, RvParkWorld.PadsBefore("Pad_BurgerArea").Append("Pad_BurgerArea").ToArray()));
        park.PlayerAt(new Vector3(0, 0, -20));
        park.Host.RunSeconds(1f);
        var helper = Staff.Hire<BurgerHelper>();
        park.Host.RunUntil(() => helper.ServingTask != null, 180f, "a burger guest orders and the helper sets off");
        // Copies the task out of the nullable, so it can still be compared after the helper has
        // dropped it.
        var task = helper.ServingTask!.Value;
        // The guest is matched by exact position, because the task's destination is the place of
        // its seat. Single fails on no match or on several, so the guest destroyed is surely the
        // one who ordered.
        var guest = RvParkWorld.Guests().Single(g => g.current_Seat_Obj?.Transform.Position == task.goToLocation);

        World.Destroy(guest.Owner);
        park.Host.Step();

        Assert.DoesNotContain(task, helper.tasks);
        // The walk's wait ends with the task, not at the collector.
        park.Host.RunFrames(2);
        Assert.True(helper.is_free, "the helper drops the trip at once");
    }

    [Fact]
    public void A_helper_that_cannot_reach_its_collector_goes_home_and_tries_again_later_instead_of_standing_for_ever()
    {
        BurgerHelper helper = null!;
        using var yard = new Yard((scene, staff) =>
        {
            helper = StaffBuilder.Helper<BurgerHelper>(staff, "Helper", new Vector3(-6, 0, 0));
            // The collector lies in the middle of the solid block.
            helper.burgerCollector = scene.Create("Collector").Transform;
            helper.burgerCollector.Position = Yard.Block;
        });
        helper.tasks.Add(new HelperTaskStructure(HelperTasks.Burger, new Vector3(0, 0, 8)));
        helper.Owner.SetActive(true);

        // The message has to come within a second, so it stems from the path search itself and not
        // from a long wait on the way.
        yard.Host.RunUntil(() => yard.Host.Log.Contains("Path not found or incomplete"), 1f, "the helper finds no way to the collector");
        // Being free again right after the failed search is what lets the helper take up work
        // later.
        Assert.True(helper.is_free);
        yard.Host.RunSeconds(2f);
        Assert.True(SnowResortWorld.Horizontal(helper.Transform.Position, helper.starting_position) < 0.1f, "it waits at home");

        // "a little later it tries again"
        int tries = yard.Host.Log.Lines.Count(l => l.Message.Contains("Path not found", StringComparison.Ordinal));
        // The message is in the log already, so a plain search would succeed at once. Only a count
        // above the earlier one proves a new try.
        yard.Host.RunUntil(() => yard.Host.Log.Lines.Count(l => l.Message.Contains("Path not found", StringComparison.Ordinal)) > tries, 5f, "it tries again");
        // Failed tries leave the task in the list, and repeating them doesn't add it a second
        // time.
        Assert.Single(helper.tasks);
    }

    [Fact]
    public void A_task_the_helper_cannot_serve_rests_while_the_tasks_behind_it_are_served()
    {
        RestaurantHelper helper = null!;
        using var yard = new Yard((scene, staff) =>
        {
            helper = StaffBuilder.Helper<RestaurantHelper>(staff, "Helper", new Vector3(-6, 0, 0));
            // The drinks are fetched inside the solid block; the burgers on open ground.
            helper.cokeCollector = scene.Create("CokeCollector").Transform;
            helper.cokeCollector.Position = Yard.Block;
            helper.burgerCollector = scene.Create("BurgerCollector").Transform;
            helper.burgerCollector.Position = new Vector3(-6, 0, 8);
        });
        var coke = new HelperTaskStructure(HelperTasks.Coke, new Vector3(0, 0, -8));
        var burger = new HelperTaskStructure(HelperTasks.Burger, new Vector3(-8, 0, -8));
        // The order matters: the drinks, which cannot be reached, stand in front, so the burgers
        // are served only if the helper passes over a resting task.
        helper.tasks.AddRange([coke, burger]);
        helper.Owner.SetActive(true);

        yard.Host.RunUntil(() => yard.Host.Log.Contains("Path not found or incomplete"), 1f, "the helper finds no way to the drinks");
        yard.Host.RunUntil(() => helper.ServingTask == burger, 1f, "it turns to the burger order behind");
        // Resting is kept per task: the drinks wait while the same helper already serves the
        // burgers.
        Assert.True(helper.IsResting(coke));
        yard.Host.RunUntil(() => SnowResortWorld.Horizontal(helper.Transform.Position, helper.burgerCollector!.Position) < 0.3f, 20f,
            "it walks to the burgers");
        // Neither the failed try nor the walk to the burgers changes the list. The 8 unit walk
        // also gives the rest of the drinks time to run out before it is checked.
        Assert.Equal([coke, burger], helper.tasks);
        // "the drinks are tried again once their rest is over, even while the helper is out with the burgers"
        Assert.False(helper.IsResting(coke));
    }

    [Fact]
    public void A_helper_whose_drops_hand_nothing_over_stops_repeating_them_and_rests()
    {
        BurgerHelper helper = null!;
        using var yard = new Yard((scene, staff) =>
        {
            helper = StaffBuilder.Helper<BurgerHelper>(staff, "Helper", new Vector3(-6, 0, -6));
        });
        helper.Owner.SetActive(true);
        yard.Host.Step();
        // A burger in hand for a seat where nobody takes it.
        helper.tray!.addObjects(World.Spawn(Templates.Goods(Pickable_Objects.Burger), helper.Transform.Position, Quaternion.Identity));
        // The seat is on open ground and can be reached, so the handing over is the only thing
        // that fails, not the walk.
        var seat = new Vector3(-6, 0, 6);
        helper.tasks.Add(new HelperTaskStructure(HelperTasks.Burger, seat));

        yard.Host.RunUntil(() => yard.Host.Log.Contains("Nobody took"), 30f, "the helper gives the fruitless drops a rest");
        // "it heads home and leaves the task alone for a while"
        for (int frame = 0; frame < 150; frame++)
        {
            yard.Host.Step();
            // Checked after each of the 150 steps, because a helper that took the task up for a
            // moment and dropped it again would pass a single check at the end.
            Assert.Null(helper.ServingTask);
        }
        // Looks at where the agent is heading rather than where it stands, since the walk home may
        // not be over yet.
        Assert.True(SnowResortWorld.Horizontal(helper.Agent!.Destination, helper.starting_position) < 0.1f, "it walks home");
    }

    // ---- where the helper upgrade pad once went wrong, one row each ----

    const string Helper = "RoomsArea_RoomHelper";
    const string UpgradePad = "Upgrade_" + Helper;
    // The helper lives under its area, whose name leads the helper's stored speed.
    const string SpeedKey = "RoomsArea_Speed";

    /// <summary>
    /// Each key is both the description of a case and the name the theory runs it by. An action
    /// builds its own world when called, so the cases share no state. Keep the keys distinct: a
    /// repeated key in this kind of initializer silently replaces the earlier case.
    /// </summary>
    static readonly Dictionary<string, Action> PadEdges = new()
    {
        ["an upgrade pad with no helper never completes"] = () => HelperPadStaysIdle(pad => pad.Room_Helper_1 = null),
        ["an upgrade pad with a price of 0 never completes"] = () => HelperPadStaysIdle(pad => pad.price = 0f),
        ["a helper type without prices is refused without an error"] = () =>
        {
            var park = HelperPadStaysIdle(pad => pad.Helper_Type = (HelperType)42, dispose: false);
            // The world was left open so its log could still be read, which makes this caller the
            // one to dispose it.
            using (park) Assert.True(park.Host.Log.Contains("nothing to upgrade"));
        },
        ["the remaining upgrade price is stored under the helper's name, the scene's and Upgrade_Price, paid 1/120 a step"] = () =>
        {
            var store = HiredStore();
            using var park = new RvParkWorld(store);
            park.Host.RunSeconds(0.5f);
            var pad = RvParkWorld.Object(UpgradePad).Get<Helper_Upgrade_Controller>()!;
            Assert.Equal(Helper + RvParkWorld.SceneName + "Upgrade_Price", pad.PREF_KEY_UNLOCK);
            park.PlayerAt(pad.Transform.Position);
            park.Host.RunUntil(() => pad.Price_Prefs < 100f, 8f, "some of the price is paid");
            // The key is spelled out in full, so a change to any of its parts shows up. If nothing
            // had been stored there, the fallback of -1 would not match the remaining price.
            Assert.Equal(pad.Price_Prefs, store.GetFloat("RoomsArea_RoomHelperRV_ParkUpgrade_Price", -1f));
            // The price of 130 divided by 120 is about 1.08 and is rounded up to 2 coins a step.
            // Starting from 130, the remainder therefore stays even, as the next line checks: 130,
            // 128, 126 and so on, until 98 is the first below 100.
            Assert.Equal(2, pad.todetuct);
            Assert.Equal(0f, pad.Price_Prefs % 2f);
        },
        ["the first room helper's first upgrade holds the pad 6 s, and after it the pad takes nothing until the player steps off"] = () =>
        {
            using var park = new RvParkWorld(HiredStore());
            park.Host.RunSeconds(0.5f);
            var pad = RvParkWorld.Object(UpgradePad).Get<Helper_Upgrade_Controller>()!;
            park.PlayerAt(pad.Transform.Position);
            // The star is counted as soon as the price is paid, before the sequence has run, so it
            // marks the moment from which the 6 seconds are measured.
            park.Host.RunUntil(() => GameManager.TotalStars == 1, 8f, "the upgrade is paid");
            // A second to the portal, then five more for this helper's first upgrade.
            park.Host.RunSeconds(5.8f);
            Assert.True(pad.showingUpgrade, "the sequence still runs");
            park.Host.RunUntil(() => !pad.showingUpgrade, 0.5f, "the sequence ends");
            // The next level's price is in place by now, so the checks below can tell a pad that
            // waits from one that is already being paid.
            Assert.Equal(250f, pad.Price_Prefs);

            // The player hasn't moved since paying. Three seconds without a change in price or
            // coins show that standing on does not start the next payment.
            park.Host.RunSeconds(3f);
            Assert.Equal(250f, pad.Price_Prefs);
            Assert.Equal(5000 - 130, GameManager.Coins);
            park.PlayerAt(pad.Transform.Position + new Vector3(0, 0, 5));
            // Gives the host a few frames to notice that the player is off the pad; moving away
            // and back without a step between would go unseen.
            park.Host.RunSeconds(0.3f);
            park.PlayerAt(pad.Transform.Position);
            park.Host.RunUntil(() => pad.Price_Prefs < 250f, 5f, "stepped on again, the pad takes coins");
        },
        ["a pad the hire left blocked pays again once the player has stepped off"] = () =>
        {
            using var park = new RvParkWorld(HiredStore());
            park.Host.RunSeconds(0.5f);
            var pad = RvParkWorld.Object(UpgradePad).Get<Helper_Upgrade_Controller>()!;
            // Sets by hand the flag that a hire leaves behind, so the case needs no hiring first.
            pad.Just_Unlocked = true;
            park.PlayerAt(pad.Transform.Position);
            park.Host.RunSeconds(2f);
            // Two seconds on the blocked pad leave the full first price of 130. Stepping off
            // clears the flag, and only then does the pad take coins.
            Assert.Equal(130f, pad.Price_Prefs);
            park.PlayerAt(pad.Transform.Position + new Vector3(0, 0, 5));
            park.Host.RunSeconds(0.3f);
            Assert.False(pad.Just_Unlocked);
            park.PlayerAt(pad.Transform.Position);
            park.Host.RunUntil(() => pad.Price_Prefs < 130f, 5f, "the pad takes coins");
        },
        ["the second upgrade takes the helper from level 2 to 3 and the pad switches itself off"] = () =>
        {
            var store = HiredStore();
            // The store's key carries the scene name in front, while getHelperSpeed below is given
            // the key without it. A speed of 2.2 is one step above 1.8, so the pad starts at level
            // 2 with a price of 250.
            store.SetFloat(RvParkWorld.SceneName + SpeedKey, 2.2f);
            using var park = new RvParkWorld(store);
            park.Host.RunSeconds(0.5f);
            var pad = RvParkWorld.Object(UpgradePad).Get<Helper_Upgrade_Controller>()!;
            Assert.Equal((2, 250f), (pad.current_Level, pad.Price_Prefs));
            park.PlayerAt(pad.Transform.Position);
            park.Host.RunUntil(() => !pad.Owner.ActiveSelf, 12f, "the pad goes at level 3");
            // Only the upgrade paid here counts as a star; the level reached through the stored
            // speed brought none.
            Assert.Equal(1, GameManager.TotalStars);
            Assert.Equal(2.6f, GameManager.getHelperSpeed(SpeedKey), 3);
        },
        ["the hire pad takes 1/120 of its price a step and reports its start and completion, the second with a blank"] = () =>
        {
            var store = new MemoryPreferenceStore();
            store.SetInt("Coins", 5000);
            // Built by hand instead of with HiredStore, which marks the helper as hired; here the
            // hire has still to be paid.
            RvParkWorld.StoreOpened(store, "Pad_RV_2");
            using var park = new RvParkWorld(store);
            park.Host.RunSeconds(0.5f);
            var hire = RvParkWorld.Object("Hire_" + Helper).Get<Unlock_Helper>()!;
            Assert.Equal((int)MathF.Ceiling(hire.price / 120f), hire.todetuct);
            park.PlayerAt(hire.Transform.Position);
            park.Host.RunUntil(() => hire.is_Unlocked, 8f, "the helper is hired");
            // The filter matches the event text exactly, its leading and trailing blanks included.
            // With other spacing no event would be found and the comparison below would fail on an
            // empty list.
            var events = park.Host.Analytics.Events.Where(e => e.B == " Unlock_Helper _ ").Select(e => (e.Status, e.A, e.C)).ToList();
            Assert.Equal([(ProgressionStatus.Start, "Scene_RV_Park", Helper), (ProgressionStatus.Complete, "Scene_ RV_Park", Helper)], events);
        },
        ["a helper upgrade paid just before quitting is kept"] = () =>
        {
            var store = HiredStore();
            using (var park = new RvParkWorld(store))
            {
                var pad = RvParkWorld.Object(UpgradePad).Get<Helper_Upgrade_Controller>()!;
                park.Host.RunSeconds(0.5f);
                park.PlayerAt(pad.Transform.Position);
                park.Host.RunUntil(() => GameManager.TotalStars == 1, 8f, "the upgrade is paid");
                // Leaving the block closes the park while the sequence is still running, so the
                // second park passes only if the upgrade was stored on payment and not at the end
                // of the tour.
                Assert.True(pad.showingUpgrade, "the game is quit during the upgrade's tour");
            }
            using var again = new RvParkWorld(store);
            again.Host.RunSeconds(0.5f);
            var restored = RvParkWorld.Object(UpgradePad).Get<Helper_Upgrade_Controller>()!;
            Assert.Equal(2, restored.current_Level);
            Assert.Equal(250f, restored.Price_Prefs);
            // The helper itself walks at its stored speed again.
            Assert.Equal(2.2f, RvParkWorld.Object(Helper).Get<RoomHelper>()!.Agent!.Speed, 3);
        },
        ["a stored speed far past the top level counts as the top level"] = () => LevelFromSpeed(9f, expected: 3, padOffered: false),
        ["a stored speed below the start counts as the first level"] = () => LevelFromSpeed(0.5f, expected: 1, padOffered: true),
    };

    /// <summary>
    /// Hands out names only. The actions stay in the table until the theory looks one up, so
    /// listing the cases builds no world.
    /// </summary>
    public static TheoryData<string> EveryPadEdge() => new(PadEdges.Keys);

    [Theory]
    [MemberData(nameof(EveryPadEdge))]
    public void The_helper_upgrade_pad_holds_at_its_edges(string edge) => PadEdges[edge]();

    static MemoryPreferenceStore HiredStore()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Coins", 5000);
        RvParkWorld.StoreOpened(store, "Pad_RV_2");
        // Marks the room helper as already hired, so its upgrade pad can be used from the start.
        // The 5000 coins cover both upgrades, 130 and 250.
        store.SetInt(Helper + RvParkWorld.SceneName, 1);
        return store;
    }

    /// <summary>The upgrade pad, broken as the row says and already paid, with the player standing on it for a while.</summary>
    static RvParkWorld HelperPadStaysIdle(Action<Helper_Upgrade_Controller> breakPad, bool dispose = true)
    {
        var park = new RvParkWorld(HiredStore());
        park.Host.RunSeconds(0.5f);
        var pad = RvParkWorld.Object(UpgradePad).Get<Helper_Upgrade_Controller>()!;
        // The pad is altered only after half a second of running, so it has started up with its
        // normal values first.
        breakPad(pad);
        // With nothing left to pay, the pad would complete under the player, so the altered value
        // alone has to hold it back.
        pad.Price_Prefs = 0f;
        park.PlayerAt(pad.Transform.Position);
        park.Host.RunSeconds(3f);
        Assert.Equal(0, GameManager.TotalStars);
        Assert.False(pad.just_upgraded);
        // 1.8 is the speed at hire, so no upgrade has reached the helper. The star count and the
        // pad's own flag are checked too, since each could change without the others.
        Assert.Equal(1.8f, GameManager.getHelperSpeed(SpeedKey), 3);
        if (dispose) park.Dispose();
        // Unless the caller passed dispose: false, the world returned here is already closed and
        // must not be used further.
        return park;
    }

    static void LevelFromSpeed(float speed, int expected, bool padOffered)
    {
        // The pad derives its level from the stored speed: 1.8 is level 1, 2.2 level 2 and 2.6
        // level 3. Values outside that range are held at its ends, so 9 gives level 3, where no
        // pad is offered, and 0.5 gives level 1.
        var store = HiredStore();
        store.SetFloat(RvParkWorld.SceneName + SpeedKey, speed);
        using var park = new RvParkWorld(store);
        park.Host.RunSeconds(0.5f);
        var pad = RvParkWorld.Object(UpgradePad).Get<Helper_Upgrade_Controller>()!;
        Assert.Equal(expected, pad.current_Level);
        Assert.Equal(padOffered, pad.Owner.ActiveSelf);
        // The label is read only when the pad is offered; at the top level the pad is off and its
        // text doesn't matter.
        if (padOffered) Assert.Equal("LV." + expected, pad.Level_Text!.text);
    }
}
