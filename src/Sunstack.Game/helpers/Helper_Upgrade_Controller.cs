using System.Collections;
using System.Globalization;

namespace Sunstack.Game;

/// <summary>
/// The pad that makes one hired helper faster and lets it carry one more, twice: from level 1 to 2 and
/// from 2 to 3, then it switches itself off. The helper's level is not stored here: it follows from the
/// helper's stored speed, the only record of its upgrades.
/// </summary>
public class Helper_Upgrade_Controller : LevelledPad
{
    const float RestoreDelay = 0.02f;
    const float PortalDelay = 1f;
    const float FirstRoomHelperPause = 5f;
    const float TourSpeed = 20f;

    public HelperType Helper_Type;
    public RoomHelper? Room_Helper_1;
    public RoomHelper? Room_Helper_2;
    public RoomHelper? Room_Helper_3;
    public SkatingHelper? Skating_Helper;
    public RestaurantHelper? RestaurantHelper;
    public int current_Level;
    public Text? Level_Text;
    public ParticleEffect? portalEffect;
    public List<SceneObject> objectsToEnableLevel1 = new();
    public bool isloopBreak;
    public string PREF_KEY_UNLOCK = "";
    public bool just_upgraded;
    public bool showingUpgrade;
    public bool Just_Unlocked;

    bool refusedLogged;

    protected override string PriceKey => PadKey + "Upgrade_Price";

    protected override bool FixedStep => true;

    /// <summary>The helper this pad serves, by its type; none for the types that have no helper here.</summary>
    public Component? Helper => Helper_Type switch
    {
        HelperType.Room_Helper_1 => Room_Helper_1,
        HelperType.Room_Helper_2 => Room_Helper_2,
        HelperType.Room_Helper_3 => Room_Helper_3,
        HelperType.Skating_Helper => Skating_Helper,
        HelperType.Restaurant_Helper => RestaurantHelper,
        _ => null,
    };

    /// <summary>The skating helper's row is the table's own addition; any other type without a row is refused.</summary>
    bool HasPriceRow => Helper_Type == HelperType.Skating_Helper || Utils.Upgrade_Prices.ContainsKey(Helper_Type);

    /// <summary>Only a pad with a helper, a price row and something to pay for ever completes.</summary>
    bool CanUpgrade => Helper is { IsAlive: true } && HasPriceRow && price > 0f;

    // ---- enable and restore ----

    protected override void OnEnable()
    {
        PREF_KEY_UNLOCK = PriceKey;
        audio_manager = World.Find<Audio_Manager>();
        TakePopups();
        StartRoutine(Restore());
    }

    protected override void StartPad()
    {
        if (price != 0f) todetuct = FixedStepFor(Price_Prefs);
    }

    public override void DelayedEnable() => ApplyLevelLists(restoring: true);

    IEnumerator Restore()
    {
        WorkOutLevel();
        price = PriceAt(current_Level);
        SetLevelLabel();
        if (Price_Prefs != 0f)
        {
            ShowFill();
            SetLabels();
        }
        else
        {
            if (fillerImage != null) fillerImage.fillAmount = 0f;
            SetMoney(price_Text, price);
            Price_Prefs = price;
        }
        yield return Wait.Seconds(RestoreDelay);
        ApplyLevelLists(restoring: true);
        HidePopups();
        time = 0f;
        just_upgraded = false;
    }

    void ApplyLevelLists(bool restoring)
    {
        if (ShowLevelsUpTo(current_Level)) return;
        if (restoring && isloopBreak && current_Level == 1) SetAll(objectsToEnableLevel1, true);
    }

    /// <summary>
    /// The level from the helper's stored speed, one per speed step above the start speed, held to the
    /// levels a price row covers. The store, not the agent, so the order the helper and pad start in does not matter.
    /// </summary>
    void WorkOutLevel()
    {
        if (Helper is not { } helper) return;
        double steps = (HelperBody.StoredSpeed(helper) - Utils.helperStartSpeed) / Utils.helperSpeedIncrement + 1.0;
        current_Level = double.IsFinite(steps) ? (int)Math.Clamp(Math.Round(steps, MidpointRounding.ToEven), 1, MaxLevel) : 1;
    }

    float PriceAt(int level) => HasPriceRow ? Utils.GetUpgradePrice(Helper_Type, level) : 0f;

    void SetLevelLabel()
    {
        if (Level_Text != null) Level_Text.text = "LV." + current_Level.ToString(CultureInfo.InvariantCulture);
    }

    // ---- paying ----

    protected override void OnTriggerStay(Collider other)
    {
        if (showingUpgrade || !other.Owner.CompareTag(PlayerTag)) return;
        if (!CanUpgrade)
        {
            RefuseOnce();
            return;
        }
        if (Price_Prefs > 0f)
        {
            if (Just_Unlocked || just_upgraded) return;
            if (time < HoldTime) Hold();
            else Pay();
        }
        else if (!just_upgraded && current_Level <= 2)
        {
            Complete();
        }
    }

    void RefuseOnce()
    {
        if (refusedLogged) return;
        refusedLogged = true;
        Log.Warning($"{Owner.Name}: nothing to upgrade for {Helper_Type}.");
    }

    protected override void Complete()
    {
        StopFlow();
        RaiseLastMaximumPurchase();
        just_upgraded = true;
        Star_Bar_Controller.IncreaseStar();
        int levelBefore = current_Level;
        // Stored now, before the tour: a player who quits during it keeps what was paid for.
        ApplyHelperUpgrade();
        StartRoutine(UpgradeSequence(levelBefore));
        unlock_particle?.Play();
        if (audio_manager is { IsAlive: true, Is_Sound_Active: true }) audio_manager.Unlock_Object_Sound?.Play();
        audio_manager?.PlayHaptic();
        string scene = World.ActiveSceneName;
        string level = " Level _" + levelBefore.ToString(CultureInfo.InvariantCulture);
        Analytics.Progression(ProgressionStatus.Start, "Scene_" + scene, " helper upgrade_ " + Helper_Type, level);
        Analytics.Progression(ProgressionStatus.Complete, "Scene_" + scene, " helper upgrade_ " + Helper_Type, level);
        ReportToArrow();
    }

    void ApplyHelperUpgrade()
    {
        switch (Helper)
        {
            case RoomHelper h: h.upgrade(); break;
            case SkatingHelper h: h.upgrade(); break;
            case RestaurantHelper h: h.upgrade(); break;
        }
    }

    IEnumerator UpgradeSequence(int levelBefore)
    {
        showingUpgrade = true;
        var visuals = Transform.ChildCount > 0 ? Transform.GetChild(0).Owner : null;
        visuals?.SetActive(false);
        if (Helper is { IsAlive: true } helper)
        {
            ShowByCamera(helper.Transform, levelBefore);
            yield return Wait.Seconds(PortalDelay);
            portalEffect?.Play();
            var anim = helper.Get<Animator>();
            if (anim?.controller?.FindState("PLayer_collect") != null) anim.Play("PLayer_collect");
            if (Helper_Type == HelperType.Room_Helper_1 && levelBefore == 1) yield return Wait.Seconds(FirstRoomHelperPause);
        }
        else
        {
            yield return null;
        }
        Refresh();
        showingUpgrade = false;
        visuals?.SetActive(true);
    }

    void Refresh()
    {
        WorkOutLevel();
        if (fillerImage != null) fillerImage.fillAmount = 0f;
        if (current_Level > 2)
        {
            price = 0f;
            ShowLevel3();
            HidePopups();
            Owner.SetActive(false);
            return;
        }
        price = PriceAt(current_Level);
        Price_Prefs = price;
        todetuct = FixedStepFor(price);
        SetMoney(price_Text, price);
        SetLevelLabel();
        if (current_Level == 2) ShowLevel2();
        HidePopups();
    }

    void ShowByCamera(Transform helper, int levelBefore)
    {
        var cam = World.Find<Camera_Follow>();
        if (cam == null) return;
        var steps = new List<camTutorialStep> { new(helper, 0.5f, 2.2f, null, false, null, false, false, TourSpeed, 1f, 1f) };
        foreach (var obj in NextLevelObjects(levelBefore))
            if (obj != null && Utils.ContainsUnlockerMats(obj))
                foreach (var mat in obj.Get<UnlockersList>()!.unlockers)
                    if (mat != null) steps.Add(new(mat.Transform, 0.4f, 1.5f, null, false, null, true, false, TourSpeed, 1f, 1f));
        steps.Add(new(cam.target, 0.6f, 0f, null, false, null, true, false, TourSpeed, 1f, 1f));
        cam.lastCoroutine = cam.StartRoutine(cam.showCamTransition(steps, 0f, true));
    }

    // ---- leaving ----

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.Owner.CompareTag(PlayerTag)) return;
        StopFlow();
        HidePopups();
        Just_Unlocked = false;
        time = 0f;
        just_upgraded = false;
        StartFade(red: false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Just_Unlocked = false;
    }
}
