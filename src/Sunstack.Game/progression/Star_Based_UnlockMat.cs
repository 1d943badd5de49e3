using System.Collections;

namespace Sunstack.Game;

/// <summary>
/// A locked marker that opens what it guards, with no payment, once the player's star progress reaches
/// its threshold: reached in play, the camera flies to the opened object and back; reached already when
/// the scene loads, the object is simply there. Nothing is stored: the stars decide every time.
/// </summary>
public sealed class Star_Based_UnlockMat : Component
{
    const float ReenabledHideDelay = 2f;
    const float RestoreDelay = 0.02f;
    const float FirstWait = 0.1f;
    const float BeforeTour = 1f;
    const float BannerTime = 3f;

    public int Required_Star_Level;
    public int Required_Star_Count;
    public SceneObject? Next_UnlockableObj;
    public SceneObject? nextUnloackable1;
    public tutorial_Text_Controller? tutorial_Text_Controller;
    public Camera_Follow? camera_follow;
    public bool isUnlocked;
    public bool isTutorialCompleted;

    /// <summary>True once the stored star level passes the threshold, or equals it with enough stars toward the next.</summary>
    public bool check()
    {
        int level = GameManager.Star_Level;
        return level > Required_Star_Level || (level == Required_Star_Level && GameManager.Star >= Required_Star_Count);
    }

    protected override void OnEnable()
    {
        if (check()) StartRoutine(HideLater());
    }

    IEnumerator HideLater()
    {
        yield return Wait.Seconds(ReenabledHideDelay);
        Owner.SetActive(false);
    }

    protected override void OnStart()
    {
        if (check())
        {
            isUnlocked = true;
            isTutorialCompleted = true;
            CallLater(nameof(DelayedEnable), RestoreDelay);
        }
        tutorial_Text_Controller = World.Find<tutorial_Text_Controller>();
        camera_follow = World.Find<Camera_Follow>();
    }

    public void DelayedEnable()
    {
        if (Next_UnlockableObj is { IsAlive: true }) Next_UnlockableObj.SetActive(true);
        if (nextUnloackable1 is { IsAlive: true }) nextUnloackable1.SetActive(true);
        Owner.SetActive(false);
    }

    protected override void Update()
    {
        if (!isUnlocked && check())
        {
            isUnlocked = true;
            StartRoutine(Opening());
        }
    }

    IEnumerator Opening()
    {
        yield return Wait.Seconds(FirstWait);
        var camera = camera_follow;
        if (camera != null)
            yield return Wait.Until(() => camera.Follow_Player);
        yield return Wait.Seconds(BeforeTour);

        if (camera != null && Next_UnlockableObj != null)
        {
            var visuals = Transform.ChildCount > 0 ? Transform.GetChild(0).Owner : null;
            var alsoOpened = nextUnloackable1 != null ? new List<SceneObject> { nextUnloackable1 } : new List<SceneObject>();
            camera.lastCoroutine = camera.StartRoutine(camera.showCamTransition(
            [
                new camTutorialStep(Next_UnlockableObj.Transform, 0.5f, 3f, Next_UnlockableObj, true, visuals, true, false, 50f, 1f, 1f, alsoOpened),
                new camTutorialStep(camera.target, 0.6f, 0f, null, false, null, true, false, 20f, 1f, 1f),
            ], 0f, true));
        }
        else
        {
            // No camera to tour with: open at once rather than never.
            if (Next_UnlockableObj is { IsAlive: true }) Next_UnlockableObj.SetActive(true);
            if (nextUnloackable1 is { IsAlive: true }) nextUnloackable1.SetActive(true);
        }

        tutorial_Text_Controller?.Show_Text("");
        yield return Wait.Seconds(BannerTime);
        tutorial_Text_Controller?.HideText();
        isTutorialCompleted = true;
        Owner.SetActive(false);
    }
}
