using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;
using Plumora.Game.ads;
using static Plumora.Game.scenes.UiBuild;

namespace Plumora.Game.scenes;

/// <summary>
/// The promotion icon on the HUD: a framed tile in the row of the settings gear, just right of it,
/// under the coin panel and above the top nests in view; invisible until its picture arrives.
/// </summary>
internal static class PromoIconBuilder
{
    static readonly Vector2 TopLeft = new(0f, 1f);
    const float Size = 100;

    public static PromoIcon2 Build(World w, Transform hudRoot)
    {
        var tile = Element(w, "Promo_Icon", hudRoot, TopLeft, TopLeft, new Vector2(134, -395), new Vector2(Size, Size));
        var group = tile.gameObject.AddComponent<CanvasGroup>();
        Picture(tile, GameSprites.Panel, type: ImageType.Sliced, raycast: true);
        var picture = Element(w, "Promo_Icon_Picture", tile, Center, Center, Vector2.Zero, new Vector2(Size - 14, Size - 14));
        var image = Picture(picture, GameSprites.Blocker, Color.white);
        image.preserveAspect = true;
        var icon = tile.gameObject.AddComponent<PromoIcon2>();
        icon.group = group;
        icon.promoImage = image;
        tile.gameObject.AddComponent<Button>().onClick.AddListener(icon.goPromoGame);
        // Hidden and not pressable until a picture arrives.
        group.alpha = 0;
        group.blocksRaycasts = false;
        group.interactable = false;
        return icon;
    }
}
