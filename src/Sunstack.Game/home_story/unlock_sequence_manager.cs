using System.Collections;

namespace Sunstack.Game;

/// <summary>
/// One home area: its buyable objects in order, the area that follows, and the offers. At most three
/// unbought objects are offered at a time; each purchase offers the next; the last purchase completes
/// the area, makes the next one current and tours the camera to it.
/// </summary>
public class unlock_sequence_manager : Component
{
    const int OfferBudget = 3;
    const float TourTransition = 0.6f;
    const float TourWait = 6f;
    const float TourSpeed = 20f;

    public List<unlock_meta_objects> _unlock_Meta_Objects = new();
    public unlock_sequence_manager? next_unlock_sequence_manager;
    public SceneObject? center_next_area;

    // The offers wait for the area's object: objects of an area still hidden have not started and hear nothing.
    bool offersPending;

    public string Key => unlock_meta_objects.GenerateUniqueID(Owner);

    public bool IsCompleted => Prefs.GetInt(Key + "_Completed", 0) == 1;

    protected override void OnEnable()
    {
        unlock_meta_objects.objectUnlocked += OnObjectUnlocked;
        if (offersPending)
            starting_unlocker_sequence();
    }

    protected override void OnDisable() => unlock_meta_objects.objectUnlocked -= OnObjectUnlocked;

    public bool is_this_current_active_area() => Prefs.GetString(meta_level_manager.ActiveAreaKey, meta_level_manager.FirstActiveArea) == Key;

    public void starting_unlocker_sequence()
    {
        if (!IsActiveAndEnabled)
        {
            offersPending = true;
            return;
        }
        offersPending = false;
        StartRoutine(unlocker_sequence());
    }

    IEnumerator unlocker_sequence()
    {
        int budget = OfferBudget;
        foreach (var item in _unlock_Meta_Objects)
        {
            if (budget > 0 && item.LoadPurchaseData() == null)
            {
                item.set_active();
                budget--;
            }
        }
        yield return null;
    }

    /// <summary>The area's renovation begins: every object wakes, and the offers made are shown again.</summary>
    public void new_area_starting_process()
    {
        foreach (var item in _unlock_Meta_Objects)
            item.Enabled = true;
        foreach (var item in _unlock_Meta_Objects)
            if (item.is_active)
                item.set_active();
    }

    void OnObjectUnlocked(string id, int n)
    {
        if (!_unlock_Meta_Objects.Any(o => o.metaObjectID == id))
            return;
        var next = _unlock_Meta_Objects.FirstOrDefault(o => !o.is_purchased && !o.is_active);
        if (next != null)
        {
            next.set_active();
            return;
        }
        if (_unlock_Meta_Objects.All(o => o.is_purchased))
            call_next_area();
    }

    void call_next_area()
    {
        Prefs.SetInt(Key + "_Completed", 1);
        var next = next_unlock_sequence_manager;
        if (next == null)
            return;
        Prefs.SetString(meta_level_manager.ActiveAreaKey, next.Key);
        Log.Info("Active area set to: " + next.Key);
        next.Enabled = true;
        next.starting_unlocker_sequence();
        if (next.Get<unlock_meta_area>() is { } look)
            look.is_area_allowed_to_be_unlocked = true;

        var camera = World.Find<Camera_Follow>();
        if (camera == null)
            return;
        var steps = new List<camTutorialStep>
        {
            new((center_next_area ?? next.Owner).Transform, TourTransition, TourWait, next.Owner, false, null, true, true, TourSpeed, 1f, 1f),
            new(camera.target, TourTransition, 0f, null, false, null, true, false, TourSpeed, 1f, 1f),
        };
        camera.lastCoroutine = camera.StartRoutine(camera.showCamTransition(steps, 0f, true));
    }
}
