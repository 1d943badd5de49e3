namespace Sunstack.Game;

/// <summary>
/// Counts the taps on the arrival messages. The tap receiver (a full-screen button) switches itself
/// off after each tap until the story asks for the next one; Space or Enter count as a tap too.
/// </summary>
public class Message_tutorial : Component
{
    public int touchCount;
    public Button? tapReceiver;
    public Audio_Manager? audio_Manager;

    protected override void OnStart()
    {
        audio_Manager ??= World.Find<Audio_Manager>();
        if (tapReceiver != null)
            tapReceiver.onClick += IncreaseTouchCount;
    }

    protected override void Update()
    {
        if (tapReceiver is { Enabled: true, IsActiveAndEnabled: true } && (Input.KeyPressed(Key.Space) || Input.KeyPressed(Key.Enter)))
            IncreaseTouchCount();
    }

    public void IncreaseTouchCount()
    {
        if (tapReceiver is { Enabled: false })
            return;
        touchCount += 1;
        if (tapReceiver != null) tapReceiver.Enabled = false;
        if (audio_Manager is { Is_Sound_Active: true })
            audio_Manager.Pop_sound?.Play();
    }
}
