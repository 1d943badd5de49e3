namespace Sunstack.Game;

/// <summary>
/// The HUD's money counters and the settings button. Each counter eases toward its stored balance:
/// slowly at first, faster the longer the balance keeps changing, and exactly on it after 1 s. While
/// enabled it is the settings panel the host's pause menu opens.
/// </summary>
public class MainCanvasController : Component, ISettingsMenu
{
    public Text? Cash;
    public Text? Cash_meta;
    public Text? Cash_Wood;
    public Text? Cash_Gold;

    // Whole numbers, not floats: a float cannot hold every balance above 16,777,216, and a counter
    // that can never equal its balance would never settle.
    public long current_Cash;
    public long meta_current_cash;
    public long current_Cash_Wood;
    public long current_Cash_Gold;

    public bool is_Money_Changed;
    public bool is_Meta_Money_Changed;
    public bool is_Wood_Money_Changed;
    public bool is_Gold_Money_Changed;

    public float elapsedTime;
    public float elapsed_meta_Time;
    public float elapsed_Wood_Time;
    public float elapsed_Gold_Time;

    public Animator? Setting_Open_Anim;
    public SceneObject[] Setting_Obj_tobedisabled = [];
    public bool Setting_isOpen;

    public SceneObject? hairDryerMat;
    public SceneObject? creamTableMat;

    bool ISettingsMenu.CanOpen => Setting_Open_Anim != null;
    bool ISettingsMenu.IsOpen => Setting_isOpen;

    void ISettingsMenu.Open()
    {
        if (!Setting_isOpen) Setting_Button();
    }

    protected override void OnEnable() => Runtime.HostModels.Add(this);
    protected override void OnDisable() => Runtime.HostModels.Remove(this);

    protected override void OnStart()
    {
        if (hairDryerMat is { IsAlive: true }) hairDryerMat.SetActive(false);
        if (creamTableMat is { IsAlive: true }) creamTableMat.SetActive(false);

        // Nothing counts on scene load: the counters open on the balances.
        current_Cash = GameManager.Coins;
        meta_current_cash = GameManager.Coins_meta;
        current_Cash_Wood = GameManager.Coins_Wood;
        current_Cash_Gold = GameManager.Coins_Gold;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (Cash != null) Count(Cash, ref current_Cash, GameManager.Coins, ref is_Money_Changed, ref elapsedTime, dt);
        if (Cash_meta != null) Count(Cash_meta, ref meta_current_cash, GameManager.Coins_meta, ref is_Meta_Money_Changed, ref elapsed_meta_Time, dt);
        if (Cash_Wood != null) Count(Cash_Wood, ref current_Cash_Wood, GameManager.Coins_Wood, ref is_Wood_Money_Changed, ref elapsed_Wood_Time, dt);
        if (Cash_Gold != null) Count(Cash_Gold, ref current_Cash_Gold, GameManager.Coins_Gold, ref is_Gold_Money_Changed, ref elapsed_Gold_Time, dt);
    }

    static void Count(Text label, ref long shown, long balance, ref bool changing, ref float elapsed, float dt)
    {
        label.text = Utils.GetDenomination(shown);
        if (shown == balance)
        {
            elapsed = 0f;
            return;
        }
        changing = true;
        elapsed += dt;
        shown += Step(balance - shown, elapsed);
        if (shown == balance)
        {
            changing = false;
            elapsed = 0f;
        }
    }

    /// <summary>The share min(elapsed, 1) of the gap, rounded to a whole amount; never past the gap.</summary>
    static long Step(long gap, float elapsed)
    {
        float share = Mathx.Clamp01(elapsed);
        if (share >= 1f) return gap;
        // Double holds every gap between two int balances exactly, and rounding keeps |step| <= |gap|.
        return (long)Math.Round(gap * (double)share, MidpointRounding.AwayFromZero);
    }

    /// <summary>Bound to the settings button: opens or closes the settings panel.</summary>
    public void Setting_Button()
    {
        if (Setting_isOpen)
        {
            Setting_Open_Anim?.SetTrigger("Hide");
            Setting_isOpen = false;
            return;
        }
        Setting_Open_Anim?.SetTrigger("Show");
        foreach (var obj in Setting_Obj_tobedisabled)
            if (obj is { IsAlive: true }) obj.SetActive(false);
        Setting_isOpen = true;
    }
}
