/*
 * Builds the world map in code and wires it to the game. Place is the entry point: it makes the
 * HUD button and the full-screen panel, then calls Area once per entry in Resorts, and Area calls
 * Card twice for the travel and purchase cards. Clicks go straight to methods of GameManager or of
 * the tile's Map_Area_Controller. The tiles share one Map_Controller, which receives arrays of
 * tiles, cards and animators once they are all built. Opening and closing is left to GameManager,
 * which is handed the button and the panel at the end.
 */
using System.Globalization;
using System.Numerics;

namespace Sunstack.Game.Scenes;

/// <summary>A resort as the world map shows it.</summary>
public sealed record MapResort(int SceneIndex, string SceneName, string Label, int RequiredStarLevel, int Price, Color Colour);

/// <summary>
/// The world map of the resort scenes: the HUD's map button, and a panel over the whole screen with one
/// tile per resort, its lock, its marker, and the cards to buy it or travel there.
/// </summary>
public static class WorldMapKit
{
    /// <summary>Above the HUD, below the curtain.</summary>
    public const int MapSortOrder = 500;

    /// <summary>The resorts on the map, by build index: the RV park is open from the start, the snow resort is bought.</summary>
    public static readonly MapResort[] Resorts =
    [
        new(RvParkScene.BuildIndex, "RV_Park", "RV PARK", 0, 0, Palette.MeterGreen),
        new(SnowResortScene.BuildIndex, SnowResortScene.SceneName, "SNOW RESORT", 2, 5000, Palette.SnowResortMark),
    ];

    /// <summary>
    /// Needs core's GameManager, Canvas and Audio to exist already, because click handlers and
    /// tiles are bound to them here. The returned controller lives on the panel, which is inactive
    /// when this method returns.
    /// </summary>
    public static Map_Controller Place(EngineScene scene, ResortCore core)
    {
        var gameManager = core.GameManager;
        var mapButton = MapButton(core.Canvas, gameManager);

        var panel = scene.Create("WorldMap");
        panel.Add(new Canvas { mode = CanvasMode.ScreenSpace, sortOrder = MapSortOrder });
        var backdrop = panel.CreateChild("Backdrop");
        backdrop.Add(new Image { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = new Vector2(4000, 4000), color = Palette.MapSea, rounded = false, raycastTarget = true });
        // Laid out on the panel itself: the backdrop reaches far past the screen to cover any window shape.
        panel.CreateChild("Title").Add(new Text { text = "WORLD MAP", fontSize = 48, anchorMin = new Vector2(0.5f, 1), anchorMax = new Vector2(0.5f, 1), anchoredPosition = new Vector2(0, -60), sizeDelta = new Vector2(600, 70) });
        var back = panel.CreateChild("Back_Button");
        var corner = new Vector2(0, 1);
        // The image and the button each carry their own rectangle, so a change of position or size
        // has to be made in both, or the visible plate and the clickable area drift apart.
        back.Add(new Image { anchorMin = corner, anchorMax = corner, pivot = corner, anchoredPosition = new Vector2(24, -24), sizeDelta = new Vector2(140, 60), color = Palette.MapCardBack });
        back.Add(new Button { anchorMin = corner, anchorMax = corner, pivot = corner, anchoredPosition = new Vector2(24, -24), sizeDelta = new Vector2(140, 60) }).onClick += gameManager.Close_Map;
        back.CreateChild("Label").Add(new Text { text = "BACK", fontSize = 28, sizeDelta = new Vector2(130, 50) });

        var map = panel.Add(new Map_Controller());
        // Indexed by build index, not by position in Resorts, hence the highest index plus one.
        // With build indexes 1 and 3 the array would have four slots, and slots 0 and 2 would stay
        // null, so readers must expect gaps. Two resorts with the same index would overwrite each
        // other.
        var areas = new Map_Area_Controller?[Resorts.Max(r => r.SceneIndex) + 1];
        // Unlike the areas array, these four lists follow the order of Resorts and have no gaps.
        // The same position in each of them belongs to the same resort.
        var selectCards = new List<SceneObject>();
        var purchaseCards = new List<SceneObject>();
        var selectAnims = new List<Animator>();
        var purchaseAnims = new List<Animator>();
        for (int i = 0; i < Resorts.Length; i++)
        {
            // Centres the row on the panel: with two resorts the x offsets are -0.5 * 460 = -230
            // and 230, with three they would be -460, 0 and 460. The float divisor keeps the half
            // step for even counts. Tiles are 380 wide, so 80 units stay free between neighbours.
            var area = Area(panel, Resorts[i], new Vector2((i - (Resorts.Length - 1) / 2f) * 460f, 10f), core.Audio);
            area.map_Controller = map;
            areas[Resorts[i].SceneIndex] = area;
            // Area fills in both cards and both animators for every resort, which is what the
            // null-forgiving marks here rely on.
            selectCards.Add(area.Select_Ui_Obj!);
            purchaseCards.Add(area.Purchase_Ui_Obj!);
            selectAnims.Add(area.Select_ui_Anim!);
            purchaseAnims.Add(area.Purchase_UI_Anim!);
        }
        map.Map_Area_Controllers = areas;
        map.Seleceted_Canvas_Obj_Scene = [.. selectCards];
        map.Purchase_Canvas_Obj_Scene = [.. purchaseCards];
        map.Selected_Canvas_obj_Anim = [.. selectAnims];
        map.Purchase_Canvas_obj_Anim = [.. purchaseAnims];
        // The map starts closed. It is switched off only after the whole tree is built and the
        // controller has its arrays.
        panel.SetActive(false);

        gameManager.Map_Open_Button = mapButton;
        gameManager.Back_Button = back;
        // The button and the panel go into opposite lists, so that one can be hidden while the
        // other is shown.
        gameManager.Map_Off_Objects = [mapButton];
        gameManager.Map_On_Objects = [panel];
        return map;
    }

    /// <summary>Bottom left: opens the world map.</summary>
    static SceneObject MapButton(SceneObject ui, GameManager gameManager)
    {
        // One corner serves as anchor and pivot alike, so the offset of 24 by 24 is the margin
        // between the button's own corner and the screen's.
        var corner = Vector2.Zero;
        var owner = ui.CreateChild("MapButton");
        var image = owner.Add(new Image { anchorMin = corner, anchorMax = corner, pivot = corner, anchoredPosition = new Vector2(24, 24), sizeDelta = new Vector2(150, 64), color = Palette.MapSea });
        owner.Add(new Button { anchorMin = corner, anchorMax = corner, pivot = corner, anchoredPosition = new Vector2(24, 24), sizeDelta = new Vector2(150, 64) }).onClick += gameManager.Open_Map;
        owner.CreateChild("Label").Add(new Text { text = "MAP", fontSize = 28, sizeDelta = new Vector2(140, 56) });
        // Idle is the resting state. The "Collect" trigger starts a clip of 0.4 seconds, and its
        // end leads back to Idle, so the trigger can play it again later.
        var anim = owner.Add(new Animator
        {
            controller = new AnimatorController().State("Idle").State("Collect", 0.4f, false)
                .Transition(null, "Collect", conditions: AnimatorCondition.Trigger("Collect"))
                .AfterClip("Collect", "Idle", 1f),
        });
        owner.Add(new MapUnlocked { anim = anim, mapImage = image });
        return owner;
    }

    /// <summary>
    /// Builds one tile and returns its controller with everything set except map_Controller, which
    /// Place assigns right afterwards.
    /// </summary>
    static Map_Area_Controller Area(SceneObject panel, MapResort resort, Vector2 position, Audio_Manager audio)
    {
        var size = new Vector2(380, 280);
        var tile = panel.CreateChild("MapArea_" + resort.SceneName);
        tile.Add(new Image { anchoredPosition = position, sizeDelta = size, color = resort.Colour });
        // Created before it is attached, because the tile's button and both cards need the
        // instance for their click handlers.
        var area = new Map_Area_Controller
        {
            RequiredStar_level = resort.RequiredStarLevel,
            Value = resort.Price,
            Scene_Index = resort.SceneIndex,
            Scene_String = resort.SceneName,
            audio_Manager = audio,
        };
        tile.Add(new Button { anchoredPosition = position, sizeDelta = size }).onClick += area.Tapped;

        area.Index_obj = Label(tile, "Name", resort.Label, 40, new Vector2(0, 40), Color.White);
        area.Player_Gameobject = Label(tile, "YouAreHere", "YOU ARE HERE", 24, new Vector2(0, 110), Color.Yellow);
        // A resort that needs no stars gets no lock at all: for the RV park Lock_obj and Lock_Anim
        // stay null, and code that uses them has to allow for that. The snow resort gets "STAR
        // LEVEL 2" and "5000 COINS".
        if (resort.RequiredStarLevel > 0)
        {
            var lockObj = tile.CreateChild("Lock");
            var lockImage = lockObj.Add(new Image { sizeDelta = size, color = Palette.Locked });
            Label(lockObj, "LockText", "LOCKED", 34, new Vector2(0, 40), Color.White);
            Label(lockObj, "StarLevelText", "STAR LEVEL " + Number(resort.RequiredStarLevel), 28, new Vector2(0, -5), Color.Yellow);
            Label(lockObj, "PriceText", Number(resort.Price) + " COINS", 24, new Vector2(0, -45), Color.White);
            area.Lock_obj = lockObj;
            area.Lock_Anim = lockObj.Add(new Animator
            {
                controller = new AnimatorController().State("Idle").State("Vibrate", 0.4f, false)
                    .Transition(null, "Vibrate", conditions: AnimatorCondition.Trigger("Vibrate"))
                    .AfterClip("Vibrate", "Idle", 1f),
            });
            lockObj.Add(new LockShake { animator = area.Lock_Anim, element = lockImage });
            // The resort's name and the word "LOCKED" sit at the same offset (0, 40), so the name
            // is hidden while the lock covers the tile.
            area.Index_obj.SetActive(false);
        }

        (area.Select_Ui_Obj, area.Select_ui_Anim) = Card(tile, "SelectCard", resort.Label, "PLAY", Palette.Go, area.SelectScene);
        (area.Purchase_Ui_Obj, area.Purchase_UI_Anim) = Card(tile, "PurchaseCard", Number(resort.Price) + " COINS", "BUY", Palette.Buy, area.PurchaseWithCoin);
        // Attached last, when its labels, lock, cards and animators are already in place.
        tile.Add(area);
        return area;
    }

    /// <summary>A card under the tile with a line of text and one button; it fades in and plays "Disappear" out.</summary>
    static (SceneObject, Animator) Card(SceneObject tile, string name, string text, string action, Color colour, Action onClick)
    {
        var card = tile.CreateChild(name);
        var pos = new Vector2(0, -90);
        card.Add(new Image { anchoredPosition = pos, sizeDelta = new Vector2(340, 90), color = Palette.MapCardBack });
        Label(card, "Text", text, 24, new Vector2(-70, 0), Color.White);
        var button = card.CreateChild("Action");
        button.Add(new Image { anchoredPosition = new Vector2(100, 0), sizeDelta = new Vector2(120, 60), color = colour });
        button.Add(new Button { anchoredPosition = new Vector2(100, 0), sizeDelta = new Vector2(120, 60) }).onClick += onClick;
        Label(button, "Label", action, 28, Vector2.Zero, Color.White);
        // The card begins in Shown for 0.2 seconds, and the "Disappear" trigger starts the 0.3
        // second exit. No transition leads back from Disappear to Shown.
        var anim = card.Add(new Animator { controller = new AnimatorController().State("Shown", 0.2f, false).State("Disappear", 0.3f, false).OnTrigger(null, "Disappear", "Disappear") });
        var group = card.Add(new CanvasGroup());
        // These state names must match the ones given to the animator above, since they are linked
        // only by their text.
        card.Add(new AnimatedPanel { animator = anim, group = group, shownStates = ["Shown"], hidingState = "Disappear" });
        // Cards start hidden, so a new map shows tiles without any open card.
        card.SetActive(false);
        return (card, anim);
    }

    /// <summary>
    /// The text box is 340 by 90 whatever the text or parent, so longer wording has to be fitted
    /// through the font size.
    /// </summary>
    static SceneObject Label(SceneObject parent, string name, string text, float fontSize, Vector2 position, Color colour)
    {
        var label = parent.CreateChild(name);
        label.Add(new Text { text = text, fontSize = fontSize, color = colour, anchoredPosition = position, sizeDelta = new Vector2(340, 90) });
        return label;
    }

    /// <summary>
    /// Keeps the output the same under every system language: 5000 gives "5000", with no thousands
    /// separator.
    /// </summary>
    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
