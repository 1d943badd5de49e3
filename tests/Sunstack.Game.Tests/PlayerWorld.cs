using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>
/// A headless fixture scene: a camera at a chosen angle, the on-screen stick, an audio manager and the
/// player as the game's scenes place it, plus whatever the test adds.
/// </summary>
internal sealed class PlayerWorld : IDisposable
{
    public const string SceneName = "Fixture";
    const int FixtureBuildIndex = 90;

    public PlayerWorld(
        Action<EngineScene>? extra = null,
        float cameraYaw = 0f,
        float cameraPitch = 45f,
        Vector3? playerAt = null,
        int? axeLevel = null,
        Action<MemoryPreferenceStore>? stored = null,
        ResourceRegistry? resources = null)
    {
        var store = new MemoryPreferenceStore();
        if (axeLevel is int level)
            store.SetInt("Prefs_Chopper_level" + SceneName, level);
        stored?.Invoke(store);
        var scenes = new SceneRegistry();
        scenes.Register(FixtureBuildIndex, SceneName, scene =>
        {
            var cam = scene.Create("Main Camera");
            cam.Tag = "MainCamera";
            cam.Add(new Camera());
            cam.Transform.Rotation = Quat.Euler(cameraPitch, cameraYaw, 0);
            var audio = scene.Create("Audio_Manager");
            var chop = audio.CreateChild("Wood_Chop_Sound").Add(new AudioSource { clip = "wood_chop" });
            audio.Add(new Audio_Manager { Wood_Chop_Sound = chop, pickupSound = "pickup", dropSound = "drop" });
            var ui = scene.Create("UICanvas");
            ui.Add(new Canvas());
            var joystick = ui.CreateChild("Joystick").Add(new Joystick());
            Player = PlayerRig.Create(scene, playerAt ?? Vector3.Zero, joystick);
            extra?.Invoke(scene);
        });
        Host = GameHost.Create(scenes, store, resources: resources ?? ModelsWithoutClips()).StartWith(h => h.Load(FixtureBuildIndex));
    }

    public HeadlessHost Host { get; }
    public PlayerController Player { get; private set; } = null!;
    public Tray_Controller Stack => Player.tray!;

    public int Played(string clip) => Host.Audio.Played.Count(c => c == clip);

    /// <summary>A good of <paramref name="kind"/> created at a point, as a giver creates it.</summary>
    public SceneObject Spawn(Pickable_Objects kind, Vector3 at) =>
        World.Spawn(Templates.Goods(kind), at, Quaternion.Identity);

    /// <summary>Fills the player's stack and waits until every item sits in its slot.</summary>
    public List<SceneObject> FillStack(int count, Pickable_Objects kind = Pickable_Objects.Towel)
    {
        var items = new List<SceneObject>();
        for (int i = 0; i < count; i++)
        {
            var item = Spawn(kind, Player.Transform.Position + new Vector3(1, 0, 0));
            Stack.addObjects(item);
            items.Add(item);
        }
        Host.RunUntil(() => items.All(i => !i.Get<Move_PickableObj>()!.isMoving), 2f, "the goods land in their slots");
        return items;
    }

    /// <summary>The axe meets the tree: what the chop clip's animation event does, then the swing resumes.</summary>
    public void Impact()
    {
        Player.choppingTreeAnim!.HandInMiddle();
        Host.Step();
    }

    public static Tree_Controller Tree(EngineScene scene, string name, Vector3 position, int level, int state = 5)
    {
        var tree = scene.Create(name);
        tree.Transform.Position = position;
        tree.Add(new SphereCollider { isTrigger = true, radius = 1.5f, Center = new Vector3(0, 1f, 0) });
        return tree.Add(new Tree_Controller { TreeLevel = level, State = state });
    }

    /// <summary>
    /// The game's character models with their animator's clips taken away, so that the chop swing's
    /// impact comes only when a test raises it.
    /// </summary>
    public static ResourceRegistry ModelsWithoutClips()
    {
        var resources = SunstackGame.CreateResources();
        for (int i = 0; i < Templates.CharacterCount; i++)
        {
            var model = Templates.Character(i);
            resources.Register(Templates.CharacterPath(i), new Template(model.Name, () =>
            {
                var o = model.Build();
                o.Get<Animator>()!.controller = null;
                return o;
            }));
        }
        return resources;
    }

    public void Dispose() => Host.Dispose();
}
