using System.Collections;

namespace Sunstack.Game;

/// <summary>
/// What the stations that load carried stacks share: the player takes once a fill meter has filled while
/// standing in the trigger, moving or not; a helper standing still takes at once. Then one item goes into
/// the stack every 0.3 s until the carrier leaves.
/// </summary>
public abstract class GoodsGiver : Component
{
    const float GiveInterval = 0.3f;
    const float MeterFull = 0.99f;

    public Image? fillerImage;
    bool is_HelperColliding;
    bool is_PlayerColliding;
    RoutineHandle? lastRoutinePLayer;
    RoutineHandle? lastRoutineHelper;

    /// <summary>How many levels above the meter its canvas sits.</summary>
    protected abstract int MeterCanvasLevels { get; }

    /// <summary>What one physics step adds to the meter.</summary>
    protected abstract float MeterStep { get; }

    /// <summary>Whether the meter shows even while the player may not take.</summary>
    protected abstract bool ShowsMeterWhenRefused { get; }

    protected abstract bool WaitsFrameBeforePass { get; }

    protected abstract bool PlayerMayTake(Tray_Controller stack);

    protected abstract void GiveOne(Tray_Controller stack);

    protected virtual bool PlayerIsDone => false;

    protected virtual void PlayerLeft() { }

    protected override void OnTriggerStay(Collider other)
    {
        var carrier = other.Owner;
        if (StationContact.IsPlayer(carrier))
        {
            if (!is_PlayerColliding && StationContact.StackOf(carrier) is { } stack)
                FillMeterFor(stack);
        }
        else if (StationContact.IsHelper(carrier))
        {
            if (is_HelperColliding || !StationContact.HelperIsStill(carrier) || StationContact.StackOf(carrier) is not { } stack)
                return;
            is_HelperColliding = true;
            lastRoutineHelper = StartRoutine(Give(stack, players: false));
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (StationContact.IsPlayer(other.Owner))
        {
            if (fillerImage != null)
                fillerImage.fillAmount = 0f;
            StationContact.MeterCanvas(fillerImage, MeterCanvasLevels)?.SetActive(false);
            is_PlayerColliding = false;
            StopRoutine(lastRoutinePLayer);
            PlayerLeft();
        }
        else if (StationContact.IsHelper(other.Owner))
        {
            is_HelperColliding = false;
            StopRoutine(lastRoutineHelper);
        }
    }

    void FillMeterFor(Tray_Controller stack)
    {
        bool mayTake = PlayerMayTake(stack);
        if (mayTake || ShowsMeterWhenRefused)
            StationContact.MeterCanvas(fillerImage, MeterCanvasLevels)?.SetActive(true);
        if (!mayTake)
        {
            if (fillerImage != null)
                fillerImage.fillAmount = 0f;
            return;
        }
        if (fillerImage != null && fillerImage.fillAmount < MeterFull)
        {
            fillerImage.fillAmount += MeterStep;
            return;
        }
        is_PlayerColliding = true;
        lastRoutinePLayer = StartRoutine(Give(stack, players: true));
    }

    IEnumerator Give(Tray_Controller stack, bool players)
    {
        while (stack.IsAlive)
        {
            if (WaitsFrameBeforePass)
                yield return null;
            if (!stack.IsAlive)
                yield break;
            GiveOne(stack);
            yield return Wait.Seconds(GiveInterval);
            if (players && PlayerIsDone)
                yield break;
        }
    }
}
