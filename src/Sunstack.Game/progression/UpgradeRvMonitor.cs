namespace Sunstack.Game;

/// <summary>
/// Mission objective: upgrade RV rooms. Counts every room upgrade in the scene, stored, also while its
/// mission is not running; the mission counts the upgrades past those done before it.
/// </summary>
public sealed class UpgradeRvMonitor : Component, IMissionProgression
{
    public int Required_Rv_Upgrades = 3;
    public int current_Rv_Upgraded;
    public int previous_Rv_Upgraded;

    /// <summary>The room-upgrade pads whose first active one is the mission's place.</summary>
    public List<SceneObject> upgradeMat = new();

    string CountKey => Name + "Price_current_Rv_Upgraded";

    int StoredCount
    {
        get => Prefs.GetInt(CountKey, 0);
        set => Prefs.SetInt(CountKey, value);
    }

    protected override void OnStart() => current_Rv_Upgraded = StoredCount;

    /// <summary>Called by the game manager each time an RV room is upgraded.</summary>
    public void increase_Upgrade_Count()
    {
        StoredCount = StoredCount + 1;
        current_Rv_Upgraded = StoredCount;
    }

    public void OnMissionStart(ref int maxProgression, ref int MissionProgression)
    {
        // Upgrades done before the count existed are taken as done. The raise is stored: kept only in
        // memory, the next upgrade would read the old count back and the mission would not move.
        if (current_Rv_Upgraded < previous_Rv_Upgraded)
        {
            current_Rv_Upgraded = previous_Rv_Upgraded;
            StoredCount = previous_Rv_Upgraded;
        }
        OnMissionProgressData(ref maxProgression, ref MissionProgression);
    }

    public void OnMissionProgressData(ref int maxProgression, ref int MissionProgression)
    {
        maxProgression = Math.Max(0, Required_Rv_Upgrades - previous_Rv_Upgraded);
        MissionProgression = Done;
    }

    public void OnMissionProgressUpdate(ref int MissionProgression) => MissionProgression = Done;

    // Before its mission starts the count may lie under the upgrades taken as done; the card never shows less than none.
    int Done => Math.Max(0, current_Rv_Upgraded - previous_Rv_Upgraded);

    public SceneObject? OnMissionLocation() => upgradeMat.FirstOrDefault(m => m is { IsAlive: true, ActiveInHierarchy: true });
}
