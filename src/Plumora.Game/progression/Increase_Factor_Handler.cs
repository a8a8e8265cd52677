using System.Collections;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.Routines;
using Plumora.Engine.Tweening;
using Plumora.Engine.UI;
using Plumora.Game.ads;
using Plumora.Game.board;
using Plumora.Game.economy;

namespace Plumora.Game.progression;

/// <summary>
/// The boost offer: every 20 s of game time, while a video is ready, the HUD offers 2× speed
/// for 10 s with a shrinking ring; the watched video pays <see cref="Apply_Factor"/>, 2× for
/// 120 s of real frame time with its countdown. While no video is ready the offer's greyed
/// stand-by says so. A running boost's seconds left are kept when the game goes away.
/// </summary>
public sealed class Increase_Factor_Handler : GameBehaviour
{
    [SceneStatic] public static Increase_Factor_Handler? instance;

    public const float Boost_Length = 120;
    public const float Offer_Length = 10;
    const float Spin_Wheel_Return = 5;
    // The stored seconds left follow the countdown in steps this long, so a kill gives back at most this much.
    const float Store_Step = 10;

    public GameObject? Spin_Wheel_Parent;
    /// <summary>The HUD button that carries the offer, its boost display and its stand-by.</summary>
    public GameObject? Boost_Button;
    public GameObject? My_Parent;
    public Image? Rotate;
    public Text? Time_Text;
    public Sprite? Sprite_2x;
    public Image? Sprite;
    public GameObject? game_Speed_Parent;
    /// <summary>The greyed stand-by shown in the offer's place while no video is ready.</summary>
    public GameObject? Disable;
    /// <summary>The offer's video sign and its reward: a watched video pays <see cref="Apply_Factor"/>(2).</summary>
    public RewardButton? reward;

    public float timer = 20;
    public float timeLeft;
    public float special_timer;
    public bool val;
    public bool factor_bool;
    public Routine? c;

    float factor = 1, stored;

    Keys K => Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        Set_Again();
        float left = K.Get_Boost_Time_Left();
        if (left > 0)
        {
            Apply_Factor(K.Get_Boost_Factor());
            special_timer = left;
            Ctx.Log.Info($"boost: resumed, {left:0} s left");
        }
        Refresh_Button();
    }

    protected override void Update()
    {
        // An offer whose video stopped being ready (its sign gone with it) is withdrawn, and so is one
        // a wheel's speed prize now covers.
        if (My_Parent is { activeSelf: true } && (Wheel_Boost_Running || reward != null && !reward.Shown)) Set_Again();
        if (val)
        {
            timeLeft -= Time.deltaTime * Synchronizer.Speed;
            if (timeLeft < 0)
            {
                val = false;
                On_It();
            }
        }
        if (factor_bool)
        {
            // The boost lasts its two minutes of real play whatever the speed.
            special_timer -= Time.deltaTime;
            TimeFormat(special_timer);
            Spin_Wheel_Parent?.SetActive(false);
            if (special_timer < 0) End_Boost();
            else if (stored - special_timer >= Store_Step) Store(special_timer);
        }
        Refresh_Button();
    }

    /// <summary>The offer's tap: shows a rewarded video when one is ready; its reward comes back through <see cref="Apply_Factor"/>.</summary>
    public void Watch()
    {
        if (My_Parent is not { activeSelf: true }) return;
        if (TevraSdk.Instance?.isRewAvailable() != true) return;
        reward?.btnOnClick();
        Ctx.Log.Info("2x");
    }

    /// <summary>A watched video's reward: the game runs <paramref name="factor"/> times faster for 120 s.</summary>
    public void Apply_Factor(float factor)
    {
        if (factor <= 0) throw new ArgumentOutOfRangeException(nameof(factor), factor, "A speed factor must be positive.");
        My_Parent?.SetActive(false);
        this.factor = factor;
        Set_Speed(factor);
        factor_bool = true;
        special_timer = Boost_Length;
        if (Sprite != null) Sprite.sprite = Sprite_2x;
        game_Speed_Parent?.SetActive(true);
        Spin_Wheel_Parent?.SetActive(false);
        Stop_C();
        TimeFormat(special_timer);
        Store(special_timer);
        Ctx.Log.Info($"boost: {factor}x for {Boost_Length:0} s");
    }

    public void Set_Again()
    {
        timeLeft = timer;
        My_Parent?.SetActive(false);
        Restart_C(true, Spin_Wheel_Return);
        if (Rotate != null) World.Tweens.Pause(Rotate);
        val = true;
    }

    public void Set_Again(int id) => Set_Again();

    /// <summary>The wait is over: the offer shows for 10 s, unless a boost of either kind runs or no video is ready.</summary>
    public void On_It()
    {
        reward?.Refresh();
        if (game_Speed_Parent is { activeSelf: true } || Wheel_Boost_Running || !Video_Offered)
        {
            Set_Again();
            return;
        }
        My_Parent?.SetActive(true);
        if (Rotate != null)
        {
            World.Tweens.Kill(Rotate);
            Rotate.fillAmount = 1;
            Rotate.DOFillAmount(0, Offer_Length).SetEase(Ease.Linear).OnComplete(Set_Again);
        }
        Spin_Wheel_Parent?.SetActive(false);
        Stop_C();
    }

    // The wheel's prize holds the button (its picture, no presses), so no offer shows over its countdown.
    static bool Wheel_Boost_Running => Game_Speed_Manager.instance?.Time_Bool == true;

    // A video is ready, and the ad door offers it (it hides every offer after a reward until the next ready frame).
    bool Video_Offered => TevraSdk.Instance?.isRewAvailable() == true && (reward == null || reward.Shown);

    /// <summary>Writes the boost's seconds left: 1:05:09 past an hour, 1:05 past a minute, else the seconds alone.</summary>
    public void TimeFormat(float timee)
    {
        if (Time_Text == null) return;
        int total = Math.Max(0, (int)timee);
        int h = total / 3600, m = total / 60 % 60, s = total % 60;
        string text;
        if (h > 0) text = string.Format("{0:D}:{1:D}:{2:D}", h, m, s);
        else if (m > 0)
        {
            text = string.Format("{0:D}:{1:D}", m, s);
            if (s <= 9) text = text.Insert(text.Length - 1, "0");
        }
        else text = string.Format("{0:D}", s);
        if (Time_Text.text != text) Time_Text.text = text;
    }

    public IEnumerator Delay_Spin_Wheel_On(bool value, float time)
    {
        yield return new WaitForSeconds(time);
        Spin_Wheel_Parent?.SetActive(value);
    }

    void End_Boost()
    {
        Set_Again();
        // Both boosts share the one speed: whichever ends first sets it back.
        Set_Speed(1);
        factor_bool = false;
        factor = 1;
        game_Speed_Parent?.SetActive(false);
        Restart_C(true, Spin_Wheel_Return);
        Store(0);
        Ctx.Log.Info("boost: over");
    }

    // The button shows while it has something to say: the offer, the running boost, a spin
    // wheel boost's picture, or, with no video ready, the greyed stand-by.
    void Refresh_Button()
    {
        bool offered = My_Parent is { activeSelf: true };
        bool spinBoost = Game_Speed_Manager.instance?.Time_Bool == true;
        bool ready = TevraSdk.Instance?.isRewAvailable() == true;
        bool standBy = !offered && !factor_bool && !spinBoost && !ready;
        if (Disable != null && Disable.activeSelf != standBy) Disable.SetActive(standBy);
        bool show = offered || factor_bool || spinBoost || standBy;
        if (Boost_Button != null && Boost_Button.activeSelf != show) Boost_Button.SetActive(show);
    }

    void Store(float left)
    {
        stored = left;
        K.Set_Boost(Math.Max(0, left), factor_bool ? factor : 1);
    }

    static void Set_Speed(float speed)
    {
        if (Synchronizer.instance != null) Synchronizer.instance.Game_Speed = speed;
    }

    void Restart_C(bool value, float time)
    {
        Stop_C();
        c = StartCoroutine(Delay_Spin_Wheel_On(value, time));
    }

    void Stop_C()
    {
        StopCoroutine(c);
        c = null;
    }

    protected override void OnApplicationPause(bool paused) { if (paused && factor_bool) Store(special_timer); }
    protected override void OnApplicationQuit() { if (factor_bool) Store(special_timer); }
}
