using Plumora.Engine.Core;
using Plumora.Engine.UI;

namespace Plumora.Game.ads;

/// <summary>
/// The small promotion of another of the maker's games on the HUD: hidden (and not pressable)
/// until its picture has arrived; a tap opens the game's page and loads the next game of the
/// rotation, hiding the icon until that one's picture is in.
/// </summary>
public sealed class PromoIcon2 : Tevra_Promo
{
    public const string Feed_Path_Android = "/RizavEzevor/hc_android_icon1.xml";
    public const string Feed_Path_IOS = "/tevraworksads/tw_ios_icon2.xml";

    [RunStatic] public static double pickGame;
    [RunStatic] static World? rotationWorld;

    public Image? promoImage;
    public CanvasGroup? group;

    /// <summary>The game the icon shows now; null while hidden.</summary>
    public Promo_Picture? Shown { get; private set; }

    public PromoIcon2()
    {
        crossPromoXMLUrlAndroid = Feed_Path_Android;
        crossPromoXMLUrlIOS = Feed_Path_IOS;
        crossPromoXMLUrlWeb = Feed_Path_Android;
    }

    protected override double Pick { get => pickGame; set => pickGame = value; }
    protected override string Download_Error_Line => "Tevra icon ERROR: ";
    protected override string Self_Match_Line => "tevra icon name matched";

    protected override void Awake()
    {
        if (rotationWorld != World)
        {
            rotationWorld = World;
            pickGame = 0;
        }
        group ??= GetComponent<CanvasGroup>();
    }

    protected override void Start() => Load();

    void Load()
    {
        Set_Visible(false);
        Load_Feed();
    }

    protected override void Picture_Started(Promo_Picture picture) { }

    protected override void Picture_Arrived(Promo_Picture picture)
    {
        if (!picture.Ready) return;
        Shown = picture;
        if (promoImage != null) promoImage.sprite = picture.Sprite;
        Set_Visible(true);
    }

    /// <summary>A tap on the icon: the game's page, then the next game.</summary>
    public void goPromoGame()
    {
        if (Shown == null) return;
        Open_Page(Shown);
        Load();
    }

    void Set_Visible(bool visible)
    {
        if (!visible) Shown = null;
        if (group == null) return;
        group.alpha = visible ? 1 : 0;
        group.blocksRaycasts = visible;
        group.interactable = visible;
    }
}
