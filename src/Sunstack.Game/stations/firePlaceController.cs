namespace Sunstack.Game;

/// <summary>
/// A room's fireplace: carriers unload logs onto the hearth and the logs burn one every
/// <see cref="interval"/> seconds. A log burns only when none is flying in, so a landing log always finds
/// its slot empty. Once seen empty, the fire is lit exactly while logs are left.
/// </summary>
public class firePlaceController : SupplyRack
{
    const float FlameRefreshShare = 0.1f;
    const float LastLogsFlameFactor = 0.1f;

    public Template? LogWood;
    public int LogWoodCount;
    public int actualLogWoodCount;
    public List<SceneObject> logWoods = new();
    public Text? logWoodText;
    public float interval = 5f;
    public float timer;
    public float timer2;
    public ParticleEffect? first_fire_effect;
    public ParticleEffect? second_fire_effect;
    public float first_particle_Effect_startLifetime = 0.6f;
    public float second_particle_effect_startlifetime = 0.8f;
    public SceneObject? burnedWood;
    public SceneObject? wood;
    public bool fireSetOff;
    public SceneObject? firePlacePosition;
    public CashPile? cashPile;
    public bool isfireActive;
    public int tubesMoving;

    protected override Pickable_Objects AcceptedKind => Pickable_Objects.LogWood;
    protected override Template? ItemTemplate => LogWood;
    protected override List<SceneObject> Slots => logWoods;
    protected override Text? Label => logWoodText;
    protected override int ShownCount { get => LogWoodCount; set => LogWoodCount = value; }
    protected override int StockCount { get => actualLogWoodCount; set => actualLogWoodCount = value; }
    protected override int MovingCount { get => tubesMoving; set => tubesMoving = value; }

    protected override Transform FlightTarget(SceneObject slot) => firePlacePosition?.Transform ?? slot.Transform;

    // The label is first written in the first frame, like every later change.
    protected override void OnStart() { }

    protected override void Update()
    {
        FollowStock();
        Burn();
        RefreshFlames();
        base.Update();
    }

    /// <summary>One log burns: its slot empties and both counts drop.</summary>
    public void reduceWood(int swimtube_index)
    {
        if (swimtube_index < 0 || swimtube_index >= logWoods.Count || !logWoods[swimtube_index].ActiveSelf)
            return;
        logWoods[swimtube_index].SetActive(false);
        LogWoodCount = Math.Max(0, LogWoodCount - 1);
        actualLogWoodCount = Math.Max(0, actualLogWoodCount - 1);
    }

    public void setParticleEffectsStartLifetime(float newLifetime1, float newLifetime2)
    {
        if (first_fire_effect == null || second_fire_effect == null)
        {
            Log.Warning("No ParticleSystem component found.");
            return;
        }
        first_fire_effect.startLifetime = newLifetime1;
        second_fire_effect.startLifetime = newLifetime2;
    }

    void FollowStock()
    {
        if (!fireSetOff)
            return;
        isfireActive = actualLogWoodCount > 0;
        first_fire_effect?.Owner.SetActive(isfireActive);
        second_fire_effect?.Owner.SetActive(isfireActive);
        wood?.SetActive(isfireActive);
    }

    // A log due while another flies in waits for the landing, so the slot the flight targets stays free.
    void Burn()
    {
        timer += Time.DeltaTime;
        timer2 += Time.DeltaTime;
        if (timer < interval || tubesMoving > 0)
            return;
        reduceWood(HighestActiveSlot());
        timer = 0f;
    }

    void RefreshFlames()
    {
        if (timer2 < interval * FlameRefreshShare)
            return;
        int logs = actualLogWoodCount;
        float factor = 1f;
        if (logs == 0)
            fireSetOff = true;
        else if (logs <= 2)
        {
            int wholeShare = logWoods.Count > 0 ? logs / logWoods.Count : 0;
            factor = wholeShare == 0 ? LastLogsFlameFactor : wholeShare;
        }
        setParticleEffectsStartLifetime(factor * first_particle_Effect_startLifetime, factor * second_particle_effect_startlifetime);
        timer2 = 0f;
    }
}
