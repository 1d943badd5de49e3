using System.Collections;
using System.Globalization;

namespace Sunstack.Game;

/// <summary>
/// The mission card of the resort HUD: the mission's text and picture, its progress as "done/needed" and a
/// slider easing to it, the arrival and completion clips, a pointing hand that invites the first taps, and
/// a tap that flies the camera to the mission's place and back.
/// </summary>
public sealed class MissionUiManager : Component
{
    const string HandKey = "Pref_Ui_first_time_call";
    const float HandDelay = 2f;
    const float TourSpeed = 20f;

    public MissionManager? missionManager;
    public string MissionTextData = "";
    public string? MissionImageData;
    public int MissionProgressionData;
    public int MissionMaxProgressionData;
    public Text? MissionText;
    public Text? MissionProgressionText;
    public Image? MissionImage;
    public Animator? AnimMission;
    public Slider? _slider;
    public float _smoothTime = 0.3f;
    public int _targetValue;
    public RoutineHandle? _activeCoroutine;
    public SceneObject? UiMissionActiveCard;
    public SceneObject? hand;
    public bool is_hand_visible;
    public SceneObject? howerPoint;

    /// <summary>1 while the pointing hand is still to be shown; 0 after the first tap while it showed.</summary>
    public static int Pref_Ui_first_time_call
    {
        get => Prefs.GetInt(HandKey, 1);
        set => Prefs.SetInt(HandKey, value);
    }

    protected override void OnStart() => missionManager ??= World.Find<MissionManager>();

    public void Start_Mission(string missionText, string? image, int MissionProgression, int MissionMaxProgression, bool firstTime)
    {
        if (!firstTime) return;
        if (UiMissionActiveCard is { IsAlive: true }) UiMissionActiveCard.SetActive(true);
        setUiData(missionText, image, MissionProgression, MissionMaxProgression);
        UpdateUi();
        AnimMission?.SetTrigger("missionNew");
        if (Pref_Ui_first_time_call == 1) StartRoutine(ShowHand());
    }

    IEnumerator ShowHand()
    {
        yield return Wait.Seconds(HandDelay);
        is_hand_visible = true;
        hand?.SetActive(true);
    }

    public void Complete_Mission(int MissionProgression)
    {
        if (Pref_Ui_first_time_call == 1)
        {
            hand?.SetActive(false);
            is_hand_visible = false;
        }
        setUiData(MissionProgression);
        AnimMission?.SetTrigger("missionDone");
    }

    public void setUiData(string missionText, string? image, int progress, int maximum)
    {
        MissionTextData = missionText;
        MissionImageData = image;
        MissionProgressionData = progress;
        MissionMaxProgressionData = maximum;
        UpdateUi();
    }

    public void setUiData(int progress)
    {
        MissionProgressionData = progress;
        UpdateUi();
    }

    public void UpdateUi()
    {
        if (MissionText != null) MissionText.text = MissionTextData;
        if (MissionImage != null) MissionImage.sprite = MissionImageData;
        if (MissionProgressionText != null)
            MissionProgressionText.text = MissionProgressionData.ToString(CultureInfo.InvariantCulture) + "/"
                                          + MissionMaxProgressionData.ToString(CultureInfo.InvariantCulture);
        if (_slider == null) return;
        _slider.maxValue = MissionMaxProgressionData;
        _targetValue = MissionProgressionData;
        if (_activeCoroutine != null) StopRoutine(_activeCoroutine);
        _activeCoroutine = StartRoutine(AnimateSlider(_slider));
    }

    /// <summary>Eases the slider from where it stands to the target in <see cref="_smoothTime"/>; the target is read every frame.</summary>
    IEnumerator AnimateSlider(Slider slider)
    {
        float start = slider.value;
        float p = 0f;
        while (p < 1f)
        {
            slider.value = start + (_targetValue - start) * Mathx.Clamp01(p);
            p += Time.DeltaTime / _smoothTime;
            yield return null;
        }
        slider.value = _targetValue;
        _activeCoroutine = null;
    }

    /// <summary>The card's tap: hides the hand for good, then shows the mission's place and comes back.</summary>
    public void HowerOverMission()
    {
        if (is_hand_visible)
        {
            hand?.SetActive(false);
            is_hand_visible = false;
            Pref_Ui_first_time_call = 0;
        }
        howerPoint = missionManager?.Get_Mission_Manager_Location();
        var cam = World.Find<Camera_Follow>();
        if (howerPoint is not { IsAlive: true } || cam == null || cam.lastCoroutine != null) return;
        cam.lastCoroutine = cam.StartRoutine(cam.showCamTransition(
        [
            new camTutorialStep(howerPoint.Transform, 0.5f, 3f, null, false, null, true, false, TourSpeed, 1f, 1f),
            new camTutorialStep(cam.target, 0.6f, 0f, null, false, null, true, false, TourSpeed, 1f, 1f),
        ], 0f, true));
    }
}
