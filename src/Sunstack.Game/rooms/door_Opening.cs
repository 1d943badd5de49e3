namespace Sunstack.Game;

/// <summary>
/// A door that opens by itself while the player, a guest or a helper stands in its trigger and closes
/// once they have gone. A lift door slides its two leaves itself, covering an eighth of the way left
/// each frame; any other door plays the open and close states of its animator. Flags set in the scene
/// say who may open it: an exit door only guests, a player-only door not guests.
/// </summary>
public sealed class door_Opening : Component
{
    /// <summary>How near its end position a sliding leaf counts as arrived: the eighth-steps never quite get there.</summary>
    public const float LeafArrival = 0.005f;
    const float LeafStep = 0.125f;

    public bool isLiftDoor;
    public bool is_exitDoor;
    public bool Is_OnlyForPlayer;
    public bool isTentDoor;
    public bool isblueTentDoor;
    public ParticleEffect? Cola_Effect;
    public Animator? toiletanimator;
    public float initialLeft = -0.614f;
    public float initialRight = 0.69f;
    public float finalLeft = -1.869f;
    public float finalRight = 1.978f;
    public Transform? LeftGate;
    public Transform? RightGate;

    bool is_open;
    bool change_Values;
    bool is_colliding;

    public bool IsOpen => is_open;
    /// <summary>True while the door's look still has to catch up with whether it is open.</summary>
    public bool IsChanging => change_Values;

    protected override void OnStart() => toiletanimator = Get<Animator>() ?? toiletanimator;

    bool IsOpener(Collider other) =>
        is_exitDoor ? other.Tag == "Ai" : other.Tag == "Player" || (other.Tag == "Ai" && !Is_OnlyForPlayer);

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsOpener(other))
        {
            if (Is_OnlyForPlayer) Cola_Effect?.Play();
            Ask(open: true);
        }
        else if (other.Tag == "Helper" && !is_exitDoor)
        {
            Ask(open: true);
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (is_exitDoor)
        {
            if (other.Tag == "Ai") is_colliding = true;
            return;
        }
        if (other.Tag == "Player" || (other.Tag == "Ai" && !Is_OnlyForPlayer))
        {
            is_colliding = true;
        }
        else if (other.Tag == "Helper" && !is_colliding)
        {
            Ask(open: true);
            is_colliding = true;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsOpener(other))
        {
            if (Is_OnlyForPlayer) Cola_Effect?.Stop();
        }
        else if (other.Tag != "Helper" || is_exitDoor)
        {
            return;
        }
        is_colliding = false;
        Ask(open: false);
    }

    void Ask(bool open)
    {
        is_open = open;
        change_Values = true;
    }

    protected override void Update()
    {
        if (!change_Values) return;
        if (isLiftDoor) SlideLeaves();
        else PlayState();
    }

    void SlideLeaves()
    {
        if (LeftGate == null || RightGate == null)
        {
            change_Values = false;
            return;
        }
        if (!is_open && is_colliding) return;
        float left = is_open ? finalLeft : initialLeft;
        float right = is_open ? finalRight : initialRight;
        float a = LeftGate.LocalPosition.X, b = RightGate.LocalPosition.X;
        bool passed = is_open ? a <= left || b >= right : a >= left || b <= right;
        if (passed || (MathF.Abs(a - left) <= LeafArrival && MathF.Abs(b - right) <= LeafArrival))
        {
            SetX(LeftGate, left);
            SetX(RightGate, right);
            change_Values = false;
            return;
        }
        SetX(LeftGate, a + (left - a) * LeafStep);
        SetX(RightGate, b + (right - b) * LeafStep);
    }

    static void SetX(Transform leaf, float x) => leaf.LocalPosition = leaf.LocalPosition with { X = x };

    void PlayState()
    {
        if (!is_open && is_colliding) return;
        string state = (isTentDoor, isblueTentDoor, is_open) switch
        {
            (true, _, true) => "tentopen",
            (true, _, false) => "tentclose",
            (false, true, true) => "blueTentOpen",
            (false, true, false) => "blueTentClose",
            (false, false, true) => "WcDoorOpen",
            _ => "WcDoorclose",
        };
        toiletanimator?.Play(state);
        change_Values = false;
    }
}
