/*
 * Sets up a headless host with a small hand-built scene for tests of the game core. The
 * constructor registers two scene names on the same Build method and loads the first, and the
 * properties look their objects up in the current world at each call, so they stay right after a
 * load of the other scene. The flyer templates add to Launches whenever they build an object, and
 * that one list runs on across scene loads.
 */
using System.Numerics;
using Sunstack.Engine;
using Sunstack.Game;

namespace Sunstack.Game.Tests;

/// <summary>
/// A small resort scene for the game core: a game manager with a player, the curtain, the world-map
/// switches, the flying bill and log templates, an audio manager and, unless left out, a star bar.
/// Scenes 1 ("S") and 2 ("B") are built alike, so stored keys can be compared between two scene names.
/// </summary>
sealed class CoreFixture : IDisposable
{
    public const string SceneName = "S";
    public const string OtherSceneName = "B";

    /// <summary>Every bill or log built, with the frame it was launched in.</summary>
    public readonly List<(string Template, int Frame)> Launches = new();

    readonly bool withStarBar;

    /// <summary>
    /// The extra action runs after Build on each load of either scene, so it can find and change
    /// the standard objects.
    /// </summary>
    public CoreFixture(bool devMode = false, bool withStarBar = true, int hostSeed = 1234,
        Action<EngineScene>? extra = null, IPreferenceStore? store = null, int? clockSeed = null)
    {
        // Has to be set before Host.Load, which runs Build and reads it there.
        this.withStarBar = withStarBar;
        var scenes = new SceneRegistry();
        scenes.Register(1, SceneName, s => { Build(s); extra?.Invoke(s); });
        scenes.Register(2, OtherSceneName, s => { Build(s); extra?.Invoke(s); });
        Host = GameHost.Create(scenes, store, seed: hostSeed, devMode: devMode, clockSeed: clockSeed);
        Host.Load(1);
    }

    public HeadlessHost Host { get; }
    /// <summary>
    /// Throws when no manager exists, so a broken set-up fails with a clear message; Player and
    /// Curtain pass through here too.
    /// </summary>
    public GameManager Manager => GameManager.instance ?? throw new InvalidOperationException("No game manager.");
    public PlayerController Player => Manager.player!;
    public Audio_Manager Audio => World.Find<Audio_Manager>()!;
    public SceneObject Pad => Find("Pad");
    public SceneObject Curtain => Manager.Transition_Screen!;

    public static SceneObject Find(string name) => World.FindObject(name) ?? throw new InvalidOperationException($"No object '{name}'.");

    void Build(EngineScene scene)
    {
        var player = scene.Create("Player");
        player.Tag = "Player";
        player.Transform.Position = new Vector3(2, 0, 3);
        player.Transform.Rotation = Quat.Euler(0, 90, 0);
        var body = player.Add(new CharacterBody());
        var anim = player.Add(new Animator());
        var stick = scene.Create("Joystick").Add(new Joystick());
        var controller = player.Add(new PlayerController { joystick = stick, characterController = body, Anim = anim });

        var curtain = scene.Create("Transition_Screen");
        curtain.CreateChild("Curtain").Add(new Animator());
        curtain.SetActive(false);

        var mapButton = scene.Create("Map_Open_Button");
        var backButton = scene.Create("Back_Button");
        // The back button and the map view start off while the map button and the resort view are
        // on: the scene begins on the resort side of the switch.
        backButton.SetActive(false);
        var resortView = scene.Create("Resort_View");
        var mapView = scene.Create("Map_View");
        mapView.SetActive(false);

        scene.Create("Pad").Transform.Position = new Vector3(-6, 0, 8);

        // Created after the objects it refers to, since the initializer needs them to exist.
        scene.Create("GameManager").Add(new GameManager
        {
            player = controller,
            Transition_Screen = curtain,
            Map_Open_Button = mapButton,
            Back_Button = backButton,
            Map_Off_Objects = [resortView],
            Map_On_Objects = [mapView],
            cash = Flyer("cash"),
            Wood = Flyer("Wood"),
        });

        scene.Create("Audio_Manager").Add(new Audio_Manager()).CreateSources();
        if (withStarBar) scene.Create("Star_Bar").Add(new Star_Bar_Controller());
    }

    /// <summary>
    /// The function runs when the template is instantiated and not when it is defined, so the frame
    /// noted is that of the launch.
    /// </summary>
    Template Flyer(string name) => new(name, () =>
    {
        Launches.Add((name, Time.FrameCount));
        var o = new SceneObject(name);
        o.Add(new Move_PickableObj());
        return o;
    });

    public void Dispose()
    {
        Host.Dispose();
    }
}
