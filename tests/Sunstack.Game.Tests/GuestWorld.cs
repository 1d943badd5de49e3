using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>
/// A walkable field for guests: a game manager, an audio manager, the player far off at the south-west,
/// one guest template holder, the guest entrance at (0, 0, −10) and the departure point at (0, 0, −15).
/// Tests add the area and stations they need (the area components only lend their lists and flags, so they
/// are placed switched off) and hand guests over the way a spawner does.
/// </summary>
internal sealed class GuestWorld : IDisposable
{
    public const string SceneName = "Guests";
    const int BuildIndex = 91;
    public static readonly Vector3 FarAway = new(-20, 0, -20);
    public static readonly Vector3 Entrance = new(0, 0, -10);
    public static readonly Vector3 DeparturePosition = new(0, 0, -15);

    int nextPileId;

    public GuestWorld(Action<GuestWorld, EngineScene>? build = null, int sceneIndex = 1, Action<IPreferenceStore>? stored = null)
    {
        var store = new MemoryPreferenceStore();
        stored?.Invoke(store);
        var scenes = new SceneRegistry();
        scenes.Register(BuildIndex, SceneName, scene =>
        {
            scene.Create("Ground").Add(new NavSurface { size = new Vector3(60, 0, 60) });
            Manager = scene.Create("GameManager").Add(new GameManager { SCENE_INDEX = sceneIndex });
            Audio = scene.Create("Audio_Manager").Add(new Audio_Manager());
            Audio.CreateSources(withSeaGulls: false);
            var ui = scene.Create("UICanvas");
            ui.Add(new Canvas());
            Player = PlayerRig.Create(scene, FarAway, ui.CreateChild("Joystick").Add(new Joystick()));
            Manager.player = Player;
            Pool = scene.Create("GuestPool").Add(new ObjectPooler { objectToPool = GuestTemplates.Guest(1) });
            Departure = Point(scene, "Departure", DeparturePosition);
            build?.Invoke(this, scene);
        });
        Host = GameHost.Create(scenes, store).StartWith(h =>
        {
            h.Load(BuildIndex);
            h.Step();
        });
    }

    public HeadlessHost Host { get; }
    public GameManager Manager { get; private set; } = null!;
    public Audio_Manager Audio { get; private set; } = null!;
    public PlayerController Player { get; private set; } = null!;
    public ObjectPooler Pool { get; private set; } = null!;
    public SceneObject Departure { get; private set; } = null!;
    public Tray_Controller Stack => Player.tray!;

    /// <summary>The stored level of room 0 of this scene, which a room unit reads when it is enabled.</summary>
    public static void StoreRoomLevel(IPreferenceStore store, int level) => store.SetInt(SceneName + "Room_0_Level", level);

    public static float Seconds(int frames) => frames * HeadlessHost.FrameTime;

    /// <summary>A guest handed over as an area spawner does it: a fresh inactive copy, configured, activated, enableAI.</summary>
    public Ai_Controller Spawn(Area area, Action<Ai_Controller>? configure = null, Vector3? at = null)
    {
        var copy = Pool.GetPooledObject()!;
        copy.Transform.Position = at ?? Entrance;
        var guest = copy.Get<Ai_Controller>()!;
        guest.shipArea = area;
        guest.gameManager = Manager;
        guest.audio_Manager = Audio;
        guest.Depart_Point = Departure;
        configure?.Invoke(guest);
        copy.SetActive(true);
        guest.enableAI();
        return guest;
    }

    public void PlayerAt(Vector3 position) => Player.Transform.Position = position;

    public void PlayerAway() => PlayerAt(FarAway);

    /// <summary>Fills the player's stack, far from everything, and waits until the goods sit in their slots.</summary>
    public List<SceneObject> FillStack(params Pickable_Objects[] kinds)
    {
        var items = kinds.Select(kind =>
        {
            var item = World.Spawn(Templates.Goods(kind), Player.Transform.Position + new Vector3(1, 0, 0), Quaternion.Identity);
            Stack.addObjects(item);
            return item;
        }).ToList();
        Host.RunUntil(() => items.All(i => !i.Get<Move_PickableObj>()!.isMoving), 2f, "the goods land in their slots");
        return items;
    }

    // ---- scene parts ----

    public static SceneObject Point(EngineScene scene, string name, Vector3 at, float yaw = 0f)
    {
        var point = scene.Create(name);
        point.Transform.Position = at;
        point.Transform.Rotation = Quat.Euler(0, yaw, 0);
        return point;
    }

    /// <summary>A waiting line facing +z: point 0 (the tail) at <paramref name="tail"/>, each next one 2 further north.</summary>
    public static (List<SceneObject> Points, List<seat_state> States) Line(EngineScene scene, string name, Vector3 tail, int count)
    {
        var points = Enumerable.Range(0, count).Select(i => Point(scene, name + "_" + i, tail + new Vector3(0, 0, 2 * i))).ToList();
        return (points, points.Select(_ => seat_state.Empty).ToList());
    }

    /// <summary>A cash pile with room for many bills; with <paramref name="trigger"/> guests pay into it as they pass.</summary>
    public CashPile Pile(EngineScene scene, string name, Vector3 at, Vector3? trigger = null, SceneObject? parent = null)
    {
        var pileObject = parent != null ? parent.CreateChild(name) : scene.Create(name);
        pileObject.Transform.Position = at;
        if (trigger is { } size)
        {
            pileObject.Tag = "CashPile";
            pileObject.Add(new BoxCollider { isTrigger = true, size = size, Center = new Vector3(0, size.Y / 2, 0) });
        }
        var pile = pileObject.Add(new CashPile { cashPileID = ++nextPileId, Cash_prefab = Bill });
        for (int i = 0; i < 12; i++)
            pile.stackPos.Add(pileObject.CreateChild("Slot_" + i, new Vector3(0, 0.1f + 0.15f * i, 0)).Transform);
        return pile;
    }

    /// <summary>A rack's slots in a row, the first <paramref name="filled"/> of them holding an item.</summary>
    public static List<SceneObject> Slots(SceneObject rack, int count, int filled) =>
        Enumerable.Range(0, count).Select(i =>
        {
            var slot = rack.CreateChild("Slot_" + i, new Vector3(0.4f * i, 0.5f, 0));
            slot.SetActive(i < filled);
            return slot;
        }).ToList();

    public static T Off<T>(T component) where T : Component
    {
        component.Enabled = false;
        return component;
    }

    static readonly Template Bill = new("Bill", () =>
    {
        var bill = new SceneObject("Bill");
        var trigger = bill.Add(new BoxCollider { isTrigger = true, size = new Vector3(0.6f, 0.1f, 0.3f) });
        bill.Add(new MoneyCollectEffect { triggerCollider = trigger });
        return bill;
    });

    // ---- reading a guest ----

    public static SceneObject Icon(Ai_Controller guest, int index) => guest.canvas!.Transform.GetChild(index).Owner;

    public static Image Meter(Ai_Controller guest, int index) => Icon(guest, index).Transform.GetChild(0).GetChild(0).Owner.Get<Image>()!;

    public static IEnumerable<int> ShownIcons(Ai_Controller guest) =>
        Enumerable.Range(0, guest.canvas!.Transform.ChildCount).Where(i => Icon(guest, i).ActiveSelf);

    public static bool Near(Ai_Controller guest, SceneObject point, float within = 0.15f) =>
        Utils.distanceXY(guest.Transform.Position, point.Transform.Position) < within;

    public void Dispose() => Host.Dispose();
}
