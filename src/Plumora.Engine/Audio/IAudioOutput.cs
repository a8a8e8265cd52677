namespace Plumora.Engine.Audio;

/// <summary>What the host's sound device offers the engine. Clips are named; the host makes them.</summary>
public interface IAudioOutput
{
    bool IsAvailable { get; }
    /// <summary>Starts a clip for a source; returns false when it cannot be played.</summary>
    bool Play(AudioSource source);
    void Stop(AudioSource source);
    bool IsPlaying(AudioSource source);
    void SetVolume(AudioSource source, float volume);
}

/// <summary>No sound device: nothing plays, everything keeps working.</summary>
public sealed class SilentAudio : IAudioOutput
{
    public static readonly SilentAudio Instance = new();
    public bool IsAvailable => false;
    public bool Play(AudioSource source) => false;
    public void Stop(AudioSource source) { }
    public bool IsPlaying(AudioSource source) => false;
    public void SetVolume(AudioSource source, float volume) { }
}
