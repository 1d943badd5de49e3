using System.Numerics;

namespace Sunstack.Game.Scenes;

/// <summary>
/// The pieces that lead from one scene to another, as every scene places them: the curtain, the home
/// scene's exits and its button back to a resort.
/// </summary>
public static class SceneFlowKit
{
    /// <summary>Above every other screen canvas: nothing shows through or is clicked through the curtain.</summary>
    public const int CurtainSortOrder = CanvasLayers.Curtain;
    // Past the reference frame on every side, so a window of another shape is covered to its edges.
    static readonly Vector2 CurtainOverscan = new(4000, 4000);

    /// <summary>
    /// The scene's curtain, hidden, wired to the game manager. Only the first scene's copy lives on; later
    /// copies hand their game manager the survivor and go.
    /// </summary>
    public static Transition_Screen_Controller Curtain(EngineScene scene, GameManager? gameManager)
    {
        var root = scene.Create("Transition_Screen");
        root.Add(new Canvas { mode = CanvasMode.ScreenSpace, sortOrder = CurtainSortOrder });
        var picture = root.CreateChild("Curtain");
        picture.Add(new Image
        {
            anchorMin = Vector2.Zero,
            anchorMax = Vector2.One,
            sizeDelta = CurtainOverscan,
            color = Palette.CurtainColour,
            rounded = false,
            raycastTarget = true,
        });
        var anim = picture.Add(new Animator
        {
            controller = new AnimatorController().State("Shown").State("Close", 1.2f, false).State("Open", 1f, true)
                .Transition(null, "Close", conditions: AnimatorCondition.Trigger("Close"))
                .AfterClip("Close", "Open", 1f),
        });
        var group = picture.Add(new CanvasGroup());
        picture.Add(new CurtainFade { animator = anim, group = group });
        var label = picture.CreateChild("LoadingLabel").Add(new Text { sizeDelta = new Vector2(300, 60), fontSize = 40 });
        picture.CreateChild("Loading").Add(new LoadingText { loadingText = label });
        picture.SetActive(false);

        var controller = root.Add(new Transition_Screen_Controller { Anim = anim });
        if (gameManager != null) gameManager.Transition_Screen = picture;
        return controller;
    }

    /// <summary>An exit trigger of the home scene, marked on the ground; <paramref name="sceneIndex"/> −1 goes to the stored resort.</summary>
    public static SceneLoadFromHome HomeExit(EngineScene scene, string name, Vector3 position, Vector3 size, int sceneIndex, Color mark)
    {
        var exit = scene.Create(name);
        exit.Transform.Position = position;
        exit.Add(new MeshShape { shape = ShapeKind.Plane, size = new Vector3(size.X, 1, size.Z), offset = new Vector3(0, 0.02f, 0), material = new Material(mark) });
        exit.Add(new BoxCollider { isTrigger = true, size = size, Center = new Vector3(0, size.Y / 2f, 0) });
        return exit.Add(new SceneLoadFromHome { sceneIndex = sceneIndex });
    }

    /// <summary>
    /// The home scene's button back to the stored resort, bottom right, with one icon per resort
    /// (build index 1, 2, ...) of which the stored one shows.
    /// </summary>
    public static HomeButton ResortButton(SceneObject ui, GameManager gameManager, params (string Label, Color Colour)[] resorts)
    {
        var owner = ui.CreateChild("HomeButton");
        var corner = new Vector2(1, 0);
        owner.Add(new Image { anchorMin = corner, anchorMax = corner, pivot = corner, anchoredPosition = new Vector2(-24, 24), sizeDelta = new Vector2(190, 76), color = Palette.MissionCardBack });
        owner.Add(new Button { anchorMin = corner, anchorMax = corner, pivot = corner, anchoredPosition = new Vector2(-24, 24), sizeDelta = new Vector2(190, 76) })
            .onClick += gameManager.load_meta_to_resort_screen;
        var button = owner.Add(new HomeButton());
        owner.CreateChild("Caption").Add(new Text { text = "GO TO", fontSize = 18, anchoredPosition = new Vector2(0, 20), sizeDelta = new Vector2(180, 26) });
        foreach (var (label, colour) in resorts)
        {
            var icon = owner.CreateChild("Icon_" + label);
            icon.Add(new Text { text = label, fontSize = 26, color = colour, anchoredPosition = new Vector2(0, -10), sizeDelta = new Vector2(180, 40) });
            button.icons.Add(icon);
        }
        return button;
    }
}
