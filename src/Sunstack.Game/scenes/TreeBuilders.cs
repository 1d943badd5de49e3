using System.Globalization;
using System.Numerics;

namespace Sunstack.Game.Scenes;

/// <summary>How a resort's trees look: round leafy trees at the park, snowy pines at the snow resort.</summary>
public readonly record struct TreeLook(uint Trunk, uint Leaves, bool Pine);

/// <summary>One tree of a wood: where it stands in the wood, the axe level it asks for and whether its logs are gold.</summary>
public readonly record struct TreeSpot(Vector3 Local, int Level = 0, bool Gold = false);

/// <summary>
/// The choppable trees of a resort: single trees with a model per strength (part 0 the stump, part 5
/// the full tree, each smaller than the last), groves that stand in front of a pad until cleared, free
/// woods for wood and gold, the axe stand and the level label a tree above the axe shows.
/// </summary>
public static class TreeBuilders
{
    public const int Strength = 5;
    const float RangeRadius = 1.7f;
    const float TrunkRadius = 0.35f;
    const float ChopClip = 0.3f;

    /// <summary>
    /// The wood each axe costs, by the number of axes bought in the whole game (the stand reads that count, not
    /// the resort's own axe). Every resort's woods ask for two axes; six prices leave the second resort its two
    /// even after a player who bought four in the first. The first costs the four front trees of a wood, every
    /// later one the four trees the axe before it opened.
    /// </summary>
    public static readonly int[] AxeWoodPrices = [15, 20, 20, 20, 20, 20];

    public static readonly TreeLook ParkTrees = new(0x8B6B3E, 0x3E9B4F, Pine: false);
    public static readonly TreeLook SnowPines = new(0x6D4C41, 0x2E6B4F, Pine: true);

    static readonly Template WoodLog = MoneyTemplates.Log(gold: false);
    static readonly Template GoldLog = MoneyTemplates.Log(gold: true);

    /// <summary>The label above a tree the axe cannot cut yet: the axe level the tree asks for.</summary>
    public static readonly Template LevelLabel = new("Tree_level_text", () =>
    {
        var label = new SceneObject("Tree_level_text");
        label.Add(new Canvas { mode = CanvasMode.WorldSpace, worldTarget = label.Transform, worldOffset = Vector3.Zero });
        var panel = label.CreateChild("Panel");
        panel.Add(new Image { sizeDelta = new Vector2(150, 56), color = Palette.MissionCardBack });
        panel.CreateChild("Caption").Add(new Text { text = "AXE LV.", fontSize = 22, anchoredPosition = new Vector2(-22, 0), sizeDelta = new Vector2(100, 40), color = Palette.TentOrange });
        var level = panel.CreateChild("Level").Add(new Text { fontSize = 34, anchoredPosition = new Vector2(46, 0), sizeDelta = new Vector2(40, 44), color = Color.White });
        label.Add(new Tree_level_Text { LevelText = level });
        return label;
    });

    /// <summary>
    /// A tree at <paramref name="local"/> under <paramref name="parent"/>. Stronger trees stand taller and
    /// darker, gold trees have golden leaves.
    /// </summary>
    public static Tree_Controller Tree(SceneObject parent, string name, Vector3 local, TreeLook look, int level, bool gold)
    {
        var tree = parent.CreateChild(name, local);
        // Each tree turned its own way, the same at every load.
        tree.Transform.Rotation = Quat.Euler(0, name.Sum(c => c) * 37 % 360, 0);
        tree.Add(new SphereCollider { isTrigger = true, radius = RangeRadius, Center = new Vector3(0, 1f, 0) });
        tree.Add(new CapsuleCollider { radius = TrunkRadius, height = 3f, Center = new Vector3(0, 1.5f, 0) });

        float grow = 1f + 0.15f * level;
        var leaves = gold ? Palette.GoldLeaves : Darker(Color.FromHex(look.Leaves), level);
        var parts = new SceneObject?[Strength + 1];
        parts[0] = StumpPart(tree);
        for (int i = 1; i <= Strength; i++)
            parts[i] = TreePart(tree, "Part_" + Index(i), look, leaves, grow * (0.55f + 0.09f * i));
        for (int i = 0; i < parts.Length; i++) parts[i]!.SetActive(i == Strength);

        var chips = tree.CreateChild("ChopChips", new Vector3(0, 1f, 0)).Add(new ParticleEffect { color = gold ? Palette.GoldLeaves : Palette.Chips, burst = 10, size = 0.1f });
        var chop = tree.Add(new Animator
        {
            controller = new AnimatorController().State("Idle").State("Chop", ChopClip, false).AfterClip("Chop", "Idle"),
        });
        return tree.Add(new Tree_Controller
        {
            is_gold = gold,
            State = Strength,
            Trees_Parts = parts,
            treeCutEffects = Enumerable.Repeat<ParticleEffect?>(chips, Strength).ToArray(),
            TreeChop = chop,
            Branch = gold ? GoldLog : WoodLog,
            TreeLevel = level,
        });
    }

    static SceneObject StumpPart(SceneObject tree)
    {
        var stump = tree.CreateChild("Part_0");
        stump.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.55f, 0.35f, 0.55f), offset = new Vector3(0, 0.17f, 0), material = new Material(Palette.Stump) });
        return stump;
    }

    static SceneObject TreePart(SceneObject tree, string name, TreeLook look, Color leaves, float s)
    {
        var part = tree.CreateChild(name);
        // The leaves come first: a group's glow goes to each part's first shape.
        if (look.Pine)
        {
            for (int tier = 0; tier < 2; tier++)
            {
                float width = (2.4f - tier * 0.8f) * s;
                part.CreateChild("Tier_" + Index(tier), new Vector3(0, (1.1f + tier * 1.1f) * s, 0)).Add(new MeshShape
                {
                    shape = ShapeKind.Cone, size = new Vector3(width, 1.7f * s, width), offset = new Vector3(0, 0.85f * s, 0), material = new Material(leaves),
                });
            }
            part.CreateChild("Snowcap", new Vector3(0, 3.4f * s, 0)).Add(new MeshShape
            {
                shape = ShapeKind.Cone, size = new Vector3(0.6f * s, 0.5f * s, 0.6f * s), offset = new Vector3(0, 0.25f * s, 0), material = new Material(Color.White),
            });
        }
        else
        {
            part.CreateChild("Canopy", new Vector3(0, 2.6f * s, 0)).Add(new MeshShape
            {
                shape = ShapeKind.Sphere, size = new Vector3(2.1f * s, 1.9f * s, 2.1f * s), material = new Material(leaves),
            });
        }
        part.CreateChild("Trunk").Add(new MeshShape
        {
            shape = ShapeKind.Cylinder, size = new Vector3(0.4f * s, 1.8f * s, 0.4f * s), offset = new Vector3(0, 0.9f * s, 0),
            material = new Material(Color.FromHex(look.Trunk)), castsBlobShadow = true,
        });
        return part;
    }

    /// <summary>
    /// A grove that must be cleared before the pad behind it takes payment: the trees, a focus zone on the
    /// ground that shows while the grove is being cleared, and the group that watches them.
    /// </summary>
    public static Clear_tree_manager Grove(EngineScene scene, string name, Vector3 centre, float radius, TreeLook look, IReadOnlyList<TreeSpot> spots)
    {
        var root = scene.Create(name);
        root.Transform.Position = centre;
        var group = TreeGroup(root, Vector3.Zero, radius, centredOnZone: false);
        for (int i = 0; i < spots.Count; i++)
            group.trees.Add(Tree(root, name + "_Tree_" + Index(i), spots[i].Local, look, spots[i].Level, spots[i].Gold));
        return group;
    }

    /// <summary>
    /// The trees of a wood that any axe fells, gathered as a group a mission can ask to clear: it glows, with a
    /// focus zone under it, while its mission runs. The group blocks no pad.
    /// </summary>
    public static Clear_tree_manager FirstRow(IReadOnlyList<Tree_Controller> woods, float radius)
    {
        var row = woods.Where(t => t.TreeLevel == 0 && !t.is_gold).ToList();
        var root = row[0].Transform.Parent!.Owner;
        var middle = row.Aggregate(Vector3.Zero, (sum, t) => sum + t.Transform.LocalPosition) / row.Count;
        var group = TreeGroup(root, middle, radius, centredOnZone: true);
        group.trees.AddRange(row);
        return group;
    }

    /// <summary>
    /// The group that watches some trees under <paramref name="root"/>, with its focus zone on the ground at
    /// <paramref name="at"/> (hidden until the group is being cleared); its centre is the root or the zone.
    /// </summary>
    static Clear_tree_manager TreeGroup(SceneObject root, Vector3 at, float radius, bool centredOnZone)
    {
        var zone = root.CreateChild("FocusZone", at with { Y = 0.015f });
        zone.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(2 * radius, 0.02f, 2 * radius), material = new Material(Palette.FocusColour) });
        zone.SetActive(false);
        return root.Add(new Clear_tree_manager
        {
            focusZone = zone,
            centrePoint = centredOnZone ? zone : root,
            emissionColorB = Palette.GoldGlow,
            flickerSpeed = 1.5f,
        });
    }

    /// <summary>Trees that block nothing: the resort's wood, and gold from its golden trees.</summary>
    public static List<Tree_Controller> Woods(EngineScene scene, string name, Vector3 centre, TreeLook look, IReadOnlyList<TreeSpot> spots)
    {
        var root = scene.Create(name);
        root.Transform.Position = centre;
        var trees = new List<Tree_Controller>();
        for (int i = 0; i < spots.Count; i++)
            trees.Add(Tree(root, name + "_Tree_" + Index(i), spots[i].Local, look, spots[i].Level, spots[i].Gold));
        return trees;
    }

    /// <summary>
    /// The axe stand: a chopping block with an axe in it. Standing at it shows the panel that sells the
    /// next axe for wood; the panel's button buys it.
    /// </summary>
    public static WeaponUpgradeController AxeStand(EngineScene scene, SceneObject ui, string name, Vector3 position, IReadOnlyList<int> woodPrices)
    {
        var stand = scene.Create(name);
        stand.Transform.Position = position;
        stand.Add(new BoxCollider { isTrigger = true, size = new Vector3(2.6f, 2f, 2.6f), Center = new Vector3(0, 1f, 0) });
        stand.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(2.6f, 0.03f, 2.6f), offset = new Vector3(0, 0.015f, 0), material = new Material(Palette.AxeStandMat) });
        var block = stand.CreateChild("ChoppingBlock");
        block.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.7f, 0.6f, 0.7f), offset = new Vector3(0, 0.3f, 0), material = new Material(Palette.Stump), castsBlobShadow = true });
        var axe = block.CreateChild("Axe", new Vector3(0, 0.6f, 0));
        axe.Transform.LocalRotation = Quat.Euler(0, 0, 20);
        axe.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.08f, 0.9f, 0.08f), offset = new Vector3(0, 0.45f, 0), material = new Material(Palette.LogBrown) });
        axe.CreateChild("Head", new Vector3(0.12f, 0.05f, 0)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.3f, 0.22f, 0.06f), material = new Material(Palette.AxeHead) });
        var sign = stand.CreateChild("Sign");
        sign.Add(new Canvas { mode = CanvasMode.WorldSpace, worldTarget = stand.Transform, worldOffset = new Vector3(0, 2.2f, 0) });
        sign.CreateChild("Text").Add(new Text { text = "AXE", fontSize = 26, color = Palette.Gold, sizeDelta = new Vector2(100, 34) });

        var (panel, price, buy) = AxePanel(ui, name);
        var controller = stand.Add(new WeaponUpgradeController
        {
            WeaponUpgradePoint = stand,
            UpgradeUi = panel,
            WoodRequiredText = price,
            required_wood = woodPrices.ToList(),
        });
        buy.onClick += controller.upgrade_weapon;
        return controller;
    }

    /// <summary>The screen panel that sells the next axe: right of centre, clear of the stick.</summary>
    static (SceneObject Panel, Text Price, Button Buy) AxePanel(SceneObject ui, string name)
    {
        var panel = ui.CreateChild(name + "_Panel");
        panel.Add(new Canvas { mode = CanvasMode.ScreenSpace, sortOrder = CanvasLayers.Panels });
        panel.Add(new Image
        {
            anchorMin = new Vector2(1, 0.5f), anchorMax = new Vector2(1, 0.5f), pivot = new Vector2(1, 0.5f),
            anchoredPosition = new Vector2(-40, -40), sizeDelta = new Vector2(260, 190), color = Palette.DeepShade, raycastTarget = true,
        });
        panel.CreateChild("Title").Add(new Text { text = "BETTER AXE", fontSize = 30, anchoredPosition = new Vector2(0, 60), sizeDelta = new Vector2(240, 40) });
        panel.CreateChild("WoodIcon").Add(new Image { anchoredPosition = new Vector2(-40, 10), sizeDelta = new Vector2(30, 30), color = Palette.FenceWood });
        var price = panel.CreateChild("WoodPrice").Add(new Text { fontSize = 32, anchoredPosition = new Vector2(20, 10), sizeDelta = new Vector2(100, 40), alignment = TextAlign.Left });
        var buyObject = panel.CreateChild("BuyButton");
        var buyImage = buyObject.Add(new Image { anchoredPosition = new Vector2(0, -55), sizeDelta = new Vector2(170, 54), color = Palette.Go });
        var buy = buyObject.Add(new Button { anchoredPosition = buyImage.anchoredPosition, sizeDelta = buyImage.sizeDelta });
        buyObject.CreateChild("Label").Add(new Text { text = "UPGRADE", fontSize = 26, sizeDelta = new Vector2(160, 44) });
        panel.SetActive(false);
        return (panel, price, buy);
    }

    static Color Darker(Color c, int level)
    {
        float f = 1f - 0.18f * level;
        return new Color(c.R * f, c.G * f, c.B * f, c.A);
    }

    static string Index(int i) => i.ToString(CultureInfo.InvariantCulture);
}
