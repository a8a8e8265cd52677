using Plumora.Engine.Audio;

namespace Plumora.Game.ui;

/// <summary>
/// The background music: it starts the first time it is not muted and then loops for good;
/// muting it later only silences it, so unmuting carries on where the tune is.
/// </summary>
public sealed class Music_Player : GameBehaviour
{
    public AudioSource? Music;
    bool started;

    protected override void Update()
    {
        if (started || Music == null || Music.mute) return;
        Music.loop = true;
        Music.Play();
        started = true;
    }
}
