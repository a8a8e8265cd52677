using Plumora.Engine.Core;

namespace Plumora.Game.ui;

/// <summary>
/// The consent panel: read the privacy policy in the browser, accept it (the game goes on and never
/// asks again) or quit. A player who accepted before passes straight on.
/// </summary>
public sealed class TevraPrivacyPolicyController : GameBehaviour
{
    public const string PolicyAgreedKey = "PolicyAgreed";
    public const string PrivacyPolicyPath = "/privacy-policy.html";

    /// <summary>The panel the player answers; hidden once consent is given.</summary>
    public GameObject? panel;
    /// <summary>The text the welcome is typed into, and how.</summary>
    public Engine.UI.Text? message;
    public TevraAutoType? typer;
    public string welcome = "";

    /// <summary>The maker's privacy-policy page: the configured site and the policy's path.</summary>
    public Uri PrivacyPolicyLink => new(Ctx.Maker_Site, PrivacyPolicyPath);

    protected override void Start()
    {
        if (Ctx.Prefs.GetInt(PolicyAgreedKey, 0) == 1)
        {
            panel?.SetActive(false);
            World.Scenes.LoadScene(scenes.GameScenes.LoadingSceneIndex);
            return;
        }
        // Built hidden, so a player who agreed before never sees it for a frame.
        panel?.SetActive(true);
        if (message != null && typer != null) typer.typeText(message, welcome);
    }

    public void OnClickContinueButton()
    {
        World.Scenes.LoadScene(scenes.GameScenes.LoadingSceneIndex);
        Ctx.Prefs.SetInt(PolicyAgreedKey, 1);
        panel?.SetActive(false);
    }

    public void OnClickQuitButton()
    {
        Ctx.Log.Info("Quit tevra privacy controller");
        World.AskToQuit();
    }

    public void OnClickPrivayButton()
    {
        if (!Ctx.Browser.Open(PrivacyPolicyLink)) Ctx.Log.Warning($"The privacy policy {PrivacyPolicyLink} could not be opened in the browser.");
    }
}
