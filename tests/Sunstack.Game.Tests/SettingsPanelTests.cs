using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>
/// The HUD's settings in both resorts, clicked as a player clicks them: the button opens the panel,
/// each switch flips its setting at once and stores it, a closed panel takes no clicks, and the next
/// load starts with what was chosen.
/// </summary>
public class SettingsPanelTests
{
    static HeadlessHost Start(int buildIndex, IPreferenceStore store)
    {
        var host = GameHost.Create(SunstackGame.CreateScenes(), store, resources: SunstackGame.CreateResources()).StartWith(h =>
        {
            h.Load(buildIndex);
            h.RunFrames(2);
        });
        return host;
    }

    static void Click(HeadlessHost host, string objectName)
    {
        var target = LoadedScene.Object(objectName, "the resort").Get<Button>()!;
        var (min, size) = target.ReferenceRect();
        var centre = min + size * 0.5f;
        host.PointerAt(centre, true);
        host.Step();
        host.PointerAt(centre, false);
        host.Step();
    }

    [Theory]
    [InlineData(RvParkScene.BuildIndex)]
    [InlineData(SnowResortScene.BuildIndex)]
    public void The_settings_switches_take_effect_at_once_are_stored_and_hold_on_the_next_load(int scene)
    {
        var store = new MemoryPreferenceStore();
        using (var host = Start(scene, store))
        {
            var hud = World.Find<MainCanvasController>()!;
            var audio = World.Find<Audio_Manager>()!;
            Assert.True(audio.BG_Music!.isPlaying);

            // "a closed panel takes no clicks": the sound switch sits under the closed panel.
            Click(host, "SoundSwitch");
            Assert.True(audio.Is_Sound_Active);

            Click(host, "Setting_Button");
            Assert.True(hud.Setting_isOpen);
            host.RunSeconds(0.3f);

            Click(host, "SoundSwitch");
            Click(host, "MusicSwitch");
            Click(host, "VibrationSwitch");
            Assert.Equal((false, false, false), (audio.Is_Sound_Active, audio.Is_Music_Active, audio.Is_Haptic_Active));
            Assert.Equal((0, 0, 0), (store.GetInt("Is_Sound_ActivePlayerPreff", 1), store.GetInt("Is_Music_ActivePlayerPreff", 1), store.GetInt("Is_Haptic_ActivePlayerPreff", 1)));
            Assert.False(audio.BG_Music.isPlaying);
            Assert.Equal("SOUND  OFF", LoadedScene.Object("SoundSwitchText", "the resort").Get<Text>()!.text);
            // Every effect asks the switch: the chop's sound stays silent now.
            World.Find<PlayerController>()!.playCutSound();
            Assert.DoesNotContain(audio.Wood_Chop_Sound!.clip, host.Audio.Played);
            int pulses = host.Haptics.LightImpacts;
            host.RunSeconds(0.2f);
            audio.PlayHaptic();
            Assert.Equal(pulses, host.Haptics.LightImpacts);

            Click(host, "MusicSwitch");
            Assert.True(audio.BG_Music.isPlaying);

            Click(host, "CloseSettings");
            Assert.False(hud.Setting_isOpen);
            host.RunSeconds(0.3f);
            Click(host, "MusicSwitch");
            Assert.True(audio.Is_Music_Active);
        }

        using (Start(scene, store))
        {
            var audio = World.Find<Audio_Manager>()!;
            Assert.Equal((false, true, false), (audio.Is_Sound_Active, audio.Is_Music_Active, audio.Is_Haptic_Active));
        }
    }
}
