using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>
/// A resort fixture with one RV room unit as the builder makes it, under a rooms area with its cleaning
/// helper's task list; a game manager, the sounds, the follow camera and the player standing well away.
/// A walking helper can be added. Stored room levels and looks are written under this scene's keys.
/// </summary>
internal sealed class RoomWorld : IDisposable
{
    public const string SceneName = "RoomFixture";
    public const int RoomNumber = 4;
    public const string UnitName = "RV_Room_4";
    const int BuildIndex = 91;
    public static readonly Vector3 PlayerAway = new(-20, 0, -20);

    public RoomWorld(int? level = null, int? look = null, RvSide side = RvSide.Right, int sceneIndex = 1,
        int? mapKind = null, bool withHelper = false)
    {
        var store = new MemoryPreferenceStore();
        if (level is int l) store.SetInt(LevelKey, l);
        if (look is int k) store.SetInt(LookKey(level ?? 1), k);
        if (mapKind is int m) store.SetInt("ShipLevel" + SceneName, m);
        var scenes = new SceneRegistry();
        scenes.Register(BuildIndex, SceneName, scene => Build(scene, side, sceneIndex, withHelper));
        Host = GameHost.Create(scenes, store, resources: SunstackGame.CreateResources());
        Host.StartWith(_ => Load());
    }

    public HeadlessHost Host { get; }
    public RoomParent Room { get; private set; } = null!;
    public RoomsArea Area { get; private set; } = null!;
    public RoomHelper CleaningHelper { get; private set; } = null!;
    public PlayerController Player { get; private set; } = null!;
    public Camera_Follow Camera { get; private set; } = null!;
    public NavAgent? Walker { get; private set; }

    public Rv_movement_manager Trip => Room.rv_Movement_Manager!;
    public Transform Body => Trip.rv_body!.Transform;
    public room_state State => Area.room_states[0];

    public static string LevelKey => SceneName + "Room_" + RoomNumber + "_Level";
    public static string LookKey(int level) => "SHIP_0" + SceneName + "Room_" + RoomNumber + "_LevelOption" + level;

    /// <summary>Builds the scene afresh from the stored values, as a scene load does.</summary>
    public void Load()
    {
        Host.Load(BuildIndex);
        Host.Step();
    }

    void Build(EngineScene scene, RvSide side, int sceneIndex, bool withHelper)
    {
        scene.Create("GameManager").Add(new GameManager { SCENE_INDEX = sceneIndex });
        scene.Create("Audio_Manager").Add(new Audio_Manager()).CreateSources();
        var cam = scene.Create("Main Camera");
        cam.Tag = "MainCamera";
        cam.Add(new Camera());
        Camera = cam.Add(new Camera_Follow());
        var ui = scene.Create("UICanvas");
        ui.Add(new Canvas());
        var joystick = ui.CreateChild("Joystick").Add(new Joystick());
        Player = PlayerRig.Create(scene, PlayerAway, joystick);

        Area = scene.Create("RoomsArea").Add(new RoomsArea());
        CleaningHelper = scene.Create("RoomHelper").Add(new RoomHelper());
        Room = RvRoomBuilder.Build(scene, UnitName, Vector3.Zero, side, RoomNumber, Area, CleaningHelper);

        Walker = withHelper ? HelperFixture.Create(scene, "HelperSpot", new Vector3(-20, 0, 20)).GetInParent<NavAgent>() : null;
    }

    public int Played(string clip) => Host.Audio.Played.Count(c => c == clip);

    public void PlacePlayer(Vector3 at) => Player.Transform.Position = at;

    public void SendPlayerAway() => PlacePlayer(PlayerAway);

    /// <summary>A guest's stay as its steps drive the room, without the trip: activity, bed, litter, petrol, then leaving.</summary>
    public void Stay()
    {
        Room.open_rv_top_window(Room.level);
        Room.close_rv_top_window(Room.level);
        Room.make_outside_activity_area_dirty();
        Room.makeBedDirty();
        if (Room.level > 1) Room.makeGroundDirty();
        Room.make_petrol_empty();
        Room.MakeRoomDirty();
        Area.room_states[0] = room_state.Dirty;
    }

    public void Dispose() => Host.Dispose();
}
