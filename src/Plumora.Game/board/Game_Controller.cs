using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.Tweening;
using Plumora.Game.analytics;
using Plumora.Game.economy;
using Plumora.Game.ui;

namespace Plumora.Game.board;

/// <summary>
/// The board's hub: hands out the single managers and owns the level progress — the level texts,
/// the level bar, the merge count toward the next level and the level-up button.
/// </summary>
public sealed class Game_Controller : GameBehaviour
{
    [SceneStatic] public static Game_Controller? instance;
    /// <summary>Merges counted toward the current level.</summary>
    [SceneStatic] public static Money level_Count = new();

    public GameObject? Animation_Hand;
    public float lasttime;
    public Camera? cam;
    public Nest_Manager[] Nest_Managers = Array.Empty<Nest_Manager>();
    public GameObject? Ultimate_Parent;
    public Engine.Audio.AudioSource? Merging_Sound;

    public New_Bird_Dialog_Box_Handler? New_Bird_Dialog_Box_Handler_i;
    public Birds_Breed? bird_breed;
    public Bird_Breed_convertor? B_B_C;
    public Save_Values? S_V;
    public eggs.Egg_Manager? E_M;
    public Currency_Handler? C_H;
    public upgrades.AutoMerger_Handler? A_M_H;

    /// <summary>Id of the bar's fill tweens, apart from any highlight tween on the same image.</summary>
    public const string BarFillId = "Level_Bar_Fill";

    Keys K => Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");
    UI_Manager Hud => UI_Manager.Instance ?? throw new InvalidOperationException("The HUD is missing from the scene.");

    protected override void Awake()
    {
        instance = this;
        bird_breed = World.FindObjectOfType<Birds_Breed>();
        B_B_C = World.FindObjectOfType<Bird_Breed_convertor>();
        S_V = World.FindObjectOfType<Save_Values>();
        E_M = World.FindObjectOfType<eggs.Egg_Manager>();
        C_H = World.FindObjectOfType<Currency_Handler>();
    }

    protected override void Start()
    {
        level_Count = K.Get_Level_Current_Count();
        Handle_Level_Text();
        Move_Bar(K.Get_Level_Current_Count());
        Level_Up_Button_Show();
    }

    public Birds_Breed? Get_Bird_Breed() => bird_breed;
    public Bird_Breed_convertor? Get_Bird_Breed_Convertor() => B_B_C;
    public Save_Values? Get_Save_Values() => S_V;
    public eggs.Egg_Manager? Get_Egg_Manager() => E_M;
    public Currency_Handler? Get_Currency_Handler() => C_H;
    /// <summary>The auto merger; it is built with the HUD, after the hub, so it is looked up on first use.</summary>
    public upgrades.AutoMerger_Handler? Get_AutoMerger_Handler() => A_M_H ??= World.FindObjectOfType<upgrades.AutoMerger_Handler>(true);

    public void Handle_Level_Text()
    {
        var level = K.Get_Level();
        if (Hud.Level_Text != null) Hud.Level_Text.text = level.ToString();
        if (Hud.Next_Level_Text != null) Hud.Next_Level_Text.text = (level + new Money(1)).ToString();
    }

    /// <summary>Tweens the bar to the share of the level that <paramref name="v"/> merges make.</summary>
    public void Move_Bar(Money v)
    {
        var bar = Hud.Bar;
        if (bar == null) return;
        int target = K.Get_Level_Count().ToInt();
        int n = v.ToInt();
        float fraction = target == 0 ? 0f : Math.Clamp((float)n / target, 0f, 1f);
        // Only the newest fill counts: an older one restarted later must not pull the bar back.
        World.Tweens.Kill(BarFillId);
        bar.DOFillAmount(fraction, 0.1f).SetId(BarFillId);
    }

    public void Level_Up_Button_Show()
    {
        var button = Hud.Level_Up_Button;
        if (K.Get_Level_Up_Button_Status() == 0)
        {
            button?.gameObject.SetActive(false);
            return;
        }
        var bar = Hud.Bar;
        if (bar != null)
        {
            World.Tweens.Kill(BarFillId);
            bar.fillAmount = 1f;
            // Restarts the bar's highlight glow, if the scene gave it one.
            World.Tweens.Pause(bar);
            World.Tweens.Restart(bar);
        }
        button?.gameObject.SetActive(true);
    }

    /// <summary>One merge happened.</summary>
    public void Increase_Level()
    {
        var button = Hud.Level_Up_Button;
        if (button == null || !button.gameObject.activeSelf)
        {
            Handle_Level_Text();
            level_Count = level_Count + new Money(1);
            K.Set_Level_Current_Count(level_Count);
            Move_Bar(level_Count);
            var finish = K.Get_Level_Count();
            if (Money.GreaterorEqual(level_Count, finish))
            {
                K.Set_Level_Current_Count(finish);
                K.Set_Level_Up_Button_Status(1);
                Level_Up_Button_Show();
            }
        }
        Ctx.Log.Info("Level Count" + K.Get_Level_Count());
    }

    /// <summary>The player takes the level up.</summary>
    public void Level_Completion()
    {
        var completed = K.Get_Level();
        var bar = Hud.Bar;
        if (bar != null)
        {
            World.Tweens.Kill(BarFillId);
            World.Tweens.Pause(bar);
            bar.color = Color.white;
        }
        level_Count = new Money(0);
        K.Set_Level_Current_Count(new Money(0));
        Ctx.Log.Info("Level Count" + K.Get_Level_Count());
        K.Set_Level(K.Get_Level() + new Money(1));
        K.Set_Level_Up_Button_Status(0);
        Hud.Level_Up_Button?.gameObject.SetActive(false);
        Handle_Level_Text();
        if (bar != null) bar.fillAmount = 0f;
        My_Game_Analytics.instance?.Level_Up(completed);
        Level_Completed?.Invoke();
    }

    /// <summary>Raised once a level-up has been taken, after the new level is stored.</summary>
    public event Action? Level_Completed;

    public void PressDown() { }
    public void PressUp() => lasttime = Time.deltaTime;
}
