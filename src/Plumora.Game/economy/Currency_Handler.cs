namespace Plumora.Game.economy;

/// <summary>Credits income to the coin total and tells the HUD to count up to it.</summary>
public sealed class Currency_Handler : GameBehaviour
{
    [SceneStatic] public static Currency_Handler? instance;
    /// <summary>The last total credited.</summary>
    [SceneStatic] public static Money money = new();

    public Money Tempmoney1 = new(0), tempmoney2 = new(0);

    protected override void Awake() => instance = this;

    // The counter starts on the stored total without counting.
    protected override void Start()
    {
        Tempmoney1 = new Money(0);
        tempmoney2 = new Money(0);
        var total = Save_Values.instance?.Get_Total_Money();
        if (total != null) ui.UI_Manager.Instance?.Update_Money(total);
    }

    public void Add_Coin(Money amount)
    {
        var save = Save_Values.instance ?? throw new InvalidOperationException("The board save is missing from the scene.");
        var before = save.Get_Total_Money();
        money = Money.Add(amount, before);
        save.Set_Total_Money(money);
        ui.UI_Manager.Instance?.Update_Money(before);
    }
}
