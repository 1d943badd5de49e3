using System.Numerics;

namespace Sunstack.Game.Scenes;

/// <summary>What every game scene holds besides its own layout, with the references the layout wires to.</summary>
public sealed record ResortCore(GameManager GameManager, Audio_Manager Audio, PlayerController Player, Camera_Follow Camera,
    SceneObject Canvas, Joystick Joystick, Star_Bar_Controller StarBar, tutorial_Text_Controller Banner);

/// <summary>
/// The pieces every game scene shares: the game manager and audio, the sun, the player with its labels,
/// the follow camera and the screen canvas with the stick, the money counters (coins, wood, gold and
/// home money), the star bar, the day and the hint banner.
/// </summary>
public static class ResortKit
{
    public static readonly Vector3 CameraOffset = new(0, 11f, -8.5f);
    public static readonly Vector3 InRoomOffset = CameraOffset * (8f / 11f);
    public static readonly Vector3 InRvOffset = CameraOffset * (6f / 11f);
    public const float CameraFieldOfView = 60f;

    public static ResortCore Create(EngineScene scene, int sceneIndex, Vector3 playerStart, float playerFacingYaw = 0f)
    {
        var gameManager = scene.Create("GameManager").Add(new GameManager { SCENE_INDEX = sceneIndex });
        SceneFlowKit.Curtain(scene, gameManager);
        var audio = scene.Create("Audio_Manager").Add(new Audio_Manager());
        audio.CreateSources();

        var sun = scene.Create("Sun");
        sun.Add(new Light());
        sun.Transform.Rotation = Quat.Euler(50, -30, 0);

        var ui = scene.Create("UICanvas");
        ui.Add(new Canvas { mode = CanvasMode.ScreenSpace });
        var joystick = ui.CreateChild("Joystick").Add(new Joystick
        {
            anchorMin = new Vector2(0.5f, 0f),
            anchorMax = new Vector2(0.5f, 0f),
            pivot = new Vector2(0.5f, 0f),
            anchoredPosition = new Vector2(0, 40),
            sizeDelta = new Vector2(200, 200),
        });
        var hud = CreateMoneyCounters(ui);
        SettingsPanel.Create(ui, hud, audio);
        var starBar = CreateStarBar(ui);
        var banner = CreateBanner(ui);

        var player = PlayerRig.Create(scene, playerStart, joystick);
        player.Transform.Rotation = Quat.Euler(0, playerFacingYaw, 0);
        gameManager.player = player;
        gameManager.cash = MoneyTemplates.FlyingBill;
        gameManager.Wood = MoneyTemplates.FlyingLog;
        CreateHeadLabels(scene, player, audio);

        var camObject = scene.Create("Main Camera");
        camObject.Tag = "MainCamera";
        // Wide enough that a station's sign above it, seen while the player works there, clears the top panels.
        camObject.Add(new Camera { fieldOfView = CameraFieldOfView });
        camObject.Transform.Position = playerStart + CameraOffset;
        camObject.Transform.Rotation = Quat.LookRotation(-CameraOffset);
        var camera = camObject.Add(new Camera_Follow
        {
            target = player.Transform,
            joystick = joystick,
            Lower_offset = CameraOffset,
            // In a room the camera only moves in along the outdoor line of sight: an offset to either side
            // would turn the view, and with it the stick's directions, while the player works inside.
            Higher_Offset_Left = InRoomOffset,
            Higher_Offset_Right = InRoomOffset,
            vichale_offset_left = InRvOffset,
            vichale_offset_Right = InRvOffset,
        });

        CharacterShopBuilder.Create(scene, ui, camObject, joystick);

        return new ResortCore(gameManager, audio, player, camera, ui, joystick, starBar, banner);
    }

    static MainCanvasController CreateMoneyCounters(SceneObject ui)
    {
        var hud = ui.CreateChild("MoneyCounters");
        return hud.Add(new MainCanvasController
        {
            Cash = Counter(hud, "Coins", 0, Color.Yellow),
            Cash_Wood = Counter(hud, "Wood", 1, Palette.FenceWood),
            Cash_Gold = Counter(hud, "Gold", 2, Palette.Gold),
            // The home money each star earns, counted where it is earned.
            Cash_meta = Counter(hud, "HomeMoney", 3, Palette.HomeMoneyColour),
        });
    }

    static Text Counter(SceneObject hud, string name, int row, Color iconColour)
    {
        var panel = Panel(hud, name + "Counter", new Vector2(0, 1), new Vector2(20, -20 - row * 56), new Vector2(170, 46));
        panel.Owner.CreateChild(name + "Icon").Add(new Image
        {
            anchorMin = new Vector2(0, 0.5f),
            anchorMax = new Vector2(0, 0.5f),
            anchoredPosition = new Vector2(26, 0),
            sizeDelta = new Vector2(32, 32),
            color = iconColour,
        });
        return panel.Owner.CreateChild(name + "Text").Add(new Text
        {
            anchorMin = new Vector2(0, 0.5f),
            anchorMax = new Vector2(0, 0.5f),
            pivot = new Vector2(0, 0.5f),
            anchoredPosition = new Vector2(52, 0),
            sizeDelta = new Vector2(110, 40),
            fontSize = 28,
            alignment = TextAlign.Left,
        });
    }

    static Image Panel(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        parent.CreateChild(name).Add(new Image
        {
            anchorMin = anchor,
            anchorMax = anchor,
            pivot = anchor,
            anchoredPosition = position,
            sizeDelta = size,
            color = Palette.Shade,
        });

    /// <summary>Top centre: the star level, the bar toward the next level, the star count; the day beneath.</summary>
    static Star_Bar_Controller CreateStarBar(SceneObject ui)
    {
        var bar = Panel(ui, "StarBar", new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(300, 46));
        var owner = bar.Owner;
        var level = owner.CreateChild("StarLevel").Add(new Text
        {
            anchorMin = new Vector2(0, 0.5f), anchorMax = new Vector2(0, 0.5f),
            anchoredPosition = new Vector2(26, 0), sizeDelta = new Vector2(40, 40), fontSize = 28, color = Color.Yellow,
        });
        var fill = owner.CreateChild("StarFill").Add(new Image
        {
            anchorMin = new Vector2(0.5f, 0.5f), anchorMax = new Vector2(0.5f, 0.5f),
            anchoredPosition = new Vector2(10, 0), sizeDelta = new Vector2(170, 18), color = Color.Yellow, fillAmount = 0f,
        });
        var count = owner.CreateChild("StarCount").Add(new Text
        {
            anchorMin = new Vector2(1, 0.5f), anchorMax = new Vector2(1, 0.5f), pivot = new Vector2(1, 0.5f),
            anchoredPosition = new Vector2(-10, 0), sizeDelta = new Vector2(60, 40), fontSize = 22, alignment = TextAlign.Right,
        });
        var collect = owner.CreateChild("StarCollect").Add(new Animator
        {
            controller = new AnimatorController().State("Idle").State("Collect", 0.4f, false)
                .Transition(null, "Collect", conditions: AnimatorCondition.Trigger("Collect"))
                .AfterClip("Collect", "Idle", 1f),
        });
        var day = Panel(ui, "DayPanel", new Vector2(0.5f, 1), new Vector2(0, -72), new Vector2(300, 40));
        var dayText = day.Owner.CreateChild("DayText").Add(new Text
        {
            anchorMin = new Vector2(0, 0.5f), anchorMax = new Vector2(0, 0.5f), pivot = new Vector2(0, 0.5f),
            anchoredPosition = new Vector2(12, 0), sizeDelta = new Vector2(100, 32), fontSize = 22, alignment = TextAlign.Left,
        });
        var dayBar = day.Owner.CreateChild("DayBar").Add(new Slider
        {
            anchorMin = new Vector2(1, 0.5f), anchorMax = new Vector2(1, 0.5f), pivot = new Vector2(1, 0.5f),
            anchoredPosition = new Vector2(-12, 0), sizeDelta = new Vector2(160, 14), fillColor = Palette.IconBlue,
        });
        return owner.Add(new Star_Bar_Controller
        {
            Star_Bar_Image = fill,
            Star_Collect_Anim = collect,
            Star_Text = count,
            StarLevel_Text = level,
            meta_money_bar_slider = dayBar,
            meta_level_Text = dayText,
            gems = GemSlots(dayBar.Owner),
        });
    }

    // As many slots as the largest day's quota; the bar shows as many as today's.
    const int GemSlotCount = 7;

    /// <summary>The day's gem slots: small gems spaced evenly along the day's bar, from its left end.</summary>
    static List<SceneObject> GemSlots(SceneObject dayBar)
    {
        var slots = new List<SceneObject>();
        const float spacing = 160f / GemSlotCount;
        for (int i = 0; i < GemSlotCount; i++)
        {
            var gem = dayBar.CreateChild("Gem_" + ScenePieces.Index(i)).Add(new Image
            {
                anchorMin = new Vector2(0, 0.5f), anchorMax = new Vector2(0, 0.5f),
                anchoredPosition = new Vector2(spacing * (i + 0.5f), 10), sizeDelta = new Vector2(10, 10),
                color = Palette.HelperRim, sprite = "gem",
            });
            slots.Add(gem.Owner);
        }
        return slots;
    }

    static tutorial_Text_Controller CreateBanner(SceneObject ui)
    {
        var banner = ui.CreateChild("HintBanner");
        var panel = Panel(banner, "BannerPanel", new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(420, 70));
        var text = panel.Owner.CreateChild("BannerText").Add(new Text { sizeDelta = new Vector2(400, 64), fontSize = 26 });
        var anim = banner.Add(new Animator
        {
            controller = new AnimatorController().State("Hidden").State("Show", 0.3f, false).State("Hide", 0.3f, false).State("Change", 0.3f, false),
        });
        var controller = banner.Add(new tutorial_Text_Controller { Anim = anim, Text_Mesh = text });
        var group = banner.Add(new CanvasGroup { alpha = 0f, interactable = false, blocksRaycasts = false });
        // The tutorial and the star mats show the banner with an empty text at times; it is then not drawn.
        banner.Add(new AnimatedPanel { animator = anim, group = group, text = text });
        return controller;
    }

    /// <summary>The labels above the player: full stack, too little money, and the way home; one shows at a time.</summary>
    static void CreateHeadLabels(EngineScene scene, PlayerController player, Audio_Manager audio)
    {
        // The rig's full-stack label joins the two others as their sibling.
        var max = player.Max_text!;
        var poor = Label(player, "InsufficientCashLabel", "NOT ENOUGH", Palette.TentOrange);
        var home = Label(player, "GoHomeLabel", "GO HOME", Palette.IconBlue);
        max.Add(new Max_Text_script { maxChild = poor, gohomeChild = home });
        poor.Add(new InsufficientCash { maxChild = max, gohomeChild = home });
        home.Add(new go_home_text { maxChild = max, insuffientChild = poor });
        // Wood has its own label, a little higher, so a pad short of both says so twice.
        var poorWood = Label(player, "InsufficientWoodLabel", "NOT ENOUGH WOOD", Palette.WoodWarning, height: 3.8f);
        poorWood.Add(new InsufficientCash { maxChild = max, gohomeChild = home });
        audio.insuffiecientCash = poor;
        audio.insuffiecientCashWood = poorWood;
    }

    static SceneObject Label(PlayerController player, string name, string text, Color colour, float height = 3.3f)
    {
        var label = player.Owner.CreateChild(name);
        label.Add(new Canvas { mode = CanvasMode.WorldSpace, worldTarget = player.Transform, worldOffset = new Vector3(0, height, 0) });
        label.CreateChild("Text").Add(new Text { text = text, fontSize = 30, color = colour, sizeDelta = new Vector2(320, 40) });
        label.SetActive(false);
        return label;
    }
}
