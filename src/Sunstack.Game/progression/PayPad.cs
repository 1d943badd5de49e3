using System.Collections;

namespace Sunstack.Game;

/// <summary>
/// A floor mat that takes coins over time while the player stands in its trigger: after a 1.1 s hold,
/// one payment per physics step until the remaining price is 0, then the pad completes. The remaining
/// price is stored after every payment, in the same step as the coins it took, so the frame's commit
/// always holds both. Completion and the restore at load are the pad kind's own.
/// </summary>
public abstract class PayPad : Component
{
    protected const float HoldTime = 1.1f;
    const int FixedStepPayments = 120;
    const float ColourReached = 1e-10f;
    const float FadeRate = 5f;
    const float RestoreDelay = 0.02f;
    protected const string PlayerTag = "Player";

    public float price;
    public SceneObject? name_obj;
    public List<SceneObject> Next_UnlockableObj = new();
    public bool is_Unlocked;
    public int todetuct;
    public Text? price_Text;
    public ParticleEffect? unlock_particle { get; set; }
    public Image? fillerImage;
    public Image? BackgroundImage;
    public Audio_Manager? audio_manager;
    public SceneObject? insufficientCash;
    public Color green_Unlocker_color = new(0.21f, 0.819f, 0.172f, 1f);
    public Color Red_Unlocker_color = new(0.91f, 0.16f, 0.16f, 1f);
    public Color grey_color_Background = new(0f, 0f, 0f, 0.22f);
    public Color red_color_Background = new(0.64f, 0.14f, 0.14f, 0.22f);
    public bool change_colorToGreen;
    public bool changecolorToRed;
    public float time;

    /// <summary>The stem of every stored key: the name object's name and the active scene's name, no separator.</summary>
    protected string PadKey => (name_obj ?? Owner).Name + World.ActiveSceneName;

    /// <summary>True when the store says this pad was paid, whether or not the pad has started yet.</summary>
    public bool IsStoredOpened => name_obj != null && Prefs.HasKey(PadKey);

    /// <summary>The remaining coin price, read from and written to the store on every use.</summary>
    public float Price_Prefs
    {
        get => WholePrice(Prefs.GetFloat(PriceKey, price), price);
        set => Prefs.SetFloat(PriceKey, value);
    }

    /// <summary>Where the remaining price is stored; the upgrade pads keep theirs under their own suffix.</summary>
    protected virtual string PriceKey => PadKey + "_Price";

    /// <summary>True when the pad pays a fixed 1/120 of its price per step, set when it starts; else the step follows the hold.</summary>
    protected virtual bool FixedStep => false;

    /// <summary>Area pads stop the wood flow as well as the cash flow when they hold, are left or are disabled.</summary>
    protected virtual bool StopsWoodFlow => false;

    protected virtual bool HasPriceLeft => Price_Prefs > 0f;

    /// <summary>
    /// Stored prices are whole: a fraction would be paid as a whole coin and leave the pad below 0,
    /// paid but never opened. At or below 0 counts as paid; an unreadable value as the full price.
    /// </summary>
    protected static float WholePrice(float stored, float full)
    {
        if (!float.IsFinite(stored)) stored = float.IsFinite(full) ? full : 0f;
        // What is left to pay never exceeds the whole price, whatever the save says.
        if (float.IsFinite(full) && stored > full) stored = full;
        float whole = MathF.Ceiling(stored);
        return whole > 0f ? whole : 0f;
    }

    protected static int TimeScaledStep(float remaining) => (int)MathF.Ceiling(remaining * Time.DeltaTime / Utils.timeToDeduct);

    protected static int FixedStepFor(float remaining) => (int)MathF.Ceiling(remaining / FixedStepPayments);

    // ---- start ----

    protected override void OnStart() => StartPad();

    protected virtual void StartPad()
    {
        audio_manager = World.Find<Audio_Manager>();
        TakePopups();
        if (name_obj != null && Prefs.HasKey(PadKey))
        {
            is_Unlocked = true;
            CallLater(nameof(DelayedEnable), RestoreDelay);
        }
        if (FixedStep) todetuct = FixedStepFor(Price_Prefs);
        FindLabels();
        ShowFill();
        SetLabels();
    }

    protected virtual void TakePopups() => insufficientCash = audio_manager?.insuffiecientCash;

    protected virtual void FindLabels() => price_Text = GetInChildren<Text>() ?? price_Text;

    /// <summary>The restore step: what an opened pad switches when the scene loads, without star, sound or events.</summary>
    public abstract void DelayedEnable();

    /// <summary>The pad kind's completion: switch its objects, store the flag, reward.</summary>
    protected abstract void Complete();

    // ---- the pay loop ----

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.Owner.CompareTag(PlayerTag)) return;
        if (HasPriceLeft)
        {
            if (TreeGateBlocks()) return;
            if (time < HoldTime) Hold();
            else Pay();
        }
        else if (!is_Unlocked)
        {
            Complete();
        }
    }

    /// <summary>True while trees in front of the pad still stand; nothing is paid then.</summary>
    protected virtual bool TreeGateBlocks() => false;

    protected virtual void Hold()
    {
        StopFlow();
        time += Time.DeltaTime;
        if (!FixedStep) todetuct = TimeScaledStep(Price_Prefs);
    }

    protected virtual void Pay()
    {
        float remaining = Price_Prefs;
        int amount = (int)MathF.Min(remaining, Math.Max(todetuct, 1));
        if (GameManager.Coins < amount)
        {
            GameManager.isCashFlowing = false;
            ShowShortage(insufficientCash);
        }
        else
        {
            GameManager.Coins -= amount;
            Price_Prefs = remaining - amount;
            GameManager.isCashFlowing = true;
            GameManager.cashTargetPos = Transform;
            if (fillerImage != null && fillerImage.fillAmount < 1f) ShowFill();
        }
        SetLabels();
    }

    protected void ShowShortage(SceneObject? popup)
    {
        if (popup is { IsAlive: true, ActiveSelf: true }) return;
        if (popup is { IsAlive: true }) popup.SetActive(true);
        StartFade(red: true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.Owner.CompareTag(PlayerTag)) return;
        StopFlow();
        HidePopups();
        time = 0f;
        StartFade(red: false);
    }

    protected override void OnDisable()
    {
        StopFlow();
        HidePopups();
        time = 0f;
    }

    protected void StopFlow()
    {
        GameManager.isCashFlowing = false;
        if (StopsWoodFlow) GameManager.isWoodFlowing = false;
    }

    protected virtual void HidePopups() => Hide(insufficientCash);

    protected static void Hide(SceneObject? popup)
    {
        if (popup is { IsAlive: true }) popup.SetActive(false);
    }

    // ---- fill, labels, colours ----

    protected virtual float FillFor() => price > 0f ? 1f - Price_Prefs / price : 1f;

    protected void ShowFill()
    {
        if (fillerImage != null) fillerImage.fillAmount = FillFor();
    }

    protected virtual void SetLabels() => SetMoney(price_Text, Price_Prefs);

    protected static void SetMoney(Text? label, float remaining)
    {
        if (label != null) label.text = Utils.GetDenomination((long)remaining);
    }

    protected void StartFade(bool red)
    {
        changecolorToRed = red;
        change_colorToGreen = !red;
    }

    protected override void Update()
    {
        if (changecolorToRed)
            changecolorToRed = !FadeTowards(Red_Unlocker_color, red_color_Background);
        else if (change_colorToGreen)
            change_colorToGreen = !FadeTowards(green_Unlocker_color, grey_color_Background);
    }

    /// <summary>One frame of the fade; true once the filler has its colour.</summary>
    bool FadeTowards(Color filler, Color background)
    {
        if (fillerImage == null) return true;
        if (DistanceSquared(fillerImage.color, filler) < ColourReached) return true;
        float t = Mathx.Clamp01(FadeRate * Time.DeltaTime);
        fillerImage.color = Color.Lerp(fillerImage.color, filler, t);
        if (BackgroundImage != null) BackgroundImage.color = Color.Lerp(BackgroundImage.color, background, t);
        return false;
    }

    static float DistanceSquared(Color a, Color b)
    {
        float r = a.R - b.R, g = a.G - b.G, bl = a.B - b.B, al = a.A - b.A;
        return r * r + g * g + bl * bl + al * al;
    }

    // ---- helpers for the completions ----

    protected void PlayUnlockFeedback()
    {
        if (audio_manager is { IsAlive: true, Is_Sound_Active: true }) audio_manager.Unlock_Object_Sound?.Play();
        unlock_particle?.Play();
    }

    protected void RaiseLastMaximumPurchase() =>
        GameManager.LastMaximumPurchase = Math.Max(GameManager.LastMaximumPurchase, (int)price);

    protected void StoreOpened() => Prefs.SetInt(PadKey, 1);

    protected static void SetActive(SceneObject? obj, bool active)
    {
        if (obj is { IsAlive: true }) obj.SetActive(active);
    }

    /// <summary>
    /// Offers the next pads and objects at completion. A pad that would appear under the player, who is
    /// standing on this one, waits until the player has stepped off its square, so it neither appears
    /// on top of the player nor starts taking coins the player did not mean to spend.
    /// </summary>
    protected void OfferNext()
    {
        var body = World.Find<PlayerController>()?.characterController;
        foreach (var next in Next_UnlockableObj)
        {
            if (next is not { IsAlive: true }) continue;
            if (body != null && IsUnderPlayer(next, body) && GameManager.instance is { IsAlive: true } keeper)
                keeper.StartRoutine(OfferOnceClear(next, body));
            else
                next.SetActive(true);
        }
    }

    static bool IsUnderPlayer(SceneObject next, CharacterBody body) =>
        next.Get<PayPad>() != null && next.Get<BoxCollider>() is { isTrigger: true } square && body.Overlaps(square);

    static IEnumerator OfferOnceClear(SceneObject next, CharacterBody body)
    {
        yield return Wait.Until(() => !next.IsAlive || !body.IsAlive || !IsUnderPlayer(next, body));
        if (next.IsAlive) next.SetActive(true);
    }

    protected static void SetAll(IEnumerable<SceneObject?>? objects, bool active)
    {
        if (objects == null) return;
        foreach (var o in objects) SetActive(o, active);
    }

    /// <summary>
    /// A freshly opened seat or supply group must not shove the player out while it grows in under them:
    /// its solids go off and its own collider becomes the trigger that gives them back when the player leaves.
    /// </summary>
    protected static void MakeOpenedGroupWalkable(SceneObject opened, bool keepSolids)
    {
        if (keepSolids) return;
        var own = opened.Get<Collider>();
        if (own == null || (opened.Get<Seat_Parent>() == null && opened.Get<ItemCollectorParent>() == null)) return;
        foreach (var c in opened.GetAllInChildren<Collider>())
            if (!c.isTrigger) c.Enabled = false;
        own.Enabled = true;
        own.isTrigger = true;
    }

    protected static void ReportToArrow()
    {
        var arrow = World.Find<Arrow_Manager>();
        if (arrow != null) arrow.find_mat_for_arrow_placement();
        else Log.Info("can't find arrow");
    }

    // ---- a pad as a mission objective: one step, done once the pad is paid ----

    protected void PaidObjectiveData(ref int maxProgression, ref int MissionProgression)
    {
        maxProgression = 1;
        MissionProgression = is_Unlocked ? 1 : 0;
    }

    protected void PaidObjectiveUpdate(ref int MissionProgression, Mission_Arrow_Manager? arrow)
    {
        if (is_Unlocked) arrow?.Disable_Mission_arrow();
        MissionProgression = is_Unlocked ? 1 : 0;
    }

    /// <summary>The analytics record of what a completed purchase opened, with the player's star standing then.</summary>
    protected static void ReportUnlockedItem(string item) => Analytics.CustomEvent(new Unlock_Item
    {
        StarLevelInt = GameManager.Star_Level,
        StarsCountInt = GameManager.TotalStars,
        UnlockItemString = item,
    });
}
