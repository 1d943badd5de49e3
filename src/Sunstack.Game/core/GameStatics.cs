namespace Sunstack.Game;

/// <summary>
/// The state the game keeps in statics that a scene must start without: the engine runs <see cref="Reset"/>
/// before it builds each scene. The statics are the running engine's (<see cref="GameState"/>), so a new
/// engine starts clean of all of them, and the curtain that survives loads is its own engine's, so an earlier
/// game's can never stand in for it. What must outlive a load stays out of here: that curtain, the stored
/// values behind static properties, and the events, whose listeners leave with their objects.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        // A pad being paid when its scene went away never got to stop the flow or let go of its target.
        GameManager.isCashFlowing = false;
        GameManager.isWoodFlowing = false;
        GameManager.cashTargetPos = null;
        GameManager.SHIP_INDEX = 0;
        // A chore that was being cleaned never got to stop its wave, which would buzz on through the next scene.
        Audio_Manager.stopHapticWaveEffect();
        Audio_Manager.gap = 0f;
        // A screen left guided by an earlier story run must not stay locked in this one.
        Meta_Scene_Tutorial_Controller.dontClose_purchaseUI = false;
        Meta_Scene_Tutorial_Controller.DoNotUpdatePlayerController = false;
    }

    /// <summary>Has the registry's scenes start clean of the state above.</summary>
    public static SceneRegistry ResetOnEveryLoad(this SceneRegistry scenes)
    {
        scenes.BeforeBuild = Reset;
        return scenes;
    }
}
