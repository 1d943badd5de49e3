namespace Sunstack.Game;

/// <summary>A tutorial state as the gate's lists hold it: the number of tutorial steps completed.</summary>
public enum Tutorial_Progression
{
    No_Progress = 0,
    CutTicket = 1,
    CleanRv = 2,
    UnlockRv2 = 3,
    UnlockPub = 4,
    FillBarrel = 5,
}
