using System.Collections;

namespace Sunstack.Game;

/// <summary>
/// The ride's breakdown and repair: a broken ride shows its wreck and a repair icon whose meter fills
/// while the player, or a helper that has stopped, stands at it; a full meter repairs the ride. The
/// repair is also a mission objective.
/// </summary>
public sealed class DestroyRideManager : Component, IMissionProgression
{
    const float FillRate = 0.5f;
    const float Full = 0.99f;
    const float StillSpeed = 0.1f;
    const float WreckShownAfterRepair = 3f;

    public RideArea? rideArea;
    public SceneObject? Original_ride;
    public SceneObject? destroyed_ride;
    public bool Fixed = true;
    public Image? fillerImage;
    public Image? mainImage;
    public ParticleEffect? clean_Effect;
    public Audio_Manager? audio_manager;
    public Tutorial_Controller? tutorial_Controller;
    public destroyRideAnimController? destroyRideAnimController;
    public SceneObject? centrePoint;
    public bool is_Helper_Colliding;
    public bool isplayer_Colliding;
    public bool FirstBrokeMission = true;
    public bool is_Ride_run_onetime;

    bool IconShown => mainImage != null && mainImage.Owner.ActiveSelf;

    protected override void OnStart()
    {
        rideArea ??= GetInParent<RideArea>();
        audio_manager ??= World.Find<Audio_Manager>();
        tutorial_Controller ??= World.Find<Tutorial_Controller>();
    }

    /// <summary>Breaks the ride: the wreck and the repair icon show.</summary>
    public void func_destroy_ride()
    {
        is_Ride_run_onetime = true;
        Fixed = false;
        Original_ride?.SetActive(false);
        destroyed_ride?.SetActive(true);
        mainImage?.Owner.SetActive(true);
        destroyRideAnimController?.Destroy_ride();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (Fixed || !IconShown) return;
        if (other.Owner.CompareTag("Player"))
        {
            isplayer_Colliding = true;
            Fill(isPlayer: true);
        }
        else if (other.Owner.CompareTag("Helper") && other.Owner.Get<NavAgent>() is { } agent && agent.Velocity.Length() < StillSpeed)
        {
            is_Helper_Colliding = true;
            Fill(isPlayer: false);
        }
    }

    void Fill(bool isPlayer)
    {
        if (fillerImage == null) return;
        if (fillerImage.fillAmount < Full)
        {
            fillerImage.fillAmount += Time.DeltaTime * FillRate;
            return;
        }
        fillerImage.fillAmount = 0f;
        func_fix_ride(isPlayer);
        if (isPlayer) audio_manager?.PlayHaptic();
    }

    protected override void OnTriggerExit(Collider other)
    {
        bool helper = other.Owner.CompareTag("Helper");
        bool player = other.Owner.CompareTag("Player");
        if (!Fixed && fillerImage != null && ((helper && !isplayer_Colliding) || (player && !is_Helper_Colliding)))
            fillerImage.fillAmount = 0f;
        if (helper) is_Helper_Colliding = false;
        if (player) isplayer_Colliding = false;
    }

    /// <summary>Repairs the ride; the working model comes back a few seconds later.</summary>
    public void func_fix_ride(bool isPlayer)
    {
        if (isPlayer && audio_manager is { Is_Sound_Active: true }) audio_manager.Cleaning_Sound?.Play();
        Fixed = true;
        mainImage?.Owner.SetActive(false);
        clean_Effect?.Play();
        destroyRideAnimController?.fix_ride();
        StartRoutine(ShowWorkingModel());
    }

    IEnumerator ShowWorkingModel()
    {
        yield return Wait.Seconds(WreckShownAfterRepair);
        Original_ride?.SetActive(true);
        destroyed_ride?.SetActive(false);
    }

    // ---- mission objective ----

    public void OnMissionStart(ref int maxProgression, ref int MissionProgression)
    {
        maxProgression = 1;
        MissionProgression = 0;
        if (FirstBrokeMission) StartRoutine(WaitForFirstBreakdown());
    }

    IEnumerator WaitForFirstBreakdown()
    {
        yield return Wait.Until(() => is_Ride_run_onetime);
        FirstBrokeMission = false;
        GuideLineToRide();
    }

    public void OnMissionProgressData(ref int maxProgression, ref int MissionProgression)
    {
        maxProgression = 1;
        MissionProgression = 0;
    }

    public void OnMissionProgressUpdate(ref int MissionProgression)
    {
        MissionProgression = !FirstBrokeMission && Fixed ? 1 : 0;
        if (MissionProgression == 1) HideGuideLine();
    }

    /// <summary>The ride has no location object of its own; the mission's camera tour goes to its centre.</summary>
    public SceneObject? OnMissionLocation() => centrePoint;

    // The resort tutorial's guide line leads from the player to the ride's centre until it is repaired.
    void GuideLineToRide()
    {
        if (centrePoint != null) (tutorial_Controller ??= World.Find<Tutorial_Controller>())?.LineRendererStart(centrePoint);
    }

    void HideGuideLine() => (tutorial_Controller ??= World.Find<Tutorial_Controller>())?.LineRendererStop();
}
