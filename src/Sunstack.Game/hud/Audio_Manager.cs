namespace Sunstack.Game;

/// <summary>
/// The scene's sound and vibration service: the three stored switches, the sources other components play
/// (each caller tests <see cref="Is_Sound_Active"/> itself), the background music, spaced vibration pulses
/// and the vibration wave of a chore being cleaned.
/// </summary>
public sealed class Audio_Manager : Component
{
    // Frame stamps are floats; a request exactly one cooldown after the last must not lose to rounding.
    const float CooldownTolerance = 1e-4f;

    public static int Is_Sound_ActivePlayerPreff
    {
        get => Prefs.GetInt("Is_Sound_ActivePlayerPreff", 1);
        set => Prefs.SetInt("Is_Sound_ActivePlayerPreff", value);
    }

    public static int Is_Music_ActivePlayerPreff
    {
        get => Prefs.GetInt("Is_Music_ActivePlayerPreff", 1);
        set => Prefs.SetInt("Is_Music_ActivePlayerPreff", value);
    }

    public static int Is_Haptic_ActivePlayerPreff
    {
        get => Prefs.GetInt("Is_Haptic_ActivePlayerPreff", 1);
        set => Prefs.SetInt("Is_Haptic_ActivePlayerPreff", value);
    }

    public bool Is_Sound_Active = true;
    public bool Is_Music_Active = true;
    public bool Is_Haptic_Active = true;

    public AudioSource? BG_Music;
    public AudioSource? BG_SeaGulls_Music;
    public AudioSource? Unlock_Object_Sound;
    public AudioSource? Unlock_Helper_Sound;
    public AudioSource? Cleaning_Sound;
    public AudioSource? Pop_sound;
    public AudioSource? Wood_Chop_Sound;
    public AudioSource? TreeCollect_Sound;
    public AudioSource? cashAudioSource;
    public AudioSource? taskAudioSource;
    public string pickupSound = nameof(pickupSound);
    public string dropSound = nameof(dropSound);

    // Slots the scenes fill but nothing plays.
    public AudioSource? Bg_Train_Audio;
    public AudioSource? Unlock_Boggy_Sound;
    public AudioSource? Teleportation_sound;
    public AudioSource? Door_sound;
    public string? taskSound;
    public string? TreeCollectSound;

    public SceneObject? insuffiecientCash;
    public SceneObject? insuffiecientCashWood;

    public float hapticCooldown = 0.1f;
    public float lastHapticTime;

    public static bool isHapticWaveActive { get => GameState.Current.isHapticWaveActive; set => GameState.Current.isHapticWaveActive = value; }
    public static float gap { get => GameState.Current.gap; set => GameState.Current.gap = value; }
    public float t;

    /// <summary>
    /// Gives the manager one source per named sound, each a child playing the clip of the same name;
    /// the music loops. Scene builders call it once.
    /// </summary>
    public void CreateSources(bool withSeaGulls = true)
    {
        BG_Music = Source(nameof(BG_Music), loop: true);
        BG_SeaGulls_Music = withSeaGulls ? Source(nameof(BG_SeaGulls_Music), loop: true) : null;
        Unlock_Object_Sound = Source(nameof(Unlock_Object_Sound));
        Unlock_Helper_Sound = Source(nameof(Unlock_Helper_Sound));
        Cleaning_Sound = Source(nameof(Cleaning_Sound));
        Pop_sound = Source(nameof(Pop_sound));
        Wood_Chop_Sound = Source(nameof(Wood_Chop_Sound));
        TreeCollect_Sound = Source(nameof(TreeCollect_Sound));
        cashAudioSource = Source(nameof(cashAudioSource));
        taskAudioSource = Source(nameof(taskAudioSource));
        Bg_Train_Audio = Source(nameof(Bg_Train_Audio));
        Unlock_Boggy_Sound = Source(nameof(Unlock_Boggy_Sound));
        Teleportation_sound = Source(nameof(Teleportation_sound));
        Door_sound = Source(nameof(Door_sound));
        taskSound = nameof(taskSound);
        TreeCollectSound = nameof(TreeCollectSound);
    }

    AudioSource Source(string clip, bool loop = false) =>
        Owner.CreateChild(clip).Add(new AudioSource { clip = clip, loop = loop });

    protected override void OnStart()
    {
        Is_Sound_Active = Is_Sound_ActivePlayerPreff != 0;
        Is_Music_Active = Is_Music_ActivePlayerPreff != 0;
        Is_Haptic_Active = Is_Haptic_ActivePlayerPreff != 0;
    }

    protected override void Update()
    {
        KeepMusic();
        RunWave();
    }

    void KeepMusic()
    {
        if (BG_Music == null || !BG_Music.IsAlive) return;
        var seaGulls = BG_SeaGulls_Music != null && BG_SeaGulls_Music.IsAlive ? BG_SeaGulls_Music : null;
        if (Is_Music_Active && !BG_Music.isPlaying)
        {
            BG_Music.Play();
            seaGulls?.Play();
        }
        else if (!Is_Music_Active && BG_Music.isPlaying)
        {
            BG_Music.Stop();
            seaGulls?.Stop();
        }
    }

    void RunWave()
    {
        if (!Is_Haptic_Active || !isHapticWaveActive) return;
        if (t < gap)
        {
            t += Time.DeltaTime;
            return;
        }
        t = 0f;
        PlayHaptic();
    }

    /// <summary>One light pulse, at most one per cooldown; an accepted request moves the stamp even while haptics are off.</summary>
    public void PlayHaptic()
    {
        float now = Time.Elapsed;
        if (now - lastHapticTime < hapticCooldown - CooldownTolerance) return;
        lastHapticTime = now;
        if (Is_Haptic_Active) Haptics.LightImpact();
    }

    public static void startHapticWaveEffect(float diff)
    {
        gap = diff;
        isHapticWaveActive = true;
    }

    public static void stopHapticWaveEffect() => isHapticWaveActive = false;

    public void ToggleSound()
    {
        Is_Sound_Active = !Is_Sound_Active;
        Is_Sound_ActivePlayerPreff = Is_Sound_Active ? 1 : 0;
    }

    public void ToggleMusic()
    {
        Is_Music_Active = !Is_Music_Active;
        Is_Music_ActivePlayerPreff = Is_Music_Active ? 1 : 0;
    }

    public void ToggleHaptic()
    {
        Is_Haptic_Active = !Is_Haptic_Active;
        Is_Haptic_ActivePlayerPreff = Is_Haptic_Active ? 1 : 0;
    }
}
