/*
 * Cooks one piece at a time: Update starts Cook when raw pieces wait and no unloading is going on,
 * and Cook turns the last piece of RawSeafood into a dish on the counter. Seafood_collect fills
 * RawSeafood and sets is_Adding, which holds Update back. Finished dishes go into Seafoods, from
 * which the GoodsGiver base hands them out through GiveOne. A dish is listed only once its flight
 * is over, so it cannot be taken before that.
 */
using System.Collections;

namespace Sunstack.Game;

/// <summary>
/// The seafood cooker: takes the latest raw piece from the drop point, has the cook chop it for 2 s and
/// sets out a cooked dish; carriers take the dishes from its counter.
/// </summary>
public class Seafood_controller : GoodsGiver
{
    const float StepsPerSecond = 60f;
    const float ChopSeconds = 2f;

    public Pickable_Objects seafood_type = Pickable_Objects.Fish;
    public Template? cookedFishPrefab;
    public SceneObject? Seafood_Position;
    public List<SceneObject> Seafoods = new();
    public List<SceneObject> Making_Seafoods = new();
    public List<SceneObject> RawSeafood = new();
    public List<SceneObject> Positions = new();
    public int Max_Seafood;
    /// <summary>
    /// Index in Positions for the next dish; it rises as a dish joins Seafoods and falls as GiveOne
    /// takes one.
    /// </summary>
    int Current_Seafood_Count;
    bool is_Making_Seafood;
    public bool is_Adding;
    public ParticleEffect? Cook_Effect;
    public Seafood_collect? collectRawSeafood;
    public Audio_Manager? audio_manger;
    public Animator? chefAnim;

    protected override int MeterCanvasLevels => 2;
    protected override float MeterStep => 1f / StepsPerSecond;
    protected override bool ShowsMeterWhenRefused => true;
    protected override bool WaitsFrameBeforePass => false;

    protected override void OnStart() => audio_manger ??= World.Find<Audio_Manager>();

    // Up to Max_Seafood + 1 dishes can wait: one more may start while Max_Seafood are out.
    protected override void Update()
    {
        if (is_Making_Seafood || is_Adding || RawSeafood.Count == 0 || Seafoods.Count > Max_Seafood)
            return;
        // Set before the routine starts, so later updates cannot begin a second dish during its
        // waits.
        is_Making_Seafood = true;
        StartRoutine(Cook());
    }

    protected override bool PlayerMayTake(Tray_Controller stack) => !StationContact.IsFull(stack) && Seafoods.Count > 0;

    protected override void GiveOne(Tray_Controller stack)
    {
        if (StationContact.IsFull(stack) || Seafoods.Count == 0)
            return;
        var dish = Seafoods[^1];
        Seafoods.RemoveAt(Seafoods.Count - 1);
        Current_Seafood_Count = Math.Max(0, Current_Seafood_Count - 1);
        stack.addObjects(dish);
    }

    IEnumerator Cook()
    {
        // Relies on Update having found a piece: with an empty queue this would be -1 and the next
        // line would throw.
        int last = RawSeafood.Count - 1;
        var piece = RawSeafood[last];
        // The drop point removes the piece from the queue itself; as it is the last one, no other
        // piece has to move down.
        if (collectRawSeafood != null)
            collectRawSeafood.RemoveObjects(last, piece);
        else
            RawSeafood.RemoveAt(last);
        Making_Seafoods.Add(piece);
        var board = Seafood_Position?.Transform;
        var rawMover = piece.Get<Move_PickableObj>();
        rawMover?.moveObject(board, board, false, false, null, 1f);
        yield return Wait.Until(() => !piece.IsAlive || rawMover == null || !rawMover.isMoving);

        chefAnim?.SetTrigger("IsChopping");
        yield return Wait.Seconds(ChopSeconds);
        StationContact.ResetPose(chefAnim);
        Cook_Effect?.Play();

        // The count indexes Positions, so it must stay below its length: with a Max_Seafood of 4,
        // the dish started while 4 are out needs a fifth position.
        if (cookedFishPrefab != null && board != null && Current_Seafood_Count < Positions.Count)
        {
            var dish = cookedFishPrefab.Spawn(board);
            dish.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            dish.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            var slot = Positions[Current_Seafood_Count].Transform;
            var dishMover = dish.Get<Move_PickableObj>();
            dishMover?.moveObject(slot, slot, false, false, null, 1f);
            // The raw piece goes as soon as the dish sets off, without waiting for it to land.
            Finish(piece);
            yield return Wait.Until(() => !dish.IsAlive || dishMover == null || !dishMover.isMoving);
            if (dish.IsAlive)
            {
                dish.Transform.SetParent(slot, true);
                // Counted only on landing, so a dish destroyed in flight leaves its slot to the
                // next one.
                Current_Seafood_Count++;
                Seafoods.Add(dish);
            }
        }
        else
            Finish(piece);
        // Reached with or without a dish; if it stayed set, Update would never start another.
        is_Making_Seafood = false;
    }

    void Finish(SceneObject piece)
    {
        Making_Seafoods.Remove(piece);
        if (piece.IsAlive)
            World.Destroy(piece);
    }
}
