using System.Collections;

namespace Sunstack.Game;

/// <summary>
/// The resort tutorial in five steps: hand a room key to a guest, clean the RV after its stay, open the
/// second room, fetch beer barrels for the party rack, send guests to the ride. The stored state counts
/// the steps done; the progression gate starts one step at a time. Its spawn flags let the guest areas
/// start, and are rebuilt from the stored state when the scene is created (they are not stored).
/// </summary>
public sealed class Tutorial_Controller : Component
{
    const string StateKey = "Tutorial_State";
    const int KeyStepDone = 2;
    const int MapStepDone = 3;
    const int PartyStepDone = 4;
    const int RideStepDone = 5;
    const float TourSpeed = 20f;
    const int RequestIcon = 0;

    public bool is_Key_Tutorial_Showed;
    public bool is_partyArea_Tutorial_Showed;
    public bool is_ride_Tutorial_Showed;
    public bool is_skiing_Tutorial_Showed;
    public bool is_swim_tube_tutorial_completed;
    public bool is_Tutorial_Started;
    public int isTutotrialCompleted;

    public LineController? line;
    public PlayerController? player;
    public tutorial_Text_Controller? tutorial_Text_Controller;
    public Camera_Follow? camera_follow;
    public RoomsArea? roomArea;
    public RoomHelper? roomHelper;
    public PoolHelper? poolHelper;
    public Bed_Controller? bed_Controller;
    public PetrolController? petrolController;
    public Outside_rv_activity_controller? outside_rv_activity_controller;
    public SceneObject? Room_2Unlocker;
    public SceneObject? room2;
    public PartyArea? partyArea;
    public SceneObject? party_zoom_point_1;
    public SceneObject? party_target_point_1;
    public SceneObject? party_target_point_2;
    public SwimTubeRackController? swimTubeRackController;
    public RideArea? rideArea;
    public SceneObject? rideArea_gate;
    public SceneObject? reception_point_1;
    public SceneObject? mapIcon;
    public SceneObject? compassIcon;
    public List<SceneObject> Burger_Unlocker_Mats = new();
    public MasterProgressManager? masterProgressManager;
    public LineRenderer? lineRenderer;

    /// <summary>
    /// Pads the guided steps never ask for (room upgrades, helper hires): held back until the barrels step
    /// is done, so that no guide line walks a new player over a pad that takes their coins.
    /// </summary>
    public List<PayPad> padsAfterGuide = new();
    /// <summary>The pads that may offer one of <see cref="padsAfterGuide"/> once paid.</summary>
    public List<PayPad> offeringPads = new();

    // Each held pad with the pad that would have offered it (none: it was on show from the start).
    readonly List<(PayPad? OfferedBy, SceneObject Pad)> heldBack = new();

    /// <summary>How many tutorial steps are done (0 to 5), shared by every resort scene.</summary>
    public static int currentState
    {
        get => Prefs.GetInt(StateKey, 0);
        set => Prefs.SetInt(StateKey, value);
    }

    // Before any area starts, so that the first spawn check already sees the finished steps.
    protected override void OnCreate()
    {
        SetActive(mapIcon, false);
        SetActive(compassIcon, false);
        if (poolHelper != null) SetActive(poolHelper.Transform.Parent?.Owner, false);

        int state = currentState;
        // Steps 0 and 1 cannot be resumed halfway: both start again from the first guest.
        if (state < KeyStepDone) currentState = 0;
        // A save from before the tutorial may have opened the second room already: its pad must be there to
        // restore the room and offer the pads after it.
        if (state < KeyStepDone && Room_2Unlocker?.Get<PayPad>() is { IsStoredOpened: true }) SetActive(Room_2Unlocker, true);
        if (state >= KeyStepDone)
        {
            is_Key_Tutorial_Showed = true;
            SetActive(Room_2Unlocker, true);
        }
        if (state >= MapStepDone) ShowMapIcons();
        if (state >= PartyStepDone) is_partyArea_Tutorial_Showed = true;
        else HoldBackPads();
        if (state >= RideStepDone)
        {
            foreach (var mat in Burger_Unlocker_Mats) SetActive(mat, true);
            is_ride_Tutorial_Showed = true;
        }
    }

    protected override void OnStart()
    {
        masterProgressManager ??= World.Find<MasterProgressManager>();
        lineRenderer = line?.lineRenderer ?? line?.Get<LineRenderer>();
    }

    /// <summary>Starts the step the stored state stands at; called by the progression gate.</summary>
    public void start_tutorial()
    {
        if (isTutotrialCompleted != 0) return;
        IEnumerator? step = currentState switch
        {
            0 => collect_ticket(),
            1 => clean_room(),
            2 => unlock_room(),
            3 => fill_beer_barrel(),
            4 => cut_reception_ticket(),
            _ => null,
        };
        if (step != null) StartRoutine(step);
    }

    public void Task_Completed() => masterProgressManager?.Update_tutorial_state(currentState);

    /// <summary>Shows the guide line from the player to where <paramref name="end"/> stands now.</summary>
    public void LineRendererStart(SceneObject end)
    {
        if (line == null) return;
        line.startPos = player?.Transform;
        line.endPos = end.Transform.Position;
        line.Owner.SetActive(true);
    }

    public void LineRendererStop() => line?.Owner.SetActive(false);

    /// <summary>How many items of this kind the player carries.</summary>
    public int ObjectInHand(Pickable_Objects kind)
    {
        var tray = player?.GetInChildren<Tray_Controller>();
        if (tray == null) return 0;
        int count = 0;
        foreach (var item in tray.Objects)
            if (item is { IsAlive: true } && item.GetInChildren<Move_PickableObj>(includeInactive: true)?.objectType == kind) count++;
        return count;
    }

    // ---- step 0: hand a room key ----

    IEnumerator collect_ticket()
    {
        is_Tutorial_Started = true;
        // A full pool gives no guest; the step asks again next frame rather than teach with nobody there.
        SceneObject? spawned;
        while ((spawned = roomArea?.instatiate_Passenger(false, 0, false, 1)) == null) yield return null;
        var guest = spawned.Get<Ai_Controller>()!;
        yield return Wait.Seconds(2f);

        Tour(guest.Transform, 0.5f, 3f, isStatic: false, TourSpeed, 1f);
        tutorial_Text_Controller?.Show_Text("");
        yield return Wait.Seconds(3f);

        tutorial_Text_Controller?.HideText();
        yield return Wait.Until(() => !guest.IsAlive || RequestShown(guest));

        tutorial_Text_Controller?.Show_Text(TutorialText.GiveKeys);
        if (roomArea?.reception != null) LineRendererStart(roomArea.reception);
        yield return Wait.Until(() => !guest.IsAlive || guest.Current_State > 1);

        tutorial_Text_Controller?.HideText();
        yield return Wait.Seconds(0.5f);
        if (guest.IsAlive) Tour(guest.Transform, 0.3f, 8f, isStatic: false, 10f, 1f);
        tutorial_Text_Controller?.Show_Text("");
        yield return Wait.Seconds(8f);

        tutorial_Text_Controller?.HideText();
        LineRendererStop();
        currentState = currentState + 1;
        yield return Wait.Seconds(5f);
        is_Tutorial_Started = false;
        Task_Completed();
    }

    static bool RequestShown(Ai_Controller guest) =>
        guest.canvas != null && guest.canvas.Transform.ChildCount > RequestIcon && guest.canvas.Transform.GetChild(RequestIcon).Owner.ActiveSelf;

    // ---- step 1: clean the RV ----

    IEnumerator clean_room()
    {
        is_Tutorial_Started = true;
        var bedCollider = bed_Controller?.GetInChildren<BoxCollider>(includeInactive: true);
        var fuelCollider = petrolController?.GetInChildren<BoxCollider>(includeInactive: true);
        var outsideCollider = outside_rv_activity_controller?.GetInChildren<BoxCollider>(includeInactive: true);
        SetEnabled(bedCollider, false);
        SetEnabled(fuelCollider, false);
        SetEnabled(outsideCollider, false);

        yield return Wait.Until(() => roomHelper != null && roomHelper.tasks.Count > 0 && roomHelper.tasks[0].task == HelperTasks.RoomClean);

        yield return Wait.Until(() => bed_Controller != null && !bed_Controller.cleaned);
        SetEnabled(bedCollider, true);
        tutorial_Text_Controller?.Show_Text(TutorialText.CleanRoom);
        LineTo(bed_Controller!.goToPos);
        yield return Wait.Until(() => bed_Controller.cleaned);
        tutorial_Text_Controller?.HideText();
        LineRendererStop();

        yield return Wait.Until(() => petrolController != null && !petrolController.is_filled_petrol);
        SetEnabled(fuelCollider, true);
        tutorial_Text_Controller?.Show_Text(TutorialText.CleanRoom);
        LineTo(petrolController!.goToPos);
        yield return Wait.Until(() => petrolController.is_filled_petrol);
        tutorial_Text_Controller?.HideText();
        LineRendererStop();

        yield return Wait.Until(() => outside_rv_activity_controller != null && !outside_rv_activity_controller.cleaned);
        SetEnabled(outsideCollider, true);
        tutorial_Text_Controller?.Show_Text(TutorialText.CleanRoom);
        LineTo(outside_rv_activity_controller!.goToPos.Length > 0 ? outside_rv_activity_controller.goToPos[0] : null);
        yield return Wait.Until(() => outside_rv_activity_controller.cleaned);
        tutorial_Text_Controller?.HideText();
        LineRendererStop();

        currentState = currentState + 1;
        SetActive(Room_2Unlocker, true);
        is_Tutorial_Started = false;
        is_Key_Tutorial_Showed = true;
        Task_Completed();
    }

    // ---- step 2: open the second room ----

    IEnumerator unlock_room()
    {
        is_Tutorial_Started = true;
        tutorial_Text_Controller?.Show_Text(TutorialText.UnlockRoom);
        if (Room_2Unlocker != null) LineRendererStart(Room_2Unlocker);
        yield return Wait.Until(() => room2 is { ActiveInHierarchy: true });

        tutorial_Text_Controller?.HideText();
        LineRendererStop();
        currentState = currentState + 1;
        ShowMapIcons();
        mapIcon?.Get<MapUnlocked>()?.newWorldUnlocked();
        is_Tutorial_Started = false;
        Task_Completed();
    }

    // ---- step 3: fill the beer rack ----

    IEnumerator fill_beer_barrel()
    {
        is_Tutorial_Started = true;
        yield return Wait.Until(() => partyArea is { Owner.ActiveInHierarchy: true });

        if (party_zoom_point_1 != null) Tour(party_zoom_point_1.Transform, 0.5f, 3f, isStatic: true, TourSpeed, 1.5f);
        yield return Wait.Seconds(10f);

        tutorial_Text_Controller?.Show_Text(TutorialText.GetBarrel);
        if (party_target_point_1 != null) LineRendererStart(party_target_point_1);
        yield return Wait.Until(() => ObjectInHand(Pickable_Objects.BeerBarrel) >= 1);

        tutorial_Text_Controller?.Show_Text(TutorialText.FillBarrel);
        if (party_target_point_2 != null) LineRendererStart(party_target_point_2);
        yield return Wait.Until(() => swimTubeRackController != null && swimTubeRackController.actualTubesCount >= 1);

        is_partyArea_Tutorial_Showed = true;
        tutorial_Text_Controller?.HideText();
        LineRendererStop();
        currentState = currentState + 1;
        OfferHeldPads();
        is_Tutorial_Started = false;
        Task_Completed();
    }

    // ---- step 4: send guests to the ride, the last step ----

    IEnumerator cut_reception_ticket()
    {
        is_Tutorial_Started = true;
        yield return Wait.Until(() => rideArea_gate is { ActiveInHierarchy: true });
        yield return Wait.Seconds(4f);

        if (reception_point_1 != null) Tour(reception_point_1.Transform, 0.5f, 2f, isStatic: true, TourSpeed, 1.5f);
        yield return Wait.Seconds(1f);

        if (reception_point_1 != null) LineRendererStart(reception_point_1);
        yield return Wait.Until(() => rideArea != null && !rideArea.isSeatAvailable());

        is_ride_Tutorial_Showed = true;
        tutorial_Text_Controller?.HideText();
        LineRendererStop();
        currentState = currentState + 1;
        // The tutorial is over: this step reports to nobody and stays marked as running.
        start_tutorial();
    }

    // ---- pieces ----

    void LineTo(Transform? target)
    {
        if (target != null) LineRendererStart(target.Owner);
    }

    /// <summary>A two-stop tour: the place, then back to the player.</summary>
    void Tour(Transform target, float transition, float wait, bool isStatic, float speed, float camSpeedMultiplier)
    {
        var cam = camera_follow;
        if (cam == null) return;
        cam.lastCoroutine = cam.StartRoutine(cam.showCamTransition(
        [
            new camTutorialStep(target, transition, wait, null, false, null, isStatic, false, speed, 1f, camSpeedMultiplier),
            new camTutorialStep(cam.target, 0.6f, 0f, null, false, null, true, false, TourSpeed, 1f, 1f),
        ], 0f, true));
    }

    void HoldBackPads()
    {
        foreach (var pad in padsAfterGuide)
        {
            if (pad is not { IsAlive: true }) continue;
            var by = offeringPads.FirstOrDefault(o => o is { IsAlive: true } && o.Next_UnlockableObj.Remove(pad.Owner));
            if (by == null && !pad.Owner.ActiveSelf) continue;
            pad.Owner.SetActive(false);
            heldBack.Add((by, pad.Owner));
        }
    }

    /// <summary>The held pads come out: those whose offering pad is paid at once, the others when it is.</summary>
    void OfferHeldPads()
    {
        foreach (var (by, pad) in heldBack)
        {
            if (!pad.IsAlive) continue;
            if (by == null || by.is_Unlocked || by.IsStoredOpened) pad.SetActive(true);
            else by.Next_UnlockableObj.Add(pad);
        }
        heldBack.Clear();
    }

    void ShowMapIcons()
    {
        SetActive(mapIcon, true);
        SetActive(compassIcon, true);
    }

    static void SetActive(SceneObject? obj, bool active)
    {
        if (obj is { IsAlive: true }) obj.SetActive(active);
    }

    static void SetEnabled(Collider? collider, bool enabled)
    {
        if (collider != null) collider.Enabled = enabled;
    }
}
