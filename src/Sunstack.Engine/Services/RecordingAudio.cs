/*
 * Records clip names instead of sounding them, and tracks which sources are looping.
 */
namespace Sunstack.Engine;

public sealed class RecordingAudio : IAudioOutput
{
    readonly HashSet<object> looping = new();
    public List<string> Played { get; } = new();
    public bool Available => true;

    public void Play(string clip, float volume, bool loop, object source)
    {
        Played.Add(clip);
        // A one-shot stays out of the set, so IsPlaying does not report it; it also leaves an
        // earlier loop on the same source running.
        if (loop) looping.Add(source);
    }

    public void Stop(object source) => looping.Remove(source);
    public bool IsPlaying(object source) => looping.Contains(source);
}
