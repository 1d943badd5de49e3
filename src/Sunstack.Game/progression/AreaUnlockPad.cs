using System.Collections;
using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// What the two resort area pads share: the objects they open and close, the trees that must fall
/// first, the completion with its star and events, the restore at load, and the pad as a mission
/// objective with its pop-in and camera tour.
/// </summary>
public abstract class AreaUnlockPad : PayPad, IMissionProgression
{
    const float PopInTime = 1f;
    const float TourSpeed = 20f;

    public SceneObject? Unlockable_Obj;
    public List<SceneObject> Aditional_Unlockable_Obj = new();
    public SceneObject? lockable_obj;
    public List<SceneObject> lockable_objects = new();
    public Clear_tree_manager? clear_Tree_Manager;
    public bool donot_Disable_collider;
    public Vector3 DesiredScale = Vector3.One;
    public Mission_Arrow_Manager? mission_Arrow_Manager;

    protected override bool StopsWoodFlow => true;

    /// <summary>Whether the mission start grows the pad in.</summary>
    protected virtual bool PopsIn => true;

    protected bool TreesStanding => clear_Tree_Manager is { IsAlive: true, is_all_tree_cut_down: false };

    protected override void Complete()
    {
        StopFlow();
        RaiseLastMaximumPurchase();
        Star_Bar_Controller.IncreaseStar();
        StoreOpened();
        if (Unlockable_Obj is { IsAlive: true })
        {
            Unlockable_Obj.SetActive(true);
            SetAll(Aditional_Unlockable_Obj, true);
            MakeOpenedGroupWalkable(Unlockable_Obj, donot_Disable_collider);
        }
        OfferNext();
        SetActive(lockable_obj, false);
        SetAll(lockable_objects, false);
        is_Unlocked = true;
        PlayUnlockFeedback();
        string scene = "Scene_" + World.ActiveSceneName;
        string name = (name_obj ?? Owner).Name;
        Analytics.Progression(ProgressionStatus.Start, scene, "Unlock_Area_", name);
        Analytics.Progression(ProgressionStatus.Complete, scene, "Unlock_Area_", name);
        ReportUnlockedItem(name);
        ReportToArrow();
    }

    public override void DelayedEnable()
    {
        // As at completion, the additional objects come only with a main object.
        if (Unlockable_Obj is { IsAlive: true })
        {
            Unlockable_Obj.SetActive(true);
            SetAll(Aditional_Unlockable_Obj, true);
        }
        SetAll(Next_UnlockableObj, true);
        SetActive(lockable_obj, false);
        SetAll(lockable_objects, false);
    }

    // ---- mission objective ----

    public void OnMissionStart(ref int maxProgression, ref int MissionProgression)
    {
        maxProgression = 1;
        MissionProgression = is_Unlocked ? 1 : 0;
        mission_Arrow_Manager = World.Find<Mission_Arrow_Manager>();
        mission_Arrow_Manager?.set_up_mission_arrow(Owner);
        if (PopsIn) StartRoutine(ScaleUp());
        MissionProgression = is_Unlocked ? 1 : 0;
        show_area_by_camera();
    }

    public void OnMissionProgressData(ref int maxProgression, ref int MissionProgression) =>
        PaidObjectiveData(ref maxProgression, ref MissionProgression);

    public void OnMissionProgressUpdate(ref int MissionProgression) =>
        PaidObjectiveUpdate(ref MissionProgression, mission_Arrow_Manager);

    public SceneObject? OnMissionLocation() => Owner;

    /// <summary>The mission pop-in: the pad grows from nothing to <see cref="DesiredScale"/> in a second.</summary>
    public IEnumerator ScaleUp()
    {
        float elapsed = 0f;
        Transform.LocalScale = Vector3.Zero;
        while (elapsed < PopInTime)
        {
            Transform.LocalScale = DesiredScale * Mathx.Clamp01(elapsed / PopInTime);
            elapsed += Time.DeltaTime;
            yield return null;
        }
        Transform.LocalScale = DesiredScale;
    }

    /// <summary>The mission tour: three seconds on the pad, then back to the player.</summary>
    public void show_area_by_camera()
    {
        var cam = World.Find<Camera_Follow>();
        if (cam == null) return;
        var steps = new List<camTutorialStep>
        {
            new(Transform, 0.5f, 3f, null, false, null, true, false, TourSpeed, 1f, 1f),
            new(cam.target, 0.6f, 0f, null, false, null, true, false, TourSpeed, 1f, 1f),
        };
        cam.lastCoroutine = cam.StartRoutine(cam.showCamTransition(steps, 0f, true));
    }
}
