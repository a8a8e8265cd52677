using Plumora.Engine.Core;

namespace Plumora.Engine.Audio;

/// <summary>A named sound that can be played, muted and looped.</summary>
public sealed class AudioSource : Behaviour
{
    public string clip = "";
    public bool mute;
    public bool loop;
    public bool playOnAwake;
    float vol = 1f;

    /// <summary>How often Play was called while the source was enabled and not muted (tests read it).</summary>
    public int PlayCount { get; private set; }

    public float volume
    {
        get => vol;
        set { vol = Math.Clamp(value, 0f, 1f); if (!IsDestroyed) World.Audio.SetVolume(this, vol); }
    }

    public bool isPlaying => !IsDestroyed && World.Audio.IsPlaying(this);

    public void Play()
    {
        if (mute || string.IsNullOrEmpty(clip)) return;
        PlayCount++;
        World.Audio.Play(this);
    }

    public void Stop() { if (!IsDestroyed) World.Audio.Stop(this); }

    protected internal override void OnEnable() { if (playOnAwake) Play(); }
    protected internal override void OnDisable() => Stop();
}
