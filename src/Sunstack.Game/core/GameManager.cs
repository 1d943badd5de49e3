using System.Globalization;
using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// The hub of a game scene. Its static face is the stored economy: every shared value reads and writes
/// the preference store directly, with nothing cached. Its scene face holds the references other
/// components reach through it, the flying-money effect of the pay pads, the guest-progress event,
/// the world-map sequence and the developer keys.
/// </summary>
public sealed class GameManager : Component
{
    const float FlowInterval = 0.08f;
    const float FlightTime = 0.5f;
    const float FlightHeight = 1f;
    const float LaunchHeight = 1f;
    const float LaunchForward = 0.2f;
    const float LaunchTilt = 45f;
    const float MapDelay = 1f;
    const float CurtainHideDelay = 1.1f;

    public delegate void PlayerProgressEventHandler(int state, Area area);

    public static GameManager? instance;

    /// <summary>Raised for a served guest while a ticket objective has switched <see cref="SendingPlayerProgressEvent"/> on.</summary>
    public static event PlayerProgressEventHandler? StartingPlayerProgress;

    public static bool isCashFlowing;
    public static bool isWoodFlowing;
    /// <summary>The pad being paid; flying bills and logs head for it.</summary>
    public static Transform? cashTargetPos;
    public static int SHIP_INDEX = 0;

    /// <summary>
    /// The wall clock's milliseconds (0 to 999), which seed each play session. Hosts that must repeat a run
    /// exactly set the engine's clock seed (<see cref="EngineOptions.ClockSeed"/>), which wins over this; tests may
    /// still replace it.
    /// </summary>
    // A play session is seeded from the wall clock; hosts replace this.
#pragma warning disable RS0030
    public static Func<int> ClockMilliseconds { get; set; } = () => DateTime.Now.Millisecond;
#pragma warning restore RS0030

    public override int ExecutionOrder => -100;

    public int SCENE_INDEX;
    public List<ObjectPooler> Prefab_Pooler = new();
    public SceneObject? Transition_Screen;
    public SceneObject? Map_Open_Button;
    public SceneObject? Back_Button;
    public SceneObject[] Map_Off_Objects = [];
    public SceneObject[] Map_On_Objects = [];
    public PlayerController? player;
    public Template? Tree_level_text;
    public Template? cash;
    public Template? Wood;
    public bool SendingPlayerProgressEvent;
    public float cashFlowTimer;
    public float woodFlowTimer;

    // ---- stored economy ----

    public static int Coins { get => StoredRange.Balance(Prefs.GetInt("Coins", 80)); set => Prefs.SetInt("Coins", StoredRange.Balance(value)); }
    public static int Coins_Wood { get => StoredRange.Balance(Prefs.GetInt("Coins_Wood", 50)); set => Prefs.SetInt("Coins_Wood", StoredRange.Balance(value)); }
    public static int Coins_Gold { get => StoredRange.Balance(Prefs.GetInt("Coins_Gold", 0)); set => Prefs.SetInt("Coins_Gold", StoredRange.Balance(value)); }
    public static int Coins_meta { get => StoredRange.Balance(Prefs.GetInt("Coins_meta", 1)); set => Prefs.SetInt("Coins_meta", StoredRange.Balance(value)); }
    public static int meta_money_ui { get => StoredRange.Balance(Prefs.GetInt("meta_money_ui", 0)); set => Prefs.SetInt("meta_money_ui", StoredRange.Balance(value)); }
    public static int Total_meta_money { get => StoredRange.Balance(Prefs.GetInt("Total_meta_money", 0)); set => Prefs.SetInt("Total_meta_money", StoredRange.Balance(value)); }
    public static int meta_money_Level { get => DayBase(Prefs.GetInt("meta_money_Level", 1)); set => Prefs.SetInt("meta_money_Level", DayBase(value)); }
    public static int Star { get => StoredRange.Balance(Prefs.GetInt("Star", 0)); set => Prefs.SetInt("Star", StoredRange.Balance(value)); }
    public static int TotalStars { get => StoredRange.Balance(Prefs.GetInt("TotalStars", 0)); set => Prefs.SetInt("TotalStars", StoredRange.Balance(value)); }
    public static int Star_Level { get => LevelOf(Prefs.GetInt("Star_Level", 1)); set => Prefs.SetInt("Star_Level", LevelOf(value)); }
    public static int Selected_Scene { get => SceneOf(Prefs.GetInt("Selected_Scene", 3)); set => Prefs.SetInt("Selected_Scene", SceneOf(value)); }
    public static int LastMaximumPurchase { get => StoredRange.Balance(Prefs.GetInt("LastMaximumPurchase", 0)); set => Prefs.SetInt("LastMaximumPurchase", StoredRange.Balance(value)); }
    public static int ShipLevel => Prefs.GetInt("ShipLevel" + World.ActiveSceneName, 1);
    public static float Player_speed => StoredRange.Finite(Prefs.GetFloat("Player_speed", 5.4f), MinSpeed, MaxSpeed, 5.4f);

    const int MaxRoomLevel = 3, MaxRoomLook = 2, MaxHelperCapacity = 99;
    const float MinSpeed = 0.1f, MaxSpeed = 50f;

    static int LevelOf(int stored) => StoredRange.Level(stored, 1, StoredRange.MaxLevel);
    static int DayBase(int stored) => StoredRange.Level(stored, 1, StoredRange.MaxLevel);
    // A scene that does not exist would leave the curtain down for good; the home scene is the default.
    static int SceneOf(int stored)
    {
        if (stored is >= StoredRange.FirstScene and <= StoredRange.LastScene) return stored;
        Log.Warning($"Scene {stored} is not a game scene; loading home (3) instead.");
        return 3;
    }

    // Composed keys: the active scene's name at the moment of the call, numbers in plain decimal, no separators.

    public static int getRoomLevel(int room) => StoredRange.Level(Prefs.GetInt(RoomLevelKey(room), 1), 1, MaxRoomLevel);
    public static void setRoomLevel(int room, int value) => Prefs.SetInt(RoomLevelKey(room), StoredRange.Level(value, 1, MaxRoomLevel));

    /// <summary>Each level keeps its own look, so the key ends in the room's level as stored right now.</summary>
    public static int getRoomLevelOptionIndex(int room) => StoredRange.Level(Prefs.GetInt(RoomLookKey(room), 0), 0, MaxRoomLook);
    public static void setRoomLevelOptionIndex(int room, int value) => Prefs.SetInt(RoomLookKey(room), StoredRange.Level(value, 0, MaxRoomLook));

    public static float getHelperSpeed(string key) =>
        StoredRange.Finite(Prefs.GetFloat(World.ActiveSceneName + key, Utils.helperStartSpeed), MinSpeed, MaxSpeed, Utils.helperStartSpeed);
    public static void setHelperSpeed(string key, float value) => Prefs.SetFloat(World.ActiveSceneName + key, value);

    public static int getMaxObjects(string key) => StoredRange.Level(Prefs.GetInt(World.ActiveSceneName + key, 4), 0, MaxHelperCapacity);
    public static void setMaxObjects(string key, int value) => Prefs.SetInt(World.ActiveSceneName + key, StoredRange.Level(value, 0, MaxHelperCapacity));

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string RoomLevelKey(int room) => World.ActiveSceneName + "Room_" + Number(room) + "_Level";

    static string RoomLookKey(int room) =>
        "SHIP_" + Number(SHIP_INDEX) + World.ActiveSceneName + "Room_" + Number(room) + "_LevelOption" + Number(getRoomLevel(room));

    // ---- life ----

    // Published at creation rather than at start, so that a peer reading it in its own start finds this
    // scene's manager whatever its place in the scene.
    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        GameRandom.Seed(Runtime.Options.ClockSeed ?? ClockMilliseconds());
        Runtime.Clock.TargetFrameRate = 60;
        Runtime.Clock.VSyncCount = 0;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        MoneyDeveloperKeys();
        cashFlowTimer = Flow(isCashFlowing, cashFlowTimer, cash);
        woodFlowTimer = Flow(isWoodFlowing, woodFlowTimer, Wood);
        if (Input.DevMode && Input.KeyPressed(Key.S))
            Star_Bar_Controller.IncreaseStar();
    }

    // A player's keyboard must not wipe or inflate a save: these act only in a developer run.
    void MoneyDeveloperKeys()
    {
        if (!Input.DevMode) return;
        if (Input.KeyPressed(Key.X))
        {
            Coins += 100000;
            Coins_Wood += 10;
        }
        if (Input.KeyPressed(Key.Z))
        {
            Coins = 0;
            Coins_meta = 0;
            Coins_Wood = 0;
        }
        if (Input.KeyPressed(Key.Q))
        {
            Coins_meta += 2;
            meta_money_ui += 2;
        }
    }

    /// <summary>One picture of the payment per interval while a pad drains; held at 0 while none does.</summary>
    float Flow(bool flowing, float timer, Template? template)
    {
        if (!flowing) return 0f;
        if (timer < FlowInterval) return timer + Time.DeltaTime;
        Launch(template);
        return 0f;
    }

    void Launch(Template? template)
    {
        if (template == null || player == null || !player.IsAlive || cashTargetPos == null) return;
        var from = player.Transform;
        var position = from.Position + new Vector3(0, LaunchHeight, 0) + from.Forward * LaunchForward;
        var tilt = new Vector3(
            GameRandom.Range(-LaunchTilt, LaunchTilt),
            GameRandom.Range(-LaunchTilt, LaunchTilt),
            GameRandom.Range(-LaunchTilt, LaunchTilt));
        var copy = World.Spawn(template, position, Quat.Euler(from.EulerAngles + tilt));
        copy.Get<Move_PickableObj>()?.moveInCurve(null, cashTargetPos, true, false, null, FlightTime, FlightHeight);
    }

    // ---- guest progress and room upgrades ----

    public void RagisterProgress(int state, Area area_type)
    {
        if (state == 2 && SendingPlayerProgressEvent)
            StartingPlayerProgress?.Invoke(2, area_type);
    }

    public void send_player_progress_event(int state) => SendingPlayerProgressEvent = state != 0;

    public static void RagisterUpgrade()
    {
        foreach (var monitor in World.FindAll<UpgradeRvMonitor>())
            monitor.increase_Upgrade_Count();
    }

    // ---- buttons ----

    public void load_meta_to_resort_screen() => World.Find<Transition_Screen_Controller>()?.LoadScene();

    /// <summary>The developer button's coins; like the developer keys, only in a developer run.</summary>
    public void increaseCoin()
    {
        if (Input.DevMode) Coins += 10000;
    }

    // ---- world map ----

    public void Open_Map()
    {
        Transition_Screen?.SetActive(true);
        CallLater(nameof(openmapafterdelay), MapDelay);
    }

    public void openmapafterdelay()
    {
        CloseCurtain();
        SetAll(Map_Off_Objects, false);
        SetAll(Map_On_Objects, true);
        if (player != null)
        {
            player.joystick?.ResetInput();
            if (player.characterController != null) player.characterController.Enabled = false;
            player.Anim?.SetFloat("Speed", 0f);
            player.joystick?.Owner.SetActive(false);
        }
        CallLater(nameof(turnoffTransition), CurtainHideDelay);
    }

    public void Close_Map()
    {
        Transition_Screen?.SetActive(true);
        CallLater(nameof(closeafterdelay), MapDelay);
    }

    public void closeafterdelay()
    {
        CloseCurtain();
        Map_Open_Button?.SetActive(true);
        Back_Button?.SetActive(false);
        SetAll(Map_Off_Objects, true);
        SetAll(Map_On_Objects, false);
        if (player != null)
        {
            if (player.characterController != null) player.characterController.Enabled = true;
            player.joystick?.Owner.SetActive(true);
        }
        CallLater(nameof(turnoffTransition), CurtainHideDelay);
    }

    public void turnoffTransition() => Transition_Screen?.SetActive(false);

    void CloseCurtain() => Transition_Screen?.GetInChildren<Animator>()?.SetTrigger("Close");

    static void SetAll(SceneObject[] objects, bool active)
    {
        foreach (var o in objects)
            if (o != null && o.IsAlive) o.SetActive(active);
    }
}
