using System.Numerics;

namespace Sunstack.Game.Scenes;

/// <summary>
/// A stand-in home, build index 3, until the house is built: an empty lot with the home's ways out.
/// <code>
///   z  8   lot (fenced on three sides)
///   z  0         player
///   z -5   exit back to the resort (open side)
///          x -10 ......... x 0 ......... x 10
/// </code>
/// The story's first chapter is what sends a new player to the first resort; here, while the store names
/// no resort yet, both ways out lead to the RV park.
/// </summary>
public static class HomePlaceholderScene
{
    public const int BuildIndex = Transition_Screen_Controller.HomeSceneIndex;
    public const string SceneName = "Home";
    public static readonly Vector3 PlayerStart = new(0, 0, 0);
    public static readonly Vector3 ExitPosition = new(0, 0, -5);

    static readonly Color Lawn = Color.FromHex(0x9BCB7A);
    static readonly Color Plot = Color.FromHex(0xC9B28A);
    static readonly Color ExitMark = Color.FromHex(0xF2C94C);
    static readonly Color FenceWood = Color.FromHex(0xB07A4A);

    public static void Build(EngineScene scene)
    {
        var core = ResortKit.Create(scene, BuildIndex, PlayerStart);
        var button = SceneFlowKit.ResortButton(core.Canvas, core.GameManager, ("RV PARK", Color.FromHex(0xF2C94C)), ("SNOW RESORT", Color.FromHex(0x56CCF2)));
        button.Get<Button>()!.onClick -= core.GameManager.load_meta_to_resort_screen;
        button.Get<Button>()!.onClick += () =>
        {
            if (!NamesAResort()) GameManager.Selected_Scene = RvParkScene.BuildIndex;
            core.GameManager.load_meta_to_resort_screen();
        };

        var ground = scene.Create("Ground");
        ground.Add(new MeshShape { shape = ShapeKind.Plane, size = new Vector3(40, 1, 30), material = new Material(Lawn) });
        ground.Add(new NavSurface { center = Vector3.Zero, size = new Vector3(24, 0, 20) });
        var plot = scene.Create("Lot");
        plot.Transform.Position = new Vector3(0, 0.01f, 2);
        plot.Add(new MeshShape { shape = ShapeKind.Plane, size = new Vector3(14, 1, 10), material = new Material(Plot) });

        Fence(scene, "Fence_North", new Vector3(0, 0, 9), new Vector3(20, 1, 0.2f));
        Fence(scene, "Fence_West", new Vector3(-10, 0, 1), new Vector3(0.2f, 1, 16));
        Fence(scene, "Fence_East", new Vector3(10, 0, 1), new Vector3(0.2f, 1, 16));

        var exit = SceneFlowKit.HomeExit(scene, "Exit_To_Resort", ExitPosition, new Vector3(6, 2, 2),
            NamesAResort() ? SceneLoadFromHome.KeepStoredScene : RvParkScene.BuildIndex, ExitMark);
        exit.Owner.CreateChild("Sign").Add(new Canvas { mode = CanvasMode.WorldSpace, worldOffset = new Vector3(0, 1.2f, 0) })
            .Owner.CreateChild("Text").Add(new Text { text = "TO THE RESORT", fontSize = 28, color = ExitMark, sizeDelta = new Vector2(260, 40) });
    }

    static bool NamesAResort() => GameManager.Selected_Scene is RvParkScene.BuildIndex or SnowResortScene.BuildIndex;

    static void Fence(EngineScene scene, string name, Vector3 position, Vector3 size)
    {
        var fence = scene.Create(name);
        fence.Transform.Position = position;
        fence.Add(new MeshShape { shape = ShapeKind.Box, size = size, offset = new Vector3(0, size.Y / 2f, 0), material = new Material(FenceWood) });
        fence.Add(new BoxCollider { size = size, Center = new Vector3(0, size.Y / 2f, 0) });
    }
}
