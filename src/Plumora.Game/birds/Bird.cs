using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.Tweening;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.ui;

namespace Plumora.Game.birds;

/// <summary>
/// One bird on the tree: its breed and income, the payment timer in game time, taps with the
/// five-tap bonus, and the floating "+amount" over the bird.
/// </summary>
public sealed class Bird : GameBehaviour
{
    public int id = 1;
    public int P_Id;
    public Money income = new(0);
    public float timeLeft;
    public float Time_Manager = 5;
    public float lastTime;
    public int Click_Text_Count;
    public GameObject? Click_Texts;
    public TextMesh[] C_T = Array.Empty<TextMesh>();
    public float Click_Text_Animation_Speed = 0.5f;
    public int income_press_Count;
    public bool income_press_toggle;
    public bool Bird_Touch;
    public int My_Touch_Input;
    public bool Tutorial_Status;
    /// <summary>The tutorial hand over the bird, its renderer and its resting place.</summary>
    public GameObject? Hand;
    public SpriteRenderer? Hand_Renderer;
    public Vector3 Hand_Position;
    public GameObject? Nest;
    public Nest_Manager? My_Original_Nest_Manager_Place;
    public float Wings_Animation_Speed = 1.2f;
    public Currency_Handler? C_H;
    public Game_Controller? GC;
    public Money Temp_Money1 = new(0), Temp_Money2 = new(0);

    /// <summary>Taps flip the bonus on and off every this many taps.</summary>
    public const int Bonus_Every = 5;
    static readonly Vector3 Squash = new(0, 0.1f, 0);

    protected override void Awake()
    {
        Tutorial_Status = false;
        income_press_Count = 0;
        income_press_toggle = false;
        C_H = Currency_Handler.instance ?? World.FindObjectOfType<Currency_Handler>();
        GC = Game_Controller.instance;
        DrawFirstPayment();
        Temp_Money1 = new Money(0);
        Temp_Money2 = new Money(0);
        if (Hand != null) Hand_Renderer = Hand.GetComponent<SpriteRenderer>();
    }

    // Birds must not pay in step: each waits its own 3–5 s before the first payment.
    void DrawFirstPayment()
    {
        float r = 3f + (float)World.Random.NextDouble() * 2f;
        timeLeft = Time_Manager = r;
    }

    protected override void Update()
    {
        timeLeft -= Time.deltaTime * Synchronizer.Speed;
        if (timeLeft < 0)
        {
            timeLeft = Time_Manager;
            Earning();
        }
    }

    public int Get_Id() => id;

    public SpriteRenderer? Get_Hand_Renderer() => Hand_Renderer;

    /// <summary>One ordinary payment.</summary>
    public void Earning() => Earning(income, 0f, Color.blue);

    public void Earning(Money Current_Income, float Current_time, Color color)
    {
        Click_Text_Animation(Current_Income, Current_time, color);
        var paid = Current_Income * Synchronizer.Speed * Level_Bonus_Factor();
        (C_H ?? Currency_Handler.instance)?.Add_Coin(paid);
    }

    /// <summary>One extra income per full hundred levels: income × (1 + ⌊(L − 1) / 100⌋).</summary>
    static float Level_Bonus_Factor() => Income_Per_Second.Level_Bonus_Factor();

    public void Click_Text_Animation(Money Current_Income, float Current_Time, Color color)
    {
        var shown = Current_Income * Synchronizer.Speed * Level_Bonus_Factor();
        transform.localScale = Vector3.One;
        if (C_T.Length > 0)
        {
            var text = C_T[Click_Text_Count];
            var go = text.gameObject;
            go.SetActive(true);
            World.Tweens.Kill(text.transform);
            text.color = color;
            text.text = "+" + shown;
            var p = text.transform.localPosition;
            text.transform.localPosition = new Vector3(p.X, 1f, p.Z);
            text.transform.DOLocalMoveY(2f, Click_Text_Animation_Speed).SetEase(Ease.OutQuad).OnComplete(() =>
            {
                var q = text.transform.localPosition;
                text.transform.localPosition = new Vector3(q.X, 1f, q.Z);
                go.SetActive(false);
            });
            Click_Text_Count = (Click_Text_Count + 1) % C_T.Length;
        }
        transform.DOShakeScale(0.1f, Squash, 0, 0f, true).SetEase(Ease.Linear).SetUpdate(true);
    }

    /// <summary>A tap: every fifth tap flips the double-pay bonus.</summary>
    public void Quick_Tab_Income(float deltaTime, float Limit1, float Limit2, float Limit3, float Limit4)
    {
        income_press_Count++;
        ui.Game_Sounds.Play(ui.Sound_Effect.Tap);
        if (income_press_Count % Bonus_Every == 0) income_press_toggle = !income_press_toggle;
        if (!income_press_toggle) Earning();
        else
        {
            Earning(income * 2f, 0f, Color.red);
            eggs.Quick_Tap.instance?.Give_Time();
        }
    }

    /// <summary>The merge test: an equal breed makes this bird the next one.</summary>
    public bool Combine_It(int ID)
    {
        if (ID != id) return false;
        id = ID + 1;
        return true;
    }

    /// <summary>Adds this bird's income to the board's income per second.</summary>
    public void Per_Sec_Info() => eggs.Per_Sec_Icnome_Handler.instance?.Set_Income(income);

    /// <summary>Hides the hand back at its rest place on this bird: a merging hint may have carried it to the other bird.</summary>
    public void Hand_Home()
    {
        if (Hand == null) return;
        Hand.transform.SetParent(transform.GetChild(1), false);
        Hand.transform.localPosition = Hand_Position;
        World.Tweens.Play(Hand.transform);
        Hand.SetActive(false);
    }

    /// <summary>Readies a pooled bird for its next life.</summary>
    public void My_Reset()
    {
        Bird_Touch = false;
        lastTime = 0;
        Tutorial_Status = false;
        if (Hand != null && Hand.activeSelf && ui.Tutorial_Manager.instance is { } tutorial) tutorial.Current_active_Bird_Hand = false;
        Hand_Home();
        // A bird of a higher breed had its hand's sprite switched off; the next breed decides again.
        if (Hand_Renderer != null) Hand_Renderer.enabled = true;
        income_press_Count = 0;
        income_press_toggle = false;
        DrawFirstPayment();
        Temp_Money1 = new Money(0);
        Temp_Money2 = new Money(0);
        Wings_Animation_Speed = 1f;
    }
}
