/*
 * Works the four switches of the settings panel and checks each at three levels: the stored value,
 * the face the switch shows, and the effect on music, sounds, vibration or scrolling. Open and
 * Flip press the real buttons, while Shown reads a switch's face and fails unless exactly one is
 * active. Several tests restart the game or switch back again, to see that the stored value alone
 * brings the state back. Settings, K, Effects and TreeY look up the current instance on every use,
 * so they stay valid after a restart.
 */
using System.Numerics;
using Plumora.Engine.Audio;
using Plumora.Engine.Core;
using Plumora.Engine.Input;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.progression;
using Plumora.Game.ui;
using Plumora.Testing;
using Xunit;

namespace Plumora.Game.Tests.ui;

public class SettingsTests
{
    static readonly Vector2 Sky = new(350, 600);

    static Setting_Manager Settings => Setting_Manager.instance!;
    static Keys K => Keys.instance!;

    static void Open(GameHarness h)
    {
        h.Click((RectTransform)h.FindObject("Settings_Button").transform);
        h.Step();
        Assert.True(h.FindObject("Settings_Dialog").activeInHierarchy);
    }

    /// <summary>The switch's face shown now: "on" or "off" (a face of each shown, or none, is a fault).</summary>
    static string Shown(GameHarness h, string name)
    {
        bool on = h.FindObject(name + "_On").activeSelf, off = h.FindObject(name + "_Off").activeSelf;
        Assert.True(on != off, $"{name}: on {on}, off {off}");
        return on ? "on" : "off";
    }

    /// <summary>
    /// Clicks whichever face is active now, since the on and off pictures are separate objects.
    /// </summary>
    static void Flip(GameHarness h, string name)
    {
        var face = h.FindObject(name + "_" + (Shown(h, name) == "on" ? "On" : "Off"));
        h.Click((RectTransform)face.transform);
        h.Step();
    }

    static AudioSource Music(GameHarness h) => h.FindObject("Music").GetComponent<AudioSource>()!;
    static IEnumerable<AudioSource> Effects => Game_Sounds.instance!.Sources.Select(s => s!);

    [Fact]
    public void A_first_launch_shows_music_sound_and_vibration_on_and_double_touch_off_with_the_version()
    {
        using var h = GameHarness.Start();
        h.StepSeconds(0.2f);
        Assert.False(h.FindObject("Settings_Dialog").activeSelf);
        Open(h);

        Assert.Equal(["on", "on", "on", "off"], new[] { "Music", "Sound", "Vibration", "Double_Touch" }.Select(n => Shown(h, n)));
        Assert.Equal("V " + h.Game.Context.Version, h.TextOf("Version_Text"));
        Assert.False(Music(h).mute);
        Assert.All(Effects, s => Assert.False(s.mute));

        EscapeTests.Esc(new birds.Play(h));
        Assert.False(h.FindObject("Settings_Dialog").activeSelf);
    }

    /// <summary>
    /// Each name serves twice: as the start of the names of the two face objects and as the key in
    /// the preferences.
    /// </summary>
    public static TheoryData<string> Switches() => new() { "Music", "Sound", "Vibration", "Double_Touch" };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Each_switch_flips_the_store_and_its_pictures_and_mutes_exactly_its_players(string name)
    {
        using var h = GameHarness.StartPastTutorial();
        // The getter goes through K on each call, so after the restart it reads the new Keys
        // object and not the old one.
        Func<int> stored = name switch
        {
            "Music" => () => K.Get_Music(),
            "Sound" => () => K.Get_Sound(),
            "Vibration" => () => K.Get_Vibration(),
            _ => () => K.Get_Double_Touch(),
        };
        var before = stored();
        Open(h);
        var shownBefore = Shown(h, name);
        Flip(h, name);

        // The switches store 0 or 1, so 1 - before is the other value: 1 becomes 0 and 0 becomes
        // 1.
        Assert.Equal(1 - before, stored());
        Assert.Equal(1 - before, h.Prefs.GetInt(name, -1));
        Assert.NotEqual(shownBefore, Shown(h, name));
        if (name == "Double_Touch") Assert.Equal(stored() == 1, Settings.Double_Touch_);
        // Both are false for Vibration and Double_Touch, so those two must leave every player
        // unmuted. Music may mute the music alone, and Sound the effects alone.
        bool musicOff = name == "Music" && stored() == 0, soundOff = name == "Sound" && stored() == 0;
        Assert.Equal(musicOff, Music(h).mute);
        Assert.All(Effects, s => Assert.Equal(soundOff, s.mute));

        // A restart draws and mutes from the store before anything plays.
        var tunesBefore = h.Audio.Count("music");
        h.Restart();
        h.StepSeconds(1f);
        Assert.Equal(musicOff, Music(h).mute);
        // The count runs on across the restart, so just the difference matters: one new start of
        // the tune normally, none if the music was switched off.
        Assert.Equal(musicOff ? 0 : 1, h.Audio.Count("music") - tunesBefore);
        Assert.All(Effects, s => Assert.Equal(soundOff, s.mute));
        Open(h);
        Assert.NotEqual(shownBefore, Shown(h, name));
        Flip(h, name);
        Assert.Equal(before, stored());
        Assert.Equal(shownBefore, Shown(h, name));
        // Holds for every switch: music starts out on, and the Music case has just been flipped
        // back.
        Assert.False(Music(h).mute);
    }

    [Fact]
    public void Music_starts_once_it_is_switched_on_and_keeps_its_place_when_muted_again()
    {
        using var h = GameHarness.StartPastTutorial(g => Keys.instance!.Set_Music(0));
        // The setting was written while a game was already running, so a second start is needed to
        // begin with music off. Clearing then drops whatever the first run played.
        h.Restart();
        h.Audio.Clear();
        h.StepSeconds(1f);
        Assert.Equal(0, h.Audio.Count("music"));

        Open(h);
        Flip(h, "Music");
        h.StepSeconds(0.5f);
        Assert.Equal(1, h.Audio.Count("music"));
        Assert.True(Music(h).isPlaying);
        // Off and on again leaves the count at 1, which shows that the switch mutes the running
        // tune and doesn't stop and restart it.
        Flip(h, "Music");
        Flip(h, "Music");
        h.StepSeconds(0.5f);
        Assert.Equal(1, h.Audio.Count("music"));
    }

    [Fact]
    public void Sound_off_silences_the_game_and_the_switch_itself_clicks_only_when_sound_is_on()
    {
        using var h = GameHarness.StartPastTutorial();
        Open(h);
        h.Audio.Clear();
        Flip(h, "Sound");
        Game_Sounds.Play(Sound_Effect.Merge);
        h.ClickScreen(new Vector2(5, 5));
        // Covers three sounds at once: the click of the switch that turned sound off, the merge,
        // and the click on the screen.
        Assert.Empty(h.Audio.Played);

        Flip(h, "Sound");
        // Hearing this click means the sound is already back on when the switch's own click plays.
        Assert.Equal(["click"], h.Audio.Played);
    }

    [Fact]
    public void Vibration_switched_off_silences_every_pattern_rewards_included()
    {
        using var h = GameHarness.StartPastTutorial();
        // The long buzz of pattern 2 needs a Level_Up_Reward in the scene. Without this holder it
        // would be silent anyway, and the check with vibration off would prove nothing.
        new GameObject(h.World, "Level_Up_Reward").AddComponent<Level_Up_Reward>();
        Open(h);
        Flip(h, "Vibration");
        h.Vibrations.Clear();
        foreach (var pattern in new[] { 0, 1, 2, 5 }) My_Vibration.VibrateIt(pattern);
        h.StepSeconds(2f);
        Assert.Empty(h.Vibrations.Buzzes);

        Flip(h, "Vibration");
        My_Vibration.VibrateIt(2);
        h.StepSeconds(2f);
        // The long buzz is eleven pulses a tenth of a second apart, the last after about 1.1
        // seconds, so the two seconds above cover them all.
        Assert.Equal(11, h.Vibrations.Buzzes.Count);
    }

    static float TreeY => BackGround_Movement.instance!.transform.position.Y;

    /// <summary>
    /// Drags one finger down from y 600 to 300 in 30 steps of 10, one a frame, so that the game
    /// sees a moving finger and not a jump. The two seconds after the release let the scrolling
    /// come to rest before TreeY is read.
    /// </summary>
    static void OneFingerSkyDrag(GameHarness h)
    {
        h.Touch(0, Sky);
        h.Step();
        for (int y = 10; y <= 300; y += 10)
        {
            h.Touch(0, Sky - new Vector2(0, y));
            h.Step();
        }
        h.Touch(0, Sky - new Vector2(0, 300), down: false);
        h.StepSeconds(2f);
    }

    [Fact]
    public void Double_touch_before_the_scroll_hint_is_stored_but_one_finger_still_scrolls()
    {
        using var h = GameHarness.StartPastTutorial();
        Open(h);
        Flip(h, "Double_Touch");
        EscapeTests.Esc(new birds.Play(h));
        Assert.Equal(1, K.Get_Double_Touch());
        // The choice is stored as 1 but not yet in force, which is why the drag below still moves
        // the tree.
        Assert.False(Settings.Double_Status);

        var start = TreeY;
        OneFingerSkyDrag(h);
        Assert.True(TreeY < start - 5f, $"the tree stood at {TreeY}");

        // Once the scroll hint has started, the next redraw of the panel puts the switch in force.
        var t = K.Get_Tutorial_Properties();
        t.Sroll_Status = true;
        K.Set_Tutorial_Properties(t);
        Open(h);
        EscapeTests.Esc(new birds.Play(h));
        Assert.True(Settings.Double_Status);
        var held = TreeY;
        OneFingerSkyDrag(h);
        // The same drag that moved the tree by more than 5 before may now shift it by half a unit
        // at most.
        Assert.InRange(TreeY, held - 0.5f, held + 0.5f);
    }
}
