using System.Collections;
using System.Globalization;

namespace Sunstack.Game;

/// <summary>
/// The pay pad in front of one RV room or chalet that raises it from level 1 to 2 and from 2 to 3, each
/// level at its own price. Once paid, the scene's card screen offers the next level's three looks; a scene
/// without one upgrades at once. The room stores its level and look; the pad only the price left.
/// </summary>
public class UpgradeRoom : LevelledPad
{
    public delegate void Upgrade_UI_event();

    const float RestoreDelay = 0.02f;
    const float TourSpeed = 20f;
    const float NoCardWait = 0.2f;

    public RoomParent? room;
    public int[] levelWise_Price = [];
    public Text? Level_Text;
    public ParticleEffect?[] room_unlock_particle = [];
    public int current_Level;
    public SceneObject? centrePoint;
    public UpgradeOptionUImanager? upgradeOptionUImanager;
    public bool just_upgraded;

    bool awaitingLook;

    public static event Upgrade_UI_event? ungrade_start_event
    {
        add => GameState.Current.ungrade_start_event += value;
        remove => GameState.Current.ungrade_start_event -= value;
    }

    public static event Upgrade_UI_event? ungrade_end_event
    {
        add => GameState.Current.ungrade_end_event += value;
        remove => GameState.Current.ungrade_end_event -= value;
    }

    public UpgradeRoom() => price = 100f;

    protected override string PriceKey => PadKey + "Upgrade_Price";

    // ---- enable and restore ----

    protected override void OnEnable()
    {
        StartRoutine(Restore());
        audio_manager = World.Find<Audio_Manager>();
        TakePopups();
        upgradeOptionUImanager = World.Find<UpgradeOptionUImanager>();
    }

    protected override void StartPad()
    {
        if (price == 0f) return;
        todetuct = TimeScaledStep(Price_Prefs);
        upgradeOptionUImanager = World.Find<UpgradeOptionUImanager>();
    }

    public override void DelayedEnable() => ApplyLevelLists();

    IEnumerator Restore()
    {
        current_Level = room != null ? room.level : 1;
        price = PriceAt(current_Level);
        if (Price_Prefs != 0f)
        {
            ShowFill();
            SetLabels();
        }
        else
        {
            // Paid, with the look still to choose: the cards open again without a new payment, also after a reload.
            if (fillerImage != null) fillerImage.fillAmount = 1f;
            SetMoney(price_Text, 0f);
        }
        SetLevelLabel();
        yield return Wait.Seconds(RestoreDelay);
        ApplyLevelLists();
        HidePopups();
        time = 0f;
        just_upgraded = false;
    }

    void ApplyLevelLists() => ShowLevelsUpTo(current_Level);

    float PriceAt(int level) => level >= 0 && level < levelWise_Price.Length ? levelWise_Price[level] : 0f;

    void SetLevelLabel()
    {
        if (Level_Text != null) Level_Text.text = "LV." + current_Level.ToString(CultureInfo.InvariantCulture);
    }

    protected override void FindLabels() { }

    // ---- paying ----

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.Owner.CompareTag(PlayerTag) || just_upgraded || room == null) return;
        if (Price_Prefs > 0f)
        {
            if (time < HoldTime) Hold();
            else Pay();
        }
        else if (current_Level < MaxLevel)
        {
            Complete();
        }
    }

    protected override void Hold()
    {
        GameManager.isCashFlowing = false;
        time += Time.DeltaTime;
        todetuct = TimeScaledStep(Price_Prefs);
    }

    protected override void Complete()
    {
        disable_tranparency();
        GameManager.isCashFlowing = false;
        if (upgradeOptionUImanager is { IsAlive: true })
        {
            StartRoutine(CardPath());
        }
        else
        {
            RaiseLastMaximumPurchase();
            Star_Bar_Controller.IncreaseStar();
            just_upgraded = true;
            StartRoutine(NoCardPath());
            PlayUnlockFeedback();
            audio_manager?.PlayHaptic();
        }
        ReportToArrow();
    }

    IEnumerator CardPath()
    {
        upgradeOptionUImanager!.initiate_card_sequence(room!.get_room_upgrade_image(current_Level), this);
        var cam = World.Find<Camera_Follow>();
        if (cam != null && centrePoint != null)
        {
            var steps = new List<camTutorialStep> { new(centrePoint.Transform, 0.5f, 0f, null, false, null, true, false, TourSpeed, 1f, 1f) };
            cam.lastCoroutine = cam.StartRoutine(cam.showCamTransition(steps, 0f, false));
        }
        room.PreviewRvBeforeUpgrade();
        awaitingLook = true;
        just_upgraded = true;
        room.isUpgradeSequenceActive = true;
        yield return null;
        PlayRoomParticle(current_Level - 1);
    }

    IEnumerator NoCardPath()
    {
        var cam = World.Find<Camera_Follow>();
        if (cam != null)
        {
            var steps = new List<camTutorialStep>();
            if (centrePoint != null) steps.Add(new(centrePoint.Transform, 0.5f, 2.2f, null, false, null, false, false, TourSpeed, 1f, 1f));
            foreach (var obj in NextLevelObjects(current_Level))
                if (obj != null && Utils.ContainsUnlockerMats(obj))
                    foreach (var mat in obj.Get<UnlockersList>()!.unlockers)
                        if (mat != null) steps.Add(new(mat.Transform, 0.5f, 1.5f, null, false, null, true, false, TourSpeed, 1f, 1f));
            steps.Add(new(cam.target, 0.6f, 0f, null, false, null, true, false, TourSpeed, 1f, 1f));
            cam.lastCoroutine = cam.StartRoutine(cam.showCamTransition(steps, 0f, true));
        }
        yield return Wait.Seconds(NoCardWait);
        room!.Upgrade();
        CountUpgrade(reportNewLevel: true);
        updateState();
        GameState.Current.ungrade_end_event?.Invoke();
        PlayRoomParticle(current_Level - 1);
    }

    /// <summary>
    /// Counted once per level gained, never for a choice that was put off and reopened. The progression
    /// events name the level the room left when a look was chosen on the cards, the level it reached when
    /// the scene has no cards.
    /// </summary>
    void CountUpgrade(bool reportNewLevel)
    {
        GameManager.RagisterUpgrade();
        string scene = World.ActiveSceneName;
        string roomText = " Room_ " + room!.roomNum.ToString(CultureInfo.InvariantCulture);
        int reported = reportNewLevel ? room.level : room.level - 1;
        string level = " Upgrade Level " + reported.ToString(CultureInfo.InvariantCulture);
        Analytics.Progression(ProgressionStatus.Start, "Scene_" + scene, roomText, level);
        Analytics.Progression(ProgressionStatus.Complete, "Scene_ " + scene, roomText, level);
        Analytics.CustomEvent(new Upgrade_Item
        {
            StarLevelInt = GameManager.Star_Level,
            StarsCountInt = GameManager.TotalStars,
            UpgradeItemString = room.Owner.Name + " level " + room.level.ToString(CultureInfo.InvariantCulture),
        });
    }

    void PlayRoomParticle(int index)
    {
        if (index >= 0 && index < room_unlock_particle.Length) room_unlock_particle[index]?.Play();
    }

    // ---- called by the card screen ----

    public void show_upgrade_preview(int card_number)
    {
        room?.show_upgrade_preview_option(card_number);
        disable_tranparency();
    }

    public void disable_tranparency() => GameState.Current.ungrade_start_event?.Invoke();

    public void upgrade_sequnce_after_button_pressed(int option_number) => upgrade_room(option_number);

    /// <summary>Lets the player finish the upgrade without paying: the next step on the pad completes it.</summary>
    public void watched_RV_To_Upgrade() => Price_Prefs = 0f;

    public void upgrade_room(int option_number)
    {
        // One look per payment: a second tap, or a call with no paid upgrade waiting, changes nothing.
        if (room == null || !awaitingLook) return;
        awaitingLook = false;
        Star_Bar_Controller.IncreaseStar();
        just_upgraded = true;
        PlayUnlockFeedback();
        audio_manager?.PlayHaptic();
        StartRoutine(UpgradeWithLook(option_number));
    }

    IEnumerator UpgradeWithLook(int option_number)
    {
        RaiseLastMaximumPurchase();
        room!.Upgrade(option_number);
        CountUpgrade(reportNewLevel: false);
        var cam = World.Find<Camera_Follow>();
        if (cam != null)
        {
            var steps = new List<camTutorialStep> { new(cam.target, 0.6f, 0f, null, false, null, true, false, TourSpeed, 1f, 1f) };
            var tour = cam.StartRoutine(cam.showCamTransition(steps, 0.5f, true));
            cam.lastCoroutine = tour;
            yield return Wait.Until(() => !tour.IsRunning);
        }
        updateState();
        GameState.Current.ungrade_end_event?.Invoke();
    }

    /// <summary>The cards were closed without a choice: the room shows its own look again, and the upgrade stays paid.</summary>
    public void cards_closed_without_choice()
    {
        awaitingLook = false;
        if (room == null) return;
        room.initialSetWithOption();
        GameState.Current.ungrade_end_event?.Invoke();
    }

    /// <summary>After an upgrade: the next level's full price, or the pad's end at the top level; paid after stepping off.</summary>
    public void updateState()
    {
        current_Level = room != null ? room.level : current_Level;
        if (fillerImage != null) fillerImage.fillAmount = 0f;
        price = PriceAt(current_Level);
        Price_Prefs = price;
        todetuct = (int)MathF.Ceiling(price / 120f);
        if (current_Level > 2)
        {
            price = 0f;
            ShowLevel3();
            Owner.SetActive(false);
        }
        else
        {
            SetMoney(price_Text, price);
            SetLevelLabel();
            ShowLevel2();
        }
        HidePopups();
        time = 0f;
        // Like the helper upgrade pad, the next level is paid for only after the player has stepped off:
        // a player still standing here would otherwise be charged again at once. Leaving clears the mark.
    }

    // ---- leaving ----

    // Switched off (its room gone, or the top level reached) it stops the coins it was taking and nothing
    // more: the shared popup belongs to whichever pad showed it last.
    protected override void OnDisable() => GameManager.isCashFlowing = false;

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.Owner.CompareTag(PlayerTag)) return;
        base.OnTriggerExit(other);
        just_upgraded = false;
    }
}
