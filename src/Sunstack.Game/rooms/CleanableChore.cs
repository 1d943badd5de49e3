namespace Sunstack.Game;

/// <summary>
/// What the chores share: a spot that waits, icon shown, to be cleaned by a carrier standing in its trigger
/// while a meter fills each physics step. The player may move; a helper may have to stand still. A room's
/// chore posts a cleaning task to the room's helper and withdraws it when it is clean.
/// </summary>
public abstract class CleanableChore : Component
{
    protected const float MeterFull = 0.99f;
    const float StillSpeed = 0.1f;
    const float HapticGap = 0.1f;
    // The bed, curtain, ground trash and outside spot fill in about 2 s of contact.
    const float QuickFillPerSecond = 0.5f;

    public Image? fillerImage;
    public Image? mainImage;
    public ParticleEffect? clean_Effect;
    protected Audio_Manager? audio_manager;
    protected bool is_Helper_Colliding;
    protected bool isplayer_Colliding;
    protected RoomParent? roomParent;
    protected RoomsArea? roomsArea;

    float meter;

    /// <summary>The chore's clean flag.</summary>
    protected abstract bool IsClean { get; }

    /// <summary>What the meter gains in one physics step.</summary>
    protected virtual float MeterStep => Time.DeltaTime * QuickFillPerSecond;

    /// <summary>Whether a helper's contact counts only while it stands still.</summary>
    protected virtual bool HelperMustStandStill => true;

    /// <summary>The chore's own cleaning, as the player or as a helper.</summary>
    protected abstract void CleanByContact(bool isPlayer);

    protected float Meter
    {
        get => meter;
        set
        {
            meter = value;
            if (fillerImage != null) fillerImage.fillAmount = value;
        }
    }

    /// <summary>A chore without an icon is cleanable whenever it is dirty.</summary>
    protected bool IconShown => mainImage == null || mainImage.Owner.ActiveSelf;

    protected void ShowIcon(bool shown) => mainImage?.Owner.SetActive(shown);

    protected int RoomLevel => roomParent != null ? roomParent.level : 1;

    protected bool RoomIsDirty => roomParent != null && roomParent.is_dirty;

    protected override void OnEnable()
    {
        roomParent = GetInParent<RoomParent>();
        roomsArea = GetInParent<RoomsArea>();
    }

    protected override void OnStart() => audio_manager = World.Find<Audio_Manager>();

    protected override void OnTriggerStay(Collider other)
    {
        if (IsClean || !IconShown) return;
        var carrier = other.Owner;
        if (carrier.CompareTag("Player"))
        {
            isplayer_Colliding = true;
            Audio_Manager.startHapticWaveEffect(HapticGap);
            Fill(isPlayer: true);
        }
        else if (carrier.CompareTag("Helper") && (!HelperMustStandStill || StandsStill(carrier)))
        {
            is_Helper_Colliding = true;
            Fill(isPlayer: false);
        }
    }

    protected virtual void Fill(bool isPlayer)
    {
        if (Meter < MeterFull)
        {
            Meter += MeterStep;
            return;
        }
        if (isPlayer) Audio_Manager.stopHapticWaveEffect();
        Meter = 0f;
        CleanByContact(isPlayer);
    }

    protected override void OnTriggerExit(Collider other)
    {
        bool player = other.Owner.CompareTag("Player");
        bool helper = !player && other.Owner.CompareTag("Helper");
        if (!player && !helper) return;
        // The one still standing in keeps the meter it has filled so far.
        if (!IsClean && ((helper && !isplayer_Colliding) || (player && !is_Helper_Colliding)))
            Meter = 0f;
        if (helper)
        {
            is_Helper_Colliding = false;
        }
        else
        {
            Audio_Manager.stopHapticWaveEffect();
            isplayer_Colliding = false;
        }
    }

    protected static bool StandsStill(SceneObject carrier)
    {
        var agent = carrier.GetInParent<NavAgent>();
        return agent != null && agent.Velocity.Length() < StillSpeed;
    }

    protected void PlayCleaningSound()
    {
        if (audio_manager != null && audio_manager.IsAlive && audio_manager.Is_Sound_Active)
            audio_manager.Cleaning_Sound?.Play();
    }

    protected void LowerRoomCount()
    {
        if (roomParent != null) roomParent.dirty_Count--;
    }

    /// <summary>Builds the cleaning task for a point and hands it to the room's helper; none without a point.</summary>
    protected HelperTaskStructureRoomArea PostCleaningTask(Transform? target)
    {
        if (target == null) return default;
        var task = new HelperTaskStructureRoomArea(HelperTasks.RoomClean, target.Position, target);
        roomParent?.roomHelper?.tasks.Add(task);
        return task;
    }

    protected void WithdrawCleaningTask(HelperTaskStructureRoomArea task)
    {
        if (task.goToTransform == null) return;
        roomParent?.roomHelper?.tasks.Remove(task);
    }

    protected static T? At<T>(T?[] items, int index) where T : class =>
        index >= 0 && index < items.Length ? items[index] : null;
}
