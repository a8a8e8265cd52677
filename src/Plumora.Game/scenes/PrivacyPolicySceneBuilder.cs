/*
 * Builds the consent scene on the canvas from LaunchScreen.Build. The controller and the typer sit
 * on that canvas, and the panel is a child that starts hidden. The controller receives the panel,
 * the empty message label, the typer and the welcome text, and its methods answer the three
 * buttons.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.UI;
using Plumora.Game.ui;
using static Plumora.Game.scenes.UiBuild;

namespace Plumora.Game.scenes;

/// <summary>The consent scene: the panel with the typed welcome, the policy link, accept and quit.</summary>
public static class PrivacyPolicySceneBuilder
{
    public const string Welcome =
        "Welcome to Plumora! Before your first egg hatches, please read our privacy policy: " +
        "it explains what the game keeps on this computer and what it shares. Tap ACCEPT to agree and start playing.";

    public static void Build(World w)
    {
        var canvas = LaunchScreen.Build(w, "Privacy_Canvas");
        var controller = canvas.gameObject.AddComponent<TevraPrivacyPolicyController>();
        var typer = canvas.gameObject.AddComponent<TevraAutoType>();
        // The welcome is long: a letter every few hundredths of a second reads as typing, not as waiting.
        typer.letterPause = 0.005f;

        // The top edge is at -330 + 530 = 200, which leaves 90 units below the bird, whose lowest
        // edge is 470 - 180 = 290.
        var panel = Element(w, "Privacy_Panel", canvas, Center, Center, new Vector2(0, -330), new Vector2(940, 1060));
        Picture(panel, GameSprites.DialogFrame, type: ImageType.Sliced, raycast: true);
        controller.panel = panel.gameObject;

        var heading = Element(w, "Privacy_Heading", panel, Top, Top, new Vector2(0, -60), new Vector2(820, 100));
        Label(heading, "Privacy Policy", 68, LaunchScreen.Ink).outlineWidth = 0;

        // The box ends 560 units below the panel's top and the first button starts at 575, so a
        // longer welcome has little room to grow.
        var body = Element(w, "Privacy_Message", panel, Top, Top, new Vector2(0, -180), new Vector2(800, 380));
        var message = Label(body, "", 46, LaunchScreen.Ink, TextAnchor.UpperLeft);
        message.outlineWidth = 0;
        message.bold = false;
        // Without best fit the size stays at 46 however many letters the label holds.
        message.bestFit = false;
        controller.message = message;
        controller.typer = typer;
        controller.welcome = Welcome;

        LaunchScreen.Button(w, "Privacy_Button", panel, new Vector2(0, -110), new Vector2(640, 130), GameSprites.ButtonBlue, "READ THE POLICY",
            controller.OnClickPrivayButton);
        LaunchScreen.Button(w, "Continue_Button", panel, new Vector2(0, -270), new Vector2(640, 150), GameSprites.ButtonGreen, "ACCEPT",
            controller.OnClickContinueButton);
        LaunchScreen.Button(w, "Quit_Button", panel, new Vector2(0, -420), new Vector2(400, 110), GameSprites.ButtonGrey, "QUIT",
            controller.OnClickQuitButton);
        // Only the panel is switched off; the controller is on the canvas, so hiding the panel
        // does not deactivate it.
        panel.gameObject.SetActive(false);
    }
}
