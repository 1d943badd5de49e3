using System.Globalization;
using System.Numerics;
using static Sunstack.Game.Scenes.ScenePieces;

namespace Sunstack.Game.Scenes;

/// <summary>The objects created at run time: the player's character models and the carriable goods.</summary>
public static class Templates
{
    public const int CharacterCount = 5;
    const float ChopClipSeconds = 0.6f;
    const float FallClipSeconds = 1.4f;
    const float ChopImpactSeconds = 0.3f;
    const float GoodsFlightSpeed = 12f;

    readonly record struct CharacterLook(uint Shirt, uint Trousers, uint Hair);

    static readonly CharacterLook[] CharacterLooks =
    [
        new(0x2F80ED, 0x34495E, 0x5B3A1E),
        new(0xE74C3C, 0x2C3E50, 0x1C1C1C),
        new(0x27AE60, 0x7F5539, 0xE0B04A),
        new(0xF5F5F5, 0x1F3A5F, 0x9E9E9E),
        new(0x5DADE2, 0x424949, 0x6E2C00),
    ];

    // Axe heads by level: plain iron, steel, gold.
    static readonly uint[] AxeHeadColours = [0x8E9AA6, 0xC9D6DF, 0xF2C94C];

    readonly record struct GoodsLook(ShapeKind Shape, Vector3 Size, uint Colour);

    /// <summary>The goods the supply points hand out, each a small shape coloured by kind.</summary>
    static readonly Dictionary<Pickable_Objects, GoodsLook> GoodsLooks = new()
    {
        [Pickable_Objects.Towel] = new(ShapeKind.Box, new Vector3(0.5f, 0.18f, 0.4f), 0xF5F0E1),
        [Pickable_Objects.Burger] = new(ShapeKind.Cylinder, new Vector3(0.42f, 0.24f, 0.42f), 0xD08A3C),
        [Pickable_Objects.BeerBarrel] = new(ShapeKind.Cylinder, new Vector3(0.4f, 0.42f, 0.4f), 0x8A5A2B),
        [Pickable_Objects.SwimTube] = new(ShapeKind.Cylinder, new Vector3(0.6f, 0.16f, 0.6f), 0xFF6B3D),
        [Pickable_Objects.Skates] = new(ShapeKind.Box, new Vector3(0.36f, 0.26f, 0.42f), 0xD9E4EC),
        [Pickable_Objects.Skiis] = new(ShapeKind.Box, new Vector3(0.24f, 0.08f, 1.1f), 0xE53935),
        [Pickable_Objects.LogWood] = new(ShapeKind.Cylinder, new Vector3(0.22f, 0.6f, 0.22f), 0x7A4E2D),
        [Pickable_Objects.Fish] = new(ShapeKind.Capsule, new Vector3(0.22f, 0.5f, 0.22f), 0x7FA7C9),
        [Pickable_Objects.Lobster] = new(ShapeKind.Box, new Vector3(0.3f, 0.16f, 0.46f), 0xD9452B),
        [Pickable_Objects.CookedFish] = new(ShapeKind.Cylinder, new Vector3(0.46f, 0.1f, 0.46f), 0xE8B04A),
        [Pickable_Objects.CookedLobster] = new(ShapeKind.Cylinder, new Vector3(0.46f, 0.12f, 0.46f), 0xF07A4A),
        [Pickable_Objects.Cocktail] = new(ShapeKind.Cylinder, new Vector3(0.2f, 0.3f, 0.2f), 0xF2C94C),
    };

    public static IEnumerable<Pickable_Objects> GoodsKinds => GoodsLooks.Keys;

    public static string CharacterPath(int index) => "Characters/" + index.ToString(CultureInfo.InvariantCulture);

    public static string GoodsPath(Pickable_Objects kind) => "Goods/" + kind;

    public static void Register(ResourceRegistry resources)
    {
        for (int i = 0; i < CharacterCount; i++)
            resources.Register(CharacterPath(i), Character(i));
        foreach (var kind in GoodsKinds)
            resources.Register(GoodsPath(kind), Goods(kind));
    }

    public static Template Character(int index)
    {
        var look = CharacterLooks[Math.Clamp(index, 0, CharacterLooks.Length - 1)];
        return new Template(CharacterPath(index), () => BuildCharacter(index, look));
    }

    public static Template Goods(Pickable_Objects kind) => new(GoodsPath(kind), () =>
    {
        var item = new SceneObject(kind.ToString());
        item.Add(GoodsMesh(kind));
        item.Add(new Move_PickableObj { objectType = kind, Speed = GoodsFlightSpeed });
        return item;
    });

    /// <summary>The shape a good of <paramref name="kind"/> is drawn with; racks show it on their slots.</summary>
    public static MeshShape GoodsMesh(Pickable_Objects kind)
    {
        var look = GoodsLooks.TryGetValue(kind, out var l) ? l : new GoodsLook(ShapeKind.Box, new Vector3(0.4f), 0xBBBBBB);
        return new MeshShape { shape = look.Shape, size = look.Size, material = new Material(Color.FromHex(look.Colour)) };
    }

    /// <summary>
    /// A glass the beer bar pours: child 0 the glass, child 1 the beer in it, shown once poured. It flies
    /// as a beer mug and becomes a drink when it reaches its place on the counter.
    /// </summary>
    public static Template BeerGlass() => new("Goods/BeerGlass", () =>
    {
        var glass = new SceneObject("BeerGlass");
        glass.Add(new Move_PickableObj { objectType = Pickable_Objects.BeerMug, Speed = GoodsFlightSpeed });
        glass.CreateChild("Glass").Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.2f, 0.3f, 0.2f), offset = new Vector3(0, 0.15f, 0), material = new Material(Palette.GlassColour) });
        var beer = glass.CreateChild("Beer");
        beer.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.17f, 0.24f, 0.17f), offset = new Vector3(0, 0.13f, 0), material = new Material(Palette.BeerColour) });
        beer.SetActive(false);
        return glass;
    });

    /// <summary>An empty glass of the bar's display stack.</summary>
    public static Template EmptyGlass() => new("Goods/EmptyGlass", () =>
    {
        var glass = new SceneObject("EmptyGlass");
        glass.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.2f, 0.3f, 0.2f), offset = new Vector3(0, 0.15f, 0), material = new Material(Palette.GlassColour) });
        return glass;
    });

    /// <summary>
    /// Idle and walk by "Speed", and their carrying twins by "HasBoxes": the graph every walking character
    /// (the player's models, the staff) starts from, "Idle" its entry.
    /// </summary>
    public static AnimatorController WalkAndCarryAnimator()
    {
        var walking = new AnimatorCondition("Speed", ConditionMode.Greater, 0.1f);
        var standing = new AnimatorCondition("Speed", ConditionMode.Less, 0.1f);
        var carrying = new AnimatorCondition("HasBoxes", ConditionMode.If);
        var emptyHanded = new AnimatorCondition("HasBoxes", ConditionMode.IfNot);
        return new AnimatorController()
            .State("Idle")
            .State("Walk", 0.7f)
            .State("CarryIdle")
            .State("CarryWalk", 0.7f)
            .Transition("Idle", "Walk", conditions: [walking, emptyHanded])
            .Transition("Idle", "CarryIdle", conditions: carrying)
            .Transition("Walk", "Idle", conditions: standing)
            .Transition("Walk", "CarryWalk", conditions: carrying)
            .Transition("CarryIdle", "CarryWalk", conditions: walking)
            .Transition("CarryIdle", "Idle", conditions: emptyHanded)
            .Transition("CarryWalk", "CarryIdle", conditions: standing)
            .Transition("CarryWalk", "Walk", conditions: emptyHanded);
    }

    /// <summary>
    /// The walk-and-carry graph with the chop swing: "StartChop" into it, "StopChop" or the clip's end out.
    /// The axe meets the tree at the swing's impact event.
    /// </summary>
    public static AnimatorController CharacterAnimator() =>
        WalkAndCarryAnimator()
            // The character shop's stage plays one of seven idles on the model it shows.
            .State("idle 1").State("idle 2").State("idle 3").State("idle 4").State("idle 5").State("idle 6").State("idle 7")
            .State("Chop", ChopClipSeconds, false, (ChopImpactSeconds, nameof(ChoppingTreeAnim.HandInMiddle)), (ChopImpactSeconds, nameof(ChoppingTreeAnim.ChopFunc)))
            .Transition(null, "Chop", conditions: new AnimatorCondition("StartChop", ConditionMode.If))
            .Transition("Chop", "Idle", conditions: new AnimatorCondition("StopChop", ConditionMode.If))
            .Transition("Chop", "Idle", hasExitTime: true)
            // The home story's arrival: a stumble out of the car that ends standing; and a seat on the couch.
            .State("Fall", FallClipSeconds, false, (FallClipSeconds, nameof(PlayerFall.standUp)))
            .OnTrigger(null, "Fall", "Fall")
            .AfterClip("Fall", "Idle")
            .State("Sit")
            .OnTrigger(null, "Sit", "Sit")
            .Transition("Sit", "Walk", conditions: new AnimatorCondition("Speed", ConditionMode.Greater, 0.1f));

    static SceneObject BuildCharacter(int index, CharacterLook look)
    {
        var root = new SceneObject("Character_" + index.ToString(CultureInfo.InvariantCulture));
        root.Add(new Animator { controller = CharacterAnimator() });
        root.Add(new ChoppingTreeAnim());
        root.Add(new PlayerFall());
        var axes = root.Add(new playerChildController());

        Decor(root, "LegL", ShapeKind.Box, new Vector3(-0.16f, 0.25f, 0), new Vector3(0.22f, 0.5f, 0.24f), Color.FromHex(look.Trousers));
        Decor(root, "LegR", ShapeKind.Box, new Vector3(0.16f, 0.25f, 0), new Vector3(0.22f, 0.5f, 0.24f), Color.FromHex(look.Trousers));
        var body = Decor(root, "Body", ShapeKind.Capsule, new Vector3(0, 0.9f, 0), new Vector3(0.62f, 0.85f, 0.46f), Color.FromHex(look.Shirt));
        body.Get<MeshShape>()!.castsBlobShadow = true;
        Decor(root, "Head", ShapeKind.Sphere, new Vector3(0, 1.55f, 0), new Vector3(0.46f), Palette.Skin);
        Decor(root, "Hair", ShapeKind.Box, new Vector3(0, 1.74f, -0.03f), new Vector3(0.44f, 0.14f, 0.42f), Color.FromHex(look.Hair));
        Decor(root, "ArmL", ShapeKind.Box, new Vector3(-0.42f, 1.0f, 0), new Vector3(0.16f, 0.56f, 0.16f), Palette.Skin);
        var armR = Decor(root, "ArmR", ShapeKind.Box, new Vector3(0.42f, 1.0f, 0), new Vector3(0.16f, 0.56f, 0.16f), Palette.Skin);

        CharacterOutfits.Dress(root, index);

        for (int level = 1; level <= AxeHeadColours.Length; level++)
        {
            var axe = armR.CreateChild("Axe_" + level.ToString(CultureInfo.InvariantCulture), new Vector3(0, -0.26f, 0.12f));
            axe.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.06f, 0.06f, 0.6f), offset = new Vector3(0, 0, 0.22f), material = new Material(Palette.AxeHandle) });
            axe.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.05f, 0.26f, 0.18f), offset = new Vector3(0, 0.08f, 0.46f), material = new Material(Color.FromHex(AxeHeadColours[level - 1])) });
            axe.SetActive(false);
            axes.chopper.Add(axe);
        }
        return root;
    }
}
