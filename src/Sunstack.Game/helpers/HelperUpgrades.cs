namespace Sunstack.Game;

/// <summary>
/// What an upgrade does to a helper that the upgrade pad serves: faster by the speed step, one more
/// place in its stack, both stored under the helper's keys. A helper that brings its own upgrade()
/// is called instead of these.
/// </summary>
public static class HelperUpgrades
{
    /// <summary>The helper's speed key: its parent's name (its own at the top of the scene) and "_Speed".</summary>
    public static string SpeedKey(Component helper) => (helper.Transform.Parent ?? helper.Transform).Owner.Name + "_Speed";

    /// <summary>The helper's stored speed; the scene's name leads the key.</summary>
    public static float StoredSpeed(Component helper) => GameManager.getHelperSpeed(SpeedKey(helper));

    public static void upgrade(this RoomHelper helper) => Apply(helper, helper.Agent, helper.tray);

    public static void upgrade(this SkatingHelper helper) => Apply(helper, helper.Agent, helper.tray);

    public static void upgrade(this RestaurantHelper helper) => Apply(helper, helper.Agent, helper.tray);

    // From the stored speed, not the agent's: an agent that has not loaded its speed yet must not set the level.
    static void Apply(Component helper, NavAgent? agent, Tray_Controller? tray)
    {
        string key = SpeedKey(helper);
        GameManager.setHelperSpeed(key, GameManager.getHelperSpeed(key) + Utils.helperSpeedIncrement);
        if (agent != null) agent.Speed = GameManager.getHelperSpeed(key);
        tray?.upgradeTray();
    }
}
