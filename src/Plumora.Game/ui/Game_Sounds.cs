using Plumora.Engine.Audio;
using Plumora.Engine.UI;

namespace Plumora.Game.ui;

/// <summary>
/// The sound-effect players: every feature that makes a sound asks here by effect. The settings
/// panel mutes these players; a muted one plays nothing. Every button press clicks, unless the
/// press made a sound of its own.
/// </summary>
public sealed class Game_Sounds : GameBehaviour
{
    [SceneStatic] public static Game_Sounds? instance;

    /// <summary>One player per effect, in the order of <see cref="Sound_Effect"/>.</summary>
    public AudioSource?[] Sources = new AudioSource?[Effect_Count];

    public static readonly int Effect_Count = Enum.GetValues<Sound_Effect>().Length;

    int lastSoundFrame = -1;

    /// <summary>The clip each effect plays; the host makes a sound by each of these names.</summary>
    public static string Clip_Of(Sound_Effect effect) => effect switch
    {
        Sound_Effect.Egg_Drop => "egg_drop",
        Sound_Effect.Hatch => "hatch",
        Sound_Effect.Tap => "pop",
        Sound_Effect.Coin_Landing => "coin",
        Sound_Effect.Merge => "merge",
        Sound_Effect.New_Breed => "new_breed",
        Sound_Effect.Purchase => "purchase",
        Sound_Effect.Level_Up => "levelup",
        Sound_Effect.Button => "click",
        Sound_Effect.Wheel_Tick => "wheel_tick",
        Sound_Effect.Owl => "owl",
        Sound_Effect.Ad_Reward => "ad_reward",
        _ => throw new ArgumentOutOfRangeException(nameof(effect), effect, "No such sound effect."),
    };

    public AudioSource? Source(Sound_Effect effect) => Sources[(int)effect];

    /// <summary>Plays an effect in the scene now; nothing when the scene has no sounds.</summary>
    public static void Play(Sound_Effect effect) => instance?.Play_(effect);

    void Play_(Sound_Effect effect)
    {
        var source = Source(effect);
        if (source == null || source.IsDestroyed || !source.enabled) return;
        source.Play();
        lastSoundFrame = Time.frameCount;
    }

    protected override void Awake()
    {
        instance = this;
        World.Events.buttonClicked += Clicked;
    }

    protected override void OnDestroy() => World.Events.buttonClicked -= Clicked;

    // A purchase already rang, a switch already clicked: one sound a press.
    void Clicked(Button button)
    {
        if (lastSoundFrame == Time.frameCount) return;
        Play_(Sound_Effect.Button);
    }
}
