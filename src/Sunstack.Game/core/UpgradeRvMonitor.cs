namespace Sunstack.Game;

// Least form for the game manager's room-upgrade count: the stored counter only; the mission objective comes later.
public sealed class UpgradeRvMonitor : Component
{
    public int current_Rv_Upgraded;

    string CountKey => Name + "Price_current_Rv_Upgraded";

    /// <summary>Counts every room upgrade in the scene, also while the mission is not running.</summary>
    public void increase_Upgrade_Count()
    {
        Prefs.SetInt(CountKey, Prefs.GetInt(CountKey, 0) + 1);
        current_Rv_Upgraded = Prefs.GetInt(CountKey, 0);
    }
}
