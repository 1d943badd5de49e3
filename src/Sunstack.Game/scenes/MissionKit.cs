using System.Numerics;

namespace Sunstack.Game.Scenes;

/// <summary>One mission of a resort's chain: the object that carries its objective, its card text, and what it waits for.</summary>
public readonly record struct MissionStep(SceneObject Objective, string Text, Tutorial_Progression Needs, SceneObject? PadToAppear = null);

/// <summary>
/// The guidance every resort shares: the mission card on the HUD, the world arrow over a mission's target,
/// the guide line, the mission chain with its holders, and the gate that interleaves it with the tutorial.
/// </summary>
public static class MissionKit
{
    const float ArrowHeight = 2.4f;

    /// <summary>The card, left under the money counters: text, progress label and slider, the hand that invites a tap.</summary>
    public static MissionUiManager CreateCard(SceneObject canvas)
    {
        var root = canvas.CreateChild("MissionCard");
        root.Add(new Canvas { mode = CanvasMode.ScreenSpace, sortOrder = CanvasLayers.Panels });
        var card = root.CreateChild("UiMissionActiveCard");
        var panel = card.Add(new Image
        {
            anchorMin = new Vector2(0, 1), anchorMax = new Vector2(0, 1), pivot = new Vector2(0, 1),
            anchoredPosition = new Vector2(20, -252), sizeDelta = new Vector2(320, 96), color = Palette.MissionCardBack, raycastTarget = true,
        });
        var button = card.Add(new Button
        {
            anchorMin = panel.anchorMin, anchorMax = panel.anchorMax, pivot = panel.pivot,
            anchoredPosition = panel.anchoredPosition, sizeDelta = panel.sizeDelta,
        });
        var picture = card.CreateChild("MissionImage").Add(new Image
        {
            anchorMin = new Vector2(0, 0.5f), anchorMax = new Vector2(0, 0.5f),
            anchoredPosition = new Vector2(40, 0), sizeDelta = new Vector2(56, 56), color = Palette.HandColour,
        });
        picture.Owner.CreateChild("Mark").Add(new Text { text = "!", fontSize = 40, color = Palette.MarkColour, sizeDelta = new Vector2(56, 56) });
        var text = card.CreateChild("MissionText").Add(new Text
        {
            anchorMin = new Vector2(0, 1), anchorMax = new Vector2(0, 1), pivot = new Vector2(0, 1),
            anchoredPosition = new Vector2(80, -10), sizeDelta = new Vector2(230, 44), fontSize = 22, alignment = TextAlign.Left,
        });
        var slider = card.CreateChild("MissionSlider").Add(new Slider
        {
            anchorMin = new Vector2(0, 0), anchorMax = new Vector2(0, 0), pivot = new Vector2(0, 0),
            anchoredPosition = new Vector2(80, 14), sizeDelta = new Vector2(160, 16), fillColor = Palette.SliderFill,
        });
        var progress = card.CreateChild("MissionProgressionText").Add(new Text
        {
            anchorMin = new Vector2(1, 0), anchorMax = new Vector2(1, 0), pivot = new Vector2(1, 0),
            anchoredPosition = new Vector2(-10, 8), sizeDelta = new Vector2(64, 28), fontSize = 20, alignment = TextAlign.Right,
        });
        var hand = card.CreateChild("Hand");
        hand.Add(new Text
        {
            anchorMin = new Vector2(1, 0.5f), anchorMax = new Vector2(1, 0.5f), pivot = new Vector2(0, 0.5f),
            anchoredPosition = new Vector2(8, 0), sizeDelta = new Vector2(70, 32), fontSize = 22, color = Palette.HandColour, text = "< TAP",
        });
        hand.SetActive(false);

        var anim = root.Add(new Animator
        {
            controller = new AnimatorController().State("Idle").State("missionNew", 0.35f, false).State("missionDone", 0.6f, false)
                .Transition(null, "missionNew", conditions: AnimatorCondition.Trigger("missionNew"))
                .Transition(null, "missionDone", conditions: AnimatorCondition.Trigger("missionDone")),
        });
        root.Add(new MissionCardMotion
        {
            animator = anim, panel = panel, restX = panel.anchoredPosition.X, restColour = Palette.MissionCardBack, doneColour = Palette.MissionCardDone,
        });
        var manager = root.Add(new MissionUiManager
        {
            MissionText = text,
            MissionProgressionText = progress,
            MissionImage = picture,
            AnimMission = anim,
            _slider = slider,
            UiMissionActiveCard = card,
            hand = hand,
        });
        button.onClick += manager.HowerOverMission;
        card.SetActive(false);
        return manager;
    }

    /// <summary>The single world arrow that a mission points at its target; hidden until one does.</summary>
    public static Mission_Arrow_Manager CreateArrow(EngineScene scene)
    {
        var holder = scene.Create("Mission_Arrow_Manager");
        var arrow = scene.Create("MissionArrow");
        var head = arrow.CreateChild("Head", new Vector3(0, ArrowHeight, 0));
        head.Transform.LocalRotation = Quat.Euler(180, 0, 0);
        head.Add(new MeshShape { shape = ShapeKind.Cone, size = new Vector3(0.9f, 1.1f, 0.9f), material = new Material(Palette.ArrowColour) { emission = Palette.ArrowGlow } });
        head.Add(new Bob());
        arrow.SetActive(false);
        scene.Create("Arrow_Manager").Add(new Arrow_Manager());
        return holder.Add(new Mission_Arrow_Manager { arrow = arrow });
    }

    /// <summary>The guide line, switched off until the tutorial or an objective shows it. Its first two points set the dash density.</summary>
    public static LineController CreateGuideLine(EngineScene scene)
    {
        var lineObject = scene.Create("GuideLine");
        var renderer = lineObject.Add(new LineRenderer
        {
            width = 0.45f,
            startColor = Palette.LineColour,
            endColor = Palette.LineColour,
            material = new Material(Palette.GuideDash) { textureScale = new Vector2(1f, 1f), texture = "guide_dash" },
            positions = [Vector3.Zero, new Vector3(0, 0, 1.5f)],
        });
        var line = lineObject.Add(new LineController { lineRenderer = renderer, material = renderer.material });
        lineObject.SetActive(false);
        return line;
    }

    /// <summary>The chain in order, a holder on each objective's object, and the gate with the chain's waits.</summary>
    public static MissionManager CreateChain(EngineScene scene, MissionUiManager card, IReadOnlyList<MissionStep> steps,
        IReadOnlyList<Mission_Progression> tutorialNeeds, string levelKey = MissionManager.DefaultLevelKey)
    {
        var manager = scene.Create("MissionManager").Add(new MissionManager { missionUiManager = card, levelKey = levelKey });
        card.missionManager = manager;
        var gate = scene.Create("MasterProgressManager").Add(new MasterProgressManager { missionManager = manager });
        for (int i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            manager.missionProgressionHolders.Add(step.Objective.Add(new MissionProgressionHolder { MissionId = i, MissionText = step.Text }));
            gate.MissionDependency.Add(step.Needs);
            gate.Mission_Dependency_unlocker_mat.Add(step.PadToAppear);
        }
        gate.tutorialDependency.AddRange(tutorialNeeds);
        return manager;
    }

    /// <summary>The hire pad of <paramref name="helper"/>, as the resort placed it.</summary>
    public static SceneObject HirePad(EngineScene scene, Component helper) =>
        scene.Roots.Select(r => r.Get<Unlock_Helper>()).First(p => p != null && p.name_obj == helper.Owner)!.Owner;

    /// <summary>
    /// An objective that counts room upgrades, pointing at the resort's room-upgrade pads. Its object's name keys
    /// its stored count, so each resort names its own.
    /// </summary>
    public static SceneObject RoomUpgrades(EngineScene scene, string name, int required)
    {
        var pads = scene.Roots.SelectMany(r => r.SelfAndDescendants()).Where(o => o.Get<UpgradeRoom>() != null).ToList();
        return Objective(scene, name, new UpgradeRvMonitor { Required_Rv_Upgrades = required, upgradeMat = pads });
    }

    /// <summary>An object of its own for an objective that is not a piece of the resort (tickets).</summary>
    public static SceneObject Objective(EngineScene scene, string name, Component objective)
    {
        var o = scene.Create(name);
        o.Add(objective);
        return o;
    }
}
