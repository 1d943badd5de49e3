/*
 * Forwards playback to the current engine's audio output, passing the component itself as the
 * handle for later queries and stops; without an engine or output, calls do nothing.
 */
namespace Sunstack.Engine;

/// <summary>A sound emitter. The clip is a name; the desktop synthesises it, tests record it.</summary>
public sealed class AudioSource : Component
{
    public string? clip;
    public bool loop;
    public float volume = 1f;
    public bool mute;
    public bool playOnAwake;

    static IAudioOutput? Out => Engine.Current?.Audio;

    public bool isPlaying => Out?.IsPlaying(this) ?? false;

    public void Play()
    {
        if (clip != null && !mute) Out?.Play(clip, volume, loop, this);
    }

    public void PlayOneShot(string oneShot, float scale = 1f)
    {
        // Volume 0.8 with scale 0.5 requests 0.4, unlooped even when loop is set.
        if (!mute) Out?.Play(oneShot, volume * scale, false, this);
    }

    public void Stop() => Out?.Stop(this);

    protected internal override void OnEnable()
    {
        // Runs at every enable, so re-enabling requests the clip again after OnDisable stopped it.
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();
}
