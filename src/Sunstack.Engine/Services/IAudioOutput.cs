namespace Sunstack.Engine;

/// <summary>Where played sounds go: the desktop synthesises them, tests record them.</summary>
public interface IAudioOutput
{
    bool Available { get; }
    void Play(string clip, float volume, bool loop, object source);
    void Stop(object source);
    bool IsPlaying(object source);
}
