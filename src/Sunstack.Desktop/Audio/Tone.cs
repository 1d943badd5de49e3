namespace Sunstack.Desktop;

/// <summary>One voice of a synthesised sound: a waveform gliding between two pitches under a pluck envelope.</summary>
internal readonly record struct Tone(Waveform Wave, float StartHz, float EndHz, float Seconds, float Volume, float Delay = 0f, float Attack = 0.005f);
