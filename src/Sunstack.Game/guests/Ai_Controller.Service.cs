/*
 * Turns repeated contact with a player, a helper or a cash pile into progress of the guest's
 * steps. While a carrier with a tray stays in the trigger, the first shown icon picks the meter
 * and the guest's area picks the service: keys, drinks and tickets fill the meter over time, food
 * leaves the tray at once. A finished service hides the icon, raises Current_State and then calls
 * AI_Next_Tasks, in that order. Contact with a pile instead spends the one-shot flags
 * lastStateReached and skatingTipInstantiated.
 */
namespace Sunstack.Game;

// Serving by trigger contact, the exit payment and the skater's tip. All of it runs in the physics
// step's contact callbacks.
public partial class Ai_Controller
{
    /// <summary>
    /// Growth of the meter per second of contact: at 0.5 the key takes twice as long as a drink or
    /// a ticket at 1.
    /// </summary>
    const float KeyFillRate = 0.5f;
    const float DrinkFillRate = 1f;
    const float TicketFillRate = 1f;
    const int TipDrawCount = 5;
    const int TipDrawHighestPaying = 1;

    protected override void OnTriggerStay(Collider other)
    {
        var tag = other.Owner.Tag;
        if (tag is "Player" or "Helper")
            ServeByContact(other);
        else if (tag == "CashPile")
            PayAtPile(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var tag = other.Owner.Tag;
        if (fillerImage == null) return;
        // A player who steps away loses the progress made; a helper's exit clears it only while
        // some icon is still shown.
        if (tag == "Player" || (tag == "Helper" && AnyIconShown()))
            fillerImage.fillAmount = 0f;
    }

    void ServeByContact(Collider carrier)
    {
        if (canvas == null) return;
        // A carrier without a stack has nothing to hand over and no one to be served by.
        var stack = carrier.Owner.GetInChildren<Tray_Controller>();
        if (stack == null) return;
        int shown = FirstShownIcon();
        if (shown < 0) return;
        // Set before any service runs, because FillMeter and OnTriggerExit both work on this field
        // rather than on an icon index.
        fillerImage = MeterOf(shown);

        switch (shipArea)
        {
            case Area.Rooms when Current_State == 1:
                ServeRoomKey(carrier);
                break;
            case Area.PartyArea:
                ServeDrink(carrier);
                break;
            case Area.RideArea:
                ServeTicket(carrier);
                break;
            case Area.BurgerArea:
                TakeOrderedItem(stack, Pickable_Objects.Burger, BurgerIcon);
                break;
            case Area.SeaFoodRestaurantArea:
                // seaFoodId shifts item and icon together: 0 gives CookedFish and icon 12, 1 gives
                // the next enum member and icon 13.
                TakeOrderedItem(stack, Pickable_Objects.CookedFish + seaFoodId, FishIcon + seaFoodId);
                break;
        }
    }

    void ServeRoomKey(Collider carrier)
    {
        var area = roomsArea;
        if (area == null) return;
        // The head is the highest index: with four line points only the guest at index 3 can be
        // served.
        bool atHead = currentQueueIndex == area.linePoints.Count - 1;
        // The room is claimed on the first contact at the head, before the meter fills, and later
        // contacts skip this block because the index is set. If no room is available the index
        // returns to -1 and the next contact tries again.
        if (curren_Seat_Index == -1 && roomParent == null && atHead)
        {
            curren_Seat_Index = area.isRoomAvailable();
            if (curren_Seat_Index == -1 || !InRange(area.roomParents, curren_Seat_Index))
            {
                curren_Seat_Index = -1;
                return;
            }
            roomParent = area.roomParents[curren_Seat_Index];
            area.room_states[curren_Seat_Index] = room_state.Occupied;
            Helper_Room = roomParent.roomHelper;
            area.queue_ais.Remove(this);
        }
        if (curren_Seat_Index == -1 || roomParent == null || !atHead) return;
        if (FillMeter(KeyFillRate)) return;
        CompleteService(KeyIcon, carrier);
        ReceptionPile(area.reception)?.collectCashFromAi(this, Area.Rooms, Ai_Pay_Task.KeyProvided);
        FinishService(reportProgress: true);
    }

    void ServeDrink(Collider carrier)
    {
        var area = partyArea;
        var bar = area?.cocktail_Controller;
        if (area == null || bar == null || curren_Seat_Index == -1) return;
        if (currentQueueIndex != area.linePoints.Count - 1 || !IconShown(DrinkIcon) || bar.Cocktails.Count == 0) return;
        if (FillMeter(DrinkFillRate)) return;
        CompleteService(DrinkIcon, carrier);
        ReceptionPile(area.reception)?.collectCashFromAi(this, Area.PartyArea, Ai_Pay_Task.Default);
        FinishService(reportProgress: false);

        var drinkProp = Prop(DrinkProp);
        drinkProp?.SetActive(true);
        // Read and sent to the hand prop before removeCoctail is called, since afterwards the last
        // entry may be a different drink.
        var drink = bar.Cocktails[^1];
        if (drink is { IsAlive: true } && drinkProp != null)
            drink.Get<Move_PickableObj>()?.moveObject(null, drinkProp.Transform, true, false, null, 1f);
        bar.removeCoctail();
    }

    void ServeTicket(Collider carrier)
    {
        var area = rideArea;
        if (area == null || curren_Seat_Index == -1) return;
        if (currentQueueIndex != area.linePoints.Count - 1 || !IconShown(TicketIcon) || !area.is_ride_in_working_state) return;
        if (FillMeter(TicketFillRate)) return;
        CompleteService(TicketIcon, carrier);
        ReceptionPile(area.reception)?.collectCashFromAi(this, Area.RideArea, Ai_Pay_Task.Default);
        FinishService(reportProgress: true);
    }

    /// <summary>Grows the served meter; true while it is still short of full.</summary>
    bool FillMeter(float rate)
    {
        // Without a meter the answer stays true, so the callers never complete the service.
        if (fillerImage == null) return true;
        if (fillerImage.fillAmount >= MeterFull) return false;
        // The step that reaches full still returns true; the next contact finds the meter full and
        // completes the service.
        fillerImage.fillAmount += Time.DeltaTime * rate;
        return true;
    }

    void CompleteService(int icon, Collider carrier)
    {
        HideIcon(icon);
        if (carrier.Owner.Tag == "Player" && audio_Manager != null)
        {
            audio_Manager.PlayHaptic();
            if (audio_Manager.Is_Sound_Active) audio_Manager.taskAudioSource?.Play();
        }
        RestoreTriggerBox();
    }

    void FinishService(bool reportProgress)
    {
        // Raised first because the dispatcher reads the counter; the other way round it would
        // start the finished step again.
        Current_State++;
        if (reportProgress) ReportProgress(2, shipArea);
        AI_Next_Tasks();
    }

    /// <summary>The ordered item is taken from the carrier's stack at once: the topmost one of its kind.</summary>
    void TakeOrderedItem(Tray_Controller stack, Pickable_Objects wanted, int icon)
    {
        // The hand-over raises the counter to 2, so further contact steps take nothing more from
        // the tray.
        if (Current_State != 1) return;
        for (int i = stack.Objects.Count - 1; i >= 0; i--)
        {
            var item = stack.Objects[i];
            var goods = item?.Get<Move_PickableObj>();
            if (goods == null || goods.objectType != wanted) continue;
            WithdrawTask();
            HideIcon(icon);
            goods.moveObject(null, Transform, true, false, null, 1f);
            stack.RemoveObjects(i, item);
            Current_State++;
            AI_Next_Tasks();
            return;
        }
    }

    void PayAtPile(Collider volume)
    {
        var pile = volume.Owner.GetInParent<CashPile>();
        if (pile == null) return;
        // Default stands for no exit payment, as after skating, and lets such a guest reach the
        // tip draw below.
        if (lastStateReached && ai_Pay_Task != Ai_Pay_Task.Default)
        {
            // Lowered before paying, because the contact repeats each physics step and would
            // otherwise pay again.
            lastStateReached = false;
            pile.collectCashFromAi(this, lastShipArea, ai_Pay_Task);
        }
        else if (skatingTipInstantiated && DrawsSkatingTip())
        {
            // Lowered only by a winning draw. Losing draws repeat while contact lasts, so within
            // three steps the chance of a tip is 1 - 0.6 * 0.6 * 0.6, about 78 percent.
            skatingTipInstantiated = false;
            pile.collectCashFromAi(this, Area.SkatingArea, Ai_Pay_Task.SkatingUsed);
        }
    }

    /// <summary>A skater on its way out tips at a pile it passes two times in five, drawn each physics step there.</summary>
    internal static bool DrawsSkatingTip() => GameRandom.Range(0, TipDrawCount) <= TipDrawHighestPaying;

    int FirstShownIcon()
    {
        var root = canvas?.Transform;
        if (root == null) return -1;
        for (int i = 0; i < root.ChildCount; i++)
            if (root.GetChild(i).Owner.ActiveSelf) return i;
        return -1;
    }

    bool AnyIconShown() => FirstShownIcon() >= 0;

    bool IconShown(int index) => Icon(index)?.Owner.ActiveSelf ?? false;
}
