namespace Sunstack.Game;

/// <summary>Filled by the room upgrade pad when a room is upgraded.</summary>
public sealed class Upgrade_Item : CustomAnalyticsEvent
{
    public Upgrade_Item() : base("Upgrade_Item") { }

    public int StarLevelInt { set => SetParameter("star_level", value); }
    public int StarsCountInt { set => SetParameter("stars_count", value); }
    public string UpgradeItemString { set => SetParameter("upgrade_item", value); }
}
