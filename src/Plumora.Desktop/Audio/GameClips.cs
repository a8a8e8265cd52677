namespace Plumora.Desktop.Audio;

/// <summary>The game's sound effects and music, made from code by name.</summary>
public static class GameClips
{
    public static readonly string[] Names =
        ["merge", "coin", "pop", "click", "levelup", "egg_drop", "hatch", "new_breed", "purchase", "wheel_tick", "owl", "ad_reward", "music"];

    /// <summary>Names that loop on their own (streamed rather than played as one-shots).</summary>
    public static bool IsMusic(string name) => name == "music";

    public static float[]? Make(string name) => name switch
    {
        "merge" => Merge(),
        "coin" => Coin(),
        "pop" => Pop(),
        "click" => Click(),
        "levelup" => LevelUp(),
        "egg_drop" => EggDrop(),
        "hatch" => Hatch(),
        "new_breed" => NewBreed(),
        "purchase" => Purchase(),
        "wheel_tick" => WheelTick(),
        "owl" => Owl(),
        "ad_reward" => AdReward(),
        "music" => Music(),
        _ => null,
    };

    static readonly (float, float)[] Bell = [(1f, 1f), (2f, 0.35f), (2.76f, 0.18f), (5.4f, 0.06f)];
    static readonly (float, float)[] Metal = [(1f, 1f), (2.32f, 0.45f), (4.25f, 0.25f), (6.8f, 0.1f)];
    static readonly (float, float)[] Brass = [(1f, 1f), (2f, 0.5f), (3f, 0.33f), (4f, 0.2f), (5f, 0.12f)];
    static readonly (float, float)[] Pluck = [(1f, 1f), (2f, 0.25f), (3f, 0.08f)];
    static readonly (float, float)[] Soft = [(1f, 1f), (2f, 0.12f)];

    /// <summary>Two bright bell notes a fifth apart, the second higher.</summary>
    static float[] Merge()
    {
        var s = new ClipSynth(0.75f);
        s.Tone(0.00f, 0.45f, ClipSynth.NoteFrequency(84), 0.45f, 0.003f, 0.16f, Bell); // C6
        s.Tone(0.09f, 0.65f, ClipSynth.NoteFrequency(91), 0.5f, 0.003f, 0.24f, Bell);  // G6
        return s.Finish();
    }

    /// <summary>A short high metallic ping.</summary>
    static float[] Coin()
    {
        var s = new ClipSynth(0.35f);
        s.Tone(0.00f, 0.07f, ClipSynth.NoteFrequency(95), 0.35f, 0.001f, 0.05f, Metal); // B6
        s.Tone(0.05f, 0.30f, ClipSynth.NoteFrequency(100), 0.4f, 0.001f, 0.09f, Metal); // E7
        return s.Finish();
    }

    /// <summary>A soft, round pop: a quick downward glide with a breath of noise.</summary>
    static float[] Pop()
    {
        var s = new ClipSynth(0.14f);
        s.Sweep(0, 0.13f, 620, 170, 0.7f, 0.035f);
        s.Noise(0, 0.02f, 0.12f, 0.006f, 0.3f);
        return s.Finish();
    }

    /// <summary>A crisp, quiet UI tick.</summary>
    static float[] Click()
    {
        var s = new ClipSynth(0.05f);
        s.Tone(0, 0.03f, 2100, 0.35f, 0.0005f, 0.006f, Soft);
        s.Noise(0, 0.015f, 0.25f, 0.003f, 0.6f);
        return s.Finish(0.7f);
    }

    /// <summary>A rising major arpeggio ending on a held high note.</summary>
    static float[] LevelUp()
    {
        var s = new ClipSynth(1.1f);
        int[] notes = [72, 76, 79, 84]; // C5 E5 G5 C6
        for (int i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            s.Tone(i * 0.1f, last ? 0.95f : 0.22f, ClipSynth.NoteFrequency(notes[i]), 0.32f, 0.01f, last ? 0.35f : 0.12f, Brass, last ? 0.006f : 0f);
        }
        s.Tone(0.3f, 0.75f, ClipSynth.NoteFrequency(88), 0.12f, 0.02f, 0.3f, Bell); // E6 sparkle on top
        return s.Finish();
    }

    /// <summary>A soft wooden knock as an egg settles into straw: a low thump with a short rustle.</summary>
    static float[] EggDrop()
    {
        var s = new ClipSynth(0.22f);
        s.Sweep(0, 0.16f, 260, 110, 0.75f, 0.05f);
        s.Noise(0.005f, 0.08f, 0.18f, 0.03f, 0.25f);
        return s.Finish(0.75f);
    }

    /// <summary>Two dry cracks of a shell, then a tiny rising chirp.</summary>
    static float[] Hatch()
    {
        var s = new ClipSynth(0.42f);
        s.Noise(0.00f, 0.03f, 0.6f, 0.008f, 0.85f);
        s.Noise(0.07f, 0.03f, 0.5f, 0.008f, 0.9f);
        s.Sweep(0.16f, 0.09f, 2400, 3400, 0.35f, 0.05f);
        s.Sweep(0.27f, 0.11f, 2600, 3800, 0.3f, 0.06f);
        return s.Finish(0.8f);
    }

    /// <summary>A bright fanfare: a quick rising run into a sparkling held chord.</summary>
    static float[] NewBreed()
    {
        var s = new ClipSynth(1.4f);
        int[] run = [79, 81, 84, 88];
        for (int i = 0; i < run.Length; i++)
            s.Tone(i * 0.07f, 0.2f, ClipSynth.NoteFrequency(run[i]), 0.25f, 0.004f, 0.1f, Bell);
        foreach (var n in new[] { 84, 88, 91 })
            s.Tone(0.3f, 1.05f, ClipSynth.NoteFrequency(n), 0.2f, 0.01f, 0.45f, Bell);
        s.Tone(0.32f, 0.9f, ClipSynth.NoteFrequency(96), 0.08f, 0.01f, 0.3f, Metal);
        return s.Finish();
    }

    /// <summary>A cash-register chime: two quick coins and a bell on top.</summary>
    static float[] Purchase()
    {
        var s = new ClipSynth(0.6f);
        s.Tone(0.00f, 0.12f, ClipSynth.NoteFrequency(91), 0.3f, 0.001f, 0.06f, Metal);
        s.Tone(0.06f, 0.14f, ClipSynth.NoteFrequency(96), 0.3f, 0.001f, 0.07f, Metal);
        s.Tone(0.12f, 0.45f, ClipSynth.NoteFrequency(88), 0.4f, 0.003f, 0.2f, Bell);
        return s.Finish();
    }

    /// <summary>The needle flicking off a peg: very short, woody and dry.</summary>
    static float[] WheelTick()
    {
        var s = new ClipSynth(0.04f);
        s.Tone(0, 0.025f, 1300, 0.4f, 0.0005f, 0.006f, Pluck);
        s.Noise(0, 0.012f, 0.2f, 0.003f, 0.7f);
        return s.Finish(0.6f);
    }

    /// <summary>A soft two-note hoot, the second lower and longer.</summary>
    static float[] Owl()
    {
        var s = new ClipSynth(0.95f);
        s.Tone(0.00f, 0.3f, ClipSynth.NoteFrequency(67), 0.5f, 0.04f, 0.1f, Soft, 0.004f);
        s.Tone(0.36f, 0.55f, ClipSynth.NoteFrequency(64), 0.5f, 0.05f, 0.18f, Soft, 0.005f);
        s.Noise(0.0f, 0.25f, 0.03f, 0.1f, 0.1f);
        return s.Finish(0.75f);
    }

    /// <summary>A glittering cascade of bells falling into a warm major chord.</summary>
    static float[] AdReward()
    {
        var s = new ClipSynth(1.2f);
        int[] fall = [96, 93, 91, 88, 84];
        for (int i = 0; i < fall.Length; i++)
            s.Tone(i * 0.05f, 0.3f, ClipSynth.NoteFrequency(fall[i]), 0.18f, 0.002f, 0.12f, Bell);
        foreach (var n in new[] { 72, 76, 79 })
            s.Tone(0.28f, 0.85f, ClipSynth.NoteFrequency(n), 0.22f, 0.015f, 0.35f, Brass);
        return s.Finish();
    }

    /// <summary>A gentle pentatonic tune over a slow bass, 16 s at 120 beats a minute, seamless when looped.</summary>
    static float[] Music()
    {
        const float beat = 0.5f;
        var s = new ClipSynth(32 * beat, wrap: true);
        // C major pentatonic melody in eighths and quarters: (note, start beat, length in beats); 0 = rest.
        (int Note, float Beat, float Len)[] melody =
        [
            (76, 0, 1), (79, 1, 0.5f), (81, 1.5f, 0.5f), (79, 2, 1), (76, 3, 1),
            (74, 4, 1), (76, 5, 0.5f), (79, 5.5f, 0.5f), (76, 6, 2),
            (72, 8, 1), (74, 9, 0.5f), (76, 9.5f, 0.5f), (79, 10, 1), (81, 11, 1),
            (79, 12, 1.5f), (76, 13.5f, 0.5f), (74, 14, 2),
            (76, 16, 1), (79, 17, 0.5f), (81, 17.5f, 0.5f), (84, 18, 1), (81, 19, 1),
            (79, 20, 1), (81, 21, 0.5f), (79, 21.5f, 0.5f), (76, 22, 2),
            (74, 24, 1), (76, 25, 0.5f), (74, 25.5f, 0.5f), (72, 26, 1), (69, 27, 1),
            (72, 28, 2), (74, 30, 1), (76, 31, 1),
        ];
        foreach (var (note, at, len) in melody)
            s.Tone(at * beat, len * beat + 0.6f, ClipSynth.NoteFrequency(note), 0.2f, 0.008f, 0.45f, Pluck);
        // Bass: C, A, D, G roots, one per bar of four beats, twice.
        int[] bass = [48, 45, 50, 43, 48, 45, 50, 43];
        for (int bar = 0; bar < bass.Length; bar++)
        {
            s.Tone(bar * 4 * beat, 4 * beat + 0.4f, ClipSynth.NoteFrequency(bass[bar]), 0.16f, 0.03f, 1.1f, Soft);
            s.Tone((bar * 4 + 2) * beat, 2 * beat + 0.4f, ClipSynth.NoteFrequency(bass[bar] + 7), 0.08f, 0.03f, 0.7f, Soft);
        }
        return s.Finish(0.6f);
    }
}
