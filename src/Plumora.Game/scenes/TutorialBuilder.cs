using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.Tweening;
using Plumora.Engine.UI;
using Plumora.Game.eggs;
using Plumora.Game.ui;
using static Plumora.Game.scenes.UiBuild;

namespace Plumora.Game.scenes;

/// <summary>The tutorial's own hands: the scroll hand beside the slider and the quick-tap hand on the tree.</summary>
internal static class TutorialBuilder
{
    public static void Build(World w, UI_Manager hud)
    {
        var manager = new GameObject(w, "Tutorial_Manager").AddComponent<Tutorial_Manager>();
        var canvasGo = new GameObject(w, "Tutorial_Canvas", ui: true);
        canvasGo.AddComponent<Canvas>().sortingOrder = 20;
        // The hand sits beside the slider and strokes upward, showing the tree can be scrolled.
        var hand = Element(w, "Scroll_Hand", canvasGo.transform, Right, Center, new Vector2(-120, -160), GameSprites.HandUi.size);
        hand.pivot = GameSprites.HandUi.pivot;
        Picture(hand, GameSprites.HandUi);
        hand.DOAnchorPosY(260f, 1.1f).SetLoops(-1, LoopType.Restart).SetEase(Ease.InOutSine);
        hand.gameObject.SetActive(false);
        manager.Scroll_Hand = hand.gameObject;

        var quick = new GameObject(w, "Quick_Tap").AddComponent<Quick_Tap>();
        var tapHand = new GameObject(w, "Quick_Tap_Hand");
        WorldBuild.Picture(tapHand, GameSprites.Hand, SortingLayerNames.Effects, 60);
        tapHand.SetActive(false);
        quick.Hand = tapHand;
    }
}
