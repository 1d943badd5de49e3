/*
 * Drives the avatar from Update: Walk moves the body, turns it and, once it stands still, starts
 * the swing routine, while the carry pose, the label and the worn model are brought up to date
 * after it. Trigger callbacks sort the trees in reach into trees, which the current axe can chop,
 * and treesUpperLevel, which only show a notice. The swing routine works on trees and holds
 * is_cutting_tree for its whole length, so Walk starts no second one. characterInit replaces the
 * model together with its animator, axes and chop animation, and therefore cancels a running swing
 * first.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// The avatar the player steers: walks camera-relative with the joystick, shows the carry pose and the
/// full-stack label, wears the model picked in the character shop and chops the trees in reach whenever
/// it stands still.
/// </summary>
public class PlayerController : Component
{
    /// <summary>
    /// Walk feeds twice the body's speed to the animator, so this cap is reached at 5 units a
    /// second.
    /// </summary>
    const float MaxAnimatorSpeed = 10f;
    const float StandingStillSpeed = 0.1f;
    const float BoardTiltInput = 0.1f;
    const float BoardTiltDegrees = 20f;
    const float BoardLevelRate = 6f;
    const float HoverBoardSpeed = 8f;
    /// <summary>
    /// Both limits are measured from straight ahead to one side. Below 90 lies everything in front;
    /// below 160 lies everything but a cone of 20 degrees around straight back.
    /// </summary>
    const float FrontAngle = 90f;
    const float TurnedFrontAngle = 160f;
    const float SwingRecoverySeconds = 0.15f;
    // A model whose chop clip never raises its hand event must not stop chopping for good.
    const float HandWaitLimitSeconds = 1.5f;

    public Transform? cash_postion;
    public float speed;
    public Joystick? joystick;
    public Animator? Anim;
    public SceneObject? Refernce_Transform;
    public CharacterBody? characterController;
    public Tray_Controller? tray;
    public bool is_Working;
    public Transform? cam;
    public Vector3 inputs;
    public bool isGrounded;
    public SceneObject? Max_text;
    public bool is_Riding_Hover_Board;
    public Vector3 HoverBoardPosition;
    public SceneObject? HoverboardObj;
    public ParticleEffect? HoverBoard_Appear;
    public Transform? Player_child_Obj;
    public Vector3 NormalWalkingPosition;
    public SceneObject? hoverBoardTimerUI;
    public SceneObject? skates_1;
    public SceneObject? skates_2;
    public bool isMetaScene;
    public float minimum_speed_for_harvesting = 0.1f;
    public bool is_cutting_tree;
    /// <summary>
    /// Trees in reach with a level up to chopper_level; higher ones go to treesUpperLevel. Trigger
    /// callbacks fill both lists, and a swing takes felled trees out of this one.
    /// </summary>
    public List<Tree_Controller> trees = new();
    public List<Tree_Controller> treesUpperLevel = new();
    /// <summary>
    /// Working copy of Prefs_Chopper_level, refreshed by select_current_chopper. AddByLevel
    /// compares against this copy, so a new stored level counts only after that call.
    /// </summary>
    public int chopper_level = 1;
    public List<SceneObject> chopper = new();
    public ChoppingTreeAnim? choppingTreeAnim;
    public ParticleEffect? upgrade_effect;
    public int characterIndex;
    public SceneObject? characterParent;
    public ParticleEffect? leftLeg;
    public ParticleEffect? rightLeg;
    public Audio_Manager? audio_Manager;
    public bool isNavmeshAgentOn;
    public NavAgent? agent;
    public Tree_Controller? tree;
    public RoutineHandle? stayCoroutine;
    public float triggerStayInterval = 1f;
    public bool is_a_tree_cut;
    public bool is_haptic_available = true;

    RoutineHandle? swing;

    /// <summary>The axe level of the active resort; each resort keeps its own.</summary>
    public static int Prefs_Chopper_level
    {
        get => StoredRange.Level(Prefs.GetInt(ChopperLevelKey, 0), 0, MaxChopperLevel);
        set => Prefs.SetInt(ChopperLevelKey, StoredRange.Level(value, 0, MaxChopperLevel));
    }

    const int MaxChopperLevel = 99;

    /// <summary>
    /// The scene name is part of the key, so renaming a scene makes its stored axe level
    /// unreachable and the level starts from the default 0.
    /// </summary>
    static string ChopperLevelKey => "Prefs_Chopper_level" + World.ActiveSceneName;

    /// <summary>
    /// Rebuilds the model on every enabling, even when the shop's selection is unchanged.
    /// </summary>
    protected override void OnEnable() => characterInit();

    protected override void OnStart()
    {
        audio_Manager = World.Find<Audio_Manager>();
        cam = Camera.Main?.Transform;
        tray = GetInChildren<Tray_Controller>();
        agent = Get<NavAgent>();
    }

    protected override void OnDisable()
    {
        // Deactivation stops the swing routine; a flag left set would block every later swing.
        CancelSwing();
    }

    protected override void Update()
    {
        // New swings start only inside Walk, so a disabled body, as left by Freeze, stops chopping
        // as well as walking; a swing already running still finishes.
        if (characterController is { Enabled: true } body)
            Walk(body);
        else if (agent != null && isNavmeshAgentOn)
            Anim?.SetFloat("Speed", agent.Velocity.Length());
        ShowCarryPose();
        ShowFullStackLabel();
        if (characterIndex != CharacterShop.selectedCharacter)
            characterInit();
    }

    void Walk(CharacterBody body)
    {
        // Skipped on the hoverboard, where the 0 set by StartHoverBoard has to stay so that the
        // legs keep still.
        if (!is_Riding_Hover_Board)
            Anim?.SetFloat("Speed", MathF.Min(2f * body.Velocity.Length(), MaxAnimatorSpeed));

        float h = joystick?.Horizontal ?? 0f;
        float v = joystick?.Vertical ?? 0f;
        inputs = new Vector3(h, 0, v).Normalized();
        // Flattened and normalised again, so a camera looking down does not shorten the steps away
        // from it. Without a camera the world axes are used.
        var right = (cam?.Right ?? Vec.Right).Flat().Normalized();
        var forward = (cam?.Forward ?? Vec.Forward).Flat().Normalized();
        // The raw axes, not the normalised input: a half-tilted stick walks at half speed.
        var move = h * right + v * forward;
        float height = Transform.Position.Y;
        // In place of gravity, the vertical part pulls the avatar toward height 0, faster the
        // further off it is: at height 0.5 and speed 4 it sinks at 2 units a second. The walking
        // floor is therefore taken to be at height 0.
        body.Move(new Vector3(move.X * speed, -height * speed, move.Z * speed) * Time.SmoothDeltaTime);

        if (is_Riding_Hover_Board)
            TiltBoard(h, v);
        // Turns only while the body really moves and the stick is held, so the avatar keeps its
        // last facing when it stops.
        if (body.Velocity != Vector3.Zero && inputs != Vector3.Zero)
        {
            var facing = move.Flat().Normalized();
            if (facing != Vector3.Zero)
                Transform.Forward = facing;
        }

        float moved = body.Velocity.Length();
        if (moved < minimum_speed_for_harvesting && trees.Count > 0 && !is_cutting_tree)
            swing = StartRoutine(start_cutting_process());
        // The notice appears only when nothing in reach can be chopped. It is requested again on
        // every frame the avatar stands there.
        if (moved < StandingStillSpeed && trees.Count == 0 && treesUpperLevel.Count > 0 && !is_cutting_tree)
            foreach (var t in treesUpperLevel)
                t.show_UI_tree_is_above_chopper_level();

        if (Input.DevMode && Anim != null)
        {
            if (Input.KeyPressed(Key.F))
                Anim.SetTrigger("StopChop");
            if (Input.KeyPressed(Key.T))
                Anim.Play("Chop");
        }
    }

    void TiltBoard(float h, float v)
    {
        if (Player_child_Obj == null)
            return;
        if (MathF.Abs(h) > BoardTiltInput || MathF.Abs(v) > BoardTiltInput)
        {
            // The stronger axis sets the tilt: h = 0.5 and v = 0.2 give 10 degrees. It always
            // leans the same way, since the avatar itself turns toward the direction of travel.
            float tilt = MathF.Min(MathF.Max(MathF.Abs(h), MathF.Abs(v)), 1f) * BoardTiltDegrees;
            Player_child_Obj.LocalRotation = Quat.AngleAxis(tilt, Vec.Right);
        }
        else
            Player_child_Obj.LocalRotation = Quat.Slerp(Player_child_Obj.LocalRotation, Quaternion.Identity, BoardLevelRate * Time.DeltaTime);
    }

    void ShowCarryPose()
    {
        if (tray == null || Anim == null)
            return;
        var pose = tray.Transform.ChildCount > 0 ? tray.Transform.GetChild(0).Owner : null;
        // The animator's own bool serves as the memory of the pose, so objects are switched only
        // on a change. After a model swap, a new animator with the bool off gets the pose on the
        // next pass if the tray holds goods.
        bool carrying = Anim.GetBool("HasBoxes");
        if (tray.Objects.Count >= 1 && !carrying)
        {
            pose?.SetActive(true);
            Anim.SetBool("HasBoxes", true);
        }
        else if (tray.Objects.Count == 0 && carrying)
        {
            pose?.SetActive(false);
            Anim.SetBool("HasBoxes", false);
        }
    }

    void ShowFullStackLabel()
    {
        if (tray != null)
            Max_text?.SetActive(tray.Objects.Count == tray.Max_Objects);
    }

    /// <summary>Wears the model selected in the character shop, created from "Characters/" + its index.</summary>
    public void characterInit()
    {
        // A swing waits on the old model's animation event, which will never come once it is gone.
        CancelSwing();
        // Recorded before the checks below, so a missing template is tried once and not on every
        // Update; the old model then stays on.
        characterIndex = CharacterShop.selectedCharacter;
        var template = World.LoadResource("Characters/" + characterIndex.ToString(CultureInfo.InvariantCulture));
        if (template == null || characterParent == null)
            return;
        // Iterates over a copy, because destroying children can change the collection being
        // walked.
        foreach (var child in characterParent.Transform.Children.ToArray())
        {
            // Hidden first, so the old model cannot show beside the new one even if its
            // destruction takes effect later.
            child.Owner.SetActive(false);
            World.Destroy(child.Owner);
        }
        var model = template.Spawn(characterParent.Transform);
        Anim = model.GetInChildren<Animator>(true);
        // A model without axes gets an empty list, so the loop in select_current_chopper has
        // nothing to show and the old model's axes are let go.
        chopper = model.GetInChildren<playerChildController>(true)?.chopper ?? new List<SceneObject>();
        choppingTreeAnim = model.GetInChildren<ChoppingTreeAnim>(true);
        select_current_chopper();
    }

    public void upgradeChopper(int addition)
    {
        Prefs_Chopper_level = Prefs_Chopper_level + addition;
        select_current_chopper();
    }

    /// <summary>Shows the axe of the stored level; a level past the model's axes shows none.</summary>
    public void select_current_chopper()
    {
        chopper_level = Prefs_Chopper_level;
        for (int i = 0; i < chopper.Count; i++)
            if (chopper[i] is { IsAlive: true } axe)
                axe.SetActive(chopper_level == i + 1);
    }

    public void playUpgrade_effect() => upgrade_effect?.Play();

    public void PlayHaptic()
    {
        if (is_haptic_available)
            audio_Manager?.PlayHaptic();
    }

    /// <summary>The chop's sound, like every effect only while the sound switch is on.</summary>
    public void playCutSound()
    {
        if (audio_Manager is { IsAlive: true, Is_Sound_Active: true }) audio_Manager.Wood_Chop_Sound?.Play();
    }

    /// <summary>
    /// Takes the controls from the player while a screen, a tour or a story holds it: the stick lets go and
    /// hides, the body stops moving and the walk animation stands still. Either may be missing.
    /// </summary>
    public static void Freeze(PlayerController? player, Joystick? stick)
    {
        stick?.ResetInput();
        if (player?.characterController != null) player.characterController.Enabled = false;
        // With the body disabled Walk no longer writes this value, so without the reset the legs
        // would keep the last walking speed.
        player?.Anim?.SetFloat("Speed", 0f);
        stick?.Owner.SetActive(false);
    }

    /// <summary>Gives the controls back after <see cref="Freeze"/>: the stick shows and the body moves again.</summary>
    public static void Unfreeze(PlayerController? player, Joystick? stick)
    {
        stick?.Owner.SetActive(true);
        if (player?.characterController != null) player.characterController.Enabled = true;
    }

    public void ChoopTree()
    {
        // This is the tree whose trigger was last entered or left, not necessarily one in front.
        // The result is dropped, so the tree lists stay as they are.
        if (tree != null)
            tree.ChopTree(this);
    }

    public void StartHoverBoard()
    {
        hoverBoardTimerUI?.SetActive(true);
        HoverBoard_Appear?.Play();
        Anim?.SetFloat("Speed", 0f);
        speed = HoverBoardSpeed;
        HoverboardObj?.SetActive(true);
        if (Player_child_Obj != null)
            Player_child_Obj.LocalPosition = HoverBoardPosition;
        is_Riding_Hover_Board = true;
    }

    public void StopHoverBoard()
    {
        hoverBoardTimerUI?.SetActive(false);
        HoverBoard_Appear?.Play();
        // Read anew rather than restored from before the ride, so a walking speed changed
        // meanwhile takes effect.
        speed = GameManager.Player_speed;
        HoverboardObj?.SetActive(false);
        if (Player_child_Obj != null)
        {
            Player_child_Obj.LocalPosition = NormalWalkingPosition;
            // TiltBoard no longer runs once the ride is over, so a remaining tilt would stay.
            Player_child_Obj.LocalRotation = Quaternion.Identity;
        }
        is_Riding_Hover_Board = false;
    }

    /// <summary>One swing: pick the trees in front (or turn to the nearest), wait for the axe to land, chop them.</summary>
    public IEnumerator start_cutting_process()
    {
        // Set before the first wait, so Walk cannot start a second swing during this one. The
        // early exit below must clear it again.
        is_cutting_tree = true;
        is_a_tree_cut = false;
        trees.RemoveAll(static t => !t.IsAlive);
        var swingAnim = choppingTreeAnim;
        if (trees.Count == 0 || swingAnim is not { IsAlive: true })
        {
            is_cutting_tree = false;
            yield break;
        }
        swingAnim.PlayChoppingAnim();
        // Decides whether the chop sound plays after the blow. ChopTree is handed this controller
        // and the field is public, so it can be cleared before then.
        is_a_tree_cut = true;

        // The targets are fixed before the wait, in a list of their own: trigger callbacks may
        // change trees meanwhile without disturbing the chop loop.
        var targets = TreesWithin(FrontAngle);
        if (targets.Count == 0)
        {
            FaceNearestTree();
            targets = TreesWithin(TurnedFrontAngle);
        }

        float handDeadline = Time.Elapsed + HandWaitLimitSeconds;
        // Ends on the hand event, on the loss of the model or at the deadline; in each case the
        // blow is carried out.
        yield return Wait.Until(() => swingAnim.isHandInMiddle || !swingAnim.IsAlive || Time.Elapsed >= handDeadline);

        if (targets.Count > 0)
            PlayHaptic();
        List<Tree_Controller>? down = null;
        foreach (var t in targets)
            if (!t.ChopTree(this))
                (down ??= new List<Tree_Controller>()).Add(t);
        if (down != null)
            trees.RemoveAll(down.Contains);
        if (is_a_tree_cut)
            playCutSound();

        // The flag is held through this pause, which sets the shortest gap between a blow and the
        // next swing.
        yield return Wait.Seconds(SwingRecoverySeconds);
        is_cutting_tree = false;
    }

    List<Tree_Controller> TreesWithin(float maxAngle)
    {
        var result = new List<Tree_Controller>();
        var forward = Transform.Forward;
        var position = Transform.Position;
        foreach (var t in trees)
            if (Vec.Angle(forward, t.Transform.Position - position) < maxAngle)
                result.Add(t);
        return result;
    }

    void FaceNearestTree()
    {
        var position = Transform.Position;
        // Needs at least one tree in the list; the swing routine checks that before calling. Among
        // equally near trees the earlier entry wins.
        var nearest = trees[0];
        float best = Vector3.Distance(position, nearest.Transform.Position);
        for (int i = 1; i < trees.Count; i++)
        {
            float d = Vector3.Distance(position, trees[i].Transform.Position);
            if (d < best)
            {
                best = d;
                nearest = trees[i];
            }
        }
        var facing = (nearest.Transform.Position - position).Flat().Normalized();
        // Standing exactly at the tree's ground position gives no direction, so the old facing is
        // kept.
        if (facing != Vector3.Zero)
            Transform.Forward = facing;
    }

    void CancelSwing()
    {
        if (swing != null)
        {
            StopRoutine(swing);
            swing = null;
        }
        // A stopped routine never reaches its own last line, so the flag has to be cleared here.
        is_cutting_tree = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var t = TreeOf(other);
        if (t == null)
            return;
        tree = t;
        AddByLevel(t);
    }

    protected override void OnTriggerStay(Collider other)
    {
        // A check stopped by deactivation leaves its handle behind; only a running one blocks the next.
        if (TreeOf(other) == null || stayCoroutine is { IsRunning: true })
            return;
        // One handle serves all the trees in reach: a single check runs at a time, and the next
        // collider gets its turn only after triggerStayInterval.
        stayCoroutine = StartRoutine(TriggerStayRoutine(other));
    }

    protected override void OnTriggerExit(Collider other)
    {
        var t = TreeOf(other);
        if (t == null)
            return;
        tree = t;
        trees.Remove(t);
        // Removed from both lists, because the axe level may have changed since the tree was
        // sorted; removing an absent entry does nothing.
        treesUpperLevel.Remove(t);
    }

    IEnumerator TriggerStayRoutine(Collider other)
    {
        var t = TreeOf(other);
        // Picks up trees that are in reach but in neither list, such as a felled one whose State
        // has risen above 0 while the avatar stayed inside its trigger.
        if (t != null && other.Owner.ActiveInHierarchy && !trees.Contains(t) && !treesUpperLevel.Contains(t))
            ProcessTree(other);
        yield return Wait.Seconds(triggerStayInterval);
        stayCoroutine = null;
    }

    void ProcessTree(Collider other)
    {
        var t = TreeOf(other);
        if (t == null)
            return;
        // Trees in state 0 leave both lists before the new one is sorted in, so they no longer
        // trigger swings or notices.
        trees.RemoveAll(static x => x.State == 0);
        treesUpperLevel.RemoveAll(static x => x.State == 0);
        if (t.State > 0)
            AddByLevel(t);
    }

    void AddByLevel(Tree_Controller t)
    {
        // A level equal to the axe's is enough: with axe level 2, a tree of level 2 can be chopped
        // and one of level 3 only shows the notice.
        var list = t.TreeLevel <= chopper_level ? trees : treesUpperLevel;
        if (!list.Contains(t))
            list.Add(t);
    }

    /// <summary>
    /// A destroyed collider gives null like one without a tree, so callers need only a single
    /// check.
    /// </summary>
    static Tree_Controller? TreeOf(Collider other) => other.IsAlive ? other.Owner.Get<Tree_Controller>() : null;
}
