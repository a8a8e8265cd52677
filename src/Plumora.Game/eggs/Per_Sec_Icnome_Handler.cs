using System.Numerics;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.ui;

namespace Plumora.Game.eggs;

/// <summary>
/// The board's income: the sum of the incomes of the birds on it, stored for the offline
/// earnings, and on the HUD what those birds really pay per second.
/// </summary>
public sealed class Per_Sec_Icnome_Handler : GameBehaviour
{
    [SceneStatic] public static Per_Sec_Icnome_Handler? instance;

    public Money income = new(0);
    public float timeLeft = 1;

    // What the HUD figure was worked out from: the board, the game speed and the level. The level is
    // heard of when it is stored, so a quiet frame reads nothing from the store.
    bool boardChanged;
    bool levelChanged = true;
    float shownSpeed = float.NaN;
    IDisposable? levelListener;

    protected override void Awake()
    {
        instance = this;
        income = new Money(0);
    }

    protected override void Start()
    {
        levelListener = Keys.instance?.Changed(KeyTable.Level, _ => levelChanged = true);
        Set_Income(new Money(0));
    }

    protected override void OnDestroy() => levelListener?.Dispose();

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

    // A merge writes the figure while its carried bird still sits in the nest, and a boost or a
    // level changes the pay of every bird: the figure is worked out again by the frame's end.
    protected override void LateUpdate()
    {
        if (!boardChanged && !levelChanged && Synchronizer.Speed == shownSpeed) return;
        Show();
        Place_Sign();
    }

    void Store_And_Show()
    {
        Keys.instance?.Set_Per_Sec_Income(income);
        Show();
        boardChanged = true;
    }

    void Show()
    {
        boardChanged = false;
        levelChanged = false;
        shownSpeed = Synchronizer.Speed;
        if (UI_Manager.Instance?.Per_Sec_Income_Text is { } text) text.text = Income_Per_Second.Text(Paid_Per_Second());
    }

    /// <summary>What the birds in the nests pay per second now, each at its own payment interval.</summary>
    public Money Paid_Per_Second()
    {
        double perSecond = 0;
        // One read of the level for the whole board, not one a bird.
        float payFactor = Income_Per_Second.Pay_Factor();
        foreach (var nest in Save_Values.instance?.Nests ?? [])
        {
            var t = nest.transform;
            for (int i = 0; i < t.childCount; i++)
            {
                var child = t.GetChild(i).gameObject;
                if (child.tag != "Bird" || !child.activeInHierarchy || child.GetComponent<Bird>() is not { } bird) continue;
                perSecond += Income_Per_Second.Of(bird.income, bird.Time_Manager, payFactor).Purge();
            }
        }
        return new Money(perSecond);
    }

    // The coin sign keeps to the left of the figure as it grows.
    void Place_Sign()
    {
        var hud = UI_Manager.Instance;
        if (hud?.Per_Second_Amount_Dollar_Sign is not { } sign || hud.Per_Sec_Income_Text is not { } text) return;
        sign.anchoredPosition = new Vector2(Sign_X(text.text.Length), sign.anchoredPosition.Y);
    }

    /// <summary>
    /// Where the coin sits for a figure of <paramref name="length"/> characters: from −8 at one to −110 at
    /// five, and on by the same step for the six- and seven-character figures ("269.1M") that would
    /// otherwise run over the coin.
    /// </summary>
    public static float Sign_X(int length) => -8f - (110f - 8f) / 4f * Math.Clamp(length - 1, 0, 7);
}
