using System.Collections;
using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// The resort's option card screen: after a room upgrade is paid it shows one card per look of the next
/// level. Tapping a picture previews the look on the room, a buy button applies it, the close button
/// leaves without a choice. The player stands frozen while the cards are up.
/// </summary>
public class UpgradeOptionUImanager : Component
{
    public delegate void ItemPurchaseEventHandler(string itemId, int itemNumber);

    const int CardCount = 3;
    const float CardGap = 0.1f;
    const float ReturnTransition = 0.6f;
    const float ReturnDelay = 0.5f;
    const float TourSpeed = 20f;

    public SceneObject? purchaseUIParent;
    public purchase_item_card[] purchase_Item_Card = [];
    public List<string> purchase_image = new();
    public List<int> purchase_amount = new();
    public int number_of_card;
    public string current_object_uid = "";
    public UpgradeRoom? current_upgrade_room;
    public bool is_clicked;
    public Joystick? joystick;
    public PlayerController? player;
    public bool de_initiate_in_process;

    public static event ItemPurchaseEventHandler? onHideShowenObject
    {
        add => GameState.Current.cardHideShowenObject += value;
        remove => GameState.Current.cardHideShowenObject -= value;
    }

    // Declared for the card screens' listeners; this screen raises only onHideShowenObject.
    public static event ItemPurchaseEventHandler? onItemPurchased
    {
        add => GameState.Current.cardItemPurchased += value;
        remove => GameState.Current.cardItemPurchased -= value;
    }

    public static event ItemPurchaseEventHandler? onItemShow
    {
        add => GameState.Current.cardItemShow += value;
        remove => GameState.Current.cardItemShow -= value;
    }

    protected override void OnStart()
    {
        purchase_image = new List<string>();
        purchase_amount = new List<int>();
    }

    public void initiate_card_sequence(string[]? images, UpgradeRoom? room)
    {
        current_upgrade_room = room;
        FreezePlayer();
        number_of_card = CardCount;
        if (images != null) purchase_image.AddRange(images);
        StartRoutine(ShowCards());
    }

    IEnumerator ShowCards()
    {
        purchaseUIParent?.SetActive(true);
        yield return Wait.Seconds(CardGap);
        for (int i = 0; i < CardCount && i < purchase_Item_Card.Length; i++)
        {
            purchase_Item_Card[i].set_image(i < purchase_image.Count ? purchase_image[i] : null);
            purchase_Item_Card[i].Owner.SetActive(true);
        }
        for (int i = 0; i < CardCount && i < purchase_Item_Card.Length; i++)
        {
            purchase_Item_Card[i].start_appear();
            yield return Wait.Seconds(CardGap);
        }
    }

    /// <summary>True while the cards are up and take taps: not while they open for the first time, nor while they hide.</summary>
    public bool TakesTaps => number_of_card > 0 && !de_initiate_in_process;

    public void purchase_button_press_sequence(int card_number)
    {
        // A card still hiding after a purchase must not buy again: the look is chosen once per payment.
        if (!TakesTaps) return;
        StartRoutine(Buy(card_number));
    }

    IEnumerator Buy(int card_number)
    {
        current_upgrade_room?.upgrade_room(card_number);
        deInitiate_card_sequence(false);
        yield return null;
    }

    public void only_show_object_sequence(int card_number)
    {
        if (!TakesTaps) return;
        StartRoutine(Preview(card_number));
        stretch_ui(card_number);
    }

    IEnumerator Preview(int card_number)
    {
        current_upgrade_room?.show_upgrade_preview(card_number);
        yield return null;
    }

    /// <summary>The close button.</summary>
    public void cross_button_press_sequence()
    {
        if (de_initiate_in_process || number_of_card == 0) return;
        StartRoutine(Close());
    }

    IEnumerator Close()
    {
        GameState.Current.cardHideShowenObject?.Invoke(current_object_uid, -1);
        var room = current_upgrade_room;
        deInitiate_card_sequence(true);
        room?.cards_closed_without_choice();
        ReturnCameraToPlayer();
        yield return null;
    }

    public void deInitiate_card_sequence(bool calledFromUiCloseButton)
    {
        if (de_initiate_in_process) return;
        FreeRoom(current_upgrade_room?.room);
        de_initiate_in_process = true;
        purchase_amount.Clear();
        purchase_image.Clear();
        StartRoutine(HideCards());
    }

    IEnumerator HideCards()
    {
        yield return null;
        for (int i = 0; i < number_of_card && i < purchase_Item_Card.Length; i++)
        {
            purchase_Item_Card[i].start_dissapear();
            yield return Wait.Seconds(CardGap);
        }
        de_initiate_in_process = false;
        number_of_card = 0;
        current_upgrade_room = null;
        ReleasePlayer();
        StartRoutine(HideBackdropAfterCards());
    }

    // The backdrop, title and close button go once the last card has hidden; a card stuck in its
    // hide animation keeps them up with it.
    IEnumerator HideBackdropAfterCards()
    {
        yield return Wait.Until(() => number_of_card > 0 || Array.TrueForAll(purchase_Item_Card, c => !c.Owner.ActiveSelf));
        if (number_of_card == 0) purchaseUIParent?.SetActive(false);
    }

    static void FreeRoom(RoomParent? room)
    {
        if (room == null) return;
        room.isUpgradeSequenceActive = false;
        var area = room.roomsArea;
        if (area == null) return;
        int index = area.roomParents.IndexOf(room);
        if (index >= 0 && index < area.room_states.Count) area.room_states[index] = room_state.Empty;
    }

    public void stretch_ui(int card_number)
    {
        for (int i = 0; i < purchase_Item_Card.Length; i++)
        {
            var card = purchase_Item_Card[i];
            if (i == card_number && !card.is_card_stretched) card.stretch_item_card();
            else if (i != card_number && card.is_card_stretched) card.compress_item_card();
        }
    }

    void FreezePlayer() => PlayerController.Freeze(player, joystick);

    void ReleasePlayer() => PlayerController.Unfreeze(player, joystick);

    static void ReturnCameraToPlayer()
    {
        var cam = World.Find<Camera_Follow>();
        if (cam == null) return;
        var steps = new List<camTutorialStep>
        {
            new(cam.target, ReturnTransition, 0f, null, false, null, true, false, TourSpeed, 1f, 1f),
        };
        cam.lastCoroutine = cam.StartRoutine(cam.showCamTransition(steps, ReturnDelay, true));
    }
}
