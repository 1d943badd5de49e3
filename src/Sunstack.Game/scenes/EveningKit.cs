using System.Numerics;

namespace Sunstack.Game.Scenes;

/// <summary>A torch of the evening and the part of the resort it stands beside (none: it lights whatever is open).</summary>
public sealed record TorchSpot(string Name, Vector3 Position, SceneObject? Beside);

/// <summary>
/// The end of a resort's day as each resort places it: the sun's evening, the torches, the gate home
/// outside the resort's entrance, the trip's manager and the HUD's go-home button.
/// </summary>
public static class EveningKit
{
    public static readonly Vector2 DaySun = new(50, -30);
    const float GateSignHeight = 2.6f;
    public static readonly Vector2 EveningSun = new(22, -110);

    static readonly LightingPreset Day = new() { name = "Day" };
    static readonly LightingPreset Evening = new()
    {
        name = "Evening",
        sky = Palette.EveningSky,
        ambient = Palette.EveningAmbient,
        sun = Palette.EveningSun,
        sunIntensity = 0.85f,
    };

    public static Home_manager Place(EngineScene scene, ResortCore core, Vector3 gatePosition, float gateWidth,
        IEnumerable<TorchSpot> torches, params string[] roads)
    {
        var sun = scene.Roots.First(r => r.Get<Light>() != null);
        sun.Add(new Lighting { preset = Evening });
        var effect = sun.Add(new evening_effect
        {
            initialRotation = DaySun,
            finalRotation = EveningSun,
            direction_light_gradient = new Gradient((0f, Color.White), (0.6f, Palette.DuskLight), (1f, Palette.NightLight)),
            lightmapSet1 = Evening,
            lightmapSet2 = Day,
            road_materials = roads.Select(r => scene.Roots.First(o => o.Name == r).Get<MeshShape>()!.material).ToArray(),
        });
        effect.fire_torch = torches.Select(t => Torch(scene, t)).ToArray();

        var gate = Gate(scene, gatePosition, gateWidth);
        var home = scene.Create("Home_manager").Add(new Home_manager
        {
            gates = [gate],
            go_home_text = GoHomeAtGate(core.Player, gate),
        });
        core.StarBar.go_home_button = GoHomeButton(core.Canvas, home);
        return home;
    }

    static SceneObject Torch(EngineScene scene, TorchSpot spot)
    {
        var torch = scene.Create("Torch_" + spot.Name);
        torch.Transform.Position = spot.Position;
        torch.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.18f, 1.8f, 0.18f), offset = new Vector3(0, 0.9f, 0), material = new Material(Palette.TorchPole) });
        torch.CreateChild("Flame", new Vector3(0, 1.95f, 0)).Add(new MeshShape
        {
            shape = ShapeKind.Cone,
            size = new Vector3(0.45f, 0.65f, 0.45f),
            material = new Material(Palette.Flame) { emission = Palette.Flame },
        });
        torch.Add(new unlock_with_adjacent { adjacent_object = spot.Beside });
        if (spot.Beside != null && spot.Beside.Get<Enable_gameobject_event_sender>() == null)
            spot.Beside.Add(new Enable_gameobject_event_sender());
        torch.SetActive(false);
        return torch;
    }

    /// <summary>The gate home: a lit arch over a trigger just outside the entrance, shut by day.</summary>
    static SceneObject Gate(EngineScene scene, Vector3 position, float width)
    {
        var gate = scene.Create("Gate_Home");
        gate.Transform.Position = position;
        gate.Add(new BoxCollider { isTrigger = true, size = new Vector3(width, 2f, 1.6f), Center = new Vector3(0, 1f, 0) });
        gate.Add(new sceneLoadFromResort());
        gate.CreateChild("Glow", new Vector3(0, 0.02f, 0)).Add(new MeshShape
        {
            shape = ShapeKind.Plane,
            size = new Vector3(width, 1, 1.6f),
            material = new Material(Palette.GateGlow) { emission = Palette.GateGlow },
        });
        gate.SetActive(false);
        return gate;
    }

    /// <summary>
    /// The go-home label moves from over the player's head to the gate's sign, so that at night it shows
    /// where to walk; it no longer takes turns with the player's other labels.
    /// </summary>
    static SceneObject? GoHomeAtGate(PlayerController player, SceneObject gate)
    {
        var label = player.Transform.Find("GoHomeLabel")?.Owner;
        if (label == null) return null;
        foreach (var max in player.Owner.GetAllInChildren<Max_Text_script>(includeInactive: true)) max.gohomeChild = null;
        foreach (var poor in player.Owner.GetAllInChildren<InsufficientCash>(includeInactive: true)) poor.gohomeChild = null;
        if (label.Get<go_home_text>() is { } text) text.maxChild = text.insuffientChild = null;
        label.Transform.SetParent(gate.Transform);
        label.Transform.LocalPosition = new Vector3(0, GateSignHeight, 0);
        if (label.Get<Canvas>() is { } canvas)
        {
            canvas.worldTarget = label.Transform;
            canvas.worldOffset = Vector3.Zero;
        }
        return label;
    }

    /// <summary>
    /// Bottom right: starts the trip home. It goes while the evening falls and the star bar shows it again
    /// at nightfall, when the gates are open; then it shows the way to the gate.
    /// </summary>
    static SceneObject GoHomeButton(SceneObject ui, Home_manager home)
    {
        var corner = new Vector2(1, 0);
        var owner = ui.CreateChild("GoHomeButton");
        owner.Add(new Image { anchorMin = corner, anchorMax = corner, pivot = corner, anchoredPosition = new Vector2(-24, 24), sizeDelta = new Vector2(170, 64), color = Palette.ButtonBack });
        var button = owner.Add(new Button { anchorMin = corner, anchorMax = corner, pivot = corner, anchoredPosition = new Vector2(-24, 24), sizeDelta = new Vector2(170, 64) });
        owner.CreateChild("Label").Add(new Text { text = "GO HOME", fontSize = 28, sizeDelta = new Vector2(160, 56) });
        // A game closed during the evening resumes it; the trip is under way already.
        if (Home_manager.is_player_going_to_home()) owner.SetActive(false);
        button.onClick += () =>
        {
            if (Home_manager.is_player_going_to_home())
            {
                home.show_way_home();
                return;
            }
            home.process_to_send_player_to_home();
            owner.SetActive(false);
        };
        return owner;
    }
}
