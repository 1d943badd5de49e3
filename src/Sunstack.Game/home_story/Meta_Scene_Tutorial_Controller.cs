/*
 * Directs the home story as a chain of coroutines, one for each chapter. OnCreate hides what the
 * story reveals later, and OnStart schedules singleStepTasks, which reads the stored chapter and
 * starts its routine. Chapters 0 and 3 call singleStepTasks again at their end, so chapter 1 and
 * the final marking follow in the same visit; chapters 1 and 2 only store the next number, which
 * is picked up when the scene starts again. The building blocks at the bottom accept missing scene
 * references and mostly do nothing then, so an unset field skips a step instead of stopping the
 * story.
 */
using System.Collections;
using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// Tells the home story, one chapter per visit: the arrival by car (0), the first resort (1), the new
/// floor and walls (2), the girl's arrival and the couch (3); 4 only marks the story done. A chapter
/// stores its successor at its end, so a chapter left half-way is told again at the next visit.
/// </summary>
public class Meta_Scene_Tutorial_Controller : Component
{
    /// <summary>
    /// Two separate keys: this one holds the chapter number, while StoryDoneKey counts by its mere
    /// presence, here and in GirlCharacter.
    /// </summary>
    public const string ChapterKey = "MetaScene_Tutorial_State";
    public const string StoryDoneKey = "MetaScene_Tutorial";
    const int FinalChapter = 3;
    const float FirstChapterDelay = 0.5f;
    const float CarSpeed = 6f;
    /// <summary>
    /// The car counts as arrived within this distance, so it stops close to its point rather than
    /// exactly on it.
    /// </summary>
    const float CarArrived = 0.1f;
    const float DoorOpenAngle = 90f;
    const float DoorClosedAngle = 1f;
    /// <summary>
    /// Degrees per second: a quarter turn of 90 takes 0.6 seconds, well inside both door limits.
    /// </summary>
    const float DoorTurnRate = 150f;
    const float DoorOpenLimit = 10f;
    const float DoorCloseLimit = 2f;
    const float BubbleCloseTime = 1f;
    const float WalkInSpeed = 1.5f;
    const int WallpaperGuideMoney = 2;
    const int RvParkBuildIndex = 1;
    /// <summary>How long a walk or a fall may take before the story puts the actor where it should be.</summary>
    const float ArrivalBound = 6f;

    /// <summary>
    /// The chapter is kept in the store alone, with no cached copy, so currentState += 1 reads the
    /// stored number and writes the next one straight back.
    /// </summary>
    public static int currentState
    {
        get => Prefs.GetInt(ChapterKey, 0);
        set => Prefs.SetInt(ChapterKey, value);
    }

    /// <summary>While set, the purchase screen keeps its close button hidden: the guided purchase must be made.</summary>
    public static bool dontClose_purchaseUI { get => GameState.Current.dontClose_purchaseUI; set => GameState.Current.dontClose_purchaseUI = value; }
    /// <summary>While set, closing the purchase screen leaves the player's controls off.</summary>
    public static bool DoNotUpdatePlayerController { get => GameState.Current.DoNotUpdatePlayerController; set => GameState.Current.DoNotUpdatePlayerController = value; }

    /// <summary>
    /// 0 while the story is untold, 1 once it is done. Any value but 0 makes singleStepTasks return
    /// without starting a chapter.
    /// </summary>
    public int isTutotrialCompleted;

    public SceneObject? car;
    public ParticleEffect? smokeEffect;
    public Transform? carStopPoint1;
    public Transform? carStopPoint2;

    public PlayerController? playerController;
    public Transform? playerPos1;
    public Transform? playerFinalPos;
    public Transform? playerGatePoint;
    public Transform? playerRoomPoint;
    public Transform? playerCouchPoint1;
    public Joystick? joystick;

    public GirlCharacter? girl;
    public Transform? girlInitialPos;
    public Transform? gatePointGirl;
    public Transform? girlRoomPoint;
    public Transform? girlCouchPoint1;

    public BoxCollider? gate;
    public Transform? door;
    public ParticleEffect? heartParticle;
    public SceneObject? homeButton;

    public unlock_sequence_manager? _Sequence_Manager;
    public SceneObject? first_object_lock;
    public SceneObject? second_object_lock;
    public SceneObject? third_object_lock;
    public Transform? first_object_position;
    public Transform? second_object_position;
    public Transform? third_object_position;

    public Unlock_meta_Area? snowUnlocker;
    public SceneObject? SnowResort;
    public Transform? snowSceneRefTransform;

    public SceneObject? tutorial_UI;
    public SceneObject? msg1;
    public SceneObject? msg2;
    public SceneObject? msg3;
    public SceneObject? msg4;
    public SceneObject? tap_to_next;
    public tutorial_Text_Controller? tutorial_Text_Controller;
    public Dialogue_Box? dialogue_Box_player;
    public Dialogue_Box? dialogue_Box_girl;

    public List<SceneObject> offObjects = new();
    public List<SceneObject> sceneChangeTriggers = new();
    public LineController? line;
    public Camera_Follow? camera_Follow;

    LineRenderer? lineRenderer;
    /// <summary>
    /// Found when the first arrival message is shown, then reused for the other messages.
    /// </summary>
    Message_tutorial? messages;

    /// <summary>
    /// Without a sequence manager this is an empty list, so the loops over it do nothing and Entry
    /// returns null.
    /// </summary>
    List<unlock_meta_objects> Entries => _Sequence_Manager?._unlock_Meta_Objects ?? new List<unlock_meta_objects>();
    /// <summary>
    /// The story relies on the order of the list: 0 is the floor, 1 the walls, 2 the couch. An
    /// index past the end gives null, which callers must allow for.
    /// </summary>
    unlock_meta_objects? Entry(int k) => k < Entries.Count ? Entries[k] : null;
    CharacterBody? Body => playerController?.characterController;
    Animator? PlayerAnim => playerController?.Anim;
    NavAgent? PlayerAgent => playerController == null ? null : playerController.agent ?? playerController.Get<NavAgent>();
    NavAgent? GirlAgent => girl == null ? null : girl.agent ?? girl.Get<NavAgent>();
    /// <summary>
    /// The visible model is taken to be the first child of the player. Hiding it leaves the player
    /// object itself active, so its position can still be set.
    /// </summary>
    SceneObject? PlayerModel => playerController is { } p && p.Transform.ChildCount > 0 ? p.Transform.GetChild(0).Owner : null;

    protected override void OnCreate()
    {
        // From chapter 4 on nothing is hidden, so the objects, triggers and home button stay as
        // the scene has them.
        if (currentState > FinalChapter)
            return;
        foreach (var o in offObjects) o?.SetActive(false);
        foreach (var o in sceneChangeTriggers) o?.SetActive(false);
        // The way back to a resort appears when the story sends the player there.
        homeButton?.SetActive(false);
    }

    protected override void OnStart()
    {
        lineRenderer = line?.Get<LineRenderer>();
        if (Prefs.HasKey(StoryDoneKey))
            isTutotrialCompleted = 1;
        if (isTutotrialCompleted == 1)
            girl?.Owner.SetActive(true);
        else if (camera_Follow != null)
            camera_Follow.is_moving = false;
        // Scheduled even when the story is done; singleStepTasks itself turns that case away. The
        // method is looked up by name, so it must keep a form that CallLater can call.
        CallLater(nameof(singleStepTasks), FirstChapterDelay);
    }

    /// <summary>
    /// Starts the routine for the stored chapter and returns at once. Case 4 plays nothing: it
    /// stores the done key and sets the flag, so later calls return early. A number outside 0 to 4
    /// starts nothing.
    /// </summary>
    public void singleStepTasks()
    {
        if (isTutotrialCompleted != 0)
            return;
        switch (currentState)
        {
            case 0: StartRoutine(CarSequence()); break;
            case 1: StartRoutine(UnlockSnowResort()); break;
            case 2: StartRoutine(unlock_first_object()); break;
            case 3: StartRoutine(Day_3()); break;
            case 4:
                Prefs.SetInt(StoryDoneKey, 1);
                isTutotrialCompleted = 1;
                break;
        }
    }

    // ---- chapter 0: the arrival ----

    IEnumerator CarSequence()
    {
        car?.SetActive(true);
        FreezeJoystick();
        SetGate(true);
        PlayerModel?.SetActive(false);
        SetBody(false);
        SetCameraMoving(false);
        yield return Wait.Seconds(1f);

        smokeEffect?.Play();
        yield return moveCar(carStopPoint1);

        PlacePlayer(playerPos1);
        PlayerModel?.SetActive(true);
        PlayerAnim?.SetTrigger("Fall");
        // Not awaited: the car drives on to its second stop while the player is falling.
        StartRoutine(moveCar(carStopPoint2));
        var fall = playerController?.GetInChildren<PlayerFall>(true);
        // Goes on once the player has stood up, or after ArrivalBound seconds if that never
        // happens. Without a PlayerFall the wait ends at once.
        yield return Bounded(() => fall == null || fall.isStoodUp);

        tutorial_UI?.SetActive(true);
        PlayerModel?.SetActive(false);
        PlacePlayer(playerFinalPos);
        PlayerModel?.SetActive(true);
        yield return Wait.Seconds(0.5f);

        SceneObject?[] texts = [msg1, msg2, msg3, msg4];
        for (int n = 1; n <= texts.Length; n++)
        {
            tap_to_next?.SetActive(false);
            foreach (var m in texts) m?.SetActive(false);
            texts[n - 1]?.SetActive(true);
            yield return Wait.Seconds(1f);
            tap_to_next?.SetActive(true);
            // Looked up once, after tutorial_UI has been switched on. If it is missing, messages
            // stays null and each message passes without a tap.
            if (n == 1)
                messages = tutorial_UI?.Get<Message_tutorial>();
            // The receiver turns itself off after each tap, so it has to be enabled again for
            // every message, and only after the one-second pause.
            if (messages?.tapReceiver != null)
                messages.tapReceiver.Enabled = true;
            // touchCount is a running total that is not reset between messages: message 3 waits
            // until it reaches 3.
            int count = n;
            // At least, not exactly: a tap that lands twice before the check must not hang the arrival.
            yield return Wait.Until(() => messages == null || messages.touchCount >= count);
        }

        tap_to_next?.SetActive(false);
        tutorial_UI?.SetActive(false);
        PlayerControlOn();
        SetCameraMoving(true);
        smokeEffect?.Stop();
        car?.SetActive(false);
        // The number must be raised before singleStepTasks is called, since that reads it to
        // choose the routine; here it goes from 0 to 1 and the resort chapter starts straight
        // away.
        currentState += 1;
        singleStepTasks();
    }

    // ---- chapter 1: the first resort ----

    IEnumerator UnlockSnowResort()
    {
        SetCameraMoving(true);
        yield return Wait.Seconds(0.1f);
        // Chapter 0 leaves the gate on, so this reset is skipped when the story comes directly
        // from there. With the gate off, the player is put back at playerPos1, with body, model
        // and camera paused during the move.
        if (gate != null && !gate.Enabled)
        {
            SetGate(true);
            SetCameraMoving(false);
            PlayerModel?.SetActive(false);
            SetBody(false);
            PlacePlayer(playerPos1);
            SetBody(true);
            PlayerModel?.SetActive(true);
            SetCameraMoving(true);
        }

        tutorial_Text_Controller?.Show_Text(TutorialText.UnlockResort);
        LineTo(snowUnlocker?.Transform);
        // No time limit here: the chapter waits as long as the player needs to unlock the resort.
        // A missing SnowResort counts as unlocked.
        yield return Wait.Until(() => SnowResort == null || SnowResort.ActiveInHierarchy);

        tutorial_Text_Controller?.HideText();
        LineOff();
        // OnCreate switched these triggers off; they come back only now that there is a resort to
        // enter.
        foreach (var o in sceneChangeTriggers) o?.SetActive(true);
        yield return Wait.Seconds(0.5f);

        tutorial_Text_Controller?.Show_Text("ENTER\nRESORT");
        LineTo(snowSceneRefTransform);
        // singleStepTasks is not called here, so chapter 2 waits for the next start of this scene.
        currentState += 1;
    }

    // ---- chapter 2: floor and walls ----

    IEnumerator unlock_first_object()
    {
        SetCameraMoving(true);
        PlayerController.Freeze(playerController, joystick);
        SetGate(true);
        SetAgent(PlayerAgent, false);
        // All entries are withheld first, then the story offers them one by one through
        // set_active.
        foreach (var e in Entries) e.withhold();
        yield return Wait.Seconds(1f);

        yield return Speak(dialogue_Box_player, 1f, (0, 3f), (1, 3f));

        ShowOffObject(0);
        var floor = Entry(0);
        // The guide is skipped if the floor is already bought, as when the chapter is told again,
        // or cannot be paid. Otherwise the player would be led to a purchase that cannot be made.
        if (floor != null && !floor.is_purchased && CanAfford(floor))
        {
            PlayerControlOn();
            floor.set_active();
            tutorial_Text_Controller?.Show_Text(TutorialText.unlock_first_meta_object);
            LineTo(first_object_position);
            dontClose_purchaseUI = true;
            yield return GuidedPurchase(floor, first_object_lock);
            LineOff();
        }

        // Cleared outside the branch, so the close button is released whether or not the guided
        // purchase took place.
        dontClose_purchaseUI = false;
        var walls = Entry(1);
        walls?.set_active();
        walls?.Owner.SetActive(true);
        yield return Wait.Seconds(0.1f);

        // Both conditions must hold: with 1 coin the guide is skipped even if a variant costs only
        // 1.
        if (walls != null && GameManager.Coins_meta >= WallpaperGuideMoney && CanAfford(walls))
        {
            PlayerControlOn();
            tutorial_Text_Controller?.HideText();
            yield return Wait.Seconds(1f);
            yield return Speak(dialogue_Box_player, 1f, (2, 2f), (3, 3f));
            ShowOffObject(1);
            tutorial_Text_Controller?.Show_Text(TutorialText.unlock_meta_second_object);
            LineTo(second_object_position);
            yield return Wait.Seconds(0.5f);
            walls.set_active();
            // Runs a second later, while GuidedPurchase below is already waiting.
            CallLater(nameof(set_active_object), 1f);
            dontClose_purchaseUI = true;
            yield return GuidedPurchase(walls, second_object_lock);
        }

        dontClose_purchaseUI = false;
        // The couch belongs to chapter 3, so it is kept back here.
        Entry(2)?.withhold();
        LineOff();
        tutorial_Text_Controller?.HideText();
        yield return Wait.Seconds(1f);

        yield return Speak(dialogue_Box_player, 1f, (4, 3f));

        Entry(2)?.withhold();
        // With the gate's collider off the player can walk out, and the line then points to the
        // gate.
        SetGate(false);
        PlayerControlOn();
        foreach (var o in sceneChangeTriggers) o?.SetActive(true);
        tutorial_Text_Controller?.Show_Text("GO TO RESORT");
        LineTo(gate?.Transform);
        currentState += 1;
    }

    /// <summary>Wakes the wallpaper's object (entry 1) for its guided purchase.</summary>
    public void set_active_object() => Entry(1)?.Owner.SetActive(true);

    // ---- chapter 3: the girl's arrival ----

    IEnumerator Day_3()
    {
        foreach (var e in Entries) e.withhold();
        GameManager.Selected_Scene = World.ActiveScene?.BuildIndex ?? GameManager.Selected_Scene;
        car?.SetActive(true);
        PlayerController.Freeze(playerController, joystick);
        SetGate(true);
        if (camera_Follow != null)
        {
            // The camera is halted until the girl is in place, then follows her as its tutorial
            // target.
            camera_Follow.is_moving = false;
            camera_Follow.Follow_Player = false;
        }
        yield return Wait.Seconds(1f);

        smokeEffect?.Play();
        yield return moveCar(carStopPoint1);

        smokeEffect?.Stop();
        if (girl != null)
        {
            PlaceAt(girl.Transform, girlInitialPos);
            girl.Owner.SetActive(true);
            WalkTo(GirlAgent, gatePointGirl, null);
            if (camera_Follow != null)
            {
                camera_Follow.target_Tutorial_Pos = girl.Transform;
                camera_Follow.is_moving = true;
            }
        }
        // Runs alongside the girl's walk: the player goes to the gate and opens the door, while
        // the story itself waits only for the girl.
        StartRoutine(movePlayerToGate());
        yield return Arrive(girl?.Transform, GirlAgent, gatePointGirl, 0.03f);

        SetAgent(GirlAgent, false);
        yield return Wait.Seconds(0.5f);
        yield return Speak(dialogue_Box_girl, 0.7f, (0, 3f));
        yield return Speak(dialogue_Box_player, 0.5f, (5, 3f), (6, 3f));

        smokeEffect?.Play();
        StartRoutine(moveCar(carStopPoint2));
        // Raised before the player is walked by the agent and lowered after arrival; the walks to
        // the gate and to the couch are framed the same way.
        if (playerController != null) playerController.isNavmeshAgentOn = true;
        WalkTo(PlayerAgent, playerRoomPoint, WalkInSpeed);
        WalkTo(GirlAgent, girlRoomPoint, WalkInSpeed);
        // Both are already walking, so waiting for one after the other costs only the slower one's
        // time. Each wait has its own limit of 6 seconds, 12 at most together.
        yield return Arrive(playerController?.Transform, PlayerAgent, playerRoomPoint, 0.04f);
        yield return Arrive(girl?.Transform, GirlAgent, girlRoomPoint, 0.04f);

        StartRoutine(closeDoor());
        if (playerController != null && playerRoomPoint != null)
        {
            playerController.Transform.Forward = playerRoomPoint.Forward;
            playerController.isNavmeshAgentOn = false;
        }
        SetAgent(PlayerAgent, false);
        SetAgent(GirlAgent, false);
        yield return Speak(dialogue_Box_girl, 1f, (1, 3f));
        yield return Speak(dialogue_Box_player, 0.5f, (7, 3f));

        ShowOffObject(2);
        var couch = Entry(2);
        // The couch is offered even if the guide below is skipped for lack of money.
        couch?.set_active();
        couch?.Owner.SetActive(true);
        if (couch != null && !couch.is_purchased && CanAfford(couch))
        {
            if (camera_Follow != null && playerController != null)
            {
                camera_Follow.is_moving = false;
                camera_Follow.target_Tutorial_Pos = playerController.Transform;
                camera_Follow.is_moving = true;
            }
            yield return Speak(dialogue_Box_player, 1f, (8, 3f));
            couch.set_active();
            PlayerControlOn();
            tutorial_Text_Controller?.Show_Text(TutorialText.unlock_third_meta_object);
            LineTo(third_object_position);
            dontClose_purchaseUI = true;
            // The story takes over again right after the purchase, so closing the screen must not
            // give the controls back in between.
            DoNotUpdatePlayerController = true;
            yield return GuidedPurchase(couch, third_object_lock);
            // PlayerControlOn gave the player control for the purchase; it is taken away again
            // before the agent walks the player to the couch.
            PlayerController.Freeze(playerController, joystick);
            LineOff();
            SetGate(true);
            tutorial_Text_Controller?.HideText();
        }

        if (playerController != null) playerController.isNavmeshAgentOn = true;
        // The walk aims at the seat's X and Z but at the walker's own height, so the height of the
        // couch does not count in the distance. Seat sets the true height afterwards.
        var playerSeat = AtHeight(playerCouchPoint1, playerController?.Transform);
        var girlSeat = AtHeight(girlCouchPoint1, girl?.Transform);
        WalkTo(PlayerAgent, playerSeat, WalkInSpeed);
        WalkTo(GirlAgent, girlSeat, WalkInSpeed);
        yield return Arrive(playerController?.Transform, PlayerAgent, playerSeat, 0.5f);
        yield return Arrive(girl?.Transform, GirlAgent, girlSeat, 0.5f);

        if (playerController != null) playerController.isNavmeshAgentOn = false;
        // The agents are switched off before Seat writes the positions, so that they do not steer
        // the actors while seated.
        SetAgent(PlayerAgent, false);
        SetAgent(GirlAgent, false);
        Seat(playerController?.Transform, playerCouchPoint1);
        Seat(girl?.Transform, girlCouchPoint1);
        girl?.animator?.SetBool("IsSitting", true);
        girl?.anim?.SetBool("IsSitting", true);
        PlayerAnim?.SetTrigger("Sit");
        yield return Wait.Seconds(1f);

        heartParticle?.Play();
        SetBody(false);
        FreezeJoystick();
        smokeEffect?.Stop();
        car?.SetActive(false);
        homeButton?.SetActive(true);
        // Chapter 4 is stored and the flags are released before singleStepTasks marks the story
        // done. GirlCharacter checks the done key in its OnStart, so her wandering begins the next
        // time she is started.
        currentState += 1;
        // HomeButton matches icon i with build index i + 1, so the value 1 shows its first icon.
        GameManager.Selected_Scene = RvParkBuildIndex;
        dontClose_purchaseUI = false;
        DoNotUpdatePlayerController = false;
        singleStepTasks();
    }

    // ---- building blocks ----

    void FreezeJoystick()
    {
        joystick?.ResetInput();
        joystick?.Owner.SetActive(false);
    }

    void PlayerControlOn() => PlayerController.Unfreeze(playerController, joystick);

    void SetBody(bool on)
    {
        if (Body != null) Body.Enabled = on;
    }

    void SetGate(bool on)
    {
        if (gate != null) gate.Enabled = on;
    }

    void SetCameraMoving(bool on)
    {
        if (camera_Follow != null) camera_Follow.is_moving = on;
    }

    static void SetAgent(NavAgent? agent, bool on)
    {
        if (agent != null) agent.Enabled = on;
    }

    void ShowOffObject(int k)
    {
        // Brings back one object hidden by OnCreate; k follows the order of the entries. An index
        // past the end is ignored.
        if (k < offObjects.Count) offObjects[k]?.SetActive(true);
    }

    /// <summary>
    /// An entry without a cheapest price counts as affordable. With a cheapest price of 3, 3 coins
    /// are enough and 2 are not.
    /// </summary>
    static bool CanAfford(unlock_meta_objects entry) => entry.CheapestPrice is not int p || p <= GameManager.Coins_meta;

    /// <summary>
    /// The guided purchase ends when the old look is gone (bought), or when no variant can be paid any
    /// more: the story then goes on rather than holding the player on a screen that cannot be left.
    /// </summary>
    static IEnumerator GuidedPurchase(unlock_meta_objects entry, SceneObject? oldLook)
    {
        // A missing old look ends the wait at once. If the cheapest variant costs 2 and the player
        // has 1 coin left, the wait ends without a purchase.
        yield return Wait.Until(() => oldLook is not { ActiveInHierarchy: true } || entry.is_purchased || !CanAfford(entry));
    }

    void LineTo(Transform? target)
    {
        if (line == null || target == null || playerController == null)
            return;
        // The start is given as the player's transform, the end only as the position at this
        // moment: a target that moves later needs a new call.
        line.startPos = playerController.Transform;
        line.endPos = target.Position;
        line.Owner.SetActive(true);
    }

    void LineOff() => line?.Owner.SetActive(false);

    /// <summary>Shows the bubble, waits, types each line and holds it, then closes the bubble.</summary>
    IEnumerator Speak(Dialogue_Box? bubble, float before, params (int Line, float Hold)[] lines)
    {
        if (bubble == null)
            yield break;
        // Switched on before a line is typed, because the bubble's OnEnable clears its text and
        // schedules its animator.
        bubble.Owner.SetActive(true);
        yield return Wait.Seconds(before);
        foreach (var (index, hold) in lines)
        {
            // The index given here overwrites the bubble's stored next line, so the story does not
            // depend on what was said before. The hold starts only once the line is whole, whether
            // typed out or skipped.
            yield return bubble.StartRoutine(bubble.startDialogue(index));
            yield return Wait.Seconds(hold);
        }
        bubble.animator?.Play("Disappear");
        yield return Wait.Seconds(BubbleCloseTime);
        bubble.Owner.SetActive(false);
    }

    void PlacePlayer(Transform? point)
    {
        if (playerController == null || point == null)
            return;
        playerController.Transform.Position = point.Position;
        playerController.Transform.Rotation = point.Rotation;
    }

    static void PlaceAt(Transform who, Transform? point)
    {
        if (point != null)
            who.SetPositionAndRotation(point.Position, point.Rotation);
    }

    static void Seat(Transform? who, Transform? point)
    {
        if (who == null || point == null)
            return;
        who.Position = point.Position;
        who.Forward = point.Forward;
    }

    /// <summary>
    /// Null without a point, which WalkTo and Arrive both take as nothing to do. Without a walker
    /// the point keeps its own height.
    /// </summary>
    static Vector3? AtHeight(Transform? point, Transform? who) =>
        point == null ? null : point.Position with { Y = who?.Position.Y ?? point.Position.Y };

    static void WalkTo(NavAgent? agent, Transform? point, float? speed) => WalkTo(agent, point?.Position, speed);

    static void WalkTo(NavAgent? agent, Vector3? point, float? speed)
    {
        if (agent == null || point is not Vector3 p)
            return;
        // Earlier steps leave the agents disabled, so the agent is enabled before it gets its
        // destination. A null speed keeps the agent's current one.
        agent.Enabled = true;
        if (speed is float s) agent.Speed = s;
        agent.SetDestination(p);
    }

    IEnumerator Arrive(Transform? who, NavAgent? agent, Transform? point, float tolerance) =>
        Arrive(who, agent, point?.Position, tolerance);

    /// <summary>
    /// Waits for a walker to come within the tolerance of its point, for a few seconds at most: a point
    /// the agent cannot reach exactly (beside a wall, off the grid) must not hang the story, so then the
    /// walker is put there.
    /// </summary>
    static IEnumerator Arrive(Transform? who, NavAgent? agent, Vector3? point, float tolerance)
    {
        if (who == null || point is not Vector3 p)
            yield break;
        float waited = 0f;
        while (Utils.distanceXY(who.Position, p) > tolerance && waited < ArrivalBound)
        {
            waited += Time.DeltaTime;
            yield return null;
        }
        // Measured again to tell arrival from running out of time. The path is dropped first so
        // that the agent does not walk on from the new place, and the walker keeps its height.
        if (Utils.distanceXY(who.Position, p) > tolerance)
        {
            agent?.ResetPath();
            who.Position = p with { Y = who.Position.Y };
        }
    }

    static IEnumerator Bounded(Func<bool> condition)
    {
        float waited = 0f;
        // The condition is tested before the first yield, so one that already holds costs no
        // frame. The caller is not told whether the condition or the time limit ended the wait.
        while (!condition() && waited < ArrivalBound)
        {
            waited += Time.DeltaTime;
            yield return null;
        }
    }

    IEnumerator moveCar(Transform? destination)
    {
        if (car == null || destination == null)
            yield break;
        var t = car.Transform;
        while (Vector3.Distance(t.Position, destination.Position) > CarArrived)
        {
            // The step scales with frame time, 0.12 units in a frame of 0.02 seconds, and
            // MoveTowards does not pass the destination.
            t.Position = Vec.MoveTowards(t.Position, destination.Position, CarSpeed * Time.DeltaTime);
            yield return null;
        }
    }

    IEnumerator openDoor()
    {
        if (door == null)
            yield break;
        float elapsed = 0f;
        // A door already at 90 degrees or more is left alone. The time limit ends the loop if the
        // angle read back never quite reaches 90.
        while (door.LocalEulerAngles.Y < DoorOpenAngle && elapsed < DoorOpenLimit)
        {
            var e = door.LocalEulerAngles;
            door.LocalEulerAngles = e with { Y = MathF.Min(e.Y + DoorTurnRate * Time.DeltaTime, DoorOpenAngle) };
            elapsed += Time.DeltaTime;
            yield return null;
        }
    }

    IEnumerator closeDoor()
    {
        if (door == null)
            yield break;
        float elapsed = 0f;
        while (door.LocalEulerAngles.Y > DoorClosedAngle && elapsed < DoorCloseLimit)
        {
            var e = door.LocalEulerAngles;
            // Held at 0 so that a long frame cannot turn the door past its closed position; the
            // loop already ends at 1 degree.
            door.LocalEulerAngles = e with { Y = MathF.Max(e.Y - DoorTurnRate * Time.DeltaTime, 0f) };
            elapsed += Time.DeltaTime;
            yield return null;
        }
    }

    IEnumerator movePlayerToGate()
    {
        var agent = PlayerAgent;
        if (playerController == null || playerGatePoint == null)
            yield break;
        playerController.Transform.Forward = playerGatePoint.Forward;
        playerController.isNavmeshAgentOn = true;
        WalkTo(agent, playerGatePoint, null);
        yield return Arrive(playerController.Transform, agent, playerGatePoint, 0.1f);
        // The agent is released on arrival, but isNavmeshAgentOn stays set until the door has
        // opened.
        SetAgent(agent, false);
        yield return openDoor();
        playerController.isNavmeshAgentOn = false;
    }
}
