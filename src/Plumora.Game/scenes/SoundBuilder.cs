using Plumora.Engine.Audio;
using Plumora.Engine.Core;
using Plumora.Game.ui;

namespace Plumora.Game.scenes;

/// <summary>The sound-effect players, one per effect, and the music that loops under the game.</summary>
internal static class SoundBuilder
{
    /// <summary>How loud each effect plays; ticks and taps come often, so they stay soft.</summary>
    static float Volume(Sound_Effect effect) => effect switch
    {
        Sound_Effect.Wheel_Tick => 0.45f,
        Sound_Effect.Tap => 0.6f,
        Sound_Effect.Coin_Landing => 0.55f,
        Sound_Effect.Button => 0.7f,
        Sound_Effect.Egg_Drop => 0.7f,
        _ => 0.9f,
    };

    public const float Music_Volume = 0.45f;

    public static (Game_Sounds Sounds, AudioSource Music) Build(World w)
    {
        var go = new GameObject(w, "Game_Sounds");
        var sounds = go.AddComponent<Game_Sounds>();
        foreach (var effect in Enum.GetValues<Sound_Effect>())
        {
            var source = GameObject.Create(w, "Sound_" + effect, go.transform).AddComponent<AudioSource>();
            source.clip = Game_Sounds.Clip_Of(effect);
            source.volume = Volume(effect);
            sounds.Sources[(int)effect] = source;
        }

        var musicGo = new GameObject(w, "Music");
        var music = musicGo.AddComponent<AudioSource>();
        music.clip = "music";
        music.loop = true;
        music.volume = Music_Volume;
        musicGo.AddComponent<Music_Player>().Music = music;
        return (sounds, music);
    }
}
