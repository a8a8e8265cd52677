namespace Plumora.Desktop.Audio;

/// <summary>
/// Small building blocks for making sounds from code: tones with harmonics, envelopes, pitch
/// sweeps and noise, mixed into a mono float buffer at <see cref="SampleRate"/>.
/// </summary>
public sealed class ClipSynth
{
    public const int SampleRate = 44100;

    readonly float[] buffer;
    readonly bool wrap;
    uint noiseState = 0x9E3779B9;

    /// <param name="wrap">Sound running past the end continues at the start (for seamless loops).</param>
    public ClipSynth(float seconds, bool wrap = false)
    {
        buffer = new float[Math.Max(1, (int)(seconds * SampleRate))];
        this.wrap = wrap;
    }

    public float Seconds => buffer.Length / (float)SampleRate;

    public static float NoteFrequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>
    /// A tone: <paramref name="partials"/> are (frequency multiple, level) pairs; the envelope
    /// rises in <paramref name="attack"/> seconds and decays exponentially with time constant <paramref name="decay"/>.
    /// </summary>
    public void Tone(float start, float length, float frequency, float level, float attack, float decay,
        ReadOnlySpan<(float Multiple, float Level)> partials, float vibrato = 0f)
    {
        int s0 = (int)(start * SampleRate), n = (int)(length * SampleRate);
        var phases = new float[partials.Length];
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            var env = (attack > 0 ? MathF.Min(1f, t / attack) : 1f) * MathF.Exp(-t / MathF.Max(decay, 1e-4f));
            // A short fade at the very end so no note ever clicks off.
            var tail = MathF.Min(1f, (n - i) / (0.004f * SampleRate));
            var f = frequency * (1f + vibrato * MathF.Sin(2 * MathF.PI * 5.5f * t));
            float v = 0;
            for (int p = 0; p < partials.Length; p++)
            {
                phases[p] += 2 * MathF.PI * f * partials[p].Multiple / SampleRate;
                v += MathF.Sin(phases[p]) * partials[p].Level;
            }
            Add(s0 + i, v * env * tail * level);
        }
    }

    /// <summary>A sine whose pitch glides from <paramref name="from"/> to <paramref name="to"/> Hz (a pop, a drop).</summary>
    public void Sweep(float start, float length, float from, float to, float level, float decay)
    {
        int s0 = (int)(start * SampleRate), n = (int)(length * SampleRate);
        float phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate, k = t / length;
            var f = from * MathF.Pow(to / from, k);
            phase += 2 * MathF.PI * f / SampleRate;
            var env = MathF.Min(1f, t / 0.002f) * MathF.Exp(-t / decay) * MathF.Min(1f, (n - i) / (0.003f * SampleRate));
            Add(s0 + i, MathF.Sin(phase) * env * level);
        }
    }

    /// <summary>A burst of noise, smoothed by a one-pole low-pass (<paramref name="brightness"/> 0..1).</summary>
    public void Noise(float start, float length, float level, float decay, float brightness)
    {
        int s0 = (int)(start * SampleRate), n = (int)(length * SampleRate);
        float y = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            noiseState ^= noiseState << 13; noiseState ^= noiseState >> 17; noiseState ^= noiseState << 5;
            var white = noiseState / (float)uint.MaxValue * 2f - 1f;
            y += (white - y) * Math.Clamp(brightness, 0.01f, 1f);
            var env = MathF.Exp(-t / decay) * MathF.Min(1f, (n - i) / (0.002f * SampleRate));
            Add(s0 + i, y * env * level);
        }
    }

    void Add(int index, float value)
    {
        if (index >= buffer.Length)
        {
            if (!wrap) return;
            index %= buffer.Length;
        }
        if (index >= 0) buffer[index] += value;
    }

    /// <summary>The mix, brought under full scale if it peaks above <paramref name="peak"/>.</summary>
    public float[] Finish(float peak = 0.89f)
    {
        float max = 0;
        foreach (var v in buffer) max = MathF.Max(max, MathF.Abs(v));
        if (max > peak)
        {
            var k = peak / max;
            for (int i = 0; i < buffer.Length; i++) buffer[i] *= k;
        }
        return buffer;
    }
}
