namespace Sunstack.Game;

/// <summary>
/// The carried stack of the player or a helper: items bottom (index 0) to top, each on its slot point.
/// Givers test <see cref="Max_Objects"/> before they add; takers search the stack before they remove.
/// </summary>
public class Tray_Controller : Component
{
    const int StartCapacity = 3;

    public Tray_Parent tray_parent;
    public List<SceneObject> Objects = new();
    public List<SceneObject> StackPos = new();
    public int Max_Objects;
    public SceneObject? Current_Obj;
    public Animator? Anim;
    public AudioSource? audioSource;
    public Audio_Manager? audio_manager;

    bool IsPlayers => GetInParent<PlayerController>() != null;

    protected override void OnEnable()
    {
        Max_Objects = StartCapacity;
        // A helper's stack restores its stored capacity each time it wakes, after the reset above, so that
        // an upgrade never writes a smaller capacity over a larger stored one.
        if (tray_parent == Tray_Parent.Helper && Prefs.HasKey(World.ActiveSceneName + CapacityKey()))
            Max_Objects = GameManager.getMaxObjects(CapacityKey());
        audio_manager = World.Find<Audio_Manager>();
    }

    /// <summary>Puts <paramref name="obj"/> on top and flies it to the top slot.</summary>
    public void addObjects(SceneObject obj)
    {
        int slot = Objects.Count;
        if (slot >= StackPos.Count)
        {
            Log.Warning($"{this}: no slot for '{obj.Name}'; it was not added.");
            return;
        }
        Anim?.Play("PlayerCollect");
        Objects.Add(obj);
        var target = StackPos[slot].Transform;
        obj.Get<Move_PickableObj>()?.moveObject(target, target, false, false, null, 1f);
        if (IsPlayers)
        {
            PlayOnce(audio_manager?.pickupSound);
            audio_manager?.PlayHaptic();
        }
    }

    /// <summary>
    /// Takes the item at <paramref name="Index"/> out; the items above fall one slot. The caller flies the
    /// removed item where it belongs.
    /// </summary>
    public void RemoveObjects(int Index, SceneObject? Obj)
    {
        if (Index < 0 || Index >= Objects.Count)
        {
            Log.Warning($"{this}: no item at {Index} to remove.");
            return;
        }
        if (IsPlayers)
        {
            PlayOnce(audio_manager?.dropSound);
            audio_manager?.PlayHaptic();
        }
        Anim?.Play("PlayerCollect");
        for (int i = Index + 1; i < Objects.Count && i - 1 < StackPos.Count; i++)
        {
            var slot = StackPos[i - 1].Transform;
            Objects[i].Get<Move_PickableObj>()?.moveObject(slot, slot, false, false, null, 1f);
        }
        Objects.RemoveAt(Index);
    }

    /// <summary>A helper's upgrade: one more place, stored under the helper's capacity key.</summary>
    public void upgradeTray()
    {
        Max_Objects += 1;
        GameManager.setMaxObjects(CapacityKey(), Max_Objects);
    }

    public void pickObj() { }

    /// <summary>The index of the topmost item of <paramref name="kind"/>, or −1: how every taker searches.</summary>
    public int TopIndexOf(Pickable_Objects kind)
    {
        for (int i = Objects.Count - 1; i >= 0; i--)
            if (Objects[i].Get<Move_PickableObj>() is { } item && item.objectType == kind)
                return i;
        return -1;
    }

    string CapacityKey() => HelperParentName() + "_MaxObjects";

    // The helper is the walking object above the stack; its own parent names the helper's keys.
    string HelperParentName()
    {
        var helper = GetInParent<NavAgent>()?.Transform ?? Transform.Parent ?? Transform;
        return (helper.Parent ?? helper).Name;
    }

    void PlayOnce(string? clip)
    {
        if (clip != null && audioSource != null && audio_manager is { Is_Sound_Active: true })
            audioSource.PlayOneShot(clip);
    }
}
