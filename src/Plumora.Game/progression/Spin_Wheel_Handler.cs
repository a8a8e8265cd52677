using System.Collections;
using Plumora.Engine.Core;
using Plumora.Engine.Routines;
using Plumora.Engine.UI;
using Plumora.Game.ads;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.ui;

namespace Plumora.Game.progression;

/// <summary>
/// The spin wheel dialog: its HUD button once the tutorial has reached the wheel, the spin a
/// watched video pays for, and the claim of the sector won: a speed boost for the even sectors,
/// coins for the odd ones. A prize is paid once, and the dialog stays open from a spin's start to
/// its claim, so a prize cannot be lost by closing it.
/// </summary>
public sealed class Spin_Wheel_Handler : GameBehaviour
{
    [SceneStatic] public static Spin_Wheel_Handler? instance;

    const float ShowerSeconds = 2f;

    public bool allow;
    public GameObject? Coins_Animation;
    public GameObject? Spin_Wheel_Box;
    public Button? Spin_Button, Video_Spin_Button, Claim_Btn, Close_btn;
    /// <summary>The HUD button that opens the dialog; it takes no taps while the dialog is open.</summary>
    public Button? Spin_Wheel_Btn;
    /// <summary>The greyed stand-by of the video spin, saying why it cannot be pressed; its offer shows and hides it.</summary>
    public GameObject? Disable;
    /// <summary>The line under the wheel that names the prize won.</summary>
    public Text? Prize_Text;
    public float timer = 7200;
    public float Time_Left;
    public bool ready_to_open;
    /// <summary>The prize of each sector, by index: a speed factor (its mantissa) on the even ones, coins on the odd ones.</summary>
    public Money[] values = [];
    public float my_value;
    public OfflineTimeManager? offline_earning;
    public spinner? Spin;
    public GameObject? Video_Btn;
    /// <summary>The video spin's offer: its watched video pays <see cref="Spin_Reward_Given"/>.</summary>
    public RewardButton? reward;

    /// <summary>A sector was read and its prize not claimed yet.</summary>
    public bool Prize_Waiting { get; private set; }

    Keys K => Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");
    Dialog? Box_Dialog => Spin_Wheel_Box?.GetComponent<Dialog>();

    /// <summary>True while the dialog shows.</summary>
    public bool Is_Open => Box_Dialog?.Is_Open == true;

    /// <summary>From a spin's start to its claim: the dialog cannot be closed.</summary>
    public bool Busy => Prize_Waiting || Spin is { Turning: true };

    protected override void Awake()
    {
        instance = this;
        offline_earning ??= OfflineTimeManager.instance;
        Coins_Animation ??= UI_Manager.Instance?.Coins_Animation;
        // The dialog becomes available (Start_Time) only once the tutorial lets the wheel in.
        Spin_Wheel_Check();
    }

    // A speed prize brings the wheel back when it ends.
    protected override void Start()
    {
        if (Game_Speed_Manager.instance is { } boost) boost.Speed_Boost_Ended += Start_Time;
    }

    protected override void OnDestroy()
    {
        if (Game_Speed_Manager.instance is { } boost) boost.Speed_Boost_Ended -= Start_Time;
    }

    /// <summary>Shows the HUD button once the tutorial has reached the wheel (or is finished), hides it before.</summary>
    public void Spin_Wheel_Check()
    {
        var t = K.Get_Tutorial_Properties();
        var button = UI_Manager.Instance?.Spin_Wheel_Parent;
        if (t.Spin_Wheel || t.Finished)
        {
            allow = true;
            Start_Time();
            button?.SetActive(true);
        }
        else button?.SetActive(false);
    }

    /// <summary>Makes the dialog available again, with the countdown it had when the game was last left.</summary>
    public void Start_Time()
    {
        Show_Hud_Button(true);
        if (K.Get_Spin_Wheel_Open_Close_Status() != 0)
        {
            var away = (float)(offline_earning?.Get_Minutes().TotalSeconds ?? 0);
            Time_Left = K.Get_Spin_Wheel_Open_Close_Time_Left() - away;
            if (Time_Left < 1) Time_Left = 0;
        }
        else
        {
            K.Set_Spin_Wheel_Open_Close_Status(1);
            Time_Left = K.Get_Timer_Spin_Wheel();
        }
        allow = true;
        ready_to_open = false;
    }

    /// <summary>The HUD button: opens the dialog with the wheel standing.</summary>
    public void Open_Spin_Box()
    {
        var dialog = Box_Dialog ?? throw new InvalidOperationException("The spin wheel dialog is missing from the scene.");
        if (dialog.Is_Open) return;
        dialog.Open();
        Show_Hud_Button(false);
        if (!Busy)
        {
            Close_btn?.gameObject.SetActive(true);
            Prize_Text?.gameObject.SetActive(false);
            Check_Claim_Btn();
        }
    }

    /// <summary>The close control (and Esc): refused from a spin's start to its claim.</summary>
    public void Close()
    {
        if (Busy)
        {
            Ctx.Log.Info("spin wheel: close ignored, a spin is not claimed yet");
            return;
        }
        Box_Dialog?.Hide();
        Show_Hud_Button(true);
        allow = true;
        ready_to_open = false;
    }

    /// <summary>The spin row: the video spin while its offer is up and a video is ready, its greyed stand-by otherwise.</summary>
    public void Check_Claim_Btn()
    {
        if (Spin_Button?.gameObject.GetComponent<Image>() is { } face) face.enabled = false;
        Spin_Button?.gameObject.SetActive(true);
        // The video spin is the offer itself: hidden, it takes no taps.
        reward?.Refresh();
    }

    static void Set_Active(GameObject? go, bool value)
    {
        if (go != null && go.activeSelf != value) go.SetActive(value);
    }

    /// <summary>The video spin: only while a rewarded video is ready; the video's reward comes back through <see cref="Spin_Reward_Given"/>.</summary>
    public void VideoSpin()
    {
        if (Busy || TevraSdk.Instance?.isRewAvailable() != true) return;
        reward?.btnOnClick();
        Ctx.Log.Info("VideoSpin");
    }

    /// <summary>A watched video's reward: the wheel spins. A second reward while a spin is under way is ignored.</summary>
    public void Spin_Reward_Given()
    {
        var wheel = Spin ?? throw new InvalidOperationException("The spin wheel has no wheel.");
        if (Busy)
        {
            Ctx.Log.Info("spin wheel: reward ignored, a spin is not claimed yet");
            return;
        }
        // A reward that arrives with the dialog shut is spun where the player sees it.
        if (!Is_Open) Open_Spin_Box();
        // The whole spin row goes while the wheel turns: the video spin and its stand-by alike.
        Set_Active(Video_Btn, false);
        Spin_Button?.gameObject.SetActive(false);
        Prize_Text?.gameObject.SetActive(false);
        wheel.Spin();
    }

    /// <summary>The needle read sector <paramref name="value"/>: the claim shows.</summary>
    public void Give_Reward(float value)
    {
        my_value = value;
        Prize_Waiting = true;
        Ctx.Log.Info("give reward");
        Coins_Animation?.SetActive(false);
        Spin_Button?.gameObject.SetActive(false);
        if (Prize_Text != null)
        {
            Prize_Text.text = Prize_Line((int)value);
            Prize_Text.gameObject.SetActive(true);
        }
        Claim_Btn?.gameObject.SetActive(true);
    }

    /// <summary>Whether sector <paramref name="index"/> pays a speed boost (the even ones) rather than coins.</summary>
    public static bool Is_Speed_Sector(int index) => (index + 1) % 2 != 0;

    /// <summary>What sector <paramref name="index"/> pays, in words.</summary>
    public string Prize_Line(int index) => Is_Speed_Sector(index)
        ? $"Speed ×{Speed_Text(values[index])} for 2 minutes!"
        : $"You won {UI_Manager.Counter_Text(values[index].Purge(), 0)} coins!";

    /// <summary>A speed factor as a sector shows it: 2, 1.5, 3.</summary>
    public static string Speed_Text(Money factor) => factor.value.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The claim: pays the sector read, once.</summary>
    public void Claim()
    {
        if (!Prize_Waiting)
        {
            Ctx.Log.Info("spin wheel: claim ignored, no prize waits");
            return;
        }
        Prize_Waiting = false;
        int index = (int)my_value;
        Claim_Btn?.gameObject.SetActive(false);
        Box_Dialog?.Hide();
        if (Is_Speed_Sector(index))
        {
            // The boost brings the wheel back (Start_Time) when it ends.
            (Game_Speed_Manager.instance ?? throw new InvalidOperationException("The speed boost is missing from the scene."))
                .Speed_X_Factor((float)values[index].value);
            return;
        }
        var save = Save_Values.instance ?? throw new InvalidOperationException("The board save is missing from the scene.");
        var old = save.Get_Total_Money();
        save.Set_Total_Money(old + values[index]);
        Show_Coin_Animation();
        UI_Manager.Instance?.Update_Money(old);
        Start_Time();
    }

    void Show_Coin_Animation()
    {
        if (Coins_Animation == null) return;
        Coins_Animation.SetActive(false);
        Coins_Animation.SetActive(true);
        StartCoroutine(Hide_After(Coins_Animation, ShowerSeconds));
    }

    static IEnumerator Hide_After(GameObject obj, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        obj.SetActive(false);
    }

    void Show_Hud_Button(bool value)
    {
        if (Spin_Wheel_Btn != null) Spin_Wheel_Btn.interactable = value;
    }

    void Store_Time_Left() => K.Set_Spin_Wheel_Open_Close_Time_Left(Time_Left);

    protected override void OnApplicationPause(bool paused) => Store_Time_Left();
    protected override void OnApplicationFocus(bool focused) => Store_Time_Left();
    protected override void OnApplicationQuit() => Store_Time_Left();
}
