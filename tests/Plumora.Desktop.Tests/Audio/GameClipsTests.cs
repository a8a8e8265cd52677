/*
 * Checks the sounds that GameClips makes by name as arrays of float samples, and the WavEncoder
 * that turns such samples into 16-bit PCM and a WAV file. The tests measure the samples directly:
 * length, peak, last value and the jump from end to start. No state is shared between them, so
 * they can run in any order and without a sound device.
 */
using System.Buffers.Binary;
using Plumora.Desktop.Audio;

namespace Plumora.Desktop.Tests.Audio;

public sealed class GameClipsTests
{
    [Theory]
    [InlineData("merge", 0.3f, 1.0f)]
    [InlineData("coin", 0.1f, 0.5f)]
    [InlineData("pop", 0.05f, 0.3f)]
    [InlineData("click", 0.01f, 0.1f)]
    [InlineData("levelup", 0.5f, 1.5f)]
    [InlineData("egg_drop", 0.1f, 0.3f)]
    [InlineData("hatch", 0.2f, 0.5f)]
    [InlineData("new_breed", 0.8f, 1.6f)]
    [InlineData("purchase", 0.3f, 0.8f)]
    [InlineData("wheel_tick", 0.01f, 0.06f)]
    [InlineData("owl", 0.6f, 1.2f)]
    [InlineData("ad_reward", 0.8f, 1.5f)]
    [InlineData("music", 15f, 17f)]
    public void Each_clip_is_audible_within_full_scale_and_about_as_long_as_intended(string name, float minSeconds, float maxSeconds)
    {
        var s = GameClips.Make(name)!;
        // A clip holds one value per moment, so its length over the sample rate is its duration.
        var seconds = s.Length / (float)ClipSynth.SampleRate;
        Assert.InRange(seconds, minSeconds, maxSeconds);
        var peak = s.Max(MathF.Abs);
        // The lower bound catches a clip too quiet to hear, the upper one leaves headroom below
        // full scale at 1.
        Assert.InRange(peak, 0.2f, 0.95f);
        Assert.All(s, v => Assert.True(float.IsFinite(v)));
    }

    [Fact]
    public void One_shots_fade_to_silence_so_they_never_end_in_a_click()
    {
        // Music is left out because it repeats: its end has to meet its beginning, not silence.
        foreach (var name in GameClips.Names.Where(n => !GameClips.IsMusic(n)))
        {
            var s = GameClips.Make(name)!;
            Assert.True(MathF.Abs(s[^1]) < 0.01f, $"{name} ends at {s[^1]}");
        }
    }

    [Fact]
    public void Music_loops_without_a_jump_at_the_seam()
    {
        var s = GameClips.Make("music")!;
        // When the clip loops, playback goes from the last sample straight to the first, so this
        // difference is the step heard at the seam.
        var step = MathF.Abs(s[0] - s[^1]);
        var typicalStep = Enumerable.Range(1, s.Length - 1).Average(i => MathF.Abs(s[i] - s[i - 1]));
        // The limit follows how lively the music is: a typical step of 0.002 allows a seam step of
        // 0.05. The added 0.01 keeps the limit above zero for very quiet material.
        Assert.True(step < typicalStep * 20 + 0.01f, $"seam step {step}, typical {typicalStep}");
        Assert.True(s[..(ClipSynth.SampleRate / 10)].Max(MathF.Abs) > 0.01f, "the tails of the last notes carry over the seam");
    }

    [Fact]
    public void Every_sound_the_game_asks_for_is_made_and_loaded()
    {
        // Walks the enum itself, so an effect added later without a clip fails here.
        foreach (var effect in Enum.GetValues<Plumora.Game.ui.Sound_Effect>())
        {
            var clip = Plumora.Game.ui.Game_Sounds.Clip_Of(effect);
            Assert.Contains(clip, GameClips.Names);
            Assert.NotNull(GameClips.Make(clip));
        }
        Assert.Contains("music", GameClips.Names);
    }

    [Fact]
    public void Unknown_clip_names_make_nothing()
        => Assert.Null(GameClips.Make("kazoo"));

    [Fact]
    public void Wav_header_describes_mono_16_bit_pcm()
    {
        // The 2 is beyond full scale and must be held at the maximum instead of wrapping round.
        // The scale is the same both ways, so -1 becomes -32767, not -32768.
        var pcm = WavEncoder.ToPcm16([0f, 1f, -1f, 2f]);
        Assert.Equal([0, short.MaxValue, -short.MaxValue, short.MaxValue], pcm);
        var wav = WavEncoder.ToWav(pcm, 44100);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        // In the WAV header the channel count is at byte 22, the sample rate at 24 and the size of
        // the data at 40. Four samples of two bytes make 8, after a header of 44.
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        Assert.Equal(44 + 8, wav.Length);
    }
}
