namespace Plumora.Game.ads;

/// <summary>A tester's pair of buttons for the house interstitial: show it now, or load the next game.</summary>
public sealed class TestPromo : GameBehaviour
{
    public void btnTevraShowAds() => Promo()?.showTevraAds();

    public void btnTevraRequestAds() => Promo()?.requestTevraAds();

    CrossPromo? Promo() => TevraSdk.Instance?.crossPromo ?? World.FindObjectOfType<CrossPromo>();
}
