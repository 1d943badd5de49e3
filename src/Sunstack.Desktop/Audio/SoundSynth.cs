/*
 * Turns a clip name into mono float samples in the range -1 to 1. Generate chains the two halves:
 * RecipeFor picks a list of Tone values by name, and Render mixes them into one buffer. Nothing is
 * kept between calls, and even the noise starts from a fixed seed, so equal names give equal
 * samples. SynthAudio caches the result per clip and converts it to 16-bit.
 */
namespace Sunstack.Desktop;

/// <summary>
/// The game ships no sound files: each clip name maps to a short synthesised sound. A few names get a
/// recipe of their own; any other name gets a blip whose waveform, pitch and length come from a
/// stable hash of the name, so the same clip always sounds the same, from run to run.
/// </summary>
internal static class SoundSynth
{
    public const int SampleRate = 22050;

    public static float[] Generate(string clip) => Render(RecipeFor(clip));

    /// <summary>
    /// Keyword tests run in order on the lower-cased name and the first match wins, so "cash_pop"
    /// gets Cash and not Pop. The fallback hashes the name as given, so there "Ding" and "ding" can
    /// sound different.
    /// </summary>
    public static IReadOnlyList<Tone> RecipeFor(string clip)
    {
        var name = clip.ToLowerInvariant();
        if (name.Contains("gull")) return Gulls();
        if (name.Contains("music")) return Music();
        if (name.Contains("cash") || name.Contains("coin")) return Cash();
        if (name.Contains("chop") || name.Contains("wood")) return Chop();
        if (name.Contains("pop")) return Pop();
        if (name.Contains("unlock")) return Unlock();
        if (name.Contains("clean")) return Clean();
        return Hashed(clip);
    }

    static Tone[] Cash() =>
    [
        new(Waveform.Square, 1320f, 1320f, 0.07f, 0.28f),
        new(Waveform.Square, 1760f, 1760f, 0.16f, 0.28f, Delay: 0.06f),
        new(Waveform.Sine, 3520f, 3520f, 0.12f, 0.12f, Delay: 0.06f),
    ];

    static Tone[] Chop() =>
    [
        new(Waveform.Noise, 0f, 0f, 0.09f, 0.55f, Attack: 0.002f),
        new(Waveform.Sine, 180f, 70f, 0.14f, 0.7f, Attack: 0.002f),
    ];

    static Tone[] Pop() => [new(Waveform.Sine, 380f, 1100f, 0.09f, 0.6f, Attack: 0.002f)];

    static Tone[] Unlock()
    {
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        // Each note starts 0.08 s after the one before but lasts 0.28 s, so they overlap; the last
        // ends at 0.24 + 0.28 = 0.52 s.
        return notes.Select((hz, i) => new Tone(Waveform.Triangle, hz, hz, 0.28f, 0.4f, Delay: i * 0.08f)).ToArray();
    }

    static Tone[] Clean() => [new(Waveform.Noise, 0f, 0f, 0.35f, 0.25f, Attack: 0.12f)];

    static Tone[] Gulls()
    {
        var tones = new List<Tone>();
        for (int i = 0; i < 3; i++) tones.Add(new Tone(Waveform.Triangle, 1900f, 1300f, 0.22f, 0.12f, Delay: 1.2f + i * 0.3f, Attack: 0.05f));
        // A silent voice stretches the loop: the cries come back every few seconds.
        tones.Add(new Tone(Waveform.Sine, 0f, 0f, 6f, 0f));
        return tones.ToArray();
    }

    /// <summary>A gentle eight-second loop: a pentatonic arpeggio over a slow bass.</summary>
    static Tone[] Music()
    {
        // At 0.5 s a beat, a bar of four beats lasts 2 s and bar 3 starts at 6 s.
        const float beat = 0.5f;
        float[] bass = [130.81f, 110f, 98f, 110f];
        int[] steps = [0, 2, 4, 7, 4, 2, 9, 7];
        float[] scale = [261.63f, 293.66f, 329.63f, 392f, 440f, 523.25f, 587.33f, 659.25f, 783.99f, 880f];
        var tones = new List<Tone>();
        for (int bar = 0; bar < 4; bar++)
        {
            float barStart = bar * 4 * beat;
            tones.Add(new Tone(Waveform.Sine, bass[bar], bass[bar], 4 * beat, 0.22f, barStart, Attack: 0.03f));
            for (int i = 0; i < 8; i++)
            {
                // Each bar shifts the pattern up two scale places, and the modulo wraps it back to
                // the low notes: in bar 3, step 9 becomes 15 % 10 = 5, or 523.25 Hz.
                float hz = scale[(steps[i] + bar * 2) % scale.Length];
                // Notes start 0.25 s apart and last 0.45 s, so neighbours overlap. The last one
                // ends at 7.75 + 0.45 = 8.2 s, which sets the buffer's length.
                tones.Add(new Tone(Waveform.Triangle, hz, hz, beat * 0.9f, 0.12f, barStart + i * beat * 0.5f, Attack: 0.01f));
            }
        }
        return tones.ToArray();
    }

    static Tone[] Hashed(string clip)
    {
        // Separate parts of the hash choose each property. Pitch starts 0 to 23 semitones above
        // 220 Hz, the end pitch is 0.7 to 1.5 times the start, and the length is 0.08 to 0.29 s.
        uint h = Fnv1a(clip);
        var wave = (h % 7) switch { 0 => Waveform.Noise, 1 or 2 => Waveform.Square, 3 or 4 => Waveform.Triangle, 5 => Waveform.Saw, _ => Waveform.Sine };
        float start = 220f * MathF.Pow(2f, ((h >> 4) % 24) / 12f);
        float glide = 0.7f + ((h >> 10) % 9) * 0.1f;
        float seconds = 0.08f + ((h >> 16) % 8) * 0.03f;
        return [new Tone(wave, start, start * glide, seconds, 0.45f)];
    }

    /// <summary>FNV-1a over the name's characters; string.GetHashCode changes from run to run.</summary>
    public static uint Fnv1a(string s)
    {
        uint h = 2166136261;
        foreach (char c in s)
        {
            h ^= c;
            // The product must wrap at 32 bits; in a checked context it would throw instead.
            h *= 16777619;
        }
        return h;
    }

    public static float[] Render(IReadOnlyList<Tone> tones)
    {
        // The buffer reaches to the latest end of any tone, silent ones included, and holds at
        // least one sample even for an empty list.
        float length = 0f;
        foreach (var t in tones) length = MathF.Max(length, t.Delay + t.Seconds);
        var samples = new float[Math.Max(1, (int)MathF.Ceiling(length * SampleRate))];
        uint noise = 0x9E3779B9;
        foreach (var tone in tones)
        {
            if (tone.Volume <= 0f) continue;
            int first = (int)(tone.Delay * SampleRate);
            int count = Math.Min((int)(tone.Seconds * SampleRate), samples.Length - first);
            double phase = 0;
            // A ratio is used only when both pitches are above zero, which avoids dividing by zero
            // for noise tones.
            float glide = tone.StartHz > 0f && tone.EndHz > 0f ? tone.EndHz / tone.StartHz : 1f;
            for (int i = 0; i < count; i++)
            {
                float u = (float)i / count;
                float t = (float)i / SampleRate;
                // The glide is geometric: from 380 to 1100 Hz, the halfway pitch is about 647 Hz,
                // not 740.
                float hz = tone.StartHz * MathF.Pow(glide, u);
                // Phase is summed sample by sample because the pitch changes; computing it from
                // time and the current pitch would make the wave jump.
                phase += hz / SampleRate;
                float p = (float)(phase - Math.Floor(phase));
                float v = tone.Wave switch
                {
                    Waveform.Sine => MathF.Sin(p * MathF.Tau),
                    Waveform.Square => p < 0.5f ? 0.6f : -0.6f,
                    Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
                    Waveform.Saw => 2f * p - 1f,
                    _ => NextNoise(ref noise),
                };
                float attack = tone.Attack > 0 && t < tone.Attack ? t / tone.Attack : 1f;
                // The decay is squared and reaches a quarter halfway through the tone.
                float decay = (1f - u) * (1f - u);
                samples[first + i] += v * attack * decay * tone.Volume;
            }
        }
        // Overlapping tones add up and may pass 1, so the mix is clamped; SynthAudio relies on
        // this when it scales to short.
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return samples;
    }

    /// <summary>
    /// A xorshift step that advances the caller's state, then maps it to -1 to 1. The state must
    /// start non-zero, since zero would stay zero.
    /// </summary>
    static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }
}
