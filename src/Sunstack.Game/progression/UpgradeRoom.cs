namespace Sunstack.Game;

/// <summary>The pay pad in front of one RV room or chalet that raises it to levels 2 and 3.</summary>
public class UpgradeRoom : Component
{
    public delegate void Upgrade_UI_event();

    public static event Upgrade_UI_event? ungrade_start_event;
    public static event Upgrade_UI_event? ungrade_end_event;

    public RoomParent? room;

    public void show_upgrade_preview(int card_number)
    {
        room?.show_upgrade_preview_option(card_number);
        disable_tranparency();
    }

    public void disable_tranparency() => ungrade_start_event?.Invoke();

    public void upgrade_room(int option_number)
    {
        room?.Upgrade(option_number);
        ungrade_end_event?.Invoke();
    }

    /// <summary>The cards were closed without a choice.</summary>
    public void cards_closed_without_choice() { }
}
