namespace Sunstack.Game;

/// <summary>
/// Mission objective: fill a rack to its last slot. While it runs, the hint banner says what to carry
/// where, so a resort teaches its own goods in its first missions.
/// </summary>
public sealed class RackFillingChecker : Component, IMissionProgression
{
    public SupplyRack? rack;
    public string hint = "";

    readonly MissionHint banner = new();

    public void OnMissionStart(ref int maxProgression, ref int MissionProgression)
    {
        OnMissionProgressData(ref maxProgression, ref MissionProgression);
        if (MissionProgression < maxProgression) Hint(true);
    }

    public void OnMissionProgressData(ref int maxProgression, ref int MissionProgression)
    {
        maxProgression = rack?.Capacity ?? 0;
        MissionProgression = rack?.Stock ?? 0;
    }

    public void OnMissionProgressUpdate(ref int MissionProgression)
    {
        MissionProgression = rack?.Stock ?? 0;
        if (MissionProgression >= (rack?.Capacity ?? 0)) Hint(false);
    }

    public SceneObject? OnMissionLocation() => rack?.Owner;

    protected override void OnDisable() => Hint(false);

    void Hint(bool on) => banner.Set(hint, on);
}
