/*
 * Takes a launch to the consent panel and checks what its buttons and its typed welcome do.
 * Accepting stores the agreed key and goes on to loading, and with that key stored the next launch
 * must pass the panel by. Quitting or opening the policy stays on the panel's scene. Time moves
 * only when a test steps the harness, so the typing can be counted in frames.
 */
using Plumora.Game.scenes;
using Plumora.Game.ui;
using Plumora.Testing;

namespace Plumora.Game.Tests.launch;

public class ConsentTests
{
    [Fact]
    public void The_panel_waits_on_a_first_launch_accepting_goes_on_and_the_next_launch_passes_without_showing_it()
    {
        using var l = Launch.Start();
        l.StepUntilScene(GameScenes.PrivacySceneName, 1);
        // Three seconds without a press show that the panel does not go on by itself.
        l.H.StepSeconds(3);
        Assert.Equal(GameScenes.PrivacySceneName, l.Scene);
        Assert.True(l.H.FindObject("Privacy_Panel").activeInHierarchy);
        // The welcome is being typed, not shown whole.
        var typed = l.H.TextOf("Privacy_Message");
        Assert.StartsWith("Welcome to Plumora!", typed);
        Assert.True(typed.Length < PrivacyPolicySceneBuilder.Welcome.Length);
        Assert.Equal(0, l.H.Prefs.GetInt(TevraPrivacyPolicyController.PolicyAgreedKey));

        l.Press("Continue_Button");
        l.H.Step();
        Assert.Equal(GameScenes.LoadingSceneName, l.Scene);
        Assert.Equal(1, l.H.Prefs.GetInt(TevraPrivacyPolicyController.PolicyAgreedKey));
        l.StepUntilScene(GameScenes.GameSceneName);

        l.H.Restart();
        bool panelSeen = false;
        l.StepUntil(() =>
        {
            // The check runs while the scenes go by, because a panel that showed only briefly
            // would be gone by the time loading starts. Passing through the privacy scene is
            // allowed; finding the panel there is not.
            panelSeen |= l.Scene == GameScenes.PrivacySceneName && l.H.World.Find("Privacy_Panel") != null;
            return l.Scene == GameScenes.LoadingSceneName;
        }, 1);
        Assert.False(panelSeen, "the consent panel showed again after it was accepted");
    }

    [Fact]
    public void Quit_asks_the_host_to_close_and_leaves_consent_to_be_asked_again()
    {
        using var l = Launch.Start();
        l.StepUntilScene(GameScenes.PrivacySceneName, 1);
        l.H.Step();
        l.Press("Quit_Button");
        Assert.True(l.H.World.QuitAsked);
        Assert.Contains(l.H.Log.Entries, e => e.Message == "Quit tevra privacy controller");
        Assert.Equal(GameScenes.PrivacySceneName, l.Scene);
        // No key is written at all, so the next launch finds the same state as a first one.
        Assert.False(l.H.Prefs.HasKey(TevraPrivacyPolicyController.PolicyAgreedKey));
    }

    [Fact]
    public void The_policy_opens_in_the_browser_at_the_makers_site()
    {
        using var l = Launch.Start();
        l.StepUntilScene(GameScenes.PrivacySceneName, 1);
        l.H.Step();
        l.Press("Privacy_Button");
        // The harness records the addresses it is asked to open, and one press must give exactly
        // one.
        Assert.Equal(new Uri("https://plumora.games/privacy-policy.html"), Assert.Single(l.H.Browser.Opened));
        Assert.Equal(GameScenes.PrivacySceneName, l.Scene);
    }

    [Fact]
    public void Typing_three_letters_takes_a_frame_and_the_pause_after_each()
    {
        using var l = Launch.Start();
        l.StepUntilScene(GameScenes.PrivacySceneName, 1);
        l.H.Step();
        var typer = l.H.Find<TevraAutoType>();
        typer.letterPause = 0.2f;
        var text = l.H.Find<TevraPrivacyPolicyController>().message!;
        // The welcome is still being typed into this same text, and would mix its letters with the
        // "abc" if it were not stopped.
        typer.StopAllCoroutines();
        typer.typeText(text, "abc");
        // The first letter comes at once; each next one a frame and 0.2 s (12 frames) after the last.
        Assert.Equal("a", text.text);
        var seen = new List<string>();
        for (int i = 1; i <= 45; i++) { l.H.Step(); seen.Add(text.text); }
        // IndexOf counts from zero, so adding 1 gives the frame. The 12 frames of pause and one
        // more make 13, and the third letter comes at 2 * 13 = 26. A text that never appeared
        // would give 0.
        Assert.Equal(13, seen.IndexOf("ab") + 1);
        Assert.Equal(26, seen.IndexOf("abc") + 1);
        Assert.Equal("abc", seen[^1]);
    }
}
