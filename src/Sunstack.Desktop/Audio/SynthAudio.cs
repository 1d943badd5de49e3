/*
 * Gives each playing source a voice of a synthesised clip and tracks who owns it. Open returns
 * this class when the audio device is ready, and SilentAudio otherwise. Play fetches or builds the
 * clip, picks and releases a voice, then records the source both in the clip's Owners and in loops
 * or shots. A map entry counts only while Owners still names the same source. Update must run
 * regularly, as it is what makes loops repeat, and Dispose frees the sounds before closing the
 * device.
 */
using Raylib_cs;
using Sunstack.Engine;
using static Raylib_cs.Raylib;

namespace Sunstack.Desktop;

/// <summary>
/// Plays the engine's audio model through raylib with sounds synthesised per clip name. Each clip has
/// a few voices (aliases sharing one buffer) so quick repeats overlap instead of cutting each other off.
/// </summary>
internal sealed unsafe class SynthAudio : IAudioOutput, IDisposable
{
    const int VoicesPerClip = 4;

    /// <summary>
    /// The arrays run in parallel, one slot per voice. Voice 0 holds the samples and the others are
    /// aliases of it.
    /// </summary>
    sealed class Clip(Sound[] voices)
    {
        public readonly Sound[] Voices = voices;
        public readonly object?[] Owners = new object?[voices.Length];
        public readonly bool[] Looping = new bool[voices.Length];
        /// <summary>
        /// Where the next search for a one-shot to replace begins, so that replacements rotate
        /// through the voices.
        /// </summary>
        public int Next;
    }

    readonly record struct Voice(Clip Clip, int Index);

    /// <summary>
    /// A null value records a clip that failed to load, so it is not synthesised again on every
    /// Play.
    /// </summary>
    readonly Dictionary<string, Clip?> clips = new();
    /// <summary>
    /// Keys are compared by reference, so two sources that are Equal still have separate entries. A
    /// source has at most one entry in each map.
    /// </summary>
    readonly Dictionary<object, Voice> loops = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<object, Voice> shots = new(ReferenceEqualityComparer.Instance);
    readonly List<object> scratch = new();

    SynthAudio() { }

    /// <summary>Opens the audio device; without one the game runs silent, saying so once.</summary>
    public static IAudioOutput Open(Action<string> log)
    {
        // This has to come before InitAudioDevice, since opening the device is what triggers the
        // messages.
        AlsaMessages.Silence();
        InitAudioDevice();
        if (IsAudioDeviceReady()) return new SynthAudio();
        log("No audio device could be opened: Sunstack runs without sound.");
        return new SilentAudio();
    }

    public bool Available => true;

    public void Play(string clip, float volume, bool loop, object source)
    {
        var c = Get(clip);
        if (c == null) return;
        // A source has one loop at a time, and stopping the old one first frees its voice for the
        // search below. One-shots are not stopped: a second one replaces the map entry while the
        // first plays on.
        if (loop) Stop(loops, source);
        int index = PickVoice(c);
        // All voices are looping, so the request is dropped.
        if (index < 0) return;
        Release(c, index);
        var sound = c.Voices[index];
        c.Owners[index] = source;
        c.Looping[index] = loop;
        (loop ? loops : shots)[source] = new Voice(c, index);
        SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        PlaySound(sound);
    }

    public void Stop(object source)
    {
        Stop(loops, source);
        Stop(shots, source);
    }

    public bool IsPlaying(object source)
    {
        // A loop counts as playing until stopped, even in the gap between its end and the restart
        // in Update.
        if (loops.ContainsKey(source)) return true;
        return shots.TryGetValue(source, out var v) && v.Clip.Owners[v.Index] == source && IsSoundPlaying(v.Clip.Voices[v.Index]);
    }

    /// <summary>Restarts loops that reached their end; called once a frame.</summary>
    public void Update()
    {
        foreach (var (_, v) in loops)
        {
            var sound = v.Clip.Voices[v.Index];
            if (!IsSoundPlaying(sound)) PlaySound(sound);
        }
        // Finished one-shots stay in the map, holding their sources, until more than 32 have
        // gathered; then the stale ones are removed together.
        if (shots.Count > 32)
        {
            scratch.Clear();
            foreach (var (source, v) in shots)
                if (v.Clip.Owners[v.Index] != source || !IsSoundPlaying(v.Clip.Voices[v.Index])) scratch.Add(source);
            foreach (var s in scratch) shots.Remove(s);
        }
    }

    void Stop(Dictionary<object, Voice> map, object source)
    {
        if (!map.Remove(source, out var v)) return;
        // If another source has taken the voice since, stopping it would cut off that source's
        // sound.
        if (v.Clip.Owners[v.Index] != source) return;
        StopSound(v.Clip.Voices[v.Index]);
        v.Clip.Owners[v.Index] = null;
        v.Clip.Looping[v.Index] = false;
    }

    /// <summary>A free voice if there is one, else the oldest one-shot; looping voices are never taken.</summary>
    static int PickVoice(Clip c)
    {
        // A looping voice that has just ended is silent until Update restarts it, so Looping is
        // tested as well.
        for (int i = 0; i < c.Voices.Length; i++)
            if (!c.Looping[i] && !IsSoundPlaying(c.Voices[i])) return i;
        for (int n = 0; n < c.Voices.Length; n++)
        {
            int i = (c.Next + n) % c.Voices.Length;
            if (c.Looping[i]) continue;
            c.Next = (i + 1) % c.Voices.Length;
            return i;
        }
        return -1;
    }

    void Release(Clip c, int index)
    {
        if (c.Owners[index] is not { } previous) return;
        // The previous owner may have started a newer one-shot on another voice; its entry is
        // removed only if it points at this one.
        if (shots.TryGetValue(previous, out var v) && v.Clip == c && v.Index == index) shots.Remove(previous);
        c.Owners[index] = null;
        StopSound(c.Voices[index]);
    }

    Clip? Get(string name)
    {
        if (clips.TryGetValue(name, out var cached)) return cached;
        var clip = Synthesise(name);
        clips[name] = clip;
        return clip;
    }

    static Clip? Synthesise(string name)
    {
        var samples = SoundSynth.Generate(name);
        var pcm = new short[samples.Length];
        // Render keeps samples within -1 to 1, so the product fits in a short.
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(samples[i] * short.MaxValue);
        Sound main;
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = SoundSynth.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // The sound copies the samples into its own buffer.
            main = LoadSoundFromWave(wave);
        }
        // An alias of an invalid sound crashes the process, so check before making voices.
        if (!IsSoundValid(main)) return null;
        var voices = new Sound[VoicesPerClip];
        voices[0] = main;
        for (int i = 1; i < voices.Length; i++) voices[i] = LoadSoundAlias(main);
        return new Clip(voices);
    }

    public void Dispose()
    {
        foreach (var clip in clips.Values)
        {
            if (clip == null) continue;
            foreach (var s in clip.Voices) StopSound(s);
            // Aliases share the buffer of voice 0, so they are unloaded before it.
            for (int i = 1; i < clip.Voices.Length; i++) UnloadSoundAlias(clip.Voices[i]);
            UnloadSound(clip.Voices[0]);
        }
        clips.Clear();
        CloseAudioDevice();
    }
}
