namespace Sunstack.Game;

/// <summary>
/// A pad that opens a group of objects behind a lock: at completion the lock's animator opens it,
/// and the lock object (second of the closed list) stays to be seen opening.
/// </summary>
public sealed class Unlock_Pool : PayPad, IIntractableMat, IUnlockEffectPad
{
    const int LockIndex = 1;

    public List<SceneObject> Unlockable_Obj = new();
    public List<SceneObject> lockable_obj = new();
    public Animator? lock_Anim;

    public int IntractableMatOrder => 2;

    protected override bool FixedStep => true;

    protected override void Complete()
    {
        GameManager.isCashFlowing = false;
        RaiseLastMaximumPurchase();
        StoreOpened();
        SetAll(Unlockable_Obj, true);
        OfferNext();
        Star_Bar_Controller.IncreaseStar();
        for (int i = 0; i < lockable_obj.Count; i++)
            if (i != LockIndex) SetActive(lockable_obj[i], false);
        if (lock_Anim is { IsAlive: true })
        {
            lock_Anim.Enabled = true;
            lock_Anim.SetBool("Open", true);
        }
        is_Unlocked = true;
        PlayUnlockFeedback();
    }

    public override void DelayedEnable()
    {
        SetAll(Unlockable_Obj, true);
        SetAll(Next_UnlockableObj, true);
        SetAll(lockable_obj, false);
    }
}
