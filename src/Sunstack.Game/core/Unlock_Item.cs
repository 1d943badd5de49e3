namespace Sunstack.Game;

/// <summary>Filled by the unlock and hire pads when their purchase completes.</summary>
public sealed class Unlock_Item : CustomAnalyticsEvent
{
    public Unlock_Item() : base("Unlock_Item") { }

    public int StarLevelInt { set => SetParameter("star_level", value); }
    public int StarsCountInt { set => SetParameter("stars_count", value); }
    public string UnlockItemString { set => SetParameter("unlocked_item", value); }
}
