/*
 * Builds small scenes in code, so HUD tests can run without loading a whole resort. Host registers
 * the two scenes and fills the store, and Started goes on to load one of them and step a frame.
 * BuildResort makes the camera, the player, the star bar, the money panel, the banner and the head
 * labels, and Object then finds any of them by the name given there.
 */
using System.Numerics;
using Sunstack.Engine;

namespace Sunstack.Game.Tests;

/// <summary>Small resort scenes with only the HUD parts a test looks at.</summary>
static class HudFixture
{
    public const int Resort = 1;
    public const int Bare = 2;
    public const int GemSlots = 6;

    /// <summary>
    /// Returns a host with no scene loaded yet. The values go into the store first, so components
    /// that read it when they start will find them.
    /// </summary>
    public static HeadlessHost Host(params (string Key, int Value)[] stored)
    {
        var scenes = new SceneRegistry();
        scenes.Register(Resort, "Resort", BuildResort);
        // Has no HUD, camera or player, for checking code that must cope without them.
        scenes.Register(Bare, "Bare", scene => scene.Create("Ground"));
        var host = GameHost.Create(scenes);
        foreach (var (key, value) in stored) host.Store.SetInt(key, value);
        return host;
    }

    /// <summary>Loads a scene and runs one frame, so every component has started.</summary>
    public static HeadlessHost Started(int buildIndex, params (string Key, int Value)[] stored)
    {
        return Host(stored).StartWith(h =>
        {
            h.Load(buildIndex);
            h.Step();
        });
    }

    static void BuildResort(Sunstack.Engine.Scene scene)
    {
        var cam = scene.Create("Main Camera");
        cam.Tag = "MainCamera";
        cam.Add(new Camera());
        cam.Transform.Position = new Vector3(0, 14, -12);
        cam.Transform.LookAt(Vector3.Zero);

        var player = scene.Create("Player");
        // Stands away from the origin the camera looks at, so a label that follows the player does
        // not end up at the screen's centre.
        player.Transform.Position = new Vector3(3, 0, 4);

        var hud = scene.Create("HUD");
        hud.Add(new Canvas());

        var starBar = hud.CreateChild("StarBar");
        // The references are filled in before the component is added to its object, so it never
        // runs with parts missing; the gems below are added in time for the same reason.
        var bar = new Star_Bar_Controller
        {
            Star_Bar_Image = starBar.CreateChild("Fill").Add(new Image()),
            Star_Collect_Anim = starBar.CreateChild("Star").Add(new Animator()),
            Star_Text = starBar.CreateChild("StarText").Add(new Text()),
            StarLevel_Text = starBar.CreateChild("LevelText").Add(new Text()),
            meta_money_bar_slider = starBar.CreateChild("DayBar").Add(new Slider()),
            meta_level_Text = starBar.CreateChild("DayText").Add(new Text()),
            go_home_button = starBar.CreateChild("GoHome"),
        };
        bar.go_home_button.SetActive(false);
        for (int i = 0; i < GemSlots; i++) bar.gems.Add(starBar.CreateChild("Gem" + i));
        starBar.Add(bar);

        var money = hud.CreateChild("Money");
        // Created ahead of the controller because it is handed over inside an array, as one of the
        // objects to be disabled.
        var settingsPanel = money.CreateChild("SettingsBlocker");
        money.Add(new MainCanvasController
        {
            Cash = money.CreateChild("Cash").Add(new Text()),
            Cash_meta = money.CreateChild("CashMeta").Add(new Text()),
            Cash_Wood = money.CreateChild("CashWood").Add(new Text()),
            Cash_Gold = money.CreateChild("CashGold").Add(new Text()),
            Setting_Open_Anim = money.CreateChild("Settings").Add(new Animator()),
            Setting_Obj_tobedisabled = [settingsPanel],
            hairDryerMat = money.CreateChild("HairDryerMat"),
        });

        var banner = hud.CreateChild("Banner");
        // The initializer adds the Animator first, so it is already on the banner when the
        // controller that uses it is attached.
        banner.Add(new tutorial_Text_Controller
        {
            Anim = banner.Add(new Animator { controller = new AnimatorController().State("Idle").State("Show", 0.5f, false).State("Hide", 0.5f, false).State("Change", 0.5f, false) }),
            Text_Mesh = banner.CreateChild("BannerText").Add(new Text()),
        });

        var labels = scene.Create("HeadLabels");
        // The three label objects must exist before their components are made, because each
        // component points to the other two.
        var max = labels.CreateChild("MaxText");
        var insufficient = labels.CreateChild("InsufficientCash");
        var goHome = labels.CreateChild("GoHomeText");
        max.Add(new Max_Text_script { Target_obj = player, yOffest = 2.5f, maxChild = insufficient, gohomeChild = goHome });
        insufficient.Add(new InsufficientCash { Target_obj = player, yOffest = 2.5f, maxChild = max, gohomeChild = goHome });
        goHome.Add(new go_home_text { Target_obj = player, yOffest = 2.5f, maxChild = max, insuffientChild = insufficient });
        // Hidden after wiring, so a test starts with no label showing and the links between them
        // are already set.
        max.SetActive(false);
        insufficient.SetActive(false);
        goHome.SetActive(false);
    }

    /// <summary>
    /// Needs a loaded scene and throws when no object has the name. With duplicates it returns the
    /// first one found going through the roots in order.
    /// </summary>
    public static SceneObject Object(string name) =>
        World.ActiveScene!.Roots.SelectMany(r => r.SelfAndDescendants()).First(o => o.Name == name);
}
