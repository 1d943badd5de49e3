/*
 * Once paid, the pad stores its opened state, then swaps the locked objects for the area and
 * offers the next pads; DelayedEnable only repeats the object switching, with the next pads all
 * switched on.
 */
namespace Sunstack.Game;

/// <summary>The home scene's coin pad: opens a home area for the resort balance, with no star and no events.</summary>
public sealed class Unlock_meta_Area : PayPad
{
    public SceneObject? Unlockable_Obj;
    public SceneObject? lockable_obj;
    public List<SceneObject> lockable_objects = new();
    public bool donot_Disable_collider;

    protected override bool FixedStep => true;

    protected override void Complete()
    {
        GameManager.isCashFlowing = false;
        RaiseLastMaximumPurchase();
        StoreOpened();
        // A missing or destroyed area skips only these two steps; the lock still goes and the pad
        // still counts as unlocked.
        if (Unlockable_Obj is { IsAlive: true })
        {
            Unlockable_Obj.SetActive(true);
            MakeOpenedGroupWalkable(Unlockable_Obj, donot_Disable_collider);
        }
        OfferNext();
        SetActive(lockable_obj, false);
        SetAll(lockable_objects, false);
        is_Unlocked = true;
        PlayUnlockFeedback();
    }

    public override void DelayedEnable()
    {
        SetActive(Unlockable_Obj, true);
        SetAll(Next_UnlockableObj, true);
        SetActive(lockable_obj, false);
        SetAll(lockable_objects, false);
    }
}
