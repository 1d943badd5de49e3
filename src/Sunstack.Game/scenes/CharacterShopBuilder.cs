/*
 * Builds the character shop in code and returns the one CharacterShop component that runs it.
 * Create makes the stage under the camera first, then the canvas with its list and details panels,
 * fills the shop's references while it is still detached, adds it to the panel and finally puts
 * the opening button on the HUD. Catalog drives both the tiles and the models, so an index means
 * the same character in Catalog, in the shop's tiles and in the stage's models. Panel and stage
 * are both left inactive, waiting for the shop to be opened. The small helpers at the end keep
 * anchors, pivots and sizes consistent between the widgets.
 */
using System.Globalization;
using System.Numerics;

namespace Sunstack.Game.Scenes;

/// <summary>
/// The character shop every game scene holds: the HUD button under the money counters that opens it,
/// the panel (the character list on the left, the name and the buy or select buttons on the right) on a
/// canvas above the HUD, and the stage between them, held in front of the camera, where the previewed
/// character stands on its own backdrop.
/// </summary>
public static class CharacterShopBuilder
{
    /// <summary>
    /// The characters on sale, by index: characters 0 and 1 are every player's; gold buys the rest. Gold comes
    /// only from the golden trees, 5 a tree, 65 in the two resorts: the first resort alone pays for the first
    /// two, the second resort's gold for the last.
    /// </summary>
    public static readonly (string Name, int Price)[] Catalog =
    [
        ("SUNNY", 0),
        ("RIO", 0),
        ("MAPLE", 10),
        ("CAPTAIN BO", 20),
        ("FROST", 30),
    ];

    /// <summary>
    /// Handed to the tile of each character priced above 0; free characters get an empty string
    /// instead. The line break splits it in two for the narrow status plate.
    /// </summary>
    public const string GoldHint = "CHOP GOLDEN TREES\nFOR GOLD";

    // The stage stands this far in front of the camera, a little below its centre line.
    static readonly Vector3 StageLocal = new(0, -1.0f, 6.5f);

    /// <summary>
    /// Expects the HUD, the camera and the joystick to exist already: the button becomes a child of
    /// the first, the stage a child of the second, and the shop keeps the third. The returned shop
    /// sits on an inactive panel.
    /// </summary>
    public static CharacterShop Create(EngineScene scene, SceneObject hud, SceneObject camera, Joystick joystick)
    {
        var render = CreateStage(camera);

        var canvasObject = scene.Create("CharacterShopCanvas");
        canvasObject.Add(new Canvas { mode = CanvasMode.ScreenSpace, sortOrder = CanvasLayers.StagePanel });
        var panel = canvasObject.CreateChild("CharacterShop");
        // Presses anywhere on the open shop stay in it rather than steering the avatar.
        panel.Add(new Image { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero, color = Palette.ClickCatcher, raycastTarget = true });
        // Kept detached while the code below fills it in, and added to the panel only once its
        // lists, buttons and labels are in place.
        var shop = new CharacterShop { charactersRender = render, joystick = joystick };

        var list = Box(panel, "CharacterList", new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(420, 696), Palette.PanelBack);
        Label(list, "Title", "CHARACTERS", new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(360, 44), 32, Palette.Gold);
        // Tiles are appended in Catalog order, so shop.characters[i] is character i; the stage's
        // models follow the same order.
        for (int i = 0; i < Catalog.Length; i++)
            shop.characters.Add(Item(list, i));

        var side = Box(panel, "Details", new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(380, 696), Palette.PanelBack);
        shop.characterName = Label(side, "CharacterName", "", new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(330, 50), 36, Color.White);
        var status = side.CreateChild("UnlockStatus");
        status.Add(new Image { anchorMin = new Vector2(0.5f, 0.5f), anchorMax = new Vector2(0.5f, 0.5f), anchoredPosition = new Vector2(0, 70), sizeDelta = new Vector2(310, 80), color = Palette.Frost });
        shop.unlockAtStatus = Label(status, "UnlockAtStatus", "", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 72), 22, Palette.PaleBlue);
        shop.unlockStatusObj = status;

        // The selected button, the select button and the locked group all stand at the bottom
        // centre, 40 up, so they cover one another when active together. The shop holds each as a
        // separate object for that reason.
        var selected = ActionButton(side, "SelectedButton", "SELECTED", Palette.Muted);
        var select = ActionButton(side, "SelectButton", "SELECT", Palette.Go);
        var locked = side.CreateChild("LockedButton");
        // Gives the locked group a rectangle of its own, 300 by 150, from whose bottom edge the
        // buy button, the refusal plate and the gold balance are placed.
        locked.Add(new Image { anchorMin = new Vector2(0.5f, 0), anchorMax = new Vector2(0.5f, 0), pivot = new Vector2(0.5f, 0), anchoredPosition = new Vector2(0, 40), sizeDelta = new Vector2(300, 150), color = Palette.Invisible });
        // The explicit zero matters: the group is already 40 up, and the default position would
        // add another 40 and lift this button to 80.
        var buy = ActionButton(locked, "BuyCash", "BUY", Palette.Gold, new Vector2(0, 0));
        // Has the same size and place as the buy button but no Button component, so it can stand
        // in for it without reacting to a press.
        var noCash = locked.CreateChild("BuyNoCash");
        noCash.Add(new Image { anchorMin = new Vector2(0.5f, 0), anchorMax = new Vector2(0.5f, 0), pivot = new Vector2(0.5f, 0), sizeDelta = new Vector2(280, 74), color = Palette.Warn });
        Label(noCash, "NoCashText", "NOT ENOUGH GOLD", new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(270, 30), 22, Color.White);
        // The price is written in two places, on the buy button (entry 0) and on the refusal plate
        // (entry 1), so that it can be read whichever of them is showing.
        shop.cashAmount.Add(PriceLabel(buy.Owner, new Vector2(0, -14)));
        shop.cashAmount.Add(PriceLabel(noCash, new Vector2(0, -14)));
        Label(locked, "GoldLeft", "", new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(280, 30), 20, Palette.Gold).Owner.Add(new GoldBalanceLabel());

        shop.SelectedButton = selected.Owner;
        shop.SelectButton = select.Owner;
        shop.LockedButton = locked;
        shop.buyCash = buy.Owner;
        shop.buyNoCash = noCash;
        select.onClick += shop.select;
        var bought = BoughtFlash(side);
        buy.onClick += () =>
        {
            // Ownership and index are both read before buying, so the check afterwards concerns
            // the character that was on offer, even if the preview index changes meanwhile.
            bool wasOwned = CharacterShop.IsOwned(shop.previewIndex);
            int buying = shop.previewIndex;
            shop.buy();
            // The banner is only for a change from not owned to owned. With MAPLE, index 2, a
            // purchase that goes through passes this line; one that leaves it unowned, or a press
            // on a character already owned, returns here.
            if (wasOwned || !CharacterShop.IsOwned(buying)) return;
            // The banner is built inactive, so it is activated before its timed hiding is asked
            // for.
            bought.Owner.SetActive(true);
            bought.disableObject();
        };

        var close = side.CreateChild("CloseButton");
        close.Add(new Image { anchorMin = new Vector2(1, 1), anchorMax = new Vector2(1, 1), pivot = new Vector2(1, 1), anchoredPosition = new Vector2(-10, -10), sizeDelta = new Vector2(48, 48), color = Palette.Warn });
        // Repeats the image's anchors, pivot, position and size; change both together, or the
        // pressed area no longer matches the drawn square.
        var closeButton = close.Add(new Button { anchorMin = new Vector2(1, 1), anchorMax = new Vector2(1, 1), pivot = new Vector2(1, 1), anchoredPosition = new Vector2(-10, -10), sizeDelta = new Vector2(48, 48) });
        Label(close, "CloseText", "X", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 40), 28, Color.White);
        closeButton.onClick += shop.close;

        panel.Add(shop);
        // The shop component goes inactive along with its panel, which is why the button that
        // opens it lives on the HUD instead.
        panel.SetActive(false);
        CreateHudButton(hud, shop);
        return shop;
    }

    /// <summary>A "NEW LOOK!" banner over the details that shows for a moment after a purchase.</summary>
    static DisableObject BoughtFlash(SceneObject side)
    {
        var o = side.CreateChild("BoughtFlash");
        o.Add(new Image { anchorMin = new Vector2(0.5f, 0.5f), anchorMax = new Vector2(0.5f, 0.5f), anchoredPosition = new Vector2(0, -60), sizeDelta = new Vector2(300, 70), color = Palette.Go });
        Label(o, "BoughtText", "NEW LOOK!", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(290, 50), 34, Color.White);
        o.SetActive(false);
        // Returns the component rather than the object, so the caller can start the hiding through
        // it and still reach the object by Owner.
        return o.Add(new DisableObject { time = 1.5f });
    }

    /// <summary>Left of the HUD, under the money counters: a round button with a small figure on it.</summary>
    static void CreateHudButton(SceneObject hud, CharacterShop shop)
    {
        // Top right, under the settings button: the left column holds the money counters and the mission card.
        var anchor = new Vector2(1, 1);
        // Anchor and pivot are the same corner, so these are distances between top right corners:
        // the button covers 20 to 104 from the right edge and 78 to 162 from the top.
        var position = new Vector2(-20, -78);
        var size = new Vector2(84, 84);
        var o = hud.CreateChild("CharacterShopButton");
        o.Add(new Image { anchorMin = anchor, anchorMax = anchor, pivot = anchor, anchoredPosition = position, sizeDelta = size, color = Palette.Shade });
        var button = o.Add(new Button { anchorMin = anchor, anchorMax = anchor, pivot = anchor, anchoredPosition = position, sizeDelta = size });
        var centre = new Vector2(0.5f, 0.5f);
        o.CreateChild("FigureHead").Add(new Image { anchorMin = centre, anchorMax = centre, anchoredPosition = new Vector2(0, 18), sizeDelta = new Vector2(22, 22), color = Palette.Skin });
        o.CreateChild("FigureBody").Add(new Image { anchorMin = centre, anchorMax = centre, anchoredPosition = new Vector2(0, -4), sizeDelta = new Vector2(34, 24), color = Palette.Blue });
        Label(o, "ShopText", "SHOP", new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(80, 22), 18, Palette.Gold);
        // A plain delegate call, so it reaches the shop although its panel is inactive.
        button.onClick += shop.open;
    }

    /// <summary>
    /// Builds the tile for one character and returns its component for the shop's list. The index
    /// must lie within Catalog, or the lookup throws.
    /// </summary>
    static CharacterShopItem Item(SceneObject list, int index)
    {
        const int columns = 2;
        var (name, price) = Catalog[index];
        // Remainder gives the column and integer division the row. Index 3 is column 1, row 1, at
        // (92, 30); index 4 starts the third row at (-92, -130). The steps of 184 and 160 leave
        // gaps of 19 and 25 between tiles.
        var position = new Vector2(-92 + (index % columns) * 184, 190 - (index / columns) * 160);
        var size = new Vector2(165, 135);
        var centre = new Vector2(0.5f, 0.5f);
        var o = list.CreateChild("Character_" + index.ToString(CultureInfo.InvariantCulture));
        o.Add(new Image { anchoredPosition = position, sizeDelta = size, color = Palette.ShopTile });
        var button = o.Add(new Button { anchoredPosition = position, sizeDelta = size });

        var preview = Frame(o, "Preview", Palette.PreviewFrame);
        var selected = Frame(o, "Selected", Palette.SelectedFrame);
        var look = CharacterSwatch(index);
        o.CreateChild("Head").Add(new Image { anchorMin = centre, anchorMax = centre, anchoredPosition = new Vector2(0, 30), sizeDelta = new Vector2(30, 30), color = Palette.Skin });
        o.CreateChild("Shirt").Add(new Image { anchorMin = centre, anchorMax = centre, anchoredPosition = new Vector2(0, 0), sizeDelta = new Vector2(46, 30), color = look });
        Label(o, "Name", name, new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(160, 26), 20, Color.White);
        var unlocked = o.CreateChild("Owned");
        Label(unlocked, "OwnedText", "OWNED", new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(150, 22), 16, Palette.Owned);
        var lockedObj = o.CreateChild("Locked");
        lockedObj.Add(new Image { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero, color = Palette.Shade });
        Label(lockedObj, "LockedPrice", Utils.GetDenomination(price) + " GOLD", new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(150, 22), 18, Palette.Gold);

        var item = o.Add(new CharacterShopItem
        {
            characterIndex = index,
            price = price,
            characterName = name,
            unlockAtStatus = price > 0 ? GoldHint : "",
            selectedObj = selected,
            lockedObj = lockedObj,
            unlockedObj = unlocked,
            previewObj = preview,
        });
        // The press clip runs once for 0.2 seconds and AfterClip leads back to Idle; without that
        // step the tile would stay in its pressed state.
        o.Add(new Animator { controller = new AnimatorController().State("Idle").State("Pressed", 0.2f, false).OnTrigger(null, "Pressed", "Pressed").AfterClip("Pressed", "Idle") });
        button.onClick += item.onPressed;
        return item;
    }

    /// <summary>
    /// Shirt colours follow Catalog's order, so reordering the characters means reordering these
    /// too. Index 4 and anything above it share the last colour, so a sixth character needs its own
    /// case to look different from FROST.
    /// </summary>
    static Color CharacterSwatch(int index) => index switch
    {
        0 => Palette.Blue,
        1 => Palette.BarrierRed,
        2 => Palette.Go,
        3 => Palette.ShirtWhite,
        _ => Palette.Canopy,
    };

    static SceneObject Frame(SceneObject item, string name, Color colour)
    {
        var o = item.CreateChild(name);
        // Stretched anchors with a negative size make the frame 8 smaller than its tile each way:
        // 157 by 127 within 165 by 135.
        o.Add(new Image { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = new Vector2(-8, -8), color = colour });
        o.SetActive(false);
        return o;
    }

    /// <summary>In front of the camera: a backdrop, a turntable the models stand on, one model per character and the cloud.</summary>
    static CharactersRender CreateStage(SceneObject camera)
    {
        var stage = camera.CreateChild("CharactersRender", StageLocal);
        // The models face the camera.
        stage.Transform.LocalRotation = Quat.Euler(0, 180, 0);
        // The half turn flips local z, so -2 lies away from the camera: the backdrop stands 8.5 in
        // front of it, behind the models at 6.5.
        stage.CreateChild("Backdrop", new Vector3(0, 1.2f, -2f)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(5.5f, 7f, 0.05f), material = new Material(Palette.ShopBackdrop) });
        stage.CreateChild("Plinth", new Vector3(0, -0.12f, 0)).Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(1.5f, 0.2f, 1.5f), material = new Material(Palette.Gold) });
        // Only the models hang from the turntable, so they turn while the plinth and backdrop stay
        // still.
        var turntable = stage.CreateChild("Turntable");
        turntable.Add(new ObjectRotate { endAngles = new Vector3(0, 50, 0), speed = 0.3f });
        var render = stage.Add(new CharactersRender());
        for (int i = 0; i < Catalog.Length; i++)
        {
            var template = Templates.Character(i);
            var model = template.Spawn(turntable.Transform);
            // Placed on the turntable's axis, so each model spins on the spot instead of circling.
            model.Transform.LocalPosition = Vector3.Zero;
            model.SetActive(false);
            render.characters.Add(model);
        }
        // The stage is part of the shop's panel: drawn over the HUD and the world's labels, under the panel.
        foreach (var o in stage.SelfAndDescendants()) o.Layer = CanvasLayers.StageObjectLayer;
        // Local z of 0.4 points towards the camera after the half turn, putting the cloud at 6.1,
        // just in front of the models.
        render.cloudParticles = stage.CreateChild("Cloud", new Vector3(0, 0.8f, 0.4f)).Add(new ParticleEffect { color = Color.White, burst = 30, speed = 2.5f, gravity = 0.5f });
        stage.SetActive(false);
        return render;
    }

    static Button ActionButton(SceneObject parent, string name, string text, Color colour, Vector2? position = null)
    {
        // A vector cannot be a constant default argument in C#, so null stands for the usual
        // place, 40 above the parent's bottom edge.
        var at = position ?? new Vector2(0, 40);
        var anchor = new Vector2(0.5f, 0);
        var o = parent.CreateChild(name);
        o.Add(new Image { anchorMin = anchor, anchorMax = anchor, pivot = anchor, anchoredPosition = at, sizeDelta = new Vector2(280, 74), color = colour });
        var button = o.Add(new Button { anchorMin = anchor, anchorMax = anchor, pivot = anchor, anchoredPosition = at, sizeDelta = new Vector2(280, 74) });
        Label(o, name + "Text", text, new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(270, 34), 28, Color.White);
        return button;
    }

    /// <summary>
    /// The offset shifts the label from a height of 30: both callers pass -14, which gives 16 - 14
    /// + 14 = 16.
    /// </summary>
    static Text PriceLabel(SceneObject parent, Vector2 fromBottom) =>
        Label(parent, "Price", "", new Vector2(0.5f, 0), new Vector2(0, 16) + fromBottom + new Vector2(0, 14), new Vector2(200, 26), 22, Color.White);

    /// <summary>
    /// One vector serves as anchor and pivot, so the position is the gap between matching edges:
    /// the list's (8, 0) leaves 8 at the panel's left side.
    /// </summary>
    static SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour)
    {
        var o = parent.CreateChild(name);
        o.Add(new Image { anchorMin = anchor, anchorMax = anchor, pivot = anchor, anchoredPosition = position, sizeDelta = size, color = colour });
        return o;
    }

    /// <summary>
    /// Unlike Box, this leaves the pivot at the Text's default, so the position does not measure
    /// edge to edge. Equal anchors make the size absolute, whatever the parent's size.
    /// </summary>
    static Text Label(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color colour) =>
        parent.CreateChild(name).Add(new Text
        {
            text = text,
            anchorMin = anchor,
            anchorMax = anchor,
            anchoredPosition = position,
            sizeDelta = size,
            fontSize = fontSize,
            color = colour,
        });
}
