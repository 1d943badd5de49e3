using System.Numerics;

namespace Sunstack.Game.Tests;

/// <summary>
/// A headless scene for the guest areas: a game manager whose guest template holders each build a guest
/// named after its holder ("Guest_0", "Guest_1", ...), a tutorial controller with every spawn flag set
/// unless told otherwise, the spawn, tutorial and departure points, and whatever the test adds.
/// </summary>
internal sealed class AreaWorld : IDisposable
{
    public const string SceneName = "Areas";
    const int BuildIndex = 91;
    public static readonly Vector3 SpawnAt = new(0, 0, -10);
    public static readonly Quaternion SpawnFacing = Quat.Euler(0, 90, 0);

    public AreaWorld(Action<EngineScene, AreaWorld> build, int holders = 4, bool tutorialFlags = true,
        Action<MemoryPreferenceStore>? stored = null)
    {
        var store = new MemoryPreferenceStore();
        stored?.Invoke(store);
        var scenes = new SceneRegistry();
        scenes.Register(BuildIndex, SceneName, scene =>
        {
            var manager = new GameManager();
            for (int h = 0; h < holders; h++)
            {
                string name = "Guest_" + h;
                var holder = scene.Create("Holder_" + h).Add(new ObjectPooler { objectToPool = new Template(name, () => Guest(name)) });
                manager.Prefab_Pooler.Add(holder);
            }
            Manager = scene.Create("GameManager").Add(manager);
            Tutorial = scene.Create("Tutorial").Add(new Tutorial_Controller
            {
                is_Key_Tutorial_Showed = tutorialFlags,
                is_partyArea_Tutorial_Showed = tutorialFlags,
                is_ride_Tutorial_Showed = tutorialFlags,
                is_skiing_Tutorial_Showed = tutorialFlags,
                is_swim_tube_tutorial_completed = tutorialFlags,
            });
            Spawn = scene.Create("Spawn");
            Spawn.Transform.SetPositionAndRotation(SpawnAt, SpawnFacing);
            TutorialPoint = scene.Create("TutorialPoint");
            TutorialPoint.Transform.Position = new Vector3(5, 0, -10);
            Depart = scene.Create("Depart");
            Depart.Transform.Position = new Vector3(0, 0, -20);
            ShipParent = scene.Create("ShipParent").Add(new ShipParent());
            build(scene, this);
        });
        Host = GameHost.Create(scenes, store).StartWith(h => h.Load(BuildIndex));
    }

    public HeadlessHost Host { get; }
    public GameManager Manager { get; private set; } = null!;
    public Tutorial_Controller Tutorial { get; private set; } = null!;
    public SceneObject Spawn { get; private set; } = null!;
    public SceneObject TutorialPoint { get; private set; } = null!;
    public SceneObject Depart { get; private set; } = null!;
    public ShipParent ShipParent { get; private set; } = null!;

    /// <summary>Every guest that has been activated so far and is still in the scene.</summary>
    public static List<Ai_Controller> Guests() => World.FindAll<Ai_Controller>();

    public static int HolderOf(Ai_Controller guest) => int.Parse(guest.Name["Guest_".Length..], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Gives an area the common points and the game manager of this world.</summary>
    public T Wire<T>(T area) where T : AreaSpawner
    {
        area.gameManager = Manager;
        area.instantiatePoint = Spawn;
        area.tutorialReferencePoint = TutorialPoint;
        area.departPoint = Depart;
        area.shipParent = ShipParent;
        return area;
    }

    /// <summary>Place objects in a row, each with two children; the second is where a returning guest reappears.</summary>
    public static List<SceneObject> Places(EngineScene scene, string prefix, int count, float z = 0f)
    {
        var places = new List<SceneObject>();
        for (int i = 0; i < count; i++)
        {
            var place = scene.Create(prefix + "_" + i);
            place.Transform.Position = new Vector3(i * 2f, 0, z);
            place.CreateChild("Anchor");
            place.CreateChild("Return", new Vector3(0, 0, 1));
            places.Add(place);
        }
        return places;
    }

    /// <summary>A state list from letters: E empty, O occupied, L locked, D dirty.</summary>
    public static List<seat_state> States(string pattern) => pattern.Select(c => c switch
    {
        'E' => seat_state.Empty,
        'O' => seat_state.Occupied,
        'L' => seat_state.Locked,
        'D' => seat_state.Dirty,
        _ => throw new ArgumentException("Unknown state letter " + c),
    }).ToList();

    static SceneObject Guest(string name)
    {
        var guest = new SceneObject(name);
        guest.Tag = "Ai";
        // A template may carry a room from an earlier use; the areas whose guests get a room must clear it.
        guest.Add(new Ai_Controller { roomParent = new RoomParent() });
        return guest;
    }

    public void Dispose() => Host.Dispose();
}
