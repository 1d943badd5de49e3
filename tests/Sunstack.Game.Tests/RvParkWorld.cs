using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>
/// The real RV park on a headless host: the store it runs on (fresh unless given), look-ups of its areas,
/// piles and pads by their scene names, and the player's scripted moves (placing it where it should stand).
/// Unless <c>guided</c> is asked for, the save is one past the tutorial and the mission chain, so that guests
/// come to every open area and no mission tour holds the player; <c>stored</c> can still set either. A
/// <c>seed</c> replaces the one every test run draws from, for a check that must hold whatever guests choose.
/// </summary>
internal sealed class RvParkWorld : IDisposable
{
    public const string SceneName = "RV_Park";

    public const int PastTheChain = 1000;

    public RvParkWorld(IPreferenceStore? store = null, Action<IPreferenceStore>? stored = null, bool guided = false, int? seed = null)
    {
        var s = store ?? new MemoryPreferenceStore();
        if (!guided)
        {
            s.SetInt("Tutorial_State", 5);
            s.SetInt(MissionManager.DefaultLevelKey, PastTheChain);
        }
        stored?.Invoke(s);
        // The game manager seeds the generator from the clock when it starts; another seed gives the guests other whims.
        int clock = seed ?? 0;
        Host = GameHost.Create(SunstackGame.CreateScenes(), s, resources: SunstackGame.CreateResources(), clockMilliseconds: () => clock).StartWith(h =>
        {
            h.Load(RvParkScene.BuildIndex);
            h.Step();
        });
    }

    public HeadlessHost Host { get; }
    public PlayerController Player => World.Find<PlayerController>()!;
    public RoomsArea Rooms => World.Find<RoomsArea>()!;
    public ToiletArea Toilets => World.Find<ToiletArea>()!;

    public static T Area<T>() where T : Component => LoadedScene.Single<T>();

    /// <summary>The object of the park with this name, switched on or not.</summary>
    public static SceneObject Object(string name) => LoadedScene.Object(name, "the park");

    public static IEnumerable<SceneObject> AllObjects() => LoadedScene.AllObjects();

    public static CashPile Pile(string name) => Object(name).Get<CashPile>()!;

    public static PayPad Pad(string name) => Object(name).Get<PayPad>()!;

    public static RoomParent Room(string name) => Object(name).Get<RoomParent>()!;

    /// <summary>Every guest still in the scene.</summary>
    public static List<Ai_Controller> Guests() => World.FindAll<Ai_Controller>();

    public static string OpenedKey(string padName) => RvParkScene.Pads.Single(p => p.Pad == padName).Opens + SceneName;

    /// <summary>The opened flags of these pads, and a star for each, as a save that has paid them holds them.</summary>
    public static void StoreOpened(IPreferenceStore store, params string[] pads)
    {
        foreach (var pad in pads) store.SetInt(OpenedKey(pad), 1);
        StoredStars.AtLeast(store, 1, pads.Length);
    }

    /// <summary>The cleared flag of the grove in front of a wood pad, as a save whose player felled it holds it.</summary>
    public static void StoreGroveCleared(IPreferenceStore store, string padName) =>
        store.SetInt("Pref_is_all_tree_cut_down" + SceneName + "/Root/Grove_" + padName, 1);
    /// <summary>
    /// The pads offered before this one, in the park's order: storing them opened offers this one. The
    /// ride's pad is never offered, so a save never has it paid.
    /// </summary>
    public static string[] PadsBefore(string padName) =>
        RvParkScene.Pads.TakeWhile(p => p.Pad != padName).Select(p => p.Pad).Where(p => p != "Pad_Ride").ToArray();

    public void PlayerAt(Vector3 position) => Player.Transform.Position = position;

    /// <summary>The player walks over every bill of the pile until none is left on it.</summary>
    public void CollectBills(CashPile pile, float maxSeconds = 10f)
    {
        foreach (var slot in pile.stackPos.Take(1))
            PlayerAt(slot.Position with { Y = 0 });
        Host.RunUntil(() => pile.cashAmount == 0 && pile.money.Count == 0, maxSeconds, "the pile's bills are collected");
        // The last bills fly to the player and are counted when they arrive.
        Host.RunSeconds(1.5f);
    }

    /// <summary>The player stands at a chore until it is clean again.</summary>
    public void Clean(Component chore, Func<bool> isClean, float maxSeconds = 10f)
    {
        PlayerAt(chore.Transform.Position with { Y = 0 });
        Host.RunUntil(isClean, maxSeconds, "the " + chore.Name + " is clean");
    }

    /// <summary>
    /// Fails if an area's place, queue point or room is held for a guest that is gone: every taken place
    /// belongs to a guest of that area still in the scene, and the reception's guest list holds only live guests.
    /// </summary>
    public static void AssertNoPlaceHeldByAGoneGuest()
    {
        var guests = Guests();
        var rooms = Area<RoomsArea>();
        Assert.All(rooms.queue_ais, g => Assert.True(g.IsAlive, "a guest in the reception list is gone"));
        for (int i = 0; i < rooms.queuePointState.Count; i++)
            if (rooms.queuePointState[i] == seat_state.Occupied)
                Assert.Contains(guests, g => g.shipArea == Sunstack.Game.Area.Rooms && g.currentQueueIndex == i && g.Current_State <= 1);
        for (int i = 0; i < rooms.room_states.Count; i++)
            if (rooms.room_states[i] == room_state.Occupied)
                Assert.Contains(guests, g => g.roomParent == rooms.roomParents[i]);

        var toilets = Area<ToiletArea>();
        for (int i = 0; i < toilets.Seat_state_toilet.Count; i++)
            if (toilets.Seat_state_toilet[i] == seat_state.Occupied)
                Assert.Contains(guests, g => g.shipArea == Sunstack.Game.Area.ToiletArea && g.curren_Seat_Index == i);

        AssertHeld(guests, Sunstack.Game.Area.PartyArea, Area<PartyArea>().cinema_seat_states);
        AssertHeld(guests, Sunstack.Game.Area.BurgerArea, Area<BurgerArea>().restaurant_seat_states);
        AssertHeld(guests, Sunstack.Game.Area.SeaFoodRestaurantArea, Area<SeaFoodRestaurantArea>().restaurant_seat_states);
        AssertHeld(guests, Sunstack.Game.Area.JetSkiArea, Area<JetSkiArea>().Seat_state_jetski);
    }

    static void AssertHeld(List<Ai_Controller> guests, Area area, List<seat_state> states)
    {
        for (int i = 0; i < states.Count; i++)
            if (states[i] == seat_state.Occupied)
                Assert.True(guests.Exists(g => g.shipArea == area && g.curren_Seat_Index == i), $"{area} place {i} is held by no guest");
    }

    public void Dispose() => Host.Dispose();
}
