using System.Globalization;
using System.Numerics;

namespace Sunstack.Game.Scenes;

/// <summary>
/// The resort guests the areas spawn: a low-poly figure (capsule body, sphere head) in one of a few
/// looks, with its step machine, walking agent, trigger box, animator, request icons and hand props.
/// A guest stands at <see cref="Ai_Controller.ModelScale"/>, so every part below is modelled in world
/// units divided by it. Its children are, in order: the body (with the head, hand point, props and
/// foot skates and skis under it; the ride hides it whole), then the icon canvas.
/// </summary>
public static class GuestTemplates
{
    public const int VariantCount = 4;
    public const float WalkingSpeed = 3.5f;
    public const int IconCount = 20;
    public const int PropCount = 15;

    const float S = Ai_Controller.ModelScale;
    /// <summary>The head, the hand props, two skates and two skis.</summary>
    const int BodyParts = 1 + PropCount + 4;
    static readonly Vector3 TriggerSize = new Vector3(1.1f, 2f, 1.1f) / S;
    static readonly Vector3 TriggerCenter = new Vector3(0f, 1f, 0f) / S;
    static readonly Vector3 HandPosition = new(0.32f, 0.95f, 0.28f);

    /// <summary>A look's colours, with the materials every copy of it draws with until one of them changes its own.</summary>
    readonly record struct GuestLook(uint Shirt, uint Hair)
    {
        public Material ShirtMaterial { get; } = new(Color.FromHex(Shirt));
        public Material HairMaterial { get; } = new(Color.FromHex(Hair));
    }

    static readonly Material SkinMaterial = new(Palette.Skin);
    static readonly Material SkateMaterial = new(Palette.SkateSilver);
    static readonly Material SkiMaterial = new(Palette.TentOrange);

    static readonly GuestLook[] Looks =
    [
        new(0xF2994A, 0x4E342E),
        new(0x56CCF2, 0x212121),
        new(0xBB6BD9, 0xD4A373),
        new(0x6FCF97, 0x8D6E63),
    ];

    readonly record struct Pose(string State, int AnimState, float Length, bool Loop);

    /// <summary>The poses the routines set through "Anim_State". No routine waits on a guest clip, so none carries events.</summary>
    static readonly Pose[] Poses =
    [
        new("Sit", Ai_Controller.SittingPose, 0.6f, false),
        new("Eat", Ai_Controller.EatingPose, 1.2f, true),
        new("MountJetSki", Ai_Controller.JetSkiMountPose, 0.7f, false),
        new("RideJetSki", Ai_Controller.JetSkiRidePose, 1f, true),
        new("WarmUp", Ai_Controller.WarmingPose, 1.5f, true),
        new("OnLift", Ai_Controller.LiftPose, 1f, true),
        new("Slide", Ai_Controller.SlidingPose, 0.8f, true),
        new("Guitar", Ai_Controller.GuitarPose, 1.5f, true),
        new("Dance", Ai_Controller.RvLevel3Pose, 1.2f, true),
        new("Barbecue", Ai_Controller.BarbecuePose, 1.5f, true),
        new("Drink", Ai_Controller.DrinkingPose, 1.6f, true),
    ];

    readonly record struct IconLook(int Index, string Sprite, uint Colour, bool TwoSigns)
    {
        // Made once here rather than for each guest's copy.
        public string FreeSprite { get; } = Sprite + "_free";
        public string BusySprite { get; } = Sprite + "_busy";
    }

    static readonly IconLook[] Icons =
    [
        new(Ai_Controller.KeyIcon, "icon_key", 0xF2C94C, true),
        new(Ai_Controller.JetSkiIcon, "icon_jetski", 0x2D9CDB, true),
        new(Ai_Controller.BurgerIcon, "icon_burger", 0xD08A3C, false),
        new(Ai_Controller.FishIcon, "icon_fish", 0x56CCF2, false),
        new(Ai_Controller.LobsterIcon, "icon_lobster", 0xEB5757, false),
        new(Ai_Controller.TicketIcon, "icon_ticket", 0xBB6BD9, false),
        new(Ai_Controller.SkatesIcon, "icon_skates", 0xD9E4EC, false),
        new(Ai_Controller.SkisIcon, "icon_skis", 0xF2994A, false),
        new(Ai_Controller.DrinkIcon, "icon_drink", 0xF2C94C, false),
    ];

    readonly record struct PropLook(int Index, ShapeKind Shape, Vector3 Size, uint Colour)
    {
        public Material Material { get; } = new(Color.FromHex(Colour));
    }

    /// <summary>What the guest holds, by its <c>objectsInHand</c> index; sizes in world units.</summary>
    static readonly PropLook[] Props =
    [
        new(Ai_Controller.JetSkiProp, ShapeKind.Cylinder, new Vector3(0.36f, 0.4f, 0.36f), 0x8A5A2B),
        new(Ai_Controller.BurgerProp, ShapeKind.Cylinder, new Vector3(0.26f, 0.14f, 0.26f), 0xD08A3C),
        new(Ai_Controller.FishProp, ShapeKind.Box, new Vector3(0.14f, 0.08f, 0.34f), 0x56CCF2),
        new(Ai_Controller.LobsterProp, ShapeKind.Box, new Vector3(0.18f, 0.1f, 0.3f), 0xEB5757),
        new(Ai_Controller.SkatesProp, ShapeKind.Box, new Vector3(0.16f, 0.12f, 0.32f), 0xD9E4EC),
        new(Ai_Controller.SkisProp, ShapeKind.Box, new Vector3(0.12f, 0.04f, 1.4f), 0xF2994A),
        new(Ai_Controller.GuitarProp, ShapeKind.Box, new Vector3(0.3f, 0.7f, 0.1f), 0xA0522D),
        new(Ai_Controller.DrinkProp, ShapeKind.Cylinder, new Vector3(0.12f, 0.2f, 0.12f), 0xF2C94C),
    ];

    public static string Path(int variant) => "Guests/" + variant.ToString(CultureInfo.InvariantCulture);

    public static Template Guest(int variant) => new(Path(variant), () => Build(Math.Clamp(variant, 0, VariantCount - 1)));

    /// <summary>One guest template holder per look, listed in the game manager for the area spawners.</summary>
    public static void AddPoolers(EngineScene scene, GameManager gameManager)
    {
        for (int i = 0; i < VariantCount; i++)
        {
            var holder = scene.Create("GuestPool_" + i.ToString(CultureInfo.InvariantCulture));
            gameManager.Prefab_Pooler.Add(holder.Add(new ObjectPooler { objectToPool = Guest(i) }));
        }
    }

    static SceneObject Build(int variant)
    {
        var look = Looks[variant];
        var guest = new SceneObject(GuestNames[variant]) { Tag = "Ai" };
        guest.Transform.LocalScale = new Vector3(S);

        var body = Shape(guest, "Body", ShapeKind.Capsule, new Vector3(0, 0.8f, 0), new Vector3(0.56f, 1f, 0.44f), look.ShirtMaterial);
        body.Transform.EnsureChildCapacity(BodyParts);
        body.Get<MeshShape>()!.castsBlobShadow = true;
        var head = Shape(body, "Head", ShapeKind.Sphere, new Vector3(0, 0.72f, 0), new Vector3(0.42f), SkinMaterial);
        Shape(head, "Hair", ShapeKind.Box, new Vector3(0, 0.17f, -0.02f), new Vector3(0.4f, 0.12f, 0.38f), look.HairMaterial);

        var objectsInHand = HandProps(body, out var footSkates, out var footSkis);
        var canvas = IconCanvas(guest);

        guest.Add(new NavAgent { Speed = WalkingSpeed, Enabled = false });
        guest.Add(new BoxCollider { isTrigger = true, size = TriggerSize, Center = TriggerCenter });
        var anim = guest.Add(new Animator { controller = SharedGuestAnimator });
        guest.Add(new Slide_Movement { Enabled = false });
        objectsInHand[Ai_Controller.SkatesProp].Add(new SkatesInHand { skates = footSkates });
        guest.Add(new SlidingSkis { animator = anim, skis = footSkis });
        guest.Add(new Ai_Controller
        {
            Ai_number = variant,
            Anim = anim,
            canvas = canvas,
            objectsInHand = objectsInHand,
        });
        return guest;
    }

    /// <summary>
    /// The one controller every guest's copy plays: a controller is read-only data (each animator keeps its
    /// own state), and a copy is made for every guest who comes.
    /// </summary>
    static readonly AnimatorController SharedGuestAnimator = GuestAnimator();

    /// <summary>Idle and walking by "Speed"; each pose entered when "Anim_State" takes its value and left when it is 0 again.</summary>
    public static AnimatorController GuestAnimator()
    {
        var controller = new AnimatorController()
            .State("Idle")
            .State("Walk", 0.8f)
            .Transition("Idle", "Walk", conditions: new AnimatorCondition(Ai_Controller.SpeedParameter, ConditionMode.Greater, 0.1f))
            .Transition("Walk", "Idle", conditions: new AnimatorCondition(Ai_Controller.SpeedParameter, ConditionMode.Less, 0.1f));
        var walkingAgain = new AnimatorCondition(Ai_Controller.AnimStateParameter, ConditionMode.Equals, Ai_Controller.WalkingPose);
        foreach (var pose in Poses)
        {
            controller.State(pose.State, pose.Length, pose.Loop);
            controller.Transition(null, pose.State, conditions: new AnimatorCondition(Ai_Controller.AnimStateParameter, ConditionMode.Equals, pose.AnimState));
            controller.Transition(pose.State, "Idle", conditions: walkingAgain);
        }
        return controller;
    }

    static List<SceneObject> HandProps(SceneObject body, out List<SceneObject> footSkates, out List<SceneObject> footSkis)
    {
        var hand = Local(HandPosition - new Vector3(0, 0.8f, 0));
        var props = new List<SceneObject>(PropCount);
        for (int i = 0; i < PropCount; i++)
            props.Add(body.CreateChild(PropNames[i], hand));
        foreach (var prop in Props)
            props[prop.Index].Add(new MeshShape { shape = prop.Shape, size = prop.Size / S }).ShareMaterial(prop.Material);

        footSkates = new List<SceneObject>(2)
        {
            Shape(body, "Skate_L", ShapeKind.Box, new Vector3(-0.14f, -0.76f, 0.04f), new Vector3(0.18f, 0.08f, 0.38f), SkateMaterial),
            Shape(body, "Skate_R", ShapeKind.Box, new Vector3(0.14f, -0.76f, 0.04f), new Vector3(0.18f, 0.08f, 0.38f), SkateMaterial),
        };
        foreach (var skate in footSkates) skate.SetActive(false);
        footSkis = new List<SceneObject>(2)
        {
            Shape(body, "Ski_L", ShapeKind.Box, new Vector3(-0.14f, -0.78f, 0.12f), new Vector3(0.1f, 0.03f, 1.3f), SkiMaterial),
            Shape(body, "Ski_R", ShapeKind.Box, new Vector3(0.14f, -0.78f, 0.12f), new Vector3(0.1f, 0.03f, 1.3f), SkiMaterial),
        };
        foreach (var ski in footSkis) ski.SetActive(false);
        return props;
    }

    // The copies' object names, made once rather than for each copy.
    static readonly string[] GuestNames = Enumerable.Range(0, VariantCount).Select(i => "Guest_" + i.ToString(CultureInfo.InvariantCulture)).ToArray();
    static readonly string[] IconNames = Enumerable.Range(0, IconCount).Select(i => "Icon_" + i.ToString(CultureInfo.InvariantCulture)).ToArray();
    static readonly string[] PropNames = Enumerable.Range(0, PropCount)
        .Select(i => i == Ai_Controller.HandPoint ? "HandPoint" : "Prop_" + i.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// The request icons above the head, one child per index (unused indexes stay empty). Each used icon
    /// holds a frame whose child is the meter; the key and jet-ski meters hold two signs of their own.
    /// </summary>
    static Canvas IconCanvas(SceneObject guest)
    {
        var canvasObject = guest.CreateChild("RequestIcons");
        var canvas = canvasObject.Add(new Canvas { mode = CanvasMode.WorldSpace, worldTarget = guest.Transform, worldOffset = new Vector3(0, 2.5f, 0) });
        canvasObject.Transform.EnsureChildCapacity(IconCount);
        for (int i = 0; i < IconCount; i++)
            canvasObject.CreateChild(IconNames[i]).SetActive(false);
        foreach (var look in Icons)
        {
            var icon = canvasObject.Transform.GetChild(look.Index).Owner;
            icon.Add(new Image { sprite = look.Sprite, color = Color.FromHex(look.Colour), sizeDelta = new Vector2(64, 64) });
            var frame = icon.CreateChild("MeterFrame");
            frame.Add(new Image { color = Palette.HalfShade, sizeDelta = new Vector2(70, 12), anchoredPosition = new Vector2(0, -42) });
            var meter = frame.CreateChild("Meter");
            meter.Add(new Image { color = Color.Green, sizeDelta = new Vector2(66, 8), fillAmount = 0f });
            if (!look.TwoSigns) continue;
            meter.CreateChild("SignFree").Add(new Image { sprite = look.FreeSprite, color = Color.Green, sizeDelta = new Vector2(20, 20), anchoredPosition = new Vector2(44, 0) });
            var busy = meter.CreateChild("SignBusy");
            busy.Add(new Image { sprite = look.BusySprite, color = Color.Red, sizeDelta = new Vector2(20, 20), anchoredPosition = new Vector2(44, 0) });
            busy.SetActive(false);
        }
        return canvas;
    }

    static Vector3 Local(Vector3 world) => world / S;

    /// <summary>A part drawn with a material every copy shares until it changes its own.</summary>
    static SceneObject Shape(SceneObject parent, string name, ShapeKind shape, Vector3 worldOffset, Vector3 worldSize, Material shared)
    {
        var part = parent.CreateChild(name, Local(worldOffset));
        part.Add(new MeshShape { shape = shape, size = worldSize / S }).ShareMaterial(shared);
        return part;
    }
}
