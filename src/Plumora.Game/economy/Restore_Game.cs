using Plumora.Engine.Core;
using Plumora.Engine.UI;
using Plumora.Game.board;
using Plumora.Game.ui;

namespace Plumora.Game.economy;

/// <summary>
/// The restore on offer once the last breed of the catalog is made: re-judged after every merge,
/// it shows the restore button (<see cref="Btn1"/>) or the not-yet one (<see cref="Btn2"/>) and
/// opens its dialog when the restore first becomes available, once the dialogs in the way have closed.
/// </summary>
public sealed class Restore_Game : GameBehaviour
{
    [SceneStatic] public static Restore_Game? instance;

    /// <summary>Shown while the restore is available.</summary>
    public GameObject? Btn1;
    /// <summary>Shown otherwise.</summary>
    public GameObject? Btn2;
    public bool on;
    public int count;

    public Dialog? Offer_Dialog;
    public Text? Offer_Text;
    public Dialog_Stack? Stack;

    bool offer_Due;
    // The offer opens by itself once a run: every merge of the last breed after a lower one would bring it back.
    bool offered_This_Run;

    Keys K => Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");

    protected override void Awake() => instance = this;

    protected override void Start() => Show_Buttons();

    /// <summary>After a merge: the restore is on offer while the last merge made the catalog's last breed or beyond.</summary>
    public void Check_Restore()
    {
        bool was = on;
        int breeds = Birds_Breed.instance?.Get_Total_Birds_Length() ?? int.MaxValue;
        if (K.Get_Minimum_Creature_Till_Now() >= breeds)
        {
            K.Set_Restore_Name(1);
            on = true;
        }
        else on = false;
        Show_Buttons();
        if (on && !was && !offered_This_Run) offer_Due = true;
    }

    protected override void Update()
    {
        // The new-bird dialog of the last breed comes first; the offer follows once it has closed.
        if (!offer_Due || Stack is { Blocks_Board: true }) return;
        offer_Due = false;
        offered_This_Run = true;
        Open_Offer();
    }

    /// <summary>Opens the dialog as things stand: the restore, or what it takes to get there.</summary>
    public void Open_Offer()
    {
        if (Offer_Text != null) Offer_Text.text = Offer_Words();
        Show_Buttons();
        Offer_Dialog?.Open();
    }

    /// <summary>The restore button: the progress goes, every bird then earns one step more.</summary>
    public void Restore()
    {
        if (!on) return;
        Offer_Dialog?.Hide();
        (Save_Values.instance ?? throw new InvalidOperationException("The board save is missing from the scene.")).Reset_Game();
        if (Reset_Game_With_Earning.Of(World) is not { Resetting: true })
            Game_Message.instance?.Show("NOT RESTORED", "No backup of your game could be made, so nothing was reset. The log says why.");
    }

    string Offer_Words()
    {
        int next = Save_Values.Next_Earning_Factor(K, Reset_Game_With_Earning.Of(World));
        int breeds = Birds_Breed.instance?.Get_Total_Birds_Length() ?? 0;
        return on
            ? $"Every breed is yours! Plant a new tree: coins, level, upgrades and birds start over, and every bird earns ×{next} for good."
            : $"Raise a bird of the last breed, {breeds}, to plant a new tree where every bird earns ×{next}.";
    }

    void Show_Buttons()
    {
        Btn1?.SetActive(on);
        Btn2?.SetActive(!on);
    }
}
