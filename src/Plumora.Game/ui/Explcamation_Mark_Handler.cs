using Plumora.Game.economy;

namespace Plumora.Game.ui;

/// <summary>The mark on the upgrades button: shown once any of the four upgrades is affordable. At start it also sets the bird shop's mark.</summary>
public sealed class Explcamation_Mark_Handler : GameBehaviour
{
    [SceneStatic] public static Explcamation_Mark_Handler? instance;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        Check_Mark_Status(false);
        // The bird shop's mark from scratch as well.
        UI_Manager.Instance?.Check_Grey_Image_Btn_Status_Single(false);
    }

    public void Check_Mark_Status(bool status)
    {
        var hud = UI_Manager.Instance;
        var mark = hud?.Exclamation_Mark_Birds_Non_Birds;
        if (hud == null || mark == null) return;
        // With true, a visible mark stays without a price check, so the call can only turn it on;
        // false recomputes and can also hide it.
        if (status && mark.gameObject.activeSelf) return;
        var k = Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");
        var total = hud.totalIncome_;
        bool any = Money.GreaterorEqual(total, k.Get_Auto_Merger_Buy_Value())
            || Money.GreaterorEqual(total, k.Get_Egg_Genetration_Buy_Value())
            || Money.GreaterorEqual(total, k.Get_Minimum_Creature_Buy_Value())
            || Money.GreaterorEqual(total, k.Get_Offline_Earning_Buy_Value());
        mark.gameObject.SetActive(any);
    }
}
