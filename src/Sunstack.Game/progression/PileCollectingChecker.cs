namespace Sunstack.Game;

/// <summary>
/// Mission objective: collect bills from one cash pile (a pile the player might not know pays, such as the
/// rink's tips). While it runs, the hint banner says where the money piles up.
/// </summary>
public sealed class PileCollectingChecker : Component, IMissionProgression
{
    public CashPile? pile;
    public int required_bills = 1;
    public string hint = "";
    public int billsCollected;

    bool counting;
    readonly MissionHint banner = new();
    int lastAmount;

    protected override void Update()
    {
        if (!counting || pile == null) return;
        // Bills leave the pile only by being collected; new payments raise the count.
        if (pile.cashAmount < lastAmount) billsCollected += lastAmount - pile.cashAmount;
        lastAmount = pile.cashAmount;
    }

    public void OnMissionStart(ref int maxProgression, ref int MissionProgression)
    {
        counting = true;
        lastAmount = pile?.cashAmount ?? 0;
        OnMissionProgressData(ref maxProgression, ref MissionProgression);
        Hint(true);
    }

    public void OnMissionProgressData(ref int maxProgression, ref int MissionProgression)
    {
        maxProgression = required_bills;
        MissionProgression = Math.Min(billsCollected, required_bills);
    }

    public void OnMissionProgressUpdate(ref int MissionProgression)
    {
        MissionProgression = Math.Min(billsCollected, required_bills);
        if (billsCollected >= required_bills)
        {
            counting = false;
            Hint(false);
        }
    }

    public SceneObject? OnMissionLocation() => pile?.Owner;

    protected override void OnDisable() => Hint(false);

    void Hint(bool on) => banner.Set(hint, on);
}
