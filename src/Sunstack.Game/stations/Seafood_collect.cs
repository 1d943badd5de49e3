using System.Collections;

namespace Sunstack.Game;

/// <summary>
/// The raw-seafood drop point: a carrier standing still unloads raw pieces of one kind, one every 0.3 s,
/// onto slots where they wait for the cooker. While unloading goes on the cooker starts no dish. A helper
/// whose pieces find the queue full throws them away; the player keeps them.
/// </summary>
public class Seafood_collect : Component
{
    const float UnloadInterval = 0.3f;

    public Pickable_Objects seafood_type = Pickable_Objects.Fish;
    public List<SceneObject> StackPos = new();
    public Seafood_controller? seafood_Controller;
    bool is_HelperColliding;
    bool is_PlayerColliding;
    RoutineHandle? lastRoutinePLayer;
    RoutineHandle? lastRoutineHelper;

    protected override void Update()
    {
        if (!is_PlayerColliding && !is_HelperColliding && seafood_Controller != null)
            seafood_Controller.is_Adding = false;
    }

    /// <summary>Queues a raw piece for the cooker and flies it onto the next waiting slot.</summary>
    public void addObjects(SceneObject obj)
    {
        if (seafood_Controller == null)
            return;
        var raw = seafood_Controller.RawSeafood;
        raw.Add(obj);
        var slot = SlotAt(raw.Count - 1);
        obj.Get<Move_PickableObj>()?.moveObject(slot, slot, false, false, null, 1f);
    }

    /// <summary>Takes the piece at <paramref name="Index"/> off the queue; the pieces above it move down a slot.</summary>
    public void RemoveObjects(int Index, SceneObject? Obj)
    {
        if (seafood_Controller == null)
            return;
        var raw = seafood_Controller.RawSeafood;
        if (Index < 0 || Index >= raw.Count)
            return;
        raw.RemoveAt(Index);
        for (int i = Index; i < raw.Count; i++)
        {
            var slot = SlotAt(i);
            raw[i].Get<Move_PickableObj>()?.moveObject(slot, slot, false, false, null, 1f);
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        var carrier = other.Owner;
        if (StationContact.IsPlayer(carrier))
        {
            if (is_PlayerColliding || !StationContact.PlayerIsStill(carrier) || StationContact.StackOf(carrier) is not { } stack)
                return;
            is_PlayerColliding = true;
            lastRoutinePLayer = StartRoutine(Unload(stack, UnloadPlayerPass));
        }
        else if (StationContact.IsHelper(carrier))
        {
            if (is_HelperColliding || !StationContact.HelperIsStill(carrier) || StationContact.StackOf(carrier) is not { } stack)
                return;
            is_HelperColliding = true;
            lastRoutineHelper = StartRoutine(Unload(stack, UnloadHelperPass));
        }
    }

    protected override void OnTriggerExit(Collider other)
        => StationContact.Leave(this, other.Owner, ref is_PlayerColliding, lastRoutinePLayer, ref is_HelperColliding, lastRoutineHelper);

    IEnumerator Unload(Tray_Controller stack, Action<Tray_Controller, Seafood_controller> pass)
    {
        while (stack.IsAlive)
        {
            if (seafood_Controller != null)
                pass(stack, seafood_Controller);
            yield return Wait.Seconds(UnloadInterval);
        }
    }

    // A player at a full queue keeps the pieces, and the cooker may go on meanwhile.
    void UnloadPlayerPass(Tray_Controller stack, Seafood_controller cooker)
    {
        int index = stack.TopIndexOf(seafood_type);
        if (index >= 0)
        {
            cooker.is_Adding = true;
            if (cooker.RawSeafood.Count < cooker.Max_Seafood)
            {
                var piece = stack.Objects[index];
                addObjects(piece);
                stack.RemoveObjects(index, piece);
                return;
            }
        }
        cooker.is_Adding = false;
    }

    void UnloadHelperPass(Tray_Controller stack, Seafood_controller cooker)
    {
        int index = stack.TopIndexOf(seafood_type);
        if (index < 0)
        {
            cooker.is_Adding = false;
            return;
        }
        cooker.is_Adding = true;
        var piece = stack.Objects[index];
        if (cooker.RawSeafood.Count < cooker.Max_Seafood)
            addObjects(piece);
        else
            piece.Get<Move_PickableObj>()?.moveObject(null, SlotAt(cooker.RawSeafood.Count - 1), true, false, null, 1f);
        stack.RemoveObjects(index, piece);
    }

    Transform? SlotAt(int index) => index >= 0 && index < StackPos.Count ? StackPos[index].Transform : null;
}
