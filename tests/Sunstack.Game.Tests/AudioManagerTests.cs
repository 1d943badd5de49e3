/*
 * Drives the sound, music and vibration switches of a live Audio_Manager in a headless scene and
 * checks what reaches the preference store, the music sources and the haptics device. Each test
 * gets its world from Started, which applies stored preferences first and then runs half a second
 * of frames. From there a test calls the manager, steps the host and reads the result, because
 * music and the haptic wave change only as frames run. PulseFrames turns the growing impact
 * counter into frame numbers for the wave tests.
 */
using Sunstack.Engine;
using Sunstack.Game;

namespace Sunstack.Game.Tests;

public class AudioManagerTests
{
    /// <summary>Past the first tenth of a second, so the first pulse request is not within the cooldown of time 0.</summary>
    static CoreFixture Started(Action<HeadlessHost>? beforeStart = null)
    {
        var f = new CoreFixture();
        // Stored switches must be written before the first frames run, because the manager reads
        // them at start; a later write would leave the switch as it was.
        beforeStart?.Invoke(f.Host);
        f.Host.RunFrames(30);
        return f;
    }

    /// <summary>
    /// Any name other than Sound or Music falls through to haptics, here and in Toggle, so a
    /// misspelt name in a test row would silently test vibration.
    /// </summary>
    static bool Switch(Audio_Manager audio, string name) => name switch
    {
        "Sound" => audio.Is_Sound_Active,
        "Music" => audio.Is_Music_Active,
        _ => audio.Is_Haptic_Active,
    };

    static void Toggle(Audio_Manager audio, string name)
    {
        if (name == "Sound") audio.ToggleSound();
        else if (name == "Music") audio.ToggleMusic();
        else audio.ToggleHaptic();
    }

    [Fact]
    public void A_fresh_installation_plays_music_sounds_and_vibrations()
    {
        using var f = Started();
        var audio = f.Audio;
        Assert.True(audio.Is_Sound_Active && audio.Is_Music_Active && audio.Is_Haptic_Active);
        Assert.Equal(1, Audio_Manager.Is_Sound_ActivePlayerPreff);
        Assert.Equal(1, Audio_Manager.Is_Music_ActivePlayerPreff);
        Assert.Equal(1, Audio_Manager.Is_Haptic_ActivePlayerPreff);
        Assert.True(audio.BG_Music!.isPlaying);
        Assert.True(audio.BG_SeaGulls_Music!.isPlaying);
        // After 30 frames a single start is expected, so the per-frame music check must leave a
        // source that is already playing alone.
        Assert.Equal(1, f.Host.Audio.Played.Count(c => c == "BG_Music"));

        audio.PlayHaptic();
        Assert.Equal(1, f.Host.Haptics.LightImpacts);
    }

    [Theory]
    [InlineData("Sound", "Is_Sound_ActivePlayerPreff")]
    [InlineData("Music", "Is_Music_ActivePlayerPreff")]
    [InlineData("Haptic", "Is_Haptic_ActivePlayerPreff")]
    public void A_toggle_flips_its_switch_and_stores_it_at_once_and_a_stored_switch_is_read_at_start(string name, string key)
    {
        using (var f = Started())
        {
            Toggle(f.Audio, name);
            Assert.False(Switch(f.Audio, name));
            // The fallback of -1 is neither on nor off, so a key that was not written fails the
            // check.
            Assert.Equal(0, f.Host.Store.GetInt(key, -1));
            Toggle(f.Audio, name);
            Assert.True(Switch(f.Audio, name));
            Assert.Equal(1, f.Host.Store.GetInt(key, -1));
        }
        using (var f = Started(host => host.Store.SetInt(key, 0)))
            Assert.False(Switch(f.Audio, name));
    }

    [Fact]
    public void Music_stored_off_never_starts_and_a_scene_without_seagulls_plays_only_its_music()
    {
        using (var f = Started(host => host.Store.SetInt("Is_Music_ActivePlayerPreff", 0)))
        {
            Assert.False(f.Audio.BG_Music!.isPlaying);
            Assert.DoesNotContain("BG_Music", f.Host.Audio.Played);
        }
        using (var f = Started())
        {
            // The source is removed and the music stopped after start, so the one step that
            // follows must restart the music without tripping over the missing seagulls.
            f.Audio.BG_SeaGulls_Music = null;
            f.Audio.BG_Music!.Stop();
            f.Host.Step();
            Assert.True(f.Audio.BG_Music.isPlaying);
        }
    }

    [Fact]
    public void Music_turned_off_stops_on_the_next_frame_and_toggled_twice_stays_stored_on_and_playing()
    {
        using var f = Started();
        var audio = f.Audio;

        audio.ToggleMusic();
        f.Host.Step();
        Assert.False(audio.BG_Music!.isPlaying);
        Assert.False(audio.BG_SeaGulls_Music!.isPlaying);

        audio.ToggleMusic();
        f.Host.Step();
        Assert.Equal(1, Audio_Manager.Is_Music_ActivePlayerPreff);
        Assert.True(audio.BG_Music.isPlaying);
        Assert.True(audio.BG_SeaGulls_Music.isPlaying);
    }

    /// <summary>
    /// The host runs 60 frames a second, so 5 frames are about 0.083 s and still inside the
    /// cooldown, while 6 frames are just enough for a second pulse.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)] // 0.05 s apart
    [InlineData(5, 1)]
    [InlineData(6, 2)] // 0.1 s apart
    [InlineData(12, 2)]
    public void Vibration_pulses_are_at_least_a_tenth_of_a_second_apart(int framesApart, int pulses)
    {
        using var f = Started();
        f.Audio.PlayHaptic();
        f.Host.RunFrames(framesApart);
        f.Audio.PlayHaptic();
        Assert.Equal(pulses, f.Host.Haptics.LightImpacts);
    }

    [Fact]
    public void A_pulse_request_with_haptics_off_still_starts_the_cooldown()
    {
        using var f = Started(host => host.Store.SetInt("Is_Haptic_ActivePlayerPreff", 0));
        var audio = f.Audio;
        audio.PlayHaptic();
        // Three frames are 0.05 s after the silent request, so this second request is refused only
        // if the first one started the cooldown.
        f.Host.RunFrames(3);
        audio.ToggleHaptic();
        audio.PlayHaptic();
        Assert.Equal(0, f.Host.Haptics.LightImpacts);

        // Six frames have now passed since the first request but only three since the refused one,
        // so this pulse also shows that a refused request does not restart the cooldown.
        f.Host.RunFrames(3);
        audio.PlayHaptic();
        Assert.Equal(1, f.Host.Haptics.LightImpacts);
    }

    /// <summary>
    /// Frames are numbered from 1, counted from the call, and a frame is listed once even if it
    /// gave several pulses.
    /// </summary>
    static List<int> PulseFrames(CoreFixture f, int frames)
    {
        var at = new List<int>();
        for (int i = 1; i <= frames; i++)
        {
            int before = f.Host.Haptics.LightImpacts;
            f.Host.Step();
            if (f.Host.Haptics.LightImpacts > before) at.Add(i);
        }
        return at;
    }

    [Fact]
    public void The_cleaning_wave_pulses_every_seventh_frame_at_a_gap_of_a_tenth_and_stops_when_switched_off()
    {
        using var f = Started();
        Audio_Manager.startHapticWaveEffect(0.1f);
        // The gaps stay at seven frames, so the timer starts again from zero after a pulse and
        // carries no remainder over.
        Assert.Equal(new[] { 7, 14, 21, 28 }, PulseFrames(f, 30));

        Audio_Manager.stopHapticWaveEffect();
        Assert.Empty(PulseFrames(f, 30));
    }

    [Fact]
    public void With_haptics_off_the_wave_timer_stands_still()
    {
        using var f = Started(host => host.Store.SetInt("Is_Haptic_ActivePlayerPreff", 0));
        Audio_Manager.startHapticWaveEffect(0.1f);
        f.Host.RunFrames(20);
        Assert.Equal(0f, f.Audio.t);
        Assert.Equal(0, f.Host.Haptics.LightImpacts);

        // Twenty silent frames would have covered two gaps, yet the first pulse still needs its
        // full seven frames after switching on.
        f.Audio.ToggleHaptic();
        Assert.Equal(new[] { 7 }, PulseFrames(f, 10));
    }

    [Fact]
    public void A_wave_left_running_by_the_last_scene_is_cleared_when_the_next_scene_loads()
    {
        using var f = Started();
        Audio_Manager.startHapticWaveEffect(0.1f);
        // Three frames leave the wave partway to its first pulse, so both the flag and a pending
        // pulse would show up if they survived the load.
        f.Host.RunFrames(3);

        World.LoadSceneAsync(2);
        f.Host.Step();
        Assert.Equal(CoreFixture.OtherSceneName, World.ActiveSceneName);
        Assert.False(Audio_Manager.isHapticWaveActive);
        Assert.Empty(PulseFrames(f, 30));
    }
}
