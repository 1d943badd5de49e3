namespace Sunstack.Game;

/// <summary>
/// A pay pad that raises something from level 1 to 2 and from 2 to 3 (a room, a helper): what each
/// level switches on and off in the scene, and the showing of it. At the top level it has nothing left
/// to sell and goes.
/// </summary>
public abstract class LevelledPad : PayPad
{
    protected const int MaxLevel = 3;

    public List<SceneObject> objectsToEnableLevel2 = new();
    public List<SceneObject> objectsToEnableLevel3 = new();
    public List<SceneObject> objectsToDisableLevel2 = new();
    public List<SceneObject> objectsToDisableLevel3 = new();

    protected void ShowLevel2()
    {
        SetAll(objectsToEnableLevel2, true);
        SetAll(objectsToDisableLevel2, false);
    }

    protected void ShowLevel3()
    {
        SetAll(objectsToEnableLevel3, true);
        SetAll(objectsToDisableLevel3, false);
    }

    /// <summary>What every level up to this one brings; true when it is the top level and the pad has gone.</summary>
    protected bool ShowLevelsUpTo(int level)
    {
        if (level >= 2) ShowLevel2();
        if (level < MaxLevel) return false;
        ShowLevel3();
        Owner.SetActive(false);
        return true;
    }

    /// <summary>What the level after this one switches on: the stops of the camera tour that shows it.</summary>
    protected List<SceneObject> NextLevelObjects(int level) => level == 1 ? objectsToEnableLevel2 : objectsToEnableLevel3;
}
