namespace Sunstack.Game;

/// <summary>Plays the RV body's "open", "close" and "empty" states, each only when it is not already the current one.</summary>
public sealed class RvSkinMeshManager : Component
{
    public Animator? animator;
    public string currentState = "";

    protected override void OnStart() => Empty();

    protected override void Update()
    {
        if (!Input.DevMode) return;
        if (Input.KeyPressed(Key.O)) Open();
        else if (Input.KeyPressed(Key.C)) Close();
        else if (Input.KeyPressed(Key.E)) Empty();
    }

    public void Open() => PlayState("open");
    public void Close() => PlayState("close");
    public void Empty() => PlayState("empty");

    void PlayState(string state)
    {
        if (currentState == state) return;
        currentState = state;
        animator?.Play(state);
    }
}
