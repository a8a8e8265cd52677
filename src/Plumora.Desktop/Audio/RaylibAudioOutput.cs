using System.Runtime.InteropServices;
using Plumora.Engine.Audio;
using Plumora.Engine.Core;
using Raylib_cs;

namespace Plumora.Desktop.Audio;

/// <summary>
/// Sound through raylib's audio device. Clips are synthesised at start-up; each audio source
/// gets its own voice: a sound alias for one-shots, a music stream for looping sources.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    sealed class Clip
    {
        public Sound Sound;
        public byte* Wav;       // kept for music streams, which read it while playing
        public int WavLength;
    }

    sealed class Voice
    {
        public bool IsMusic;
        public Sound Sound;
        public Music Music;
        public string ClipName = "";
        /// <summary>Between Play and Stop (a looping one-shot is restarted while this holds).</summary>
        public bool Wanted;
        public float AppliedVolume = -1;
    }

    readonly Dictionary<string, Clip> clips = new(StringComparer.Ordinal);
    readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    readonly List<AudioSource> finished = new();
    readonly HashSet<string> unknown = new(StringComparer.Ordinal);
    readonly IEngineLog log;
    bool paused;

    RaylibAudioOutput(IEngineLog log) => this.log = log;

    public bool IsAvailable => true;

    /// <summary>Opens the sound device; with none, says so once and hands back the silent output.</summary>
    public static IAudioOutput Open(IEngineLog log)
    {
        // No sound card is common and not an error: the one line below says so, not the native layers.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        using (AlsaErrorSilence.Begin()) Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Info("No audio device: the game runs silent.");
            return SilentAudio.Instance;
        }
        var output = new RaylibAudioOutput(log);
        foreach (var name in GameClips.Names) output.Load(name);
        return output;
    }

    void Load(string name)
    {
        var samples = GameClips.Make(name);
        if (samples == null) return;
        var pcm = WavEncoder.ToPcm16(samples);
        var clip = new Clip();
        if (GameClips.IsMusic(name))
        {
            var wav = WavEncoder.ToWav(pcm, ClipSynth.SampleRate);
            clip.Wav = (byte*)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>(clip.Wav, wav.Length));
            clip.WavLength = wav.Length;
        }
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = ClipSynth.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            clip.Sound = Raylib.LoadSoundFromWave(wave);
        }
        clips[name] = clip;
    }

    public bool Play(AudioSource source)
    {
        if (!clips.TryGetValue(source.clip, out var clip))
        {
            if (unknown.Add(source.clip)) log.Warning($"No sound named '{source.clip}'.");
            return false;
        }
        if (voices.TryGetValue(source, out var voice) && (voice.ClipName != source.clip || voice.IsMusic != Loops(source, clip)))
        {
            Release(voice);
            voices.Remove(source);
            voice = null;
        }
        if (voice == null)
        {
            voice = Loops(source, clip)
                ? new Voice { IsMusic = true, Music = OpenStream(clip), ClipName = source.clip }
                : new Voice { Sound = Raylib.LoadSoundAlias(clip.Sound), ClipName = source.clip };
            voices[source] = voice;
        }
        voice.Wanted = true;
        ApplyVolume(voice, source);
        if (voice.IsMusic)
        {
            Raylib.StopMusicStream(voice.Music);
            Raylib.PlayMusicStream(voice.Music);
            if (paused) Raylib.PauseMusicStream(voice.Music);
        }
        else if (!paused) Raylib.PlaySound(voice.Sound);
        return true;
    }

    static Music OpenStream(Clip clip)
    {
        fixed (byte* type = ".wav\0"u8)
        {
            var music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, clip.Wav, clip.WavLength);
            music.Looping = true;
            return music;
        }
    }

    /// <summary>Looping sources of a clip that has a stream play it gapless; other loops restart as sounds.</summary>
    static bool Loops(AudioSource source, Clip clip) => source.loop && clip.Wav != null;

    public void Stop(AudioSource source)
    {
        if (!voices.TryGetValue(source, out var v)) return;
        v.Wanted = false;
        if (v.IsMusic) Raylib.StopMusicStream(v.Music); else Raylib.StopSound(v.Sound);
    }

    public bool IsPlaying(AudioSource source)
        => voices.TryGetValue(source, out var v) && (v.IsMusic ? Raylib.IsMusicStreamPlaying(v.Music) : Raylib.IsSoundPlaying(v.Sound));

    public void SetVolume(AudioSource source, float volume)
    {
        if (voices.TryGetValue(source, out var v)) ApplyVolume(v, source);
    }

    /// <summary>A muted source keeps its place in the music but makes no sound.</summary>
    static void ApplyVolume(Voice v, AudioSource source)
    {
        var volume = source.mute ? 0f : source.volume;
        if (volume == v.AppliedVolume) return;
        v.AppliedVolume = volume;
        if (v.IsMusic) Raylib.SetMusicVolume(v.Music, volume); else Raylib.SetSoundVolume(v.Sound, volume);
    }

    /// <summary>Once a frame: feeds the music streams, restarts looping one-shots, frees voices of destroyed sources.</summary>
    public void Update()
    {
        finished.Clear();
        foreach (var (source, v) in voices)
        {
            if (source.IsDestroyed) { finished.Add(source); continue; }
            if (paused) continue;
            ApplyVolume(v, source);
            if (v.IsMusic) Raylib.UpdateMusicStream(v.Music);
            else if (v.Wanted && source.loop && !Raylib.IsSoundPlaying(v.Sound)) Raylib.PlaySound(v.Sound);
        }
        foreach (var s in finished) { Release(voices[s]); voices.Remove(s); }
    }

    /// <summary>The game went to the background: everything holds until it comes back.</summary>
    public void Pause()
    {
        paused = true;
        foreach (var v in voices.Values)
            if (v.IsMusic) Raylib.PauseMusicStream(v.Music); else Raylib.PauseSound(v.Sound);
    }

    public void Resume()
    {
        paused = false;
        foreach (var v in voices.Values)
            if (v.IsMusic) Raylib.ResumeMusicStream(v.Music); else Raylib.ResumeSound(v.Sound);
    }

    static void Release(Voice v)
    {
        if (v.IsMusic) { Raylib.StopMusicStream(v.Music); Raylib.UnloadMusicStream(v.Music); }
        else { Raylib.StopSound(v.Sound); Raylib.UnloadSoundAlias(v.Sound); }
    }

    public void Dispose()
    {
        foreach (var v in voices.Values) Release(v);
        voices.Clear();
        foreach (var c in clips.Values)
        {
            Raylib.UnloadSound(c.Sound);
            if (c.Wav != null) NativeMemory.Free(c.Wav);
        }
        clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
