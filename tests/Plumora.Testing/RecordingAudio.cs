using Plumora.Engine.Audio;

namespace Plumora.Testing;

/// <summary>A sound device that plays nothing and keeps a list of every clip started on it, across restarts.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    readonly List<string> played = new();
    readonly HashSet<AudioSource> looping = new(ReferenceEqualityComparer.Instance);

    public bool IsAvailable => true;

    /// <summary>The clips started, oldest first.</summary>
    public IReadOnlyList<string> Played => played;

    public int Count(string clip) => played.Count(c => c == clip);

    public void Clear() => played.Clear();

    public bool Play(AudioSource source)
    {
        played.Add(source.clip);
        if (source.loop) looping.Add(source);
        return true;
    }

    public void Stop(AudioSource source) => looping.Remove(source);

    public bool IsPlaying(AudioSource source) => looping.Contains(source) && !source.IsDestroyed;

    public void SetVolume(AudioSource source, float volume) { }
}
