namespace Sunstack.Game;

/// <summary>A mission level as the gate's lists hold it: the number of missions completed. Only the number counts.</summary>
public enum Mission_Progression
{
    No_progress = 0,
    UnlockRv1 = 1,
    CutTreeRv2 = 2,
    Upgrade_weapon = 3,
    CutTreeRv3 = 4,
    UnlockHelper = 5,
    CutTreeRv1 = 6,
}
