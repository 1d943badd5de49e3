/*
 * Selects how SoundSynth.Render computes each sample; a member without its own case there sounds
 * as noise.
 */
namespace Sunstack.Desktop;

internal enum Waveform { Sine, Square, Triangle, Saw, Noise }
