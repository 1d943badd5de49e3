/*
 * Checks the sounds that SoundSynth makes from nothing but a clip's name: their length, loudness
 * and repeatability. Generate returns samples at SampleRate a second, so a length in samples
 * divided by that rate is the duration.
 */
namespace Sunstack.Desktop.Tests;

public class SoundSynthTests
{
    [Theory]
    [InlineData("Cash")]
    [InlineData("Wood_Chop_Sound")]
    [InlineData("Pop_sound")]
    [InlineData("Unlock_Object_Sound")]
    [InlineData("Cleaning_Sound")]
    [InlineData("pickupSound")]
    [InlineData("dropSound")]
    [InlineData("x")]
    public void Every_clip_name_gives_a_short_audible_sound_within_full_scale(string clip)
    {
        var samples = SoundSynth.Generate(clip);
        // The cast keeps the fraction; whole-number division would turn any clip under a second
        // into 0.
        float seconds = samples.Length / (float)SoundSynth.SampleRate;
        Assert.InRange(seconds, 0.05f, 1f);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        Assert.True(samples.Max(MathF.Abs) > 0.1f, "the sound is audible");
    }

    [Theory]
    [InlineData("BG_Music")]
    [InlineData("BG_SeaGulls_Music")]
    public void Background_loops_last_seconds_so_their_replay_is_not_a_stutter(string clip)
    {
        Assert.True(SoundSynth.Generate(clip).Length > 4 * SoundSynth.SampleRate);
    }

    [Fact]
    public void The_same_name_always_sounds_the_same_and_different_names_differ()
    {
        // The arrays are compared sample by sample, not by reference.
        Assert.Equal(SoundSynth.Generate("taskSound"), SoundSynth.Generate("taskSound"));
        Assert.NotEqual(SoundSynth.Generate("taskSound"), SoundSynth.Generate("Door_sound"));
        // The hash must not be the per-process randomised string hash.
        Assert.Equal(0x811C9DC5u, SoundSynth.Fnv1a(""));
        // FNV-1a by hand: the start value XOR 0x61, the code of "a", times 0x01000193, keeping the
        // low 32 bits.
        Assert.Equal(0xE40C292Cu, SoundSynth.Fnv1a("a"));
    }
}
