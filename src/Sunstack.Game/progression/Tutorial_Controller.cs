namespace Sunstack.Game;

/// <summary>
/// The resort tutorial, as far as the guest areas depend on it: its spawn flags, which each resort
/// scene rebuilds from the stored tutorial state when it is created (the flags themselves are not stored).
/// </summary>
public sealed class Tutorial_Controller : Component
{
    const string StateKey = "Tutorial_State";
    const int KeyStepDone = 2;
    const int PartyStepDone = 4;
    const int RideStepDone = 5;

    public bool is_Key_Tutorial_Showed;
    public bool is_partyArea_Tutorial_Showed;
    public bool is_ride_Tutorial_Showed;
    public bool is_skiing_Tutorial_Showed;
    public bool is_swim_tube_tutorial_completed;
    public bool is_Tutorial_Started;
    public int isTutotrialCompleted;

    /// <summary>How many tutorial steps are done (0 to 5), shared by every resort scene.</summary>
    public static int currentState
    {
        get => Prefs.GetInt(StateKey, 0);
        set => Prefs.SetInt(StateKey, value);
    }

    // Before any area starts, so that the first spawn check already sees the finished steps.
    protected override void OnCreate()
    {
        int state = currentState;
        // Steps 0 and 1 cannot be resumed halfway: both start again from the first guest.
        if (state < KeyStepDone) currentState = 0;
        if (state >= KeyStepDone) is_Key_Tutorial_Showed = true;
        if (state >= PartyStepDone) is_partyArea_Tutorial_Showed = true;
        if (state >= RideStepDone) is_ride_Tutorial_Showed = true;
    }
}
