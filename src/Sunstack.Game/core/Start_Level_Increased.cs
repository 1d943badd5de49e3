namespace Sunstack.Game;

/// <summary>Sent when a star level is reached.</summary>
public sealed class Start_Level_Increased : CustomAnalyticsEvent
{
    public Start_Level_Increased() : base("Start_Level_Increased") { }

    public int StarLevelInt { set => SetParameter("star_level", value); }
    public int StarsCountInt { set => SetParameter("stars_count", value); }
}
