/*
 * Drives one guest partly by polling and partly by routines and callbacks. enableAI resets it,
 * startMoving gives it a first destination a second later, and Update checks each frame whether it
 * has arrived. Arrival or a completed service raises Current_State and then calls AI_Next_Tasks,
 * which looks only at the area and the counter. Seats, rooms and queue points are entries in lists
 * held by the areas and shared between guests, so a guest marks an entry by index and gives it up
 * when it moves on. Once WalkToDeparture has set isLeaving, Update destroys the guest near its
 * departure point.
 */
using System.Collections;
using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// One resort guest: a small step machine keyed by its area (<see cref="shipArea"/>) and its step counter
/// (<see cref="Current_State"/>). An area spawner sets the fields, activates the copy and hands it over with
/// <see cref="enableAI"/>; each finished step raises the counter and calls <see cref="AI_Next_Tasks"/>,
/// which starts the next step routine, until <see cref="Depart"/> sends the guest to its departure point.
/// This file holds the data, the hand-over, the per-frame rules, the dispatcher and the departure; the
/// routines and the serving by contact live in the other parts of the class.
/// </summary>
public partial class Ai_Controller : Component
{
    /// <summary>The guest models stand at this scale (their parts modelled at its inverse); the trigger presets and the ski run assume it.</summary>
    public const float ModelScale = 20f;

    // Request icons: children of the canvas, by index.
    public const int KeyIcon = 0;
    public const int JetSkiIcon = 3;
    public const int BurgerIcon = 7;
    /// <summary>
    /// Has to stay directly below LobsterIcon, because the serving code computes the icon as
    /// FishIcon + seaFoodId.
    /// </summary>
    public const int FishIcon = 12;
    public const int LobsterIcon = 13;
    public const int TicketIcon = 14;
    public const int SkatesIcon = 17;
    public const int SkisIcon = 18;
    public const int DrinkIcon = 19;

    // Hand props: entries of objectsInHand, by index.
    public const int HandPoint = 0;
    public const int JetSkiProp = 2;
    public const int BurgerProp = 3;
    public const int FishProp = 8;
    public const int LobsterProp = 9;
    public const int SkatesProp = 11;
    public const int SkisProp = 12;
    public const int GuitarProp = 13;
    public const int DrinkProp = 14;

    // "Anim_State" poses.
    public const int WalkingPose = 0;
    public const int SittingPose = 1;
    public const int EatingPose = 2;
    public const int JetSkiMountPose = 17;
    public const int JetSkiRidePose = 18;
    public const int WarmingPose = 19;
    public const int LiftPose = 20;
    public const int SlidingPose = 21;
    public const int GuitarPose = 22;
    public const int RvLevel3Pose = 24;
    public const int BarbecuePose = 25;
    public const int DrinkingPose = 26;

    public const string AnimStateParameter = "Anim_State";
    public const string AreaNumParameter = "Area_Num";
    public const string SpeedParameter = "Speed";

    const float StartMovingDelay = 1f;
    const float StopCollisionDelay = 2f;
    /// <summary>
    /// Compared with Utils.distanceXY in Arrived, while FollowDistance and RemovalDistance are
    /// compared with the full 3D distance.
    /// </summary>
    const float ArrivalDistance = 0.15f;
    const float FollowDistance = 0.4f;
    const float RemovalDistance = 2f;
    /// <summary>
    /// Share of the remaining turn closed per second: a frame of 0.02 s closes 0.02 * 5, a tenth of
    /// what is left.
    /// </summary>
    const float TurnRate = 5f;
    const int FastSceneIndex = 3;
    const float FastSceneSpeedFactor = 1.5f;
    const float FixedAnimSpeed = 0.2f;
    const float FireArrivalWait = 0.2f;
    const float WarmingTime = 2f;

    public int Ai_number;
    public Area shipArea;
    public SceneObject? current_Seat_Obj;
    public RoomParent? roomParent;
    public bool is_first_pool_ai;
    public SceneObject? swimTubeRack;
    public SceneObject? SkatesRack;
    public NavAgent? Agent;
    public Animator? Anim;
    /// <summary>
    /// True once the guest has settled, whether seated or standing at its queue point. It turns the
    /// guest towards lookPos and blocks both the arrival check and the removal, so it has to be
    /// cleared before a departure.
    /// </summary>
    public bool is_sitting;
    /// <summary>
    /// Is 0 on the way to the first place and 1 once the first step routine is due. Service and
    /// routines raise it from there, and RemoveNearDeparture needs it above 1.
    /// </summary>
    public int Current_State;
    public Canvas? canvas;
    public GameManager? gameManager;
    public List<SceneObject> objectsInHand = new();
    /// <summary>
    /// Index into the seat or room list of the guest's own area; -1 means nothing is assigned, and
    /// InRange rejects it before a list is written.
    /// </summary>
    public int curren_Seat_Index = -1;
    public SceneObject? Depart_Point;
    public RoomsArea? roomsArea;
    public RestaurantArea? restaurantArea;
    public SkatingArea? skatingArea;
    public JetSkiArea? jetSkiArea;
    public SkiingArea? skiingArea;
    public ToiletArea? toiletArea;
    public PartyArea? partyArea;
    public RideArea? rideArea;
    public SeaFoodRestaurantArea? seaFoodRestaurantArea;
    public BurgerArea? burgerArea;
    public ShipParent? shipParent;
    public Audio_Manager? audio_Manager;
    HelperTaskStructure currentTask;
    public RoomHelper? Helper_Room;
    public RestaurantHelper? restaurantHelper;
    public JetSkiHelper? jetSkiHelper;
    public ToiletHelper? toiletHelper;
    public BurgerHelper? burgerHelper;
    public SkatingHelper? skatingHelper;
    public SkiingHelper? skiingHelper;
    public SeaFoodHelper? seaFoodRestaurantHelper;
    /// <summary>
    /// The collider's own box as OnStart found it, kept so that RestoreTriggerBox can undo a
    /// preset.
    /// </summary>
    Vector3 initialBoxColliderSize;
    Vector3 initialBoxColliderCenter;
    BoxCollider? boxCollider;
    /// <summary>
    /// Given in the model's local units, so at ModelScale 20 the width of 0.1833 is about 3.67 in
    /// the world and the centre lies about 1.96 forward.
    /// </summary>
    static readonly Vector3 receptionColliderSize = new(0.1833308f, 0.1243241f, 0.1158102f);
    static readonly Vector3 receptionColliderCenter = new(-0.004059655f, 0.06171998f, 0.09801376f);
    /// <summary>
    /// As deep as it is wide, about 3.67 in the world at ModelScale 20, with its centre about 1.27
    /// forward.
    /// </summary>
    static readonly Vector3 restaurantTableColliderSize = new(0.183542f, 0.09075262f, 0.1834834f);
    static readonly Vector3 restaurantTableColliderCenter = new(0f, 0.07752105f, 0.06371479f);
    public SceneObject? PrevParent;
    float initialSpeed;
    /// <summary>
    /// Opens the arrival check in Update. It stays false while the guest waits for a free queue
    /// point, since there is no place to arrive at yet.
    /// </summary>
    bool isStarted;
    public bool follow_Transform_ship3;
    public Transform? transformTofollow;
    bool isUpdateAnimSpeed = true;
    Vector3 lookPos;
    bool skatingTipInstantiated;
    /// <summary>
    /// Dish drawn once at the first seafood step and reused for the icon, the item taken from the
    /// tray and the eating routine, so these agree.
    /// </summary>
    int seaFoodId;
    public Image? keyImage;
    /// <summary>
    /// Position in the line returned by QueueLine; higher is closer to the head, and key, drink and
    /// ticket are handed out only at the last index.
    /// </summary>
    public int currentQueueIndex;
    bool isFillamountfull;
    Vector3 positiontt;
    bool is_OnLift;
    bool is_ReachedOntopLift;
    SceneObject? RopeWay_obj;
    /// <summary>
    /// One-shot mark that the guest has finished its activity; PayAtPile reads it on contact with a
    /// cash pile and lowers it when it pays.
    /// </summary>
    bool lastStateReached;
    Ai_Pay_Task ai_Pay_Task;
    /// <summary>
    /// Area named in the exit payment. It stays Jacuzzi unless ArmExitPayment replaces it, which
    /// the toilet step below does not do.
    /// </summary>
    Area lastShipArea = Area.Jacuzzi;
    /// <summary>
    /// Meter of the icon found at the latest contact; shared by the stay and exit callbacks.
    /// </summary>
    Image? fillerImage;

    // Removal waits for the departure walk, so a guest whose activity passes near its departure point stays.
    bool isLeaving;
    /// <summary>
    /// Reused for each path query in FollowTarget, which can run every frame.
    /// </summary>
    readonly NavPath followPath = new();

    // ---- hand-over ----

    /// <summary>The spawner's hand-over, right after it has set the fields and activated the guest.</summary>
    public void enableAI()
    {
        // Looked up before the signs are set, because both ShowSign here and UpdateRoomKeySign
        // later work on the children of this meter.
        keyImage = MeterOf(KeyIcon);
        var jetSkiMeter = MeterOf(JetSkiIcon)?.Transform;
        isStarted = false;
        isLeaving = false;
        ShowSign(keyImage?.Transform, first: true);
        ShowSign(jetSkiMeter, first: true);
        Current_State = 0;
        skatingTipInstantiated = false;
        is_sitting = false;
        SetPose(WalkingPose);
        Anim?.SetInteger(AreaNumParameter, (int)shipArea);
        // Also empties the meters, so progress left on a copied or reused canvas cannot shorten
        // the first service.
        HideAllIcons();
        foreach (var prop in objectsInHand)
            prop?.SetActive(false);
        CallLater(nameof(startMoving), StartMovingDelay);
    }

    protected override void OnStart()
    {
        Agent = Get<NavAgent>();
        boxCollider = Get<BoxCollider>();
        if (boxCollider != null)
        {
            // Has to be read before a preset is applied; otherwise RestoreTriggerBox would bring
            // back the preset.
            initialBoxColliderSize = boxCollider.size;
            initialBoxColliderCenter = boxCollider.Center;
        }
        CallLater(nameof(stopCollision), StopCollisionDelay);
    }

    // Guests walk through each other from here on; agents of this engine never steer round each other,
    // so there is nothing left to switch off.
    void stopCollision() { }

    void startMoving()
    {
        // Comes before the destinations below, which are handed to this agent.
        if (Agent != null) Agent.Enabled = true;
        switch (shipArea)
        {
            case Area.Rooms:
            case Area.PartyArea:
            case Area.RideArea:
                if (Agent != null)
                {
                    // Taken before the factor is applied, so it holds the unscaled speed.
                    initialSpeed = Agent.Speed;
                    if (SceneIndex == FastSceneIndex) Agent.Speed *= FastSceneSpeedFactor;
                }
                var (points, _) = QueueLine();
                if (InRange(points, currentQueueIndex)) GoTo(points![currentQueueIndex]);
                // These guests do not wait for arrival: step 1 starts while they are still walking
                // to their queue point. As the counter is no longer 0,
                // dummyUpdateForFirstDestination leaves them alone.
                Current_State = 1;
                AI_Next_Tasks();
                break;
            // A jet-ski guest without is_first_pool_ai fails this guard and takes the default
            // branch, straight to its seat.
            case Area.JetSkiArea when is_first_pool_ai:
            case Area.SkatingArea:
            case Area.skiingArea:
                if (!TryTakeFreeQueuePoint())
                {
                    StartRoutine(WaitForFreeQueuePoint());
                    // Leaves before isStarted is set; the waiting routine sets it once a point has
                    // been taken.
                    return;
                }
                break;
            case Area.Pool:
            case Area.PoolRestaurant:
            case Area.CinemaArea:
                break;
            default:
                if (current_Seat_Obj != null) GoTo(current_Seat_Obj);
                break;
        }
        isStarted = true;
    }

    /// <summary>The highest free point of the line, searching down from its head; taken in the same step.</summary>
    bool TryTakeFreeQueuePoint()
    {
        var (points, states) = QueueLine();
        if (points == null || states == null) return false;
        // Starts within the shorter list, so both can be indexed: five points with four states
        // start at index 3. If 3 is occupied and 2 is empty, the guest takes 2.
        for (int i = Math.Min(points.Count, states.Count) - 1; i >= 0; i--)
        {
            if (states[i] != seat_state.Empty) continue;
            currentQueueIndex = i;
            GoTo(points[i]);
            // Marked before returning, so that another guest searching in the same frame finds the
            // point occupied.
            states[i] = seat_state.Occupied;
            return true;
        }
        return false;
    }

    // A full line is never joined at a taken point: the guest stays where it appeared and looks again each frame.
    IEnumerator WaitForFreeQueuePoint()
    {
        while (!TryTakeFreeQueuePoint())
            yield return null;
        isStarted = true;
    }

    // ---- every frame ----

    protected override void Update()
    {
        FollowTarget();
        if (isStarted) dummyUpdateForFirstDestination();
        if (is_sitting) PostSittingTasks();
        // The owner has been destroyed when this is true, so nothing more is done with the guest
        // in this frame.
        if (RemoveNearDeparture()) return;
        UpdateRoomKeySign();
    }

    protected override void PhysicsStep()
    {
        if (Anim == null) return;
        // Feeds the real walking speed to the animator, or the fixed 0.2 when there is no agent or
        // isUpdateAnimSpeed is off.
        Anim.SetFloat(SpeedParameter, Agent != null && isUpdateAnimSpeed ? Agent.Velocity.Length() : FixedAnimSpeed);
    }

    void FollowTarget()
    {
        if (!follow_Transform_ship3 || transformTofollow is not { Owner.IsAlive: true } || Agent == null) return;
        var target = transformTofollow.Position;
        if (Vector3.Distance(Transform.Position, target) <= FollowDistance) return;
        // The path is tested first, so a target that is out of reach leaves the earlier
        // destination in place and is tried again next frame.
        if (!Agent.CalculatePath(target, followPath) || followPath.Status != NavPathStatus.Complete)
        {
            Log.Warning("Path not found or incomplete. Recalculating...");
            return;
        }
        Agent.SetDestination(target);
    }

    void dummyUpdateForFirstDestination()
    {
        // Only the first walk is watched here; setting is_sitting and Current_State below makes
        // this run once per arrival.
        if (is_sitting || Current_State != 0) return;
        SceneObject? target;
        SceneObject? facing;
        switch (shipArea)
        {
            case Area.SeaFoodRestaurantArea:
            case Area.ToiletArea:
            case Area.BurgerArea:
                // One object serves as both place and direction: the guest stops at it and turns
                // to its forward axis.
                target = facing = current_Seat_Obj;
                break;
            case Area.JetSkiArea when is_first_pool_ai:
                target = LinePoint();
                // The guest stands at its line point but takes its direction from the rack, or
                // from the line point if there is no rack.
                facing = swimTubeRack;
                break;
            case Area.JetSkiArea:
                // Without the jet-ski steps it settles at its berth like a seated guest and goes no further.
                target = facing = current_Seat_Obj;
                break;
            case Area.SkatingArea:
            case Area.skiingArea:
                target = facing = LinePoint();
                break;
            default:
                // Rooms, party and ride guests are past step 0 already, and the remaining areas
                // have no arrival rule here.
                return;
        }
        if (target == null || !Arrived(target, ArrivalDistance)) return;
        // Switched off so that the agent no longer moves the guest while PostSittingTasks turns
        // it; EnableAgent has to run before the next walk.
        DisableAgent();
        lookPos = (facing ?? target).Transform.Forward;
        is_sitting = true;
        Current_State = 1;
        AI_Next_Tasks();
    }

    void PostSittingTasks()
    {
        // Flattened so that the guest turns upright on the spot and does not tilt with the object
        // it faces.
        lookPos.Y = 0f;
        // A direction that is zero, or was purely vertical, gives no heading to look along, so the
        // present rotation is kept.
        if (lookPos.LengthSquared() < 1e-8f) return;
        Transform.Rotation = Quat.Slerp(Transform.Rotation, Quat.LookRotation(lookPos), Time.DeltaTime * TurnRate);
    }

    bool RemoveNearDeparture()
    {
        // isLeaving is set only by WalkToDeparture, so a walk to a seat or to the fireplace that
        // passes the departure point does not remove the guest.
        if (!isLeaving || is_sitting || Current_State <= 1 || Depart_Point == null) return false;
        if (Vector3.Distance(Transform.Position, Depart_Point.Transform.Position) >= RemovalDistance) return false;
        isLeaving = false;
        DisableAgent();
        World.Destroy(Owner);
        return true;
    }

    void UpdateRoomKeySign()
    {
        // Applies only while the guest waits for a key without a room. The claim in ServeRoomKey
        // sets the index and ends the polling.
        if (shipArea != Area.Rooms || Current_State != 1 || curren_Seat_Index != -1 || roomsArea == null) return;
        // isRoomAvailable gives -1 when no room is available, which switches from the first sign
        // to the second.
        ShowSign(keyImage?.Transform, first: roomsArea.isRoomAvailable() != -1);
    }

    // ---- dispatcher ----

    /// <summary>Starts the step routine of the guest's area for the step it has just reached.</summary>
    public void AI_Next_Tasks()
    {
        // A pair without a case starts nothing, for instance step 3 of Rooms. A counter may
        // therefore pass through values that matter only to a routine.
        switch (shipArea, Current_State)
        {
            case (Area.Rooms, 1):
                StartRoutine(Wait_For_Key());
                break;
            case (Area.Rooms, 2):
                // The line point is released only now, after the key has been handed over, so no
                // one else is placed on it during the service.
                FreeQueuePoint(roomsArea?.queuePointState);
                if (roomParent == null) break;
                roomParent.current_ai = this;
                StartRoutine(RV_sequence_lvl_1(roomParent.level));
                break;
            case (Area.Rooms, 4):
                // Runs before Depart, whose LeaveRoom then sets the room's entry in room_states to
                // Dirty as well.
                roomParent?.MakeRoomDirty();
                ArmExitPayment(Ai_Pay_Task.RoomUsed, Area.Rooms);
                StartRoutine(Depart());
                break;

            case (Area.SeaFoodRestaurantArea, 1):
                // With the lobster unlocked the draw gives 0 or 1; without it the dish is 0, the
                // fish.
                seaFoodId = seaFoodRestaurantArea is { isLobsterUnlocked: true } ? GameRandom.Range(0, 2) : 0;
                StartRoutine(EatingSeafood(seaFoodId));
                break;
            case (Area.SeaFoodRestaurantArea, 2):
                StartRoutine(WaitEatingSeafood(seaFoodId));
                break;
            case (Area.SeaFoodRestaurantArea, 3):
                ArmExitPayment(Ai_Pay_Task.SeaRestaurantUsed, Area.SeaFoodRestaurantArea);
                StartRoutine(Depart());
                break;

            case (Area.JetSkiArea, 1) when is_first_pool_ai:
                StartRoutine(Wait_For_SwimTube());
                break;
            case (Area.JetSkiArea, 2) when is_first_pool_ai:
                StartRoutine(GoToPoolSeat());
                break;
            case (Area.JetSkiArea, 3):
                lastStateReached = true;
                StartRoutine(Depart());
                break;

            case (Area.ToiletArea, 1):
                // Sets the pay task alone; lastStateReached is not raised here, so PayAtPile does
                // not yet treat the guest as finished.
                ai_Pay_Task = Ai_Pay_Task.JacuzziUsed;
                StartRoutine(goToToilet());
                break;

            case (Area.BurgerArea, 1):
                StartRoutine(EatingBurger());
                break;
            case (Area.BurgerArea, 2):
                StartRoutine(WaitEatingBurger());
                break;
            case (Area.BurgerArea, 3):
                ArmExitPayment(Ai_Pay_Task.BurgerAreaUsed, Area.BurgerArea);
                StartRoutine(Depart());
                break;

            case (Area.SkatingArea, 1):
                StartRoutine(Wait_For_skates());
                break;
            case (Area.SkatingArea, 2):
                StartRoutine(GoToSkatingSeat());
                break;
            case (Area.SkatingArea, 3):
                lastStateReached = true;
                // Default keeps PayAtPile from making an exit payment, so a skater pays at a pile
                // only through the tip.
                ai_Pay_Task = Ai_Pay_Task.Default;
                StartRoutine(Depart());
                break;

            case (Area.skiingArea, 1):
                StartRoutine(Wait_For_Skiing());
                break;
            // The same routine starts at three steps set three apart, and the next in that row, 8
            // + 3 = 11, ends the skiing.
            case (Area.skiingArea, 2 or 5 or 8):
                StartRoutine(GoToSkiingSeat());
                break;
            case (Area.skiingArea, 11):
                SetProp(SkisProp, false);
                ai_Pay_Task = Ai_Pay_Task.Default;
                lastStateReached = true;
                StartRoutine(Depart());
                break;

            case (Area.PartyArea, 1):
                StartRoutine(Wait_For_Beer());
                break;
            case (Area.PartyArea, 2):
                FreeQueuePoint(partyArea?.queuePointState);
                StartRoutine(GoToDrinkingPointSeat());
                break;
            case (Area.PartyArea, 3):
                // Ride guests use the same CinemaUsed task, so the area passed along is what tells
                // the two payments apart.
                ArmExitPayment(Ai_Pay_Task.CinemaUsed, Area.PartyArea);
                StartRoutine(Depart());
                break;

            case (Area.RideArea, 1):
                StartRoutine(Wait_For_Amusement_ticket());
                break;
            case (Area.RideArea, 2):
                FreeQueuePoint(rideArea?.queuePointState);
                StartRoutine(GoTo_Sit_On_Ride());
                break;
            case (Area.RideArea, 3):
                ArmExitPayment(Ai_Pay_Task.CinemaUsed, Area.RideArea);
                StartRoutine(Depart());
                break;
        }
    }

    /// <summary>
    /// Nothing is paid here. The three values wait until the guest touches a cash pile on its way,
    /// where PayAtPile hands them to the pile.
    /// </summary>
    void ArmExitPayment(Ai_Pay_Task task, Area area)
    {
        ai_Pay_Task = task;
        lastShipArea = area;
        lastStateReached = true;
    }

    // ---- departure ----

    /// <summary>Frees the guest's place and sends it to its departure point, where it is removed.</summary>
    public IEnumerator Depart()
    {
        // Puts the departure one frame after the dispatcher call that started it.
        yield return null;
        switch (shipArea)
        {
            case Area.Rooms:
                yield return LeaveRoom();
                break;
            case Area.ToiletArea:
                // The toilet is told about the use by index instead of having a seat state set to
                // Empty here.
                toiletArea?.toiletusedIncrease(curren_Seat_Index);
                StandUpAndLeave();
                break;
            case Area.skiingArea:
                EnableAgent();
                is_sitting = false;
                SetFree(skiingArea?.seat_states_SkiingSeats);
                SetPose(WalkingPose);
                WalkToDeparture(follow: false);
                break;
            case Area.SeaFoodRestaurantArea:
                SetFree(seaFoodRestaurantArea?.restaurant_seat_states);
                StandUpAndLeave();
                break;
            case Area.BurgerArea:
                SetFree(burgerArea?.restaurant_seat_states);
                StandUpAndLeave();
                break;
            case Area.JetSkiArea:
                SetFree(jetSkiArea?.Seat_state_jetski);
                StandUpAndLeave();
                break;
            case Area.PartyArea:
                SetFree(partyArea?.cinema_seat_states);
                StandUpAndLeave();
                break;
            case Area.RideArea:
                SetFree(rideArea?.cinema_seat_states);
                StandUpAndLeave();
                break;
            case Area.SkatingArea:
                // No seat state is released here, unlike in the areas with a SetFree call.
                StandUpAndLeave();
                break;
        }
    }

    IEnumerator LeaveRoom()
    {
        // Dirty rather than Empty, so the room is not marked as free for the next guest when this
        // one walks out.
        if (roomsArea != null && InRange(roomsArea.room_states, curren_Seat_Index))
            roomsArea.room_states[curren_Seat_Index] = room_state.Dirty;
        // A later upgrade of the room destroys its guest; this one has checked out.
        if (roomParent != null && roomParent.current_ai == this)
            roomParent.current_ai = null;

        var fire = roomParent?.firePlaceController;
        var firePoint = roomParent?.firePointDestination;
        // The detour needs a living, active and burning fireplace and a point to stand at; if one
        // is missing, the guest leaves directly.
        if (fire is { IsAlive: true } && fire.Owner.ActiveInHierarchy && fire.isfireActive && firePoint != null)
        {
            EnableAgent();
            is_sitting = false;
            GoTo(firePoint);
            // The routine is held here until the guest is within 0.15 of the point; the short wait
            // and two seconds of warming follow.
            yield return Wait.Until(() => Arrived(firePoint, ArrivalDistance));
            yield return Wait.Seconds(FireArrivalWait);
            SetPose(WarmingPose);
            yield return Wait.Seconds(WarmingTime);
            SetPose(WalkingPose);
            WalkToDeparture(follow: false);
            // Paid straight to the fireplace's own pile, in addition to the room payment armed at
            // step 4, which waits for a pile contact.
            fire.cashPile?.collectCashFromAi(this, Area.Pool, Ai_Pay_Task.PoolUsed);
        }
        else
        {
            EnableAgent();
            is_sitting = false;
            SetPose(WalkingPose);
            // Only this way out follows the departure point, so FollowTarget keeps renewing the
            // destination if that point moves.
            WalkToDeparture(follow: true);
        }
        ReportProgress(Current_State, Area.Rooms);
    }

    void StandUpAndLeave()
    {
        EnableAgent();
        is_sitting = false;
        SetPose(WalkingPose);
        // A toilet guest still at step 1 goes to 2 and so passes the test for a counter above 1 in
        // RemoveNearDeparture.
        if (shipArea == Area.ToiletArea) Current_State++;
        WalkToDeparture(follow: false);
    }

    void WalkToDeparture(bool follow)
    {
        isLeaving = true;
        // Without a departure point no walk starts, and RemoveNearDeparture leaves the guest in
        // place.
        if (Depart_Point == null) return;
        GoTo(Depart_Point);
        if (!follow) return;
        // Handing over the transform, not its position, lets FollowTarget read the current place
        // each frame.
        transformTofollow = Depart_Point.Transform;
        follow_Transform_ship3 = true;
    }

    void SetFree(List<seat_state>? states)
    {
        // A guest without a seat has index -1 and changes nothing.
        if (InRange(states, curren_Seat_Index)) states![curren_Seat_Index] = seat_state.Empty;
    }

    // ---- shared helpers ----

    int SceneIndex => (gameManager ?? GameManager.instance)?.SCENE_INDEX ?? 0;

    void ReportProgress(int state, Area area) => (gameManager ?? GameManager.instance)?.RagisterProgress(state, area);

    (List<SceneObject>? Points, List<seat_state>? States) QueueLine() => shipArea switch
    {
        Area.Rooms => (roomsArea?.linePoints, roomsArea?.queuePointState),
        Area.PartyArea => (partyArea?.linePoints, partyArea?.queuePointState),
        Area.RideArea => (rideArea?.linePoints, rideArea?.queuePointState),
        Area.JetSkiArea => (jetSkiArea?.linePoints, jetSkiArea?.queuePointState),
        Area.SkatingArea => (skatingArea?.linePoints, skatingArea?.queuePointState),
        Area.skiingArea => (skiingArea?.linePoints, skiingArea?.queuePointState),
        _ => (null, null),
    };

    SceneObject? LinePoint()
    {
        // Null for an area without a line or an index outside it, which the arrival check takes as
        // nothing to reach.
        var (points, _) = QueueLine();
        return InRange(points, currentQueueIndex) ? points![currentQueueIndex] : null;
    }

    void FreeQueuePoint(List<seat_state>? states)
    {
        if (InRange(states, currentQueueIndex)) states![currentQueueIndex] = seat_state.Empty;
    }

    /// <summary>
    /// False for a missing list and for -1, so callers may index right after it; a list of four
    /// accepts 0 to 3.
    /// </summary>
    static bool InRange<T>(IReadOnlyList<T>? list, int index) => list != null && index >= 0 && index < list.Count;

    bool Arrived(SceneObject point, float within) => Utils.distanceXY(Transform.Position, point.Transform.Position) < within;

    void EnableAgent()
    {
        if (Agent != null && !Agent.Enabled) Agent.Enabled = true;
    }

    void DisableAgent()
    {
        if (Agent != null) Agent.Enabled = false;
    }

    void GoTo(SceneObject point) => GoTo(point.Transform.Position);

    void GoTo(Vector3 position) => Agent?.SetDestination(position);

    void SetPose(int pose) => Anim?.SetInteger(AnimStateParameter, pose);

    SceneObject? Prop(int index) => InRange(objectsInHand, index) ? objectsInHand[index] : null;

    void SetProp(int index, bool shown) => Prop(index)?.SetActive(shown);

    void SetTriggerBox(Vector3 size, Vector3 center)
    {
        if (boxCollider == null) return;
        boxCollider.size = size;
        boxCollider.Center = center;
    }

    void RestoreTriggerBox() => SetTriggerBox(initialBoxColliderSize, initialBoxColliderCenter);

    /// <summary>
    /// Returns null instead of failing on a missing parent or index, so that Icon, MeterOf and
    /// ShowSign can chain lookups through an incomplete canvas.
    /// </summary>
    static Transform? Child(Transform? parent, int index) =>
        parent != null && index >= 0 && index < parent.ChildCount ? parent.GetChild(index) : null;

    Transform? Icon(int index) => Child(canvas?.Transform, index);

    /// <summary>The meter of an icon: its child 0's child 0.</summary>
    Image? MeterOf(int icon) => Child(Child(Icon(icon), 0), 0)?.Owner.Get<Image>();

    void ShowIcon(int index)
    {
        var icon = Icon(index);
        if (icon == null) return;
        icon.Owner.SetActive(true);
        var meter = MeterOf(index);
        // Emptied on showing, because a meter left full would let FillMeter complete the new
        // service on first contact.
        if (meter != null) meter.fillAmount = 0f;
    }

    void HideIcon(int index) => Icon(index)?.Owner.SetActive(false);

    void HideAllIcons()
    {
        var root = canvas?.Transform;
        if (root == null) return;
        for (int i = 0; i < root.ChildCount; i++)
        {
            var icon = root.GetChild(i);
            icon.Owner.SetActive(false);
            // Clears the image below child 0, the one MeterOf returns, and also the one below
            // child 1.
            for (int child = 0; child < 2; child++)
                if (Child(Child(icon, child), 0)?.Owner.Get<Image>() is { } meter)
                    meter.fillAmount = 0f;
        }
    }

    /// <summary>Of the two signs under a meter, shows the first or the second.</summary>
    static void ShowSign(Transform? meter, bool first)
    {
        Child(meter, 0)?.Owner.SetActive(first);
        Child(meter, 1)?.Owner.SetActive(!first);
    }
}
