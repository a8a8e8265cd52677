using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.ui;

namespace Plumora.Game.progression;

/// <summary>
/// The spin wheel's speed prize: the game runs faster for <see cref="How_Much_Time"/> seconds of
/// real frame time, the HUD counting them down as 02:00 … 00:00 beside the boost button, which
/// shows the factor's picture and cannot be pressed meanwhile. The seconds left are kept when the
/// game goes away, so a restart resumes the prize.
/// </summary>
public sealed class Game_Speed_Manager : GameBehaviour
{
    [SceneStatic] public static Game_Speed_Manager? instance;

    public float How_Much_Time = 2;
    public float time;
    public bool Time_Bool;
    /// <summary>The boost button's own picture, shown again once a prize ends.</summary>
    public Sprite? Idle_Sprite;

    /// <summary>Raised when a prize runs out; the spin wheel starts its wait for the next spin here.</summary>
    public event Action? Speed_Boost_Ended;

    float stored, factor = 1;
    // The stored seconds left follow the countdown in steps this long, so a kill gives back at most this much.
    const float Store_Step = 10;

    Keys K => Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");
    UI_Manager? Hud => UI_Manager.Instance;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        float left = K.Get_Speed_Boost_Time_Left();
        if (left <= 0) return;
        Speed_X_Factor(K.Get_Speed_Boost_Factor());
        time = left;
        Time_Text_Representation(time);
        Ctx.Log.Info($"speed boost: resumed, {left:0} s left");
    }

    /// <summary>
    /// The spin wheel's speed prize: the game runs <paramref name="factor"/> (1.5, 2 or 3) times
    /// faster for <see cref="How_Much_Time"/> seconds; a prize won while one runs starts afresh.
    /// </summary>
    public void Speed_X_Factor(float factor)
    {
        if (factor <= 0) throw new ArgumentOutOfRangeException(nameof(factor), factor, "A speed factor must be positive.");
        if (Synchronizer.instance != null) Synchronizer.instance.Game_Speed = factor;
        this.factor = factor;
        time = How_Much_Time;
        Time_Bool = true;
        if (Hud?.Game_Boost != null) Hud.Game_Boost.interactable = false;
        Time_Text_Representation(time);
        Store(time, factor);
        Ctx.Log.Info($"speed boost: {factor}x for {How_Much_Time:0} s");
    }

    protected override void Update()
    {
        if (!Time_Bool) return;
        // The prize lasts its seconds of real play whatever the speed.
        time -= Time.deltaTime;
        Time_Text_Representation(time);
        if (time < 0) End();
        else if (stored - time >= Store_Step) Store(time, factor);
    }

    /// <summary>Shows the countdown as minutes and seconds, 02:00 down to 00:00, and the speed's picture.</summary>
    public void Time_Text_Representation(float timer)
    {
        var hud = Hud;
        if (hud == null) return;
        hud.Game_Speed_Text_Parent?.SetActive(true);
        float t = Math.Max(0, timer);
        if (hud.Game_Speed_Text != null)
        {
            string text = ((int)MathF.Floor(t / 60)).ToString("00") + ":" + ((int)MathF.Floor(t % 60)).ToString("00");
            if (hud.Game_Speed_Text.text != text) hud.Game_Speed_Text.text = text;
        }
        Select_Image(Synchronizer.Speed);
    }

    /// <summary>The boost button's picture for the speed: ×1.5, ×2 or ×3; any other speed leaves it.</summary>
    public void Select_Image(float factor)
    {
        var hud = Hud;
        if (hud?.Speed_Boost_Image == null) return;
        int index = factor == 1.5f ? 0 : factor == 2f ? 1 : factor == 3f ? 2 : -1;
        if (index < 0 || index >= hud.Speed_Boost_Sprite.Length) return;
        hud.Speed_Boost_Image.sprite = hud.Speed_Boost_Sprite[index];
    }

    void End()
    {
        Time_Bool = false;
        // Both boosts share the one speed: whichever ends first sets it back.
        if (Synchronizer.instance != null) Synchronizer.instance.Game_Speed = 1;
        var hud = Hud;
        if (hud?.Game_Boost != null) hud.Game_Boost.interactable = true;
        hud?.Game_Speed_Text_Parent?.SetActive(false);
        if (hud?.Speed_Boost_Image != null && Idle_Sprite != null) hud.Speed_Boost_Image.sprite = Idle_Sprite;
        Store(0, 1);
        Ctx.Log.Info("speed boost: over");
        Speed_Boost_Ended?.Invoke();
    }

    void Store(float left, float factor)
    {
        stored = left;
        K.Set_Speed_Boost(Math.Max(0, left), factor);
    }

    protected override void OnApplicationPause(bool paused) { if (paused && Time_Bool) Store(time, factor); }
    protected override void OnApplicationQuit() { if (Time_Bool) Store(time, factor); }
}
