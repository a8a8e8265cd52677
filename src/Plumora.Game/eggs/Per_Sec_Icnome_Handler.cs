using System.Numerics;
using Plumora.Game.economy;
using Plumora.Game.ui;

namespace Plumora.Game.eggs;

/// <summary>The board's income per second: the sum of the incomes of the birds on it, stored and shown on the HUD.</summary>
public sealed class Per_Sec_Icnome_Handler : GameBehaviour
{
    [SceneStatic] public static Per_Sec_Icnome_Handler? instance;

    public Money income = new(0);
    public float timeLeft = 1;

    protected override void Awake()
    {
        instance = this;
        income = new Money(0);
    }

    protected override void Start() => Set_Income(new Money(0));

    public void Set_Income(Money m)
    {
        income = Money.Add(income, m);
        Store_And_Show();
        Place_Sign();
    }

    public void MinUs_Income(Money m)
    {
        if (income.Purge() >= m.Purge())
        {
            income = income - m;
            Store_And_Show();
        }
        Place_Sign();
    }

    void Store_And_Show()
    {
        Keys.instance?.Set_Per_Sec_Income(income);
        if (UI_Manager.Instance?.Per_Sec_Income_Text is { } text) text.text = income.ToString();
    }

    // The coin sign keeps to the left of the figure as it grows.
    void Place_Sign()
    {
        var hud = UI_Manager.Instance;
        if (hud?.Per_Second_Amount_Dollar_Sign is not { } sign || hud.Per_Sec_Income_Text is not { } text) return;
        float t = Math.Clamp((text.text.Length - 1) / 4f, 0f, 1f);
        sign.anchoredPosition = new Vector2(-8f + (-110f + 8f) * t, sign.anchoredPosition.Y);
    }
}
