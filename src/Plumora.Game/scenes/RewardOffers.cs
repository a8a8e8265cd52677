using Plumora.Engine.Core;
using Plumora.Game.ads;

namespace Plumora.Game.scenes;

/// <summary>
/// A video offer's button: an object of its own that stays active, so the ad door finds it when the
/// scene starts even though the dialog showing its video button is closed then.
/// </summary>
internal static class RewardOffers
{
    public static RewardButton Offer(World w, string name, RewardType type, GameObject child, GameObject? standBy = null)
    {
        var offer = new GameObject(w, name);
        // Set before the button wakes, which hides the video button and shows its stand-by.
        return offer.AddComponent(new RewardButton { myRewardType = type, child = child, standBy = standBy });
    }
}
