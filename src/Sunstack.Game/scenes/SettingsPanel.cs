/*
 * Builds the settings button and its panel under a given UI object in one call, and keeps no state
 * of its own. The panel's open and close buttons both call the HUD's one settings handler, while
 * the three switches call the audio manager's toggles directly. The labels returned by the switch
 * rows go to a SettingsSwitches component along with the HUD, audio manager and canvas group. One
 * animator and one canvas group are shared by the components that show and hide the panel.
 */
using System.Numerics;

namespace Sunstack.Game.Scenes;

/// <summary>
/// The HUD's settings: a button in the top-right corner that opens a panel with the sound, music and
/// vibration switches, each showing its state and flipping it on a click, and a close button.
/// </summary>
public static class SettingsPanel
{
    const float FadeTime = 0.2f;
    static readonly Vector2 TopRight = new(1, 1);
    static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static void Create(SceneObject ui, MainCanvasController hud, Audio_Manager audio)
    {
        var open = ui.CreateChild("Setting_Button");
        Box(open, TopRight, new Vector2(-20, -20), new Vector2(150, 46), Palette.Shade);
        Label(open, "SettingsText", "SETTINGS", 22, Color.White, new Vector2(150, 46));
        // Image and button each carry their own rectangle, so a change to one must be repeated in
        // the other or clicks miss the picture.
        open.Add(new Button { anchorMin = TopRight, anchorMax = TopRight, pivot = TopRight, anchoredPosition = new Vector2(-20, -20), sizeDelta = new Vector2(150, 46) })
            .onClick += hud.Setting_Button;

        var panel = ui.CreateChild("SettingsPanel");
        // Its own canvas in the panels' layer: over the HUD's counters and bars, whatever was built after it.
        panel.Add(new Canvas { mode = CanvasMode.ScreenSpace, sortOrder = CanvasLayers.Panels });
        Box(panel, Middle, Vector2.Zero, new Vector2(400, 330), Palette.DimBackdrop).raycastTarget = true;
        Label(panel, "SettingsTitle", "SETTINGS", 32, Color.White, new Vector2(400, 50)).anchoredPosition = new Vector2(0, 125);
        // Rows 52 high stand 65 apart, leaving gaps of 13. The last ends at -96, clear of the
        // close button's top at -115.
        var sound = Switch(panel, "SoundSwitch", 60, audio.ToggleSound);
        var music = Switch(panel, "MusicSwitch", -5, audio.ToggleMusic);
        var vibration = Switch(panel, "VibrationSwitch", -70, audio.ToggleHaptic);
        var close = panel.CreateChild("CloseSettings");
        Box(close, Middle, new Vector2(0, -135), new Vector2(160, 40), Palette.ButtonColour);
        Label(close, "CloseText", "CLOSE", 22, Color.White, new Vector2(160, 40));
        close.Add(new Button { anchoredPosition = new Vector2(0, -135), sizeDelta = new Vector2(160, 40) }).onClick += hud.Setting_Button;

        // Neither transition names a source state; the trigger alone picks the clip, and neither
        // clip loops.
        var anim = panel.Add(new Animator
        {
            controller = new AnimatorController().State("Hidden").State("Show", FadeTime, false).State("Hide", FadeTime, false)
                .Transition(null, "Show", conditions: AnimatorCondition.Trigger("Show"))
                .Transition(null, "Hide", conditions: AnimatorCondition.Trigger("Hide")),
        });
        // Starts invisible and lets clicks through, matching the animator's first state, Hidden.
        var group = panel.Add(new CanvasGroup { alpha = 0f, interactable = false, blocksRaycasts = false });
        panel.Add(new AnimatedPanel { animator = anim, group = group });
        panel.Add(new SettingsSwitches
        {
            hud = hud,
            audio = audio,
            group = group,
            Sound_Text = sound,
            Music_Text = music,
            Vibration_Text = vibration,
        });
        hud.Setting_Open_Anim = anim;
    }

    /// <summary>
    /// The label starts empty and in the "on" colour whatever the setting is, so the caller must
    /// pass it on to be filled in.
    /// </summary>
    static Text Switch(SceneObject panel, string name, float y, Action toggle)
    {
        var row = panel.CreateChild(name);
        Box(row, Middle, new Vector2(0, y), new Vector2(300, 52), Palette.ButtonColour);
        row.Add(new Button { anchoredPosition = new Vector2(0, y), sizeDelta = new Vector2(300, 52) }).onClick += toggle;
        return Label(row, name + "Text", "", 26, Palette.OnColour, new Vector2(300, 52));
    }

    /// <summary>
    /// Anchor doubles as pivot, so position runs from that point of the parent to the same point of
    /// the box: TopRight with (-20, -20) leaves a margin of 20 on both sides.
    /// </summary>
    static Image Box(SceneObject owner, Vector2 anchor, Vector2 position, Vector2 size, Color colour) =>
        owner.Add(new Image { anchorMin = anchor, anchorMax = anchor, pivot = anchor, anchoredPosition = position, sizeDelta = size, color = colour });

    static Text Label(SceneObject owner, string name, string text, float size, Color colour, Vector2 box) =>
        owner.CreateChild(name).Add(new Text { text = text, fontSize = size, color = colour, sizeDelta = box });

    internal static Color SwitchColour(bool on) => on ? Palette.OnColour : Palette.OffColour;
}
