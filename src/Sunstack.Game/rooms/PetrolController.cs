using System.Collections;

namespace Sunstack.Game;

/// <summary>
/// The RV's petrol tank, emptied by a trip and filled at the pump by standing at it while the nozzle is in.
/// Anyone stepping away before it is full pulls the nozzle and the filling starts over.
/// </summary>
public class PetrolController : CleanableChore
{
    // A tank takes about 5 s of contact.
    const float FillSeconds = 5f;

    public Transform? goToPos;
    public bool is_filled_petrol = true;
    public bool is_filling;
    public SceneObject? GroundDirt;
    public HelperTaskStructureRoomArea currentToiletTask;
    public float petrol_filling_time = 3f;
    public Animator? petrolFillingAnimator;

    protected override bool IsClean => is_filled_petrol;

    protected override float MeterStep => Time.DeltaTime / FillSeconds;

    /// <summary>Once the room is dirty the tank reads empty and asks to be filled.</summary>
    public IEnumerator waitForTaskCreate()
    {
        yield return Wait.Until(() => RoomIsDirty);
        is_filled_petrol = false;
        ShowIcon(true);
        currentToiletTask = PostCleaningTask(goToPos);
    }

    public void make_rv_petrol_empty() => StartRoutine(waitForTaskCreate());

    public void MakGroundDirty()
    {
        GroundDirt?.SetActive(true);
        StartRoutine(waitForTaskCreate());
    }

    protected override void Fill(bool isPlayer)
    {
        if (Meter < MeterFull)
        {
            if (!is_filling)
            {
                petrolFillingAnimator?.SetTrigger("FillPetrol");
                is_filling = true;
            }
            Meter += MeterStep;
            return;
        }
        if (isPlayer) Audio_Manager.stopHapticWaveEffect();
        Meter = 0f;
        ShowIcon(false);
        petrolFillingAnimator?.SetTrigger("RemoveNozle");
        make_rv_petrol_full(isPlayer);
    }

    protected override void CleanByContact(bool isPlayer) => make_rv_petrol_full(isPlayer);

    public void make_rv_petrol_full(bool isPlayer)
    {
        is_filled_petrol = true;
        clean_Effect?.Play();
        LowerRoomCount();
        WithdrawCleaningTask(currentToiletTask);
        petrolFillingAnimator?.SetTrigger("Nothing");
        is_filling = false;
        if (isPlayer) PlayCleaningSound();
    }

    /// <summary>Done without the nozzle: the tank is full and the spill under it is gone.</summary>
    public void cleanGround(bool isPlayer)
    {
        is_filled_petrol = true;
        GroundDirt?.SetActive(false);
        ShowIcon(false);
        clean_Effect?.Play();
        LowerRoomCount();
        WithdrawCleaningTask(currentToiletTask);
        if (isPlayer) PlayCleaningSound();
    }

    /// <summary>Fills the tank for an upgrade; the room resets its count itself.</summary>
    public void make_rv_petrol_full_by_upgrade(bool isPlayer)
    {
        StopAllRoutines();
        is_filled_petrol = true;
        clean_Effect?.Play();
        WithdrawCleaningTask(currentToiletTask);
        ShowIcon(false);
        is_filling = false;
    }

    protected override void OnTriggerExit(Collider other)
    {
        bool player = other.Owner.CompareTag("Player");
        bool helper = !player && other.Owner.CompareTag("Helper");
        if (!player && !helper) return;
        // The nozzle comes out whoever steps away, even with someone else still at the pump.
        if (!is_filled_petrol)
        {
            petrolFillingAnimator?.SetTrigger("RemoveNozle");
            Meter = 0f;
            is_filling = false;
        }
        if (player)
        {
            Audio_Manager.stopHapticWaveEffect();
            isplayer_Colliding = false;
        }
        else
        {
            is_Helper_Colliding = false;
        }
    }
}
