using System.Collections;

namespace Sunstack.Game;

/// <summary>
/// The home's card screen: one card per variant of the object the player stands on, with its picture
/// and price in home money; a card previews or buys its variant, the close button leaves. The screen
/// changes nothing in the room itself: the object with the announced id reacts to its events.
/// </summary>
public class metaScreenController : Component
{
    public delegate void ItemPurchaseEventHandler(string itemID, int item_number);

    const float OpenDelay = 0.1f;
    const float CardInterval = 0.1f;

    public static event ItemPurchaseEventHandler? onItemPurchased
    {
        add => GameState.Current.screenItemPurchased += value;
        remove => GameState.Current.screenItemPurchased -= value;
    }

    public static event ItemPurchaseEventHandler? onItemShow
    {
        add => GameState.Current.screenItemShow += value;
        remove => GameState.Current.screenItemShow -= value;
    }

    public static event ItemPurchaseEventHandler? onHideShowenObject
    {
        add => GameState.Current.screenHideShowenObject += value;
        remove => GameState.Current.screenHideShowenObject -= value;
    }

    public SceneObject? purchaseUIParent;
    public purchase_item_card[] purchase_Item_Card = [];
    public List<string> purchase_image = new();
    public List<int> purchase_amount = new();
    public int number_of_card;
    public string current_object_uid = "";
    public SceneObject? cross_button;
    public meta_screen_cross_button_controller? _meta_Screen_Cross_Button_Controller;
    public Joystick? joystick;
    public SceneObject? player;
    public bool de_initiate_in_process;

    /// <summary>True from the opening until the closing has begun: the taps that cards pass on count only then.</summary>
    public bool IsOpen { get; private set; }

    PlayerController? Player => player?.Get<PlayerController>();

    protected override void OnStart()
    {
        purchase_image = new List<string>();
        purchase_amount = new List<int>();
    }

    public void initiate_card_sequence(string[] images, int[] amounts, string objectUID)
    {
        purchase_image.Clear();
        purchase_amount.Clear();
        number_of_card = Math.Min(images.Length, amounts.Length);
        for (int k = 0; k < number_of_card; k++)
        {
            purchase_image.Add(images[k]);
            purchase_amount.Add(amounts[k]);
        }
        current_object_uid = objectUID;
        IsOpen = true;
        if (!CanClose)
            cross_button?.SetActive(false);
        TakeControls();
        StartRoutine(CardRoutine());
    }

    /// <summary>
    /// While the story keeps the screen open the close button is off, but only as long as a purchase is
    /// possible: a screen with nothing affordable must let the player out.
    /// </summary>
    bool CanClose => !Meta_Scene_Tutorial_Controller.dontClose_purchaseUI || !AnyAffordable;

    bool AnyAffordable => purchase_amount.Any(price => price <= GameManager.Coins_meta);

    void TakeControls() => PlayerController.Freeze(Player, joystick);

    IEnumerator CardRoutine()
    {
        purchaseUIParent?.SetActive(true);
        yield return Wait.Seconds(OpenDelay);
        for (int k = 0; k < purchase_Item_Card.Length; k++)
        {
            var card = purchase_Item_Card[k];
            if (k < number_of_card)
            {
                card.set_image(purchase_image[k]);
                card.set_amount(purchase_amount[k]);
                card.Owner.SetActive(true);
            }
            else
                card.Owner.SetActive(false);
        }
        for (int k = 0; k < number_of_card && k < purchase_Item_Card.Length; k++)
        {
            purchase_Item_Card[k].start_appear();
            yield return Wait.Seconds(CardInterval);
        }
        _meta_Screen_Cross_Button_Controller?.FadeIn();
    }

    /// <summary>Bound to each card's buy button.</summary>
    public void purchase_button_press_sequence(int card_number)
    {
        if (!IsOpen || card_number < 0 || card_number >= purchase_amount.Count)
            return;
        int price = purchase_amount[card_number];
        if (GameManager.Coins_meta < price)
            return;
        GameManager.Coins_meta -= price;
        GameState.Current.screenItemPurchased?.Invoke(current_object_uid, card_number);
        deInitiate_card_sequence(false);
    }

    /// <summary>Bound to each card's picture.</summary>
    public void only_show_object_sequence(int card_number)
    {
        if (!IsOpen || card_number < 0 || card_number >= number_of_card)
            return;
        GameState.Current.screenItemShow?.Invoke(current_object_uid, card_number);
        stretch_ui(card_number);
    }

    /// <summary>Bound to the close button.</summary>
    public void cross_button_press_sequence()
    {
        if (!IsOpen || !CanClose)
            return;
        GameState.Current.screenHideShowenObject?.Invoke(current_object_uid, -1);
        deInitiate_card_sequence(true);
    }

    public void stretch_ui(int card_number)
    {
        for (int k = 0; k < purchase_Item_Card.Length; k++)
        {
            var card = purchase_Item_Card[k];
            if (k == card_number)
            {
                if (!card.is_card_stretched) card.stretch_item_card();
            }
            else if (card.is_card_stretched)
                card.compress_item_card();
        }
    }

    public void deInitiate_card_sequence(bool calledFromUiCloseButton)
    {
        if (de_initiate_in_process)
            return;
        de_initiate_in_process = true;
        IsOpen = false;
        purchase_image.Clear();
        purchase_amount.Clear();
        StartRoutine(RemovalRoutine());
    }

    IEnumerator RemovalRoutine()
    {
        yield return null;
        for (int k = 0; k < number_of_card && k < purchase_Item_Card.Length; k++)
        {
            purchase_Item_Card[k].start_dissapear();
            yield return Wait.Seconds(CardInterval);
        }
        _meta_Screen_Cross_Button_Controller?.FadeOut();
        de_initiate_in_process = false;
        // A purchase that completes an area starts a camera tour, which gives the controls back at its end.
        bool tourHoldsPlayer = World.Find<Camera_Follow>() is { lastCoroutine: not null };
        if (!Meta_Scene_Tutorial_Controller.DoNotUpdatePlayerController && !tourHoldsPlayer)
            PlayerController.Unfreeze(Player, joystick);
        cross_button?.SetActive(true);
    }
}
