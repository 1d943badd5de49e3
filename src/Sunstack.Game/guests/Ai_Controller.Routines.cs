/*
 * Walks one guest through its activities as coroutines that pause between frames: go to a spot,
 * settle, act or wait, then tidy up. A line is a list of points with a matching list of seat_state
 * whose last index is the head; QueueWalk, RackFetch and GoToSkiingSeat move along it with
 * MoveUpTo and keep the guest's place in currentQueueIndex. Seat routines take their place and
 * seat from fields that must be set before they start, and end at once when these are missing.
 * Several waits end on state changed outside the routine, such as is_ride_finished, or the calls
 * BoardLift and then ReachLiftTop. What an activity changes on the guest (agent, parent, props,
 * pose) is put back before AI_Next_Tasks picks the next step.
 */
using System.Collections;
using System.Numerics;

namespace Sunstack.Game;

// The step routines the dispatcher starts: queue walks, rack fetches, eating, the activities and the
// RV visit. Each one ends by raising Current_State and dispatching, or by putting up a request icon
// that a carrier's contact answers.
public partial class Ai_Controller
{
    /// <summary>
    /// Distance at which a point counts as reached in the skate and ski lines and in the lift line;
    /// the jet ski line uses ArrivalDistance instead.
    /// </summary>
    const float RackLineArrival = 0.3f;
    const float HeadIconDelay = 0.5f;
    /// <summary>
    /// Compared with a meter that grows by frame time, so a fill from empty takes about one second.
    /// </summary>
    const float MeterFull = 0.99f;
    const float SeatArrival = 0.2f;
    const float SettleDelay = 0.5f;
    const float OrderDelay = 1f;
    const float EatingTime = 20f;
    const float BurgerStandUp = 0.2f;
    const float SeafoodStandUp = 2f;
    const float DrinkingTime = 20f;
    const float BerthArrival = 0.5f;
    const float MountTime = 0.7f;
    /// <summary>
    /// Seconds of half a ride: GoToPoolSeat waits for it twice, so a ride lasts 10 seconds.
    /// </summary>
    const float JetSkiLeg = 5f;
    const float SkatingPointArrival = 0.5f;
    const int FewestLaps = 5;
    const int MostLaps = 8;
    const float AfterWarp = 0.1f;
    const float ToiletTime = 5f;
    /// <summary>
    /// Ground distance that ends a walk to an RV target. It is measured to the target itself, not
    /// to the walkable spot found near it.
    /// </summary>
    const float RvTargetArrival = 0.15f;
    const float RvTargetSearch = 10f;
    const float RvActivityLeg = 3f;

    /// <summary>
    /// True from the moment the skier has reached the head of the lift line until BoardLift takes
    /// it, so a skier is boarded once per wait.
    /// </summary>
    bool waitingForLift;

    // ---- queue walks ----

    public IEnumerator Wait_For_Key() =>
        QueueWalk(roomsArea?.linePoints, roomsArea?.queuePointState, KeyIcon, keepSettledAtHead: true);

    /// <summary>
    /// Unlike the key line, this line clears is_sitting at the head before the icon appears.
    /// </summary>
    public IEnumerator Wait_For_Beer() =>
        QueueWalk(partyArea?.linePoints, partyArea?.queuePointState, DrinkIcon, keepSettledAtHead: false);

    public IEnumerator Wait_For_Amusement_ticket() =>
        QueueWalk(rideArea?.linePoints, rideArea?.queuePointState, TicketIcon, keepSettledAtHead: false);

    /// <summary>
    /// Steps from the guest's current point to the last one, claiming points as they come free,
    /// then shows the request icon. Current_State is not raised here, so the guest stays at this
    /// step until something outside the walk answers the icon.
    /// </summary>
    IEnumerator QueueWalk(List<SceneObject>? points, List<seat_state>? states, int icon, bool keepSettledAtHead)
    {
        // A missing line or a queue index outside it ends the walk before any icon is shown.
        if (points == null || states == null || !InRange(points, currentQueueIndex)) yield break;
        // The line's waits poll here, from the next frame on, as Wait.Until would: a wait and its closure
        // made at every point of every guest's line were most of a line walk's garbage.
        do yield return null; while (!waitForReachQueuePointOrNextQueuePointEmpty(points, states, currentQueueIndex));
        // The wait above also ends when the point ahead is free, so the guest may still be walking
        // here; the check settles it only if it has really arrived.
        QueueArrivalCheck(points);
        for (int next = currentQueueIndex + 1; next < points.Count; next++)
        {
            // A free point seen a moment ago may have been claimed by another guest since, so the
            // state is read again right before the move.
            do yield return null; while (states[next] != seat_state.Empty);
            MoveUpTo(points, states, next);
            do yield return null; while (!waitForReachQueuePointOrNextQueuePointEmpty(points, states, next));
            QueueArrivalCheck(points);
        }
        // The last point has none after it, so the wait can end there only by arrival: the guest
        // is at the head when its trigger box takes the reception size.
        SetTriggerBox(receptionColliderSize, receptionColliderCenter);
        yield return Wait.Seconds(HeadIconDelay);
        if (!keepSettledAtHead) is_sitting = false;
        ShowIcon(icon);
        if (Agent != null) Agent.Speed = initialSpeed;
    }

    /// <summary>The guest stands at point j, or the point after it is free (it need not stop at j).</summary>
    bool waitForReachQueuePointOrNextQueuePointEmpty(List<SceneObject> points, List<seat_state> states, int j) =>
        Arrived(points[j], ArrivalDistance) || (j + 1 < points.Count && j + 1 < states.Count && states[j + 1] == seat_state.Empty);

    /// <summary>
    /// Faces the guest along the point's forward direction and settles it, but only within
    /// ArrivalDistance. A guest that is passing through is left walking.
    /// </summary>
    void QueueArrivalCheck(List<SceneObject> points)
    {
        var point = points[currentQueueIndex];
        if (!Arrived(point, ArrivalDistance)) return;
        if (Agent != null) Agent.Speed = initialSpeed;
        lookPos = point.Transform.Forward;
        is_sitting = true;
    }

    /// <summary>Leaves its point for the free one ahead, taking it in the same step that found it free.</summary>
    void MoveUpTo(List<SceneObject> points, List<seat_state> states, int next)
    {
        // Uses the old index, so it must run before currentQueueIndex changes. Moving from point 3
        // to 4 empties entry 3 and occupies entry 4 with no yield between, so no other routine
        // sees the line half updated.
        states[currentQueueIndex] = seat_state.Empty;
        EnableAgent();
        GoTo(points[next]);
        currentQueueIndex = next;
        states[next] = seat_state.Occupied;
    }

    // ---- rack fetches ----

    /// <summary>What a rack fetch needs to know of its line, its rack, its helper and its payment.</summary>
    readonly record struct RackFetchPlan(
        float LineArrival,
        List<SceneObject> Points,
        List<seat_state> States,
        List<SceneObject> Slots,
        Func<int> Shown,
        Func<int> Moving,
        Action<int> Take,
        HelperTasks Task,
        List<HelperTaskStructure>? HelperList,
        Vector3 RackPosition,
        int Icon,
        int Prop,
        CashPile? Pile,
        Area PayArea,
        Ai_Pay_Task PayTask);

    /// <summary>
    /// Builds the plan when called, not on the routine's first step. The counts are passed as
    /// functions because the rack changes while the guest waits, and plain numbers would freeze the
    /// values of this moment.
    /// </summary>
    public IEnumerator Wait_For_SwimTube()
    {
        var rack = RackOn<SwimTubeRackController>(swimTubeRack);
        if (rack == null || jetSkiArea == null) return Nothing();
        return RackFetch(new RackFetchPlan(ArrivalDistance, jetSkiArea.linePoints, jetSkiArea.queuePointState,
            rack.swimTubes, () => rack.swimTubesCount, () => rack.tubesMoving, slot => rack.RemoveSwimTube(this, slot),
            HelperTasks.PoolTubeFill, jetSkiHelper?.tasks, swimTubeRack!.Transform.Position,
            JetSkiIcon, JetSkiProp, jetSkiArea.cashPile, Area.Pool, Ai_Pay_Task.PoolUsed));
    }

    /// <summary>
    /// Differs from the jet ski fetch in its closer arrival distance and in finding the cash pile
    /// under the reception object.
    /// </summary>
    public IEnumerator Wait_For_skates()
    {
        var rack = RackOn<SkatesRackController>(SkatesRack);
        if (rack == null || skatingArea == null) return Nothing();
        return RackFetch(new RackFetchPlan(RackLineArrival, skatingArea.linePoints, skatingArea.queuePointState,
            rack.skates, () => rack.skatesCount, () => rack.skatesMoving, slot => rack.Removeskate(this, slot),
            HelperTasks.SkatesFill, skatingHelper?.tasks, SkatesRack!.Transform.Position,
            SkatesIcon, SkatesProp, ReceptionPile(skatingArea.reception), Area.SkatingArea, Ai_Pay_Task.SkatingUsed));
    }

    /// <summary>
    /// The ski rack is read from the same swimTubeRack field as the jet ski rack, so that field
    /// must hold an object with a SkiiRackController for the fetch to start.
    /// </summary>
    public IEnumerator Wait_For_Skiing()
    {
        var rack = RackOn<SkiiRackController>(swimTubeRack);
        if (rack == null || skiingArea == null) return Nothing();
        return RackFetch(new RackFetchPlan(RackLineArrival, skiingArea.linePoints, skiingArea.queuePointState,
            rack.swimTubes, () => rack.swimTubesCount, () => rack.tubesMoving, slot => rack.RemoveSwimTube(this, slot),
            HelperTasks.SkiingFill, skiingHelper?.tasks, swimTubeRack!.Transform.Position,
            SkisIcon, SkisProp, ReceptionPile(skiingArea.reception), Area.skiingArea, Ai_Pay_Task.skiingUsed));
    }

    /// <summary>
    /// Takes the guest to the head of the line, waits for an item, fills the meter, takes the item,
    /// pays, and only then frees the head. A point must be reached before the next is considered,
    /// unlike in QueueWalk, where a guest may pass through.
    /// </summary>
    IEnumerator RackFetch(RackFetchPlan plan)
    {
        var points = plan.Points;
        var states = plan.States;
        if (!InRange(points, currentQueueIndex)) yield break;
        // Polled here as in the queue walk: no wait or closure made at each point of the line.
        do yield return null; while (!Arrived(points[currentQueueIndex], plan.LineArrival));
        for (int next = currentQueueIndex + 1; next < points.Count; next++)
        {
            do yield return null; while (states[next] != seat_state.Empty);
            MoveUpTo(points, states, next);
            do yield return null; while (!Arrived(points[next], plan.LineArrival));
        }

        // Items still in motion would make the slot search unreliable, so the rack has to come to
        // rest first.
        do yield return null; while (plan.Moving() != 0);
        int slot = HighestFilledSlot(plan.Slots);
        ShowIcon(plan.Icon);
        // With stock on the rack the meter starts as soon as nothing moves. With none, a refill
        // task is posted for the helper and the guest waits until an item is shown and at rest.
        if (slot >= 0)
        {
            yield return Wait.Until(() => plan.Moving() == 0);
            yield return FillOwnMeter(plan.Icon);
        }
        else
        {
            PostTask(plan.HelperList, new HelperTaskStructure(plan.Task, plan.RackPosition));
            yield return Wait.Until(() => plan.Shown() > 0 && plan.Moving() == 0);
            // Stock has arrived, whoever brought it, so the request must not stay in the helper's
            // list and send it here again.
            WithdrawTask();
            yield return FillOwnMeter(plan.Icon);
        }
        // The slot is still -1 if the rack was empty at the first look; TakeFromRack then searches
        // again and finds the refilled item.
        TakeFromRack(plan, slot);
        plan.Pile?.collectCashFromAi(this, plan.PayArea, plan.PayTask);

        var prop = Prop(plan.Prop);
        // The guest holds its place at the head until the item shows in its hands, so the guest
        // behind cannot move up too early. A guest without this prop goes on at once.
        yield return Wait.Until(() => prop == null || prop.ActiveSelf);
        FreeQueuePoint(states);
        HideIcon(plan.Icon);
        is_sitting = false;
        Current_State++;
        AI_Next_Tasks();
    }

    /// <summary>
    /// Clears the flag before starting the meter, because a true left from an earlier fetch would
    /// end the wait immediately.
    /// </summary>
    IEnumerator FillOwnMeter(int icon)
    {
        isFillamountfull = false;
        StartRoutine(increaseFillAmount(icon));
        yield return Wait.Until(() => isFillamountfull);
    }

    // The slot seen before the meter may have emptied meanwhile (a barrel goes off on the rack's timer):
    // only a filled slot is taken, so a barrel leaving both ways is counted once.
    void TakeFromRack(RackFetchPlan plan, int seen)
    {
        int slot = InRange(plan.Slots, seen) && plan.Slots[seen].ActiveSelf ? seen : HighestFilledSlot(plan.Slots);
        // If slot 5 was seen but has emptied while slots 0 to 3 are filled, slot 3 is taken. If
        // the rack has nothing left, the prop is shown directly, as RackFetch waits for it and
        // would otherwise hang.
        if (slot >= 0) plan.Take(slot);
        else SetProp(plan.Prop, true);
    }

    /// <summary>
    /// Searches from the end, so with slots 0, 1 and 2 active it gives 2. An inactive or missing
    /// object counts as empty, and -1 means no slot is filled.
    /// </summary>
    static int HighestFilledSlot(List<SceneObject> slots)
    {
        for (int i = slots.Count - 1; i >= 0; i--)
            if (slots[i] != null && slots[i].ActiveSelf) return i;
        return -1;
    }

    /// <summary>
    /// Looks on the holder first, then among its children, inactive ones included. Null comes back
    /// for a missing holder too, which callers treat as no fetch.
    /// </summary>
    static T? RackOn<T>(SceneObject? holder) where T : class =>
        holder?.Get<T>() ?? holder?.GetInChildren<T>(includeInactive: true);

    /// <summary>
    /// Null when there is no reception or no pile under it; RackFetch then skips the payment and
    /// the guest still gets its item.
    /// </summary>
    static CashPile? ReceptionPile(SceneObject? reception) => reception?.GetInChildren<CashPile>(includeInactive: true);

    /// <summary>
    /// Ends on its first step, so callers that cannot start a fetch still return a valid routine
    /// instead of null.
    /// </summary>
    static IEnumerator Nothing()
    {
        yield break;
    }

    /// <summary>The rack meter of icon i: grows by the frame time every frame until it is full.</summary>
    // One routine that loops, rather than a new routine each frame: the same frames, no garbage per frame.
    public IEnumerator increaseFillAmount(int i)
    {
        while (true)
        {
            yield return null;
            var meter = MeterOf(i);
            // A missing meter counts as full. Otherwise FillOwnMeter would wait for a flag that
            // nothing sets.
            if (meter == null || meter.fillAmount >= MeterFull)
            {
                isFillamountfull = true;
                yield break;
            }
            meter.fillAmount += Time.DeltaTime;
        }
    }

    // ---- eating ----

    public IEnumerator EatingBurger() =>
        OrderAtTable(straightLine: false, HelperTasks.Burger, burgerHelper?.tasks, BurgerIcon);

    /// <summary>
    /// The id is added to the first fish task and the first fish icon, and WaitEatingSeafood adds
    /// it to the first fish prop. The three groups must therefore be consecutive and in the same
    /// order; id 0 is the fish itself.
    /// </summary>
    public IEnumerator EatingSeafood(int seafoodID) =>
        OrderAtTable(straightLine: true, HelperTasks.Fish + seafoodID, seaFoodRestaurantHelper?.tasks, FishIcon + seafoodID);

    public IEnumerator WaitEatingBurger() => Eat(BurgerProp, BurgerStandUp);

    public IEnumerator WaitEatingSeafood(int seafoodID) => Eat(FishProp + seafoodID, SeafoodStandUp);

    /// <summary>
    /// Seats the guest and posts its order, then ends with the icon up and Current_State unchanged.
    /// Eating is a separate routine, started once the guest has been served.
    /// </summary>
    IEnumerator OrderAtTable(bool straightLine, HelperTasks task, List<HelperTaskStructure>? helperTasks, int icon)
    {
        var seat = current_Seat_Obj;
        if (seat == null) yield break;
        yield return Wait.Seconds(SettleDelay);
        // The straight-line test counts height, the other does not. With a seat point 0.5 above
        // the guest's origin, the ground distance can reach 0 while the straight distance stays at
        // 0.5 and never passes the 0.2 limit, so the choice must suit how the seats are placed.
        yield return Wait.Until(() => (straightLine
            ? Vector3.Distance(Transform.Position, seat.Transform.Position)
            : Utils.distanceXY(Transform.Position, seat.Transform.Position)) < SeatArrival);
        lookPos = seat.Transform.Forward;
        is_sitting = true;
        SetPose(SittingPose);
        yield return Wait.Seconds(OrderDelay);
        SetTriggerBox(restaurantTableColliderSize, restaurantTableColliderCenter);
        PostTask(helperTasks, new HelperTaskStructure(task, seat.Transform.Position));
        ShowIcon(icon);
    }

    /// <summary>
    /// Eats for 20 seconds, then stays in the sitting pose for standUp seconds before walking: 20.2
    /// seconds in all for a burger, 22 for seafood.
    /// </summary>
    IEnumerator Eat(int prop, float standUp)
    {
        SetPose(EatingPose);
        SetProp(prop, true);
        yield return Wait.Seconds(EatingTime);
        is_sitting = false;
        SetProp(prop, false);
        SetPose(SittingPose);
        yield return Wait.Seconds(standUp);
        SetPose(WalkingPose);
        Current_State++;
        AI_Next_Tasks();
    }

    // ---- drinking and the ride ----

    public IEnumerator GoToDrinkingPointSeat()
    {
        // Kept in a local so that the walk, the arrival test and the facing all use one seat, even
        // if the field changes during the waits.
        var seat = current_Seat_Obj;
        if (seat == null) yield break;
        EnableAgent();
        GoTo(seat);
        yield return Wait.Until(() => Arrived(seat, ArrivalDistance));
        lookPos = seat.Transform.Forward;
        is_sitting = true;
        DisableAgent();
        SetPose(WalkingPose);
        yield return Wait.Seconds(SettleDelay);
        SetPose(DrinkingPose);
        Log.Info(AnimStateParameter + (Anim?.GetInteger(AnimStateParameter + "area") ?? 0) + (Anim?.GetInteger(AreaNumParameter) ?? 0));
        yield return Wait.Seconds(DrinkingTime);
        SetProp(DrinkProp, false);
        EnableAgent();
        is_sitting = false;
        SetPose(WalkingPose);
        Current_State++;
        AI_Next_Tasks();
    }

    /// <summary>
    /// Hides the guest's own body for the ride and shows a matching rider figure on the seat
    /// instead, then swaps them back when the area reports the ride finished.
    /// </summary>
    public IEnumerator GoTo_Sit_On_Ride()
    {
        var area = rideArea;
        var seat = current_Seat_Obj;
        if (area == null || seat == null) yield break;
        EnableAgent();
        GoTo(seat);
        // A true left from the previous ride would end the wait below as soon as the guest sat
        // down.
        area.is_ride_finished = false;
        yield return Wait.Until(() => Arrived(seat, ArrivalDistance));
        lookPos = seat.Transform.Forward;
        is_sitting = true;
        DisableAgent();
        var rider = RiderFigure(area);
        rider?.SetActive(true);
        if (InRange(area.RidePlayerSeatState, curren_Seat_Index))
            area.RidePlayerSeatState[curren_Seat_Index] = seat_state.Occupied;
        // The lookup includes inactive objects, and the result is kept so that the same object is
        // shown again after the ride.
        var body = OwnBody();
        body?.SetActive(false);
        yield return Wait.Until(() => area.is_ride_finished);
        body?.SetActive(true);
        if (InRange(area.RidePlayerSeatState, curren_Seat_Index))
            area.RidePlayerSeatState[curren_Seat_Index] = seat_state.Empty;
        rider?.SetActive(false);
        EnableAgent();
        is_sitting = false;
        SetPose(WalkingPose);
        Current_State++;
        AI_Next_Tasks();
    }

    /// <summary>The figure of this guest model among the rider figures of its ride place.</summary>
    SceneObject? RiderFigure(RideArea area) =>
        InRange(area.RidePlayer, curren_Seat_Index) ? Child(area.RidePlayer[curren_Seat_Index]?.Transform, Ai_number)?.Owner : null;

    /// <summary>The guest's own body: the object of the first shape among its children.</summary>
    SceneObject? OwnBody() => GetInChildren<MeshShape>(includeInactive: true)?.Owner;

    // ---- jet ski and skating ----

    public IEnumerator GoToPoolSeat()
    {
        var area = jetSkiArea;
        if (area == null || !InRange(area.jetSkiSeats, curren_Seat_Index)) yield break;
        var berth = area.jetSkiSeats[curren_Seat_Index];
        EnableAgent();
        GoTo(berth);
        yield return Wait.Until(() => Arrived(berth, BerthArrival));
        lookPos = berth.Transform.Forward;
        is_sitting = true;
        yield return Wait.Seconds(SettleDelay);

        // Parent and position are noted before the guest is attached to the jet ski, since the
        // ride carries it away and these two values bring it back to the berth.
        PrevParent = Transform.Parent?.Owner;
        positiontt = Transform.Position;
        SetPose(JetSkiMountPose);
        DisableAgent();
        yield return Wait.Seconds(MountTime);

        is_sitting = false;
        var jetSki = InRange(area.JetSkis, curren_Seat_Index) ? area.JetSkis[curren_Seat_Index] : null;
        if (jetSki != null)
        {
            // The jet ski's first child marks the rider's place. The guest becomes its sibling and
            // copies its local position and rotation; without that child it sits at the jet ski's
            // origin.
            var anchor = Child(jetSki.Transform, 0);
            Transform.SetParent(jetSki.Transform);
            Transform.LocalPosition = anchor?.LocalPosition ?? Vector3.Zero;
            Transform.LocalRotation = anchor?.LocalRotation ?? Quaternion.Identity;
        }
        SetPose(WalkingPose);
        yield return Wait.Seconds(SettleDelay);

        SetPose(JetSkiRidePose);
        area.startJetSki(curren_Seat_Index);
        yield return Wait.Seconds(JetSkiLeg);
        Log.Info("time1");
        yield return Wait.Seconds(JetSkiLeg);

        SetPose(WalkingPose);
        Transform.Position = positiontt;
        Transform.SetParent(PrevParent?.Transform);
        SetProp(JetSkiProp, false);
        is_sitting = false;
        EnableAgent();
        Current_State++;
        AI_Next_Tasks();
    }

    public IEnumerator GoToSkatingSeat()
    {
        var area = skatingArea;
        if (area == null || !InRange(area.skatingPoints, curren_Seat_Index)) yield break;
        var point = area.skatingPoints[curren_Seat_Index];
        EnableAgent();
        GoTo(point);
        yield return Wait.Until(() => Arrived(point, SkatingPointArrival));
        lookPos = point.Transform.Forward;
        is_sitting = true;
        yield return Wait.Seconds(SettleDelay);

        // Noted before the guest is attached to the skating point, whose movement then carries it,
        // so it can be put back where it stepped on.
        PrevParent = Transform.Parent?.Owner;
        positiontt = Transform.Position;
        DisableAgent();
        is_sitting = false;
        Transform.SetParent(point.Transform);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        ShowSkatesOnFeet(true);
        isUpdateAnimSpeed = false;
        area.startSkating(curren_Seat_Index);
        skatingTipInstantiated = true;
        int laps = GameRandom.Range(FewestLaps, MostLaps + 1);
        var lapCounter = point.Get<SkatingAnimEnd>();
        // Laps are counted by the point's SkatingAnimEnd, not by time. A point without one lets
        // the guest leave at once instead of skating forever.
        yield return Wait.Until(() => lapCounter == null || lapCounter.clipFinished >= laps);

        isUpdateAnimSpeed = true;
        area.stopSkating(curren_Seat_Index);
        Transform.SetParent(PrevParent?.Transform);
        Transform.Position = positiontt;
        ShowSkatesOnFeet(false);
        SetProp(SkatesProp, false);
        // The point is released only after the guest has been detached and moved back, so the next
        // skater does not get a point still in use.
        if (InRange(area.skating_point_states, curren_Seat_Index))
            area.skating_point_states[curren_Seat_Index] = seat_state.Empty;
        is_sitting = false;
        EnableAgent();
        Current_State++;
        AI_Next_Tasks();
    }

    /// <summary>
    /// The prop's own mesh is the pair in the hand and SkatesInHand handles the pair on the feet,
    /// so one is off while the other is on. The hand mesh must be turned back on before the prop is
    /// put away, or the prop would show nothing next time.
    /// </summary>
    void ShowSkatesOnFeet(bool onFeet)
    {
        var prop = Prop(SkatesProp);
        if (prop == null) return;
        if (prop.Get<MeshShape>() is { } inHand) inHand.Enabled = !onFeet;
        var skates = prop.Get<SkatesInHand>();
        if (onFeet) skates?.enableSkates();
        else skates?.disableSkates();
    }

    // ---- skiing ----

    /// <summary>True while the skier stands at the lift, waiting for a chair.</summary>
    public bool IsWaitingForLift => waitingForLift;

    /// <summary>The lift has picked the waiting skier up on this carrier.</summary>
    public void BoardLift(SceneObject carrier)
    {
        // Calls for a skier that is not waiting are ignored. The carrier is stored before
        // is_OnLift is set, because GoToSkiingSeat reads it as soon as that flag is true.
        if (!waitingForLift) return;
        waitingForLift = false;
        RopeWay_obj = carrier;
        is_OnLift = true;
    }

    /// <summary>The lift has carried the skier to the top of the slope.</summary>
    public void ReachLiftTop() => is_ReachedOntopLift = true;

    /// <summary>One run: up the lift line, the lift, a slope, then back onto the walkable ground.</summary>
    public IEnumerator GoToSkiingSeat()
    {
        // Raises Current_State three times: at the head of the lift line, on boarding and after
        // the slope. Only the last raise is followed by a dispatch, so the whole run stays in this
        // routine.
        var area = skiingArea;
        if (area == null) yield break;
        var points = area.Troly_linePoints;
        var states = area.Troly_queuePointState;

        int found;
        // A full lift line is searched once a frame until a point is free, never round and round in one.
        while ((found = FirstFreePoint(states, points.Count)) < 0)
            yield return null;
        // Claimed in the same step as the search, with no yield between, so two skiers cannot take
        // one point.
        currentQueueIndex = found;
        states[found] = seat_state.Occupied;
        EnableAgent();
        GoTo(points[found]);
        // Polled here as in the queue walk: no wait or closure made at each point of the line.
        for (int next = found + 1; next < points.Count; next++)
        {
            do yield return null; while (states[next] != seat_state.Empty);
            MoveUpTo(points, states, next);
            do yield return null; while (!Arrived(points[next], RackLineArrival));
        }
        // Needed when the first free point was already the last one: the loop above then did not
        // run, and nothing has waited for the skier to arrive.
        if (!Arrived(points[currentQueueIndex], RackLineArrival))
            do yield return null; while (!Arrived(points[currentQueueIndex], RackLineArrival));

        Current_State++;
        if (Agent != null)
        {
            // The agent lets go of the position before the lift and the slope move the skier, and
            // gets it back only at the bottom.
            Agent.UpdatePosition = false;
            Agent.Enabled = false;
        }
        waitingForLift = true;
        yield return Wait.Until(() => is_OnLift);

        SetPose(LiftPose);
        // The head of the lift line stays occupied until the skier is aboard, so the next one
        // cannot step up while this one still waits. The flag is cleared for the next run.
        states[currentQueueIndex] = seat_state.Empty;
        is_OnLift = false;
        Current_State++;
        var liftParent = Transform.Parent;
        // If the carrier no longer exists, the skier is not attached to anything but still waits
        // for ReachLiftTop.
        if (RopeWay_obj is { IsAlive: true } chair)
        {
            Transform.SetParent(chair.Transform);
            Transform.LocalPosition = Vector3.Zero;
            Transform.LocalRotation = Quaternion.Identity;
        }
        yield return Wait.Until(() => is_ReachedOntopLift);

        SetProp(SkisProp, false);
        SetPose(SlidingPose);
        Transform.SetParent(liftParent);
        is_ReachedOntopLift = false;
        int slope = GameRandom.Range(0, 2);
        var slide = Get<Slide_Movement>();
        if (slide != null && area.SkiingSlides.Count > 0)
        {
            // The path is set before the slide is enabled, so the movement starts on the chosen
            // slope. The index is capped: with a single slope, a draw of 1 becomes 0.
            slide.pathCreator = area.SkiingSlides[Math.Min(slope, area.SkiingSlides.Count - 1)];
            slide.Enabled = true;
            yield return Wait.Until(() => slide.reachedBottom);
        }

        SetProp(SkisProp, true);
        if (slide != null) slide.Enabled = false;
        Transform.LocalScale = new Vector3(ModelScale);
        // Fixed before the agent is switched on again, so all the warp attempts aim at the spot
        // where the slide left the skier.
        var warpPoint = Transform.Position;
        if (Agent != null)
        {
            Agent.Enabled = true;
            Agent.UpdatePosition = true;
        }
        // The condition itself does the warp and is tried again until it succeeds; the skier does
        // not walk on before its agent stands on walkable ground.
        yield return Wait.Until(() => trywarp(warpPoint));

        yield return Wait.Seconds(AfterWarp);
        EnableAgent();
        is_sitting = false;
        SetPose(WalkingPose);
        Current_State++;
        AI_Next_Tasks();
    }

    /// <summary>
    /// Gives the lowest free index, bounded by both the point count and the state list in case
    /// their lengths differ; -1 when the line is full.
    /// </summary>
    static int FirstFreePoint(List<seat_state> states, int count)
    {
        for (int i = 0; i < count && i < states.Count; i++)
            if (states[i] == seat_state.Empty) return i;
        return -1;
    }

    /// <summary>Places the guest's agent on the walkable ground at <paramref name="abc"/>; false when it cannot.</summary>
    public bool trywarp(Vector3 abc) => Agent != null && Agent.IsActiveAndEnabled && Agent.Warp(abc);

    // ---- toilet ----

    public IEnumerator goToToilet()
    {
        // The last step of a visit: it marks the final state and starts Depart, where the other
        // routines would ask the dispatcher for another activity.
        yield return null;
        yield return Wait.Seconds(ToiletTime);
        lastStateReached = true;
        Current_State++;
        StartRoutine(Depart());
    }

    // ---- RV visit ----

    /// <summary>The stay of a rooms guest: the activity outside its RV, then the RV trip aboard.</summary>
    public IEnumerator RV_sequence_lvl_1(int rv_level)
    {
        var room = roomParent;
        var spot = room?.outside_Rv_Activity_Controller;
        if (room == null || spot == null) yield break;
        // Levels start at 1 and the lists at 0, so level 1 reads entry 0. If either point is
        // missing, the visit ends here, before the guest or the room has been changed.
        var activityPoint = InRange(spot.goToPos, rv_level - 1) ? spot.goToPos[rv_level - 1] : null;
        var boardingPoint = InRange(room.inside_rv_point, rv_level - 1) ? room.inside_rv_point[rv_level - 1]?.Transform : null;
        if (activityPoint == null || boardingPoint == null) yield break;

        yield return WalkToRvTarget(activityPoint);
        // WalkToRvTarget leaves following switched on, so its caller must switch it off after
        // arrival, as is done again after the boarding walk.
        follow_Transform_ship3 = false;
        Current_State++;
        DisableAgent();
        transformTofollow = null;
        lookPos = activityPoint.Forward;
        Transform.Rotation = activityPoint.Rotation;
        is_sitting = true;
        room.open_rv_top_window(room.level);
        yield return RvActivity(room, spot);
        room.close_rv_top_window(room.level);
        SetPose(WalkingPose);
        room.make_outside_activity_area_dirty();
        yield return Wait.Seconds(SettleDelay);

        yield return WalkToRvTarget(boardingPoint);
        DisableAgent();
        follow_Transform_ship3 = false;
        var trip = room.rv_Movement_Manager;
        if (trip != null)
        {
            // Attached before the trip is prepared, so the guest travels with the RV body.
            if (trip.rv_body != null) Transform.SetParent(trip.rv_body.Transform);
            trip.Prepare_Rv_to_leave();
            yield return Wait.Until(() => trip.IsWholeMovementProcessCompleted);
        }

        is_sitting = false;
        // Reset after use; a true left here would make the next guest's trip look finished before
        // it began.
        if (trip != null) trip.IsWholeMovementProcessCompleted = false;
        Transform.SetParent(null);
        room.makeBedDirty();
        // A level 1 stay leaves a dirty bed and an empty tank; from level 2 on the ground is dirty
        // as well.
        if (rv_level > 1) room.makeGroundDirty();
        room.make_petrol_empty();
        EnableAgent();
        Current_State++;
        ReportProgress(4, Area.Rooms);
        AI_Next_Tasks();
    }

    /// <summary>
    /// Aims the agent at walkable ground within 10 of the target and also sets the target to be
    /// followed. If no such ground is found no path is requested, and arrival depends on the
    /// following alone.
    /// </summary>
    IEnumerator WalkToRvTarget(Transform target)
    {
        EnableAgent();
        is_sitting = false;
        transformTofollow = target;
        follow_Transform_ship3 = true;
        if (NavGrid.SamplePosition(target.Position, RvTargetSearch, out var onGround)) GoTo(onGround);
        yield return Wait.Until(() => Utils.distanceXY(Transform.Position, target.Position) <= RvTargetArrival);
    }

    /// <summary>
    /// Plays the activity of the room's current level, 6.5 seconds in each case: a 0.5 settle and
    /// two legs of 3. Any other level returns at once without a pose or a wait.
    /// </summary>
    IEnumerator RvActivity(RoomParent room, Outside_rv_activity_controller spot)
    {
        switch (room.level)
        {
            case 1:
                SetPose(SittingPose);
                yield return Wait.Seconds(SettleDelay);
                SetPose(GuitarPose);
                // The guitar standing beside the RV goes as the one in the guest's hands appears,
                // so two are not seen at once.
                spot.disapear_standing_guitar();
                SetProp(GuitarProp, true);
                yield return Wait.Seconds(RvActivityLeg);
                yield return Wait.Seconds(RvActivityLeg);
                is_sitting = false;
                SetProp(GuitarProp, false);
                break;
            case 2:
                spot.bbq_fire?.SetActive(true);
                SetPose(BarbecuePose);
                yield return Wait.Seconds(SettleDelay);
                yield return Wait.Seconds(RvActivityLeg);
                yield return Wait.Seconds(RvActivityLeg);
                spot.bbq_fire?.SetActive(false);
                is_sitting = false;
                break;
            case 3:
                SetPose(RvLevel3Pose);
                yield return Wait.Seconds(SettleDelay);
                yield return Wait.Seconds(RvActivityLeg);
                yield return Wait.Seconds(RvActivityLeg);
                is_sitting = false;
                break;
        }
    }
}
