using Sunstack.Engine;

namespace Sunstack.Desktop;

/// <summary>
/// Stands in when no audio device opened. Loops still count as playing until stopped, so game logic
/// that asks "is the music on" behaves the same with or without a sound card.
/// </summary>
internal sealed class SilentAudio : IAudioOutput, IDisposable
{
    readonly HashSet<object> looping = new(ReferenceEqualityComparer.Instance);

    public bool Available => false;

    public void Play(string clip, float volume, bool loop, object source)
    {
        if (loop) looping.Add(source);
    }

    public void Stop(object source) => looping.Remove(source);
    public bool IsPlaying(object source) => looping.Contains(source);
    public void Dispose() { }
}
