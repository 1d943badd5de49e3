using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>
/// Each fetch-deliver helper of the two resorts hired alone in its real, fully open scene while the player
/// stands aside: a guest or rack posts a task, the helper fetches the goods, delivers them, the task goes
/// and the guest is served.
/// </summary>
public class StaffChainTests
{
    const float Minute = 60f;
    static readonly Vector3 PlayerAside = new(0, 0, -20);

    /// <summary>
    /// One helper's chain: its scene, the goods it fetches, what shows that the task was met, and the waits it
    /// stands through on the way (the collector's 3 s; the seafood cook's 2 s at the catcher, 3.5 s at the drop
    /// point and 4 s at the cooker).
    /// </summary>
    public sealed record Chain(string Scene, string Helper, Pickable_Objects Goods, Func<HelperTaskStructure, bool> Served, float[] Stands)
    {
        public override string ToString() => Helper;
    }

    static bool GuestAtSeatServed(HelperTaskStructure task) =>
        World.FindAll<Ai_Controller>().Exists(g => g.current_Seat_Obj is { } seat && seat.Transform.Position == task.goToLocation && g.Current_State >= 2);

    static bool RackAtStocked(HelperTaskStructure task) =>
        World.FindAll<SupplyRack>().Exists(r => r.Transform.Position == task.goToLocation && Stock(r) > 0);

    static int Stock(SupplyRack rack) => rack switch
    {
        SwimTubeRackController tubes => tubes.actualTubesCount,
        SkatesRackController skates => skates.actualSkatesCount,
        SkiiRackController skis => skis.actualTubesCount,
        _ => 0,
    };

    public static TheoryData<Chain> Chains() =>
    [
        new("rv", "BurgerArea_BurgerHelper", Pickable_Objects.Burger, GuestAtSeatServed, [3f]),
        new("rv", "SeaFoodRestaurant_SeaFoodHelper", Pickable_Objects.CookedFish, GuestAtSeatServed, [2f, 3.5f, 4f]),
        new("rv", "PartyArea_BarrelHelper", Pickable_Objects.BeerBarrel, RackAtStocked, [3f]),
        new("rv", "JetSkiArea_JetSkiHelper", Pickable_Objects.SwimTube, RackAtStocked, [3f]),
        new("snow", "Skating_Rink_SkatingHelper", Pickable_Objects.Skates, RackAtStocked, [3f]),
        new("snow", "Ski_Slope_SkiingHelper", Pickable_Objects.Skiis, RackAtStocked, [3f]),
        new("snow", "Burger_Restaurant_BurgerHelper", Pickable_Objects.Burger, GuestAtSeatServed, [3f]),
    ];

    [Theory]
    [MemberData(nameof(Chains))]
    public void A_hired_helper_fetches_what_its_task_asks_for_delivers_it_and_the_need_is_met(Chain chain)
    {
        using var world = Open(chain.Scene, out var host);
        var helperObject = LoadedScene.Object(chain.Helper, chain.Scene);
        var helper = helperObject.Get<FetchDeliverHelper>()!;
        helperObject.SetActive(true);

        // "a task is posted"
        host.RunUntil(() => helper.tasks.Count > 0, 3 * Minute, "a task is posted to " + chain.Helper);
        var task = helper.tasks[0];
        // "the helper fetches the goods", standing its waits out
        var stops = new List<int>();
        int still = 0;
        var was = helper.Transform.Position;
        void Watch()
        {
            var at = helper.Transform.Position;
            if (Vector3.Distance(at, was) < 1e-5f) still++;
            else
            {
                if (still > 0) stops.Add(still);
                still = 0;
            }
            was = at;
        }
        host.RunUntil(() => { Watch(); return Carries(helper, chain.Goods); }, Minute, chain.Helper + " carries " + chain.Goods);
        Assert.Equal(task, helper.ServingTask);
        // "it delivers them and the poster takes the task back"
        host.RunUntil(() => { Watch(); return !helper.tasks.Contains(task); }, Minute, "the task is met and taken out");
        // A wait starts on arrival, a little before the helper comes to rest (the catcher's after the raw piece lands).
        foreach (float stand in chain.Stands)
            Assert.Contains(stops, frames => frames * HeadlessHost.FrameTime is var s && s > stand - 0.3f && s < stand + 0.1f);
        host.RunUntil(() => chain.Served(task), 10f, "the guest or rack is served");
        Assert.DoesNotContain(host.Log.Lines, l => l.Message.Contains("Path not found", StringComparison.Ordinal));
    }

    /// <summary>How long a seafood guest may be in the park, from the entrance to its departure, with the helper serving alone.</summary>
    const float SeafoodGuestStay = 5 * Minute;

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(99)]
    [InlineData(2024)]
    public void With_the_lobster_corner_open_the_seafood_helper_serves_fish_and_lobster_and_every_seafood_guest_leaves(int seed)
    {
        using var park = new RvParkWorld(seed: seed, stored: s =>
            RvParkWorld.StoreOpened(s, RvParkScene.Pads.Select(p => p.Pad).Where(p => p != "Pad_Ride").ToArray()));
        park.PlayerAt(PlayerAside);
        var helper = Staff.Hire<SeaFoodHelper>();
        var listed = new HashSet<HelperTaskStructure>();
        var met = new Dictionary<HelperTasks, int>();
        var arrived = new Dictionary<Ai_Controller, float>();
        const float frame = StaffSoak.FrameTime;
        for (float clock = 0f; clock < 10 * Minute; clock += frame)
        {
            park.Host.Engine.Tick(frame);
            foreach (var task in listed.Where(t => !helper.tasks.Contains(t)).ToList())
            {
                listed.Remove(task);
                met[task.task] = met.GetValueOrDefault(task.task) + 1;
            }
            listed.UnionWith(helper.tasks);
            foreach (var guest in RvParkWorld.Guests().Where(g => g.shipArea == Area.SeaFoodRestaurantArea))
                if (!arrived.TryAdd(guest, clock) && clock - arrived[guest] > SeafoodGuestStay)
                    Assert.Fail($"a seafood guest is still in the park {SeafoodGuestStay} s after it came (seed {seed})");
        }

        Assert.True(met.GetValueOrDefault(HelperTasks.Fish) >= 5, $"fish orders served: {met.GetValueOrDefault(HelperTasks.Fish)}");
        Assert.True(met.GetValueOrDefault(HelperTasks.Lobster) >= 5, $"lobster orders served: {met.GetValueOrDefault(HelperTasks.Lobster)}");
        Assert.True(arrived.Keys.Count(g => !g.IsAlive) >= 10, "seafood guests came, ate and left");
        Assert.DoesNotContain(park.Host.Log.Lines, l => l.Message.Contains("Path not found", StringComparison.Ordinal));
    }

    [Fact]
    public void With_its_cleaner_and_receptionist_hired_a_room_is_let_used_cleaned_and_let_again_while_the_player_stands_aside()
    {
        using var park = new RvParkWorld();
        park.PlayerAt(PlayerAside);
        var rooms = park.Rooms;
        var cleaner = rooms.roomHelpers[0];
        cleaner.Owner.SetActive(true);
        RvParkWorld.Object("RoomsArea_Receptionist").SetActive(true);
        var room = rooms.roomParents[0];

        // "the receptionist hands out the key"
        park.Host.RunUntil(() => rooms.room_states[0] == room_state.Occupied, 2 * Minute, "the receptionist lets RV_1");
        // "the guest's stay leaves chores, and the cleaner takes them on"
        park.Host.RunUntil(() => cleaner.tasks.Count > 0, 3 * Minute, "a chore posts a cleaning task");
        park.Host.RunUntil(() => cleaner.ServingTask != null, 1f, "the cleaner takes the task");
        var cleaning = cleaner.Anim!;
        park.Host.RunUntil(() => cleaning.GetBool("IsCleaning"), Minute, "the cleaner reaches the chore and cleans");
        Assert.False(cleaner.Agent!.Enabled, "the cleaner stands still while it cleans");
        park.Host.RunUntil(() => !room.is_dirty && rooms.room_states[0] != room_state.Dirty && cleaner.tasks.Count == 0, 2 * Minute,
            "every chore is clean");
        Assert.True(cleaner.Agent.Enabled);
        // "and the room is let again"
        park.Host.RunUntil(() => rooms.room_states[0] == room_state.Occupied, 2 * Minute, "the clean room takes the next guest");
        Assert.True(GameManager.Coins == 80, "the player collected nothing meanwhile");
    }

    [Theory]
    [InlineData("rv")]
    [InlineData("snow")]
    public void A_hired_toilet_helper_cleans_each_toilet_that_goes_dirty_and_the_toilet_takes_guests_again(string scene)
    {
        using var world = Open(scene, out var host);
        var toilets = World.Find<ToiletArea>()!;
        var cleaner = toilets.toiletCleaner!;
        // What the toilet helper's hire pad does.
        toilets.toiletHelper!.Owner.SetActive(true);

        // "a toilet's uses run out and it posts its cleaning"
        host.RunUntil(() => cleaner.tasks.Count > 0, 5 * Minute, "a dirty toilet posts its cleaning to the toilet helper");
        var task = cleaner.tasks[0];
        var toilet = toilets.toilet_Controllers.Single(t => t.goToPos == task.goToTransform);
        int index = toilets.toilet_Controllers.IndexOf(toilet);
        Assert.Equal(seat_state.Dirty, toilets.Seat_state_toilet[index]);
        // "the helper walks there and cleans it"
        host.RunUntil(() => cleaner.ServingTask == task && cleaner.Anim!.GetBool("IsCleaning"), Minute, "the helper cleans at the toilet");
        host.RunUntil(() => toilet.cleaned, Minute, "the toilet is clean");
        Assert.DoesNotContain(task, cleaner.tasks);
        Assert.NotEqual(seat_state.Dirty, toilets.Seat_state_toilet[index]);
        Assert.Equal(toilets.toiletUsedTimes, toilets.toiletUsed[index]);
        // "and guests use it again"
        host.RunUntil(() => toilets.Seat_state_toilet[index] == seat_state.Occupied, 3 * Minute, "a guest takes the clean toilet");
    }

    [Fact]
    public void With_the_barrel_helper_and_the_bartender_hired_the_bar_is_stocked_and_its_guests_are_served_and_pay()
    {
        using var park = new RvParkWorld(stored: s => RvParkWorld.StoreOpened(s, "Pad_RV_2", "Pad_PartyArea"));
        park.PlayerAt(PlayerAside);
        park.Host.RunSeconds(1f);
        var pile = RvParkWorld.Pile("PartyArea_CashPile");
        Staff.Hire<JacuzziHelper>();
        RvParkWorld.Object("PartyArea_Bartender").SetActive(true);

        park.Host.RunUntil(() => pile.cashAmount > 0, 3 * Minute, "a party guest is poured a beer and pays at the bar");
        Assert.Equal(80, GameManager.Coins);
    }

    /// <summary>The seafood cook hired in the open park with these goods already in its stack.</summary>
    static SeaFoodHelper Cook(HeadlessHost host, params Pickable_Objects[] holding)
    {
        var cook = LoadedScene.Object("SeaFoodRestaurant_SeaFoodHelper", "rv").Get<SeaFoodHelper>()!;
        cook.Owner.SetActive(true);
        host.Step();
        foreach (var kind in holding)
            cook.tray!.addObjects(World.Spawn(Templates.Goods(kind), cook.Transform.Position, System.Numerics.Quaternion.Identity));
        return cook;
    }

    /// <summary>Runs until the cook has served its first order, noting the places it came within reach of, in order.</summary>
    static List<string> Visits(HeadlessHost host, SeaFoodHelper cook, Action? ordered, params (string Name, Transform? Point)[] places)
    {
        var visits = new List<string>();
        host.RunUntil(() => cook.tasks.Count > 0, 3 * Minute, "a seafood guest orders");
        var task = cook.tasks[0];
        host.Step();
        ordered?.Invoke();
        host.RunUntil(() =>
        {
            foreach (var (name, point) in places)
                if (point != null && Utils.distanceXY(cook.Transform.Position, point.Position) < 0.5f && (visits.Count == 0 || visits[^1] != name))
                    visits.Add(name);
            return !cook.tasks.Contains(task);
        }, 2 * Minute, "the order is served");
        return visits;
    }

    [Fact]
    public void A_seafood_cook_already_holding_a_raw_piece_skips_the_catcher()
    {
        using var world = Open("rv", out var host);
        var cook = Cook(host, Pickable_Objects.Fish, Pickable_Objects.Lobster);
        var visits = Visits(host, cook, null, ("catcher", cook.fishTank), ("catcher", cook.lobsterTank), ("drop", cook.fishDrop), ("drop", cook.lobsterDrop));
        Assert.Equal("drop", visits[0]);
        Assert.DoesNotContain("catcher", visits);
    }

    [Fact]
    public void A_seafood_cook_whose_stack_is_full_at_the_catcher_empties_it_at_the_trash_and_comes_back_by_the_cooker()
    {
        using var world = Open("rv", out var host);
        var cook = Cook(host);
        host.RunUntil(() => cook.tray!.Max_Objects > 0, 1f, "the cook's stack takes its capacity");
        // Filled once it has set off with room to spare: it finds its stack full at the catcher.
        void Fill()
        {
            while (cook.tray!.Objects.Count < cook.tray.Max_Objects)
                cook.tray.addObjects(World.Spawn(Templates.Goods(Pickable_Objects.Burger), cook.Transform.Position, System.Numerics.Quaternion.Identity));
        }
        var visits = Visits(host, cook, Fill, ("catcher", cook.fishTank), ("catcher", cook.lobsterTank), ("drop", cook.fishDrop), ("drop", cook.lobsterDrop),
            ("trash", cook.trashPos), ("cooker", cook.cookedFishCollector), ("cooker", cook.cookedLobsterCollector));
        // Thrown away at the trash, then on by the cooker before the seat.
        Assert.Equal(["catcher", "trash", "cooker"], visits.Take(3));
    }

    static IDisposable Open(string scene, out HeadlessHost host)
    {
        if (scene == "rv")
        {
            var park = new RvParkWorld(stored: s =>
                RvParkWorld.StoreOpened(s, RvParkScene.Pads.Select(p => p.Pad).Where(p => p != "Pad_Ride").ToArray()));
            park.PlayerAt(PlayerAside);
            host = park.Host;
            return park;
        }
        var resort = new SnowResortWorld(opened: SnowResortWorld.AllPads);
        resort.PlayerAt(new Vector3(0, 0, -24));
        host = resort.Host;
        return resort;
    }

    static bool Carries(FetchDeliverHelper helper, Pickable_Objects goods) =>
        helper.tray!.Objects.Exists(o => o.Get<Move_PickableObj>()?.objectType == goods);
}
