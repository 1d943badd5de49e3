using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>
/// The real snow resort on a headless host: the store it runs on (fresh unless given, with the pads
/// named in <c>opened</c> stored as paid), look-ups of its objects by their scene names, and the player's
/// scripted moves (placing it where it should stand).
/// </summary>
internal sealed class SnowResortWorld : IDisposable
{
    public const string SceneName = SnowResortScene.SceneName;

    public SnowResortWorld(IPreferenceStore? store = null, params string[] opened)
    {
        Store = store ?? new MemoryPreferenceStore();
        // A save past the resort's mission chain unless the store says where the chain stands: no mission tour holds the player.
        if (!Store.HasKey(MissionLevelKey)) Store.SetInt(MissionLevelKey, RvParkWorld.PastTheChain);
        StoreOpened(Store, opened);
        Host = GameHost.Create(SunstackGame.CreateScenes(), Store, resources: SunstackGame.CreateResources()).StartWith(h =>
        {
            h.Load(SnowResortScene.BuildIndex);
            h.Step();
            // Each restored pad offers the next, which restores in its turn a few frames later.
            if (opened.Length > 0)
                h.RunUntil(() => opened.All(a => Object(a).ActiveInHierarchy), 2f, "the paid areas are restored");
        });
    }

    public const string MissionLevelKey = MissionManager.DefaultLevelKey + SceneName;

    public HeadlessHost Host { get; }
    public IPreferenceStore Store { get; }
    public PlayerController Player => World.Find<PlayerController>()!;

    /// <summary>Every area the resort has, by name.</summary>
    public static string[] AllPads => SnowResortScene.Pads.Select(p => p.Opens).ToArray();

    /// <summary>The areas whose pads come before this one's, and its own: a save that has paid them all.</summary>
    public static string[] PadsUpTo(string area)
    {
        var order = AllPads;
        return order[..(Array.IndexOf(order, area) + 1)];
    }

    /// <summary>
    /// The opened flags of these areas; a save that has reached a star mat's pad holds the stars the mat
    /// asks (a player gets here from the RV park with its stars).
    /// </summary>
    public static void StoreOpened(IPreferenceStore store, params string[] areas)
    {
        foreach (var area in areas) store.SetInt(area + SceneName, 1);
        var order = AllPads;
        foreach (var pad in SnowResortScene.Pads)
        {
            int at = Array.IndexOf(order, pad.Opens);
            if (pad.StarGate is var (level, stars) && at > 0 && areas.Contains(order[at - 1])) StoredStars.AtLeast(store, level, stars);
        }
    }

    /// <summary>The cleared flag of the grove in front of an area's wood pad, as a save whose player felled it holds it.</summary>
    public static void StoreGroveCleared(IPreferenceStore store, string area) =>
        store.SetInt("Pref_is_all_tree_cut_down" + SceneName + "/Root/Grove_Pad_" + area, 1);

    public static T Area<T>() where T : Component => LoadedScene.Single<T>();

    /// <summary>The object of the resort with this name, switched on or not.</summary>
    public static SceneObject Object(string name) => LoadedScene.Object(name, "the resort");

    public static IEnumerable<SceneObject> AllObjects() => LoadedScene.AllObjects();

    public static CashPile Pile(string name) => Object(name).Get<CashPile>()!;

    public static PayPad Pad(string area) => Object("Pad_" + area).Get<PayPad>()!;

    public static List<Ai_Controller> Guests() => World.FindAll<Ai_Controller>();

    public void PlayerAt(Vector3 position) => Player.Transform.Position = position;

    /// <summary>The player stands still at a station's carrier spot.</summary>
    public void PlayerAt(Component station) => PlayerAt(station.Transform.Position with { Y = 0 });

    /// <summary>The player fills its stack at a dispenser until it holds <paramref name="count"/> of its goods.</summary>
    public void Fetch(Cola_Machine dispenser, Pickable_Objects kind, int count, float maxSeconds = 12f)
    {
        PlayerAt(dispenser);
        Host.RunUntil(() => Carried(kind) >= count, maxSeconds, $"the player carries {count} {kind}");
    }

    /// <summary>How many more goods the player's stack takes.</summary>
    public int Room => Player.tray!.Max_Objects - Player.tray.Objects.Count;

    public int Carried(Pickable_Objects kind) =>
        Player.tray!.Objects.Count(o => o.Get<Move_PickableObj>()?.objectType == kind);

    public static float Horizontal(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>
    /// Fails if an area's place, queue point or chalet is held for a guest that is gone: every taken place
    /// belongs to a guest of that area still in the resort.
    /// </summary>
    public static void AssertNoPlaceHeldByAGoneGuest()
    {
        var guests = Guests();
        var rink = Area<SkatingArea>();
        var slope = Area<SkiingArea>();
        var rooms = Area<RoomsArea>();
        AssertHeld(guests, Sunstack.Game.Area.SkatingArea, rink.skating_point_states, g => g.curren_Seat_Index);
        AssertHeld(guests, Sunstack.Game.Area.SkatingArea, rink.queuePointState, g => g.Current_State <= 1 ? g.currentQueueIndex : -1);
        AssertHeld(guests, Sunstack.Game.Area.skiingArea, slope.seat_states_SkiingSeats, g => g.curren_Seat_Index);
        AssertHeld(guests, Sunstack.Game.Area.skiingArea, slope.queuePointState, g => g.Current_State <= 1 ? g.currentQueueIndex : -1);
        AssertHeld(guests, Sunstack.Game.Area.skiingArea, slope.Troly_queuePointState, g => g.Current_State > 1 ? g.currentQueueIndex : -1);
        AssertHeld(guests, Sunstack.Game.Area.BurgerArea, Area<BurgerArea>().restaurant_seat_states, g => g.curren_Seat_Index);
        AssertHeld(guests, Sunstack.Game.Area.Rooms, rooms.queuePointState, g => g.Current_State <= 1 ? g.currentQueueIndex : -1);
        for (int i = 0; i < rooms.room_states.Count; i++)
            if (rooms.room_states[i] == room_state.Occupied)
                Assert.Contains(guests, g => g.roomParent == rooms.roomParents[i]);
    }

    static void AssertHeld(List<Ai_Controller> guests, Area area, List<seat_state> states, Func<Ai_Controller, int> place)
    {
        for (int i = 0; i < states.Count; i++)
            if (states[i] == seat_state.Occupied)
                Assert.True(guests.Exists(g => g.shipArea == area && place(g) == i), $"{area} place {i} is held by no guest");
    }

    public void Dispose() => Host.Dispose();
}
