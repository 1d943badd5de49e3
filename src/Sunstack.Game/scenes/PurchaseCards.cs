using System.Numerics;

namespace Sunstack.Game.Scenes;

/// <summary>
/// The option card widget, as every card screen lays it out: a picture that previews when tapped, an
/// optional price, a buy button, and a gold selection panel behind the lower half that rises when the card
/// is previewed. The card starts hidden; its screen activates it and plays "appear".
/// </summary>
internal static class PurchaseCards
{
    public const float AppearTime = 0.2f;
    public static readonly Vector2 CardSize = new(240, 320);

    const float SelectionRim = 8f;

    /// <summary>A card and the two buttons the scene binds: the picture and the buy button.</summary>
    public readonly record struct CardParts(purchase_item_card Card, Button Picture, Button Buy);

    public static CardParts Create(SceneObject parent, string name, int cardNumber, Vector2 position, string buyLabel, bool showAmount)
    {
        var root = parent.CreateChild(name);
        root.Add(new Image { sizeDelta = CardSize, anchoredPosition = position, color = Palette.CardColour });
        var animator = root.Add(new Animator
        {
            controller = new AnimatorController()
                .State("Hidden")
                .State("Appear", AppearTime, false)
                .State("Dissapear", AppearTime, false, (AppearTime, nameof(PurchaseSelectionAnimatorFunctionCall.DisappearAnimEnded)))
                .OnTrigger(null, "Appear", "appear")
                .OnTrigger(null, "Dissapear", "dissapear"),
        });
        root.Add(new PurchaseSelectionAnimatorFunctionCall());
        var group = root.Add(new CanvasGroup { alpha = 0f });
        root.Add(new AnimatedPanel { animator = animator, group = group, shownStates = ["Appear"], hidingState = "Dissapear" });

        // First child, so it draws behind the picture and the button and shows as a rim around them.
        var selection = root.CreateChild("Selection").Add(new Image
        {
            anchorMin = new Vector2(0, 0),
            anchorMax = new Vector2(1, 0),
            pivot = new Vector2(0.5f, 0),
            color = Palette.SelectionColour,
        });
        selection.offsetMin = new Vector2(-SelectionRim, -SelectionRim);
        selection.offsetMax = new Vector2(SelectionRim, purchase_item_card.CompressedTop);

        var pictureObject = root.CreateChild("Picture");
        var picture = pictureObject.Add(new Image
        {
            anchorMin = new Vector2(0.5f, 1), anchorMax = new Vector2(0.5f, 1), pivot = new Vector2(0.5f, 1),
            anchoredPosition = new Vector2(0, -14), sizeDelta = new Vector2(212, 176),
        });
        var pictureButton = ButtonOver(picture);

        var amount = root.CreateChild("Amount").Add(new Text
        {
            anchorMin = new Vector2(0.5f, 0), anchorMax = new Vector2(0.5f, 0), pivot = new Vector2(0.5f, 0),
            anchoredPosition = new Vector2(0, 96), sizeDelta = new Vector2(200, 30), fontSize = 24, color = Palette.InkColour, outline = false,
        });
        amount.Owner.SetActive(showAmount);

        var buyObject = root.CreateChild("BuyButton");
        var buyImage = buyObject.Add(new Image
        {
            anchorMin = new Vector2(0.5f, 0), anchorMax = new Vector2(0.5f, 0), pivot = new Vector2(0.5f, 0),
            anchoredPosition = new Vector2(0, 18), sizeDelta = new Vector2(180, 58), color = Palette.BuyColour,
        });
        var buy = ButtonOver(buyImage);
        buyObject.CreateChild("Label").Add(new Text { text = buyLabel, sizeDelta = new Vector2(170, 50), fontSize = 28 });

        var card = root.Add(new purchase_item_card
        {
            card_number = cardNumber,
            object_image = picture,
            amount = amount,
            card_animator = animator,
            select_stretch_UI = selection,
        });
        root.SetActive(false);
        return new CardParts(card, pictureButton, buy);
    }

    /// <summary>
    /// The resort's card screen on the HUD canvas: a lightly dimmed backdrop that takes every press, a title,
    /// three cards in a row along the bottom, below the room the camera shows, and a close button. It starts closed.
    /// </summary>
    public static UpgradeOptionUImanager CreateRoomScreen(SceneObject ui, PlayerController? player, Joystick? joystick)
    {
        var screenObject = ui.CreateChild("UpgradeOptionUI");
        screenObject.Add(new Canvas { mode = CanvasMode.ScreenSpace, sortOrder = CanvasLayers.Panels });
        var parent = screenObject.CreateChild("PurchaseUIParent");
        parent.Add(new Image { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero, color = Palette.LightShade, rounded = false, raycastTarget = true });
        parent.CreateChild("Title").Add(new Text
        {
            text = "CHOOSE A LOOK", fontSize = 44,
            anchorMin = new Vector2(0.5f, 1), anchorMax = new Vector2(0.5f, 1), pivot = new Vector2(0.5f, 1),
            anchoredPosition = new Vector2(0, -70), sizeDelta = new Vector2(600, 60),
        });
        var cards = new purchase_item_card[3];
        var pictures = RvRoomBuilder.LookPictures();
        for (int i = 0; i < cards.Length; i++)
        {
            cards[i] = BindToCard(Create(parent, "Card_" + ScenePieces.Index(i), i, new Vector2((i - 1) * 280f, -180f), "SELECT", showAmount: false));
            // The look itself, drawn over the picture; the picture's tint in the look's body colour frames it.
            var picture = cards[i].object_image!;
            picture.Owner.Add(new VariantPicture { picture = picture, pictures = pictures });
        }

        var closeImage = parent.CreateChild("CloseButton").Add(new Image
        {
            anchorMin = new Vector2(0.5f, 0.5f), anchorMax = new Vector2(0.5f, 0.5f),
            anchoredPosition = new Vector2(420, 30), sizeDelta = new Vector2(64, 64), color = Palette.Red,
        });
        closeImage.Owner.CreateChild("Label").Add(new Text { text = "X", fontSize = 36, sizeDelta = new Vector2(60, 60) });
        var close = ButtonOver(closeImage);
        parent.SetActive(false);

        var screen = screenObject.Add(new UpgradeOptionUImanager
        {
            purchaseUIParent = parent,
            purchase_Item_Card = cards,
            joystick = joystick,
            player = player,
        });
        close.onClick += screen.cross_button_press_sequence;
        screenObject.Add(new purchase_card_holder { purchase_card = cards.Select(c => c.Owner).ToArray() });
        return screen;
    }

    /// <summary>A button over an image, taking presses on the same rectangle.</summary>
    static Button ButtonOver(Image image) => image.Owner.Add(new Button
    {
        anchorMin = image.anchorMin, anchorMax = image.anchorMax, pivot = image.pivot,
        anchoredPosition = image.anchoredPosition, sizeDelta = image.sizeDelta,
    });

    /// <summary>The resort's binding: the picture previews, the buy button buys, through the card itself.</summary>
    public static purchase_item_card BindToCard(CardParts parts)
    {
        parts.Picture.onClick += parts.Card.show_item;
        parts.Buy.onClick += parts.Card.purchase_object;
        return parts.Card;
    }
}
