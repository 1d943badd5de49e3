using System.Collections;
using System.Globalization;

namespace Sunstack.Game;

/// <summary>
/// The axe stand: standing at it offers the next axe for wood. The number of axes bought and the level
/// the next axe mission aims at are shared by all resorts, while the axe that decides which trees fall
/// is the player's in each resort.
/// </summary>
public class WeaponUpgradeController : Component, IMissionProgression
{
    const string WeaponLevelKey = "Pref_Weapon_lvl";
    const string DesiredLevelKey = "Pref_Desired_Lvl";
    const string NotEnoughWood = "Not Enough Woods";
    const float ShortageSeconds = 2f;
    const float TourSpeed = 20f;
    const string PlayerTag = "Player";

    public int WeaponLevel;
    public int desiredWeaponLevel = 1;
    public PlayerController? playerController;
    public SceneObject? WeaponUpgradePoint;
    public Mission_Arrow_Manager? mission_Arrow_Manager;
    public SceneObject? UpgradeUi;
    public Text? WoodRequiredText;
    public bool is_weapon_upgrade_started;
    public tutorial_Text_Controller? tutorial_Text_Controller;
    public List<int> required_wood = new();
    public Tutorial_Controller? tutorial_Controller;
    public bool is_upgrade_started;
    public Audio_Manager? audio_manager;

    RoutineHandle? shortage;

    public static int StoredWeaponLevel
    {
        get => Prefs.GetInt(WeaponLevelKey, 0);
        set => Prefs.SetInt(WeaponLevelKey, value);
    }

    public static int StoredDesiredLevel
    {
        get => Prefs.GetInt(DesiredLevelKey, 1);
        set => Prefs.SetInt(DesiredLevelKey, value);
    }

    /// <summary>The wood the next axe costs; none once the price list has no entry for it.</summary>
    public int? NextPrice => WeaponLevel >= 0 && WeaponLevel < required_wood.Count ? required_wood[WeaponLevel] : null;

    protected override void OnStart()
    {
        audio_manager = World.Find<Audio_Manager>();
        tutorial_Controller = World.Find<Tutorial_Controller>();
        tutorial_Text_Controller ??= World.Find<tutorial_Text_Controller>();
        desiredWeaponLevel = StoredDesiredLevel;
        WeaponLevel = StoredWeaponLevel;
        ShowPrice();
        playerController ??= World.Find<PlayerController>();
        mission_Arrow_Manager = World.Find<Mission_Arrow_Manager>();
    }

    void ShowPrice()
    {
        if (WoodRequiredText != null && NextPrice is int price)
            WoodRequiredText.text = price.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag(PlayerTag)) return;
        // The axe is on offer whenever there is a next one; a mission only points the player here.
        if (UpgradeUi != null && NextPrice != null)
        {
            ShowPrice();
            UpgradeUi.SetActive(true);
        }
        if (is_upgrade_started)
        {
            StopGuideLine();
            is_upgrade_started = false;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.CompareTag(PlayerTag)) UpgradeUi?.SetActive(false);
    }

    protected override void Update()
    {
        if (Input.DevMode && Input.KeyPressed(Key.U)) upgrade_weapon();
    }

    /// <summary>The upgrade panel's button: buys the next axe if the wood is there.</summary>
    public void upgrade_weapon()
    {
        if (NextPrice is not int price)
        {
            UpgradeUi?.SetActive(false);
            return;
        }
        if (GameManager.Coins_Wood < price)
        {
            if (shortage is not { IsRunning: true }) shortage = StartRoutine(ShowShortage());
        }
        else
        {
            if (audio_manager is { IsAlive: true, Is_Sound_Active: true })
            {
                audio_manager.PlayHaptic();
                audio_manager.Unlock_Object_Sound?.Play();
            }
            is_weapon_upgrade_started = false;
            GameManager.Coins_Wood -= price;
            StoredWeaponLevel += 1;
            WeaponLevel += 1;
            StoredDesiredLevel += 1;
            desiredWeaponLevel += 1;
            if (playerController != null)
            {
                playerController.upgradeChopper(1);
                playerController.playUpgrade_effect();
            }
            mission_Arrow_Manager?.Disable_Mission_arrow();
            ShowPrice();
        }
        UpgradeUi?.SetActive(false);
    }

    /// <summary>"Not Enough Woods" for 2 s, then the banner goes back to what it showed before, if anything.</summary>
    IEnumerator ShowShortage()
    {
        var banner = tutorial_Text_Controller;
        if (banner == null) yield break;
        bool wasShowing = banner.Anim != null && banner.Anim.CurrentStateName is "Show" or "Change";
        string before = banner.Text_Mesh?.text ?? "";
        banner.Show_Text(NotEnoughWood);
        yield return Wait.Seconds(ShortageSeconds);
        // Someone else wrote on the banner meanwhile: theirs stays.
        if (banner.Text_Mesh != null && banner.Text_Mesh.text != NotEnoughWood) yield break;
        if (wasShowing) banner.Show_Text(before);
        else banner.HideText();
    }

    // ---- mission objective ----

    public void OnMissionStart(ref int maxProgression, ref int MissionProgression)
    {
        ShowByCamera();
        desiredWeaponLevel = StoredDesiredLevel;
        WeaponLevel = StoredWeaponLevel;
        ShowPrice();
        maxProgression = desiredWeaponLevel;
        MissionProgression = WeaponLevel;
        // Nothing left to sell: no offer to start.
        is_weapon_upgrade_started = NextPrice != null;
        if (WeaponUpgradePoint != null) mission_Arrow_Manager?.set_up_mission_arrow(WeaponUpgradePoint);
        StartGuideLine();
        is_upgrade_started = true;
    }

    public void OnMissionProgressData(ref int maxProgression, ref int MissionProgression)
    {
        maxProgression = desiredWeaponLevel;
        MissionProgression = WeaponLevel;
    }

    public void OnMissionProgressUpdate(ref int MissionProgression)
    {
        MissionProgression = WeaponLevel;
        if (MissionProgression == desiredWeaponLevel) is_weapon_upgrade_started = false;
    }

    public SceneObject? OnMissionLocation() => WeaponUpgradePoint;

    void ShowByCamera()
    {
        var cam = World.Find<Camera_Follow>();
        if (cam == null || WeaponUpgradePoint == null) return;
        var steps = new List<camTutorialStep>
        {
            new(WeaponUpgradePoint.Transform, 0.5f, 3f, null, false, null, true, false, TourSpeed, 1f, 1f),
            new(cam.target, 0.6f, 0f, null, false, null, true, false, TourSpeed, 1f, 1f),
        };
        cam.lastCoroutine = cam.StartRoutine(cam.showCamTransition(steps, 0f, true));
    }

    // The resort tutorial's guide line leads from the player to the stand until the player walks in.
    void StartGuideLine()
    {
        if (WeaponUpgradePoint != null) (tutorial_Controller ??= World.Find<Tutorial_Controller>())?.LineRendererStart(WeaponUpgradePoint);
    }

    void StopGuideLine() => (tutorial_Controller ??= World.Find<Tutorial_Controller>())?.LineRendererStop();
}
