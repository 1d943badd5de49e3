/*
 * Builds screen objects for the home scene in code: each method creates children under the object
 * it is given, attaches components and wires their callbacks. Nothing built is kept here; the
 * caller drives the pieces through the returned Arrival, Dialogue_Box or metaScreenController,
 * while the money counter is left to its own component. The arrival panel, the bubbles and their
 * skip buttons start inactive, so something else must activate them. Components are created before
 * whatever takes a reference to them, which fixes much of the order inside each method.
 */
using System.Numerics;

namespace Sunstack.Game.Scenes;

/// <summary>The home scene's screen pieces: the arrival messages, the speech bubbles and their skip button, the purchase screen and the home money.</summary>
internal static class HomeStoryUi
{
    public const float CharWaitTime = 0.03f;
    /// <summary>
    /// Bubble stores the boxId it is given as it stands, so the caller keeps the id and the
    /// DialogueBoxType in agreement.
    /// </summary>
    public const int PlayerBubbleId = 0;
    public const int GirlBubbleId = 1;

    /// <summary>The four arrival messages, one at a time, over a dimmed screen that takes the taps.</summary>
    public static readonly string[] ArrivalMessages =
    [
        "Welcome home!\nThe old house by the sea is yours now.",
        "It needs a lot of love:\nfloors, walls, furniture...",
        "Run your resorts to earn the money\nto make it a home again.",
        "First, let's open a resort!",
    ];

    /// <summary>
    /// Messages follows the order of ArrivalMessages. Panel is the parent of the other objects, so
    /// activating a message or the prompt shows nothing while Panel is inactive.
    /// </summary>
    public sealed record Arrival(SceneObject Panel, SceneObject[] Messages, SceneObject TapPrompt);

    public static Arrival ArrivalPanel(SceneObject ui)
    {
        var panel = ui.CreateChild("TutorialUI");
        panel.Add(new Canvas { mode = CanvasMode.ScreenSpace, sortOrder = CanvasLayers.Panels });
        // Anchors from zero to one with a zero sizeDelta stretch the shade over the whole parent,
        // whatever the screen size.
        panel.Add(new Image { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero, color = Palette.LightShade, rounded = false });
        var messages = new SceneObject[ArrivalMessages.Length];
        for (int i = 0; i < messages.Length; i++)
        {
            var box = panel.CreateChild("Message_" + ScenePieces.Index(i + 1));
            box.Add(new Image { sizeDelta = new Vector2(720, 150), anchoredPosition = new Vector2(0, -150), color = Palette.Paper });
            box.CreateChild("Text").Add(new Text { text = ArrivalMessages[i], sizeDelta = new Vector2(680, 130), fontSize = 32, color = Palette.Ink, outline = false });
            // The boxes share one position, so two active at once would overlap; each starts
            // hidden to be shown in turn.
            box.SetActive(false);
            messages[i] = box;
        }
        var prompt = panel.CreateChild("TapToNext");
        prompt.Add(new Text { text = "Click or press Space to continue", anchoredPosition = new Vector2(0, -260), sizeDelta = new Vector2(600, 40), fontSize = 24, color = Palette.Gold });
        prompt.SetActive(false);
        // The full-screen button starts disabled, so taps do nothing until it is enabled.
        // Message_tutorial receives the reference to it.
        var receiver = panel.CreateChild("TapReceiver").Add(new Button { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero, Enabled = false });
        panel.Add(new Message_tutorial { tapReceiver = receiver });
        panel.SetActive(false);
        return new Arrival(panel, messages, prompt);
    }

    /// <summary>A bubble over its speaker, typed by the story; the skip button sits on the screen, where a click can reach it.</summary>
    public static Dialogue_Box Bubble(SceneObject ui, Transform speaker, string name, DialogueBoxType who, int boxId)
    {
        // The bubble is a child of the speaker's object, not of ui, so deactivating the speaker
        // hides it too.
        var bubble = speaker.Owner.CreateChild(name);
        // Raised to the panels' layer: a speech bubble reads over the HUD and the world's price labels.
        bubble.Add(new Canvas { mode = CanvasMode.WorldSpace, worldTarget = speaker, worldOffset = new Vector3(0, 2.9f, 0), sortOrder = CanvasLayers.Panels });
        var animator = bubble.Add(new Animator
        {
            controller = new AnimatorController().State("Appear", 0.25f, false).State("Disappear", 0.3f, false),
            Enabled = false,
        });
        var group = bubble.Add(new CanvasGroup { alpha = 0f });
        // These state names must match the ones given to the AnimatorController above; renaming a
        // state means changing both places.
        bubble.Add(new AnimatedPanel { animator = animator, group = group, shownStates = ["Appear"], hidingState = "Disappear" });
        var panel = bubble.CreateChild("Panel");
        panel.Add(new Image { sizeDelta = new Vector2(900, 96), color = Palette.Paper });
        // With centred anchors the 96-high panel ends at -48 and the tail spans -43 to -69, so it
        // overlaps the panel by 5 and sticks out by 21.
        panel.CreateChild("Tail").Add(new Image { sizeDelta = new Vector2(26, 26), anchoredPosition = new Vector2(0, -56), color = Palette.Paper });
        var text = panel.CreateChild("Text").Add(new Text { sizeDelta = new Vector2(880, 90), fontSize = 22, color = Palette.Ink, outline = false });

        var skipObject = ui.CreateChild(name + "_Skip");
        skipObject.Add(new Canvas { mode = CanvasMode.ScreenSpace, sortOrder = CanvasLayers.Panels });
        var corner = new Vector2(1, 0);
        skipObject.Add(new Image { anchorMin = corner, anchorMax = corner, pivot = corner, anchoredPosition = new Vector2(-24, 120), sizeDelta = new Vector2(150, 56), color = Palette.MissionCardBack });
        skipObject.CreateChild("Label").Add(new Text { sizeDelta = new Vector2(150, 56), text = "SKIP >", fontSize = 26 });
        var skip = skipObject.Add(new SkipDialogue { isActive = true });
        // Image and Button each carry their own rectangle, so the values are repeated; moving or
        // resizing one alone would part the picture from its click area.
        skipObject.Add(new Button { anchorMin = corner, anchorMax = corner, pivot = corner, anchoredPosition = new Vector2(-24, 120), sizeDelta = new Vector2(150, 56) })
            .onClick += skip.skip;
        // The skip button lives under ui, so hiding the bubble does not hide it; it needs its own
        // activation and deactivation.
        skipObject.SetActive(false);

        var box = bubble.Add(new Dialogue_Box
        {
            dialogueBoxType = who,
            boxId = boxId,
            textComp = text,
            charWaitTime = CharWaitTime,
            animator = animator,
            skipDialogueController = skip,
        });
        bubble.SetActive(false);
        return box;
    }

    /// <summary>
    /// The purchase screen: three cards in a row along the bottom, below the room where a preview shows,
    /// each with a variant's picture and price, and the close button, which fades in once the cards are up.
    /// A card whose price the home money does not cover shows its buy button greyed and its price in red.
    /// It starts closed.
    /// </summary>
    public static metaScreenController PurchaseScreen(SceneObject ui, PlayerController player, Joystick joystick, Dictionary<string, PicturePiece[]> pictures)
    {
        var root = ui.CreateChild("MetaPurchaseScreen");
        root.Add(new Canvas { mode = CanvasMode.ScreenSpace, sortOrder = CanvasLayers.Panels });
        // The cards and the close button hang under this child, so they can be switched together
        // while root, which carries the controllers, stays active.
        var parent = root.CreateChild("PurchaseUIParent");
        var screen = root.Add(new metaScreenController { purchaseUIParent = parent, joystick = joystick, player = player.Owner });
        var cards = new purchase_item_card[3];
        for (int k = 0; k < cards.Length; k++)
        {
            // The offset (k - 1) * 280 puts the three cards at -280, 0 and 280; another card count
            // would need a new formula to stay centred.
            var parts = PurchaseCards.Create(parent, "MetaCard_" + ScenePieces.Index(k), k, new Vector2((k - 1) * 280f, -180f), "BUY", showAmount: true);
            // A for loop has one k shared by its lambdas, so without this copy a click on any card
            // would pass 3, the value after the loop.
            int card = k;
            parts.Picture.onClick += () => screen.only_show_object_sequence(card);
            parts.Buy.onClick += () => screen.purchase_button_press_sequence(card);
            var picture = parts.Card.object_image!;
            picture.color = Palette.OldLookPicture;
            picture.Owner.Add(new VariantPicture { picture = picture, pictures = pictures });
            // The component gets the same index as the click handlers, and that index is also the
            // card's place in purchase_Item_Card; the three must stay in step.
            parts.Buy.Owner.Add(new AffordableBuyButton
            {
                screen = screen,
                card_number = card,
                button = parts.Buy,
                background = parts.Buy.Owner.Get<Image>(),
                affordableColour = Palette.BuyColour,
                shortColour = Palette.Muted,
                amount = parts.Card.amount,
                amountColour = Palette.InkColour,
                amountShortColour = Palette.Warn,
            });
            var coin = parts.Card.amount!.Owner.CreateChild("HomeMoneyIcon");
            coin.Add(new Image { anchorMin = new Vector2(0.5f, 0.5f), anchorMax = new Vector2(0.5f, 0.5f), anchoredPosition = new Vector2(-40, 0), sizeDelta = new Vector2(22, 22), color = Palette.HomeMoneyColour });
            cards[k] = parts.Card;
        }
        screen.purchase_Item_Card = cards;

        var close = parent.CreateChild("CloseButton");
        close.Add(new Image { anchoredPosition = new Vector2(420, 30), sizeDelta = new Vector2(64, 64), color = Palette.Red });
        close.CreateChild("Label").Add(new Text { text = "X", fontSize = 36, sizeDelta = new Vector2(60, 60) });
        close.Add(new Button { anchoredPosition = new Vector2(420, 30), sizeDelta = new Vector2(64, 64) }).onClick += screen.cross_button_press_sequence;
        // Zero alpha alone would leave an invisible button that still takes clicks, so interaction
        // and raycasts are off too. The cross button controller gets this group to change them.
        var group = close.Add(new CanvasGroup { alpha = 0f, interactable = false, blocksRaycasts = false });
        screen.cross_button = close;
        screen._meta_Screen_Cross_Button_Controller = root.Add(new meta_screen_cross_button_controller { buttonCanvasGroup = group });
        return screen;
    }

    /// <summary>The home money, under the resort money on the left.</summary>
    public static void HomeMoney(SceneObject ui)
    {
        // Anchor and pivot both sit at the top left, so the position reads as 20 in from the left
        // and 188 down from the top.
        var corner = new Vector2(0, 1);
        var panel = ui.CreateChild("HomeMoneyCounter");
        panel.Add(new Image { anchorMin = corner, anchorMax = corner, pivot = corner, anchoredPosition = new Vector2(20, -188), sizeDelta = new Vector2(170, 46), color = Palette.Shade });
        panel.CreateChild("Icon").Add(new Image { anchorMin = new Vector2(0, 0.5f), anchorMax = new Vector2(0, 0.5f), anchoredPosition = new Vector2(26, 0), sizeDelta = new Vector2(30, 30), color = Palette.HomeMoneyColour });
        // The left-edge pivot starts the text at 52, clear of the icon, which ends at 41 when
        // centred on 26. At 110 wide it ends at 162, inside the 170 panel.
        var label = panel.CreateChild("Text").Add(new Text
        {
            anchorMin = new Vector2(0, 0.5f), anchorMax = new Vector2(0, 0.5f), pivot = new Vector2(0, 0.5f),
            anchoredPosition = new Vector2(52, 0), sizeDelta = new Vector2(110, 40), fontSize = 28, alignment = TextAlign.Left,
        });
        // The label has no text yet; the counter holds the reference through which it can be
        // filled.
        panel.Add(new HomeMoneyCounter { label = label });
    }
}
