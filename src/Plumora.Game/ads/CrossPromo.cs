using Plumora.Engine.Core;
using Plumora.Engine.Input;
using Plumora.Engine.UI;
using Plumora.Game.ui;

namespace Plumora.Game.ads;

/// <summary>
/// The house interstitial: a full-screen promotion of another of the maker's games, with its
/// picture, its title, a button to its page and a close button. The ad door shows it when its
/// sequence comes to the house entry; it shows only once a picture has arrived. While it is up,
/// it is the top overlay: the game's time stands still and nothing below gets a press or a key
/// (Esc closes it). Each close loads the next game of the rotation.
/// </summary>
public sealed class CrossPromo : Tevra_Promo
{
    public const string Feed_Path = "/tevraworksads/tw_android_interstitial.xml";
    public const string Title_Name = "_t8t_title";
    public const string Picture_Name = "_promo512";

    [RunStatic] public static double pickGame;
    [RunStatic] static World? rotationWorld;

    /// <summary>The picked game's picture download; taken for the screen only when it is shown.</summary>
    public Promo_Picture? www;
    /// <summary>The canvas the promotion is drawn on: its parent's.</summary>
    public Canvas? thisCanv;
    public Text? txtTitle;
    public Image? imgPromo512;
    /// <summary>A feed has been read.</summary>
    public bool network;
    public CanvasGroup? group;

    /// <summary>The promotion on the scene's dialog stack, as an overlay.</summary>
    public Dialog? Screen { get; private set; }
    /// <summary>The promotion on screen now; null while hidden.</summary>
    public Promo_Picture? Showing { get; private set; }

    float timeScaleBefore = 1f;

    public CrossPromo()
    {
        crossPromoXMLUrlIOS = crossPromoXMLUrlWeb = crossPromoXMLUrlAndroid = Feed_Path;
    }

    protected override double Pick { get => pickGame; set => pickGame = value; }
    protected override string Download_Error_Line => "Tevra Interstitial ERROR: ";
    protected override string Self_Match_Line => "name matched intersitial";

    protected override void Awake()
    {
        if (rotationWorld != World)
        {
            rotationWorld = World;
            pickGame = 0;
        }
        group ??= GetComponent<CanvasGroup>();
    }

    protected override void Start()
    {
        thisCanv ??= transform.parent?.gameObject.GetComponent<Canvas>();
        var stack = World.FindObjectOfType<Dialog_Stack>();
        if (stack != null && thisCanv != null) Screen = stack.Add(gameObject, close: closePromoGame, shownBy: thisCanv, kind: Dialog_Kind.Overlay);
        requestTevraAds();
    }

    /// <summary>The load: hide, rise above every canvas, read the feed for the next game.</summary>
    public void requestTevraAds()
    {
        try
        {
            thisCanv ??= transform.parent?.gameObject.GetComponent<Canvas>();
            txtTitle ??= World.Find(Title_Name)?.GetComponent<Text>();
            imgPromo512 ??= World.Find(Picture_Name)?.GetComponent<Image>();
        }
        catch (Exception e)
        {
            Ctx.Log.Error($"{gameObject.name} ({nameof(CrossPromo)}): its parts could not be found", e);
        }
        if (thisCanv != null)
        {
            foreach (var canvas in World.FindObjectsOfType<Canvas>(includeInactive: true))
                if (canvas != thisCanv && canvas.sortingOrder >= thisCanv.sortingOrder) thisCanv.sortingOrder = canvas.sortingOrder + 1;
            thisCanv.enabled = false;
        }
        if (group != null) group.alpha = 0;
        Load_Feed();
    }

    protected override void Feed_Read() => network = true;

    protected override void Picture_Started(Promo_Picture picture)
    {
        www = picture;
        if (txtTitle != null) txtTitle.text = picture.Title;
    }

    protected override void Picture_Arrived(Promo_Picture picture) { }

    /// <summary>Shows the promotion if its picture is ready; nothing before any feed was read.</summary>
    public void showTevraAds()
    {
        if (!network) return;
        if (www is not { Ready: true } picture)
        {
            Ctx.Log.Info("Tevra Int: no ads available");
            return;
        }
        if (Showing != null) return;
        Showing = picture;
        if (imgPromo512 != null) imgPromo512.sprite = picture.Sprite;
        if (txtTitle != null) txtTitle.text = picture.Title;
        timeScaleBefore = Time.timeScale;
        Time.timeScale = 0;
        Input.HoldKeys(KeyCode.Escape);
        if (Screen != null && !Screen.IsDestroyed) Screen.Open();
        else if (thisCanv != null) thisCanv.enabled = true;
        if (group != null) group.alpha = 1;
        Ctx.Log.Info($"cross promotion: {picture.Title} on screen ({picture.Link})");
    }

    /// <summary>The promotion's button: the promoted game's page, then close.</summary>
    public void goPromoGame()
    {
        Open_Page(Showing ?? www);
        closePromoGame();
    }

    /// <summary>The close button and Esc: hide, then load the next game.</summary>
    public void closePromoGame()
    {
        Hide();
        requestTevraAds();
    }

    void Hide()
    {
        if (group != null) group.alpha = 0;
        if (Screen != null && !Screen.IsDestroyed) Screen.Hide();
        else if (thisCanv != null) thisCanv.enabled = false;
        if (Showing == null) return;
        Showing = null;
        Time.timeScale = timeScaleBefore;
        Input.ReleaseKeys();
    }

    protected override void OnDestroy()
    {
        // Leaving with the promotion up gives the game its time and keys back.
        Hide();
        base.OnDestroy();
    }
}
