using Sunstack.Game.Scenes;

namespace Sunstack.Game;

/// <summary>Keeps the settings panel's switch labels on the audio manager's switches, and the panel clickable only while open.</summary>
public sealed class SettingsSwitches : Component
{
    public MainCanvasController? hud;
    public Audio_Manager? audio;
    public CanvasGroup? group;
    public Text? Sound_Text;
    public Text? Music_Text;
    public Text? Vibration_Text;

    protected override void Update()
    {
        if (group != null && hud != null) group.interactable = group.blocksRaycasts = hud.Setting_isOpen;
        if (audio == null) return;
        Show(Sound_Text, "SOUND  ON", "SOUND  OFF", audio.Is_Sound_Active);
        Show(Music_Text, "MUSIC  ON", "MUSIC  OFF", audio.Is_Music_Active);
        Show(Vibration_Text, "VIBRATION  ON", "VIBRATION  OFF", audio.Is_Haptic_Active);
    }

    // Whole labels as constants: the panel is refreshed every frame and must not build strings to do it.
    static void Show(Text? label, string onText, string offText, bool on)
    {
        if (label == null) return;
        label.text = on ? onText : offText;
        label.color = SettingsPanel.SwitchColour(on);
    }
}
