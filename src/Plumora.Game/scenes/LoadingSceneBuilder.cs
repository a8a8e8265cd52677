/*
 * Sets up the loading scene on the canvas from LaunchScreen.Build. It adds a LoadingScene
 * component there, gives it the name of the game scene, and hands it both progress bars and the
 * black cover. Nothing here moves the bars; the component only receives the references.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;
using static Plumora.Game.scenes.UiBuild;

namespace Plumora.Game.scenes;

/// <summary>The loading screen: the timed bar, the bar of the game scene's load under it, and the black cover.</summary>
public static class LoadingSceneBuilder
{
    public static void Build(World w)
    {
        var canvas = LaunchScreen.Build(w, "Loading_Canvas");
        var loading = canvas.gameObject.AddComponent<ui.LoadingScene>();
        loading.level = GameScenes.GameSceneName;

        var label = Element(w, "Loading_Label", canvas, Center, Center, new Vector2(0, -200), new Vector2(800, 90));
        Label(label, "Loading…", 60, Color.white);
        loading.fill = ProgressBar(w, "Loading_Fill", canvas, new Vector2(0, -300), new Vector2(760, 80), 12, Color.FromHex(0x7ED957));

        var what = Element(w, "Preparing_Label", canvas, Center, Center, new Vector2(0, -420), new Vector2(800, 70));
        Label(what, "Growing the tree", 40, Color.white);
        loading.Image = ProgressBar(w, "Loading_Progress", canvas, new Vector2(0, -490), new Vector2(560, 44), 8, Color.FromHex(0xFFC83D));

        // Added last, so once active it draws over the bars, and its raycast picture catches
        // presses meant for what lies below.
        var cover = Stretched(w, "Black_Cover", canvas);
        loading.blackImage = Picture(cover, GameSprites.Blocker, Color.black, raycast: true);
        cover.gameObject.SetActive(false);
    }
}
