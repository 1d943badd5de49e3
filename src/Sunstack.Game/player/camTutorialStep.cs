namespace Sunstack.Game;

/// <summary>One stop of a camera tour, copied into the list that <see cref="Camera_Follow.showCamTransition"/> plays.</summary>
public record struct camTutorialStep
{
    /// <summary>What the stop shows; the camera's own target makes it the return to the player.</summary>
    public Transform? target;
    public float stepTransitionDuration;
    public float stepWait;
    public SceneObject? objectToEnable;
    public bool isObjectUnlockerMat;
    public bool isMetaAreaUnlocker;
    public List<SceneObject>? additionalObjectsToEnable;
    public SceneObject? objectToDisable;
    /// <summary>True: an eased move of fixed length. False: a constant-speed chase of a target that may move.</summary>
    public bool isObjectStatic;
    public float tutorialSpeed;
    public float offsetMultiplier;
    public float camSpeedMultiplier;

    public camTutorialStep(Transform? target, float stepTransitionDuration, float stepWait, SceneObject? objectToEnable,
        bool isObjectUnlockerMat, SceneObject? objectToDisable, bool isObjectStatic, bool isMetaAreaUnlocker,
        float tutorialSpeed, float offsetMultiplier, float camSpeedMultiplier, List<SceneObject>? additionalObjectsToEnable = null)
    {
        this.target = target;
        this.stepTransitionDuration = stepTransitionDuration;
        this.stepWait = stepWait;
        this.objectToEnable = objectToEnable;
        this.isObjectUnlockerMat = isObjectUnlockerMat;
        this.isMetaAreaUnlocker = isMetaAreaUnlocker;
        this.additionalObjectsToEnable = additionalObjectsToEnable;
        this.objectToDisable = objectToDisable;
        this.isObjectStatic = isObjectStatic;
        this.tutorialSpeed = tutorialSpeed;
        this.offsetMultiplier = offsetMultiplier;
        this.camSpeedMultiplier = camSpeedMultiplier;
    }
}
