using System.Globalization;
using Plumora.Platform.Time;

namespace Plumora.Game.progression;

/// <summary>
/// Remembers when the game was last left and measures the time away. The board uses the
/// measure for the eggs laid while away; the earnings dialog joins with its own feature.
/// </summary>
public sealed class OfflineTimeManager : GameBehaviour
{
    public const string CheckKey = "OffLine_Earning_Check";
    public const string ShutdownKey = "LastShutdownTime";
    public const string CloseKey = "appCloseTime";

    [SceneStatic] public static OfflineTimeManager? instance;

    public int coinsPerMinute = 50;
    public float timeInSeconds;

    protected override void Awake() => instance = this;

    protected override void Start() => Enable_Check();

    public void Enable_Check()
    {
        if (!Ctx.Prefs.HasKey(CheckKey))
        {
            Ctx.Prefs.SetInt(CheckKey, 0);
            OnGameShutdown();
            return;
        }
        timeInSeconds = (float)Get_Minutes().TotalSeconds;
        Ctx.Log.Info("timeinseconds " + timeInSeconds.ToString(CultureInfo.InvariantCulture));
    }

    public void Focus_On()
    {
        if (!Ctx.Prefs.HasKey(CheckKey)) Ctx.Prefs.SetInt(CheckKey, 0);
        else timeInSeconds = (float)Get_Minutes().TotalSeconds;
        OnGameShutdown();
    }

    public void OnGameShutdown() => Ctx.Prefs.SetString(ShutdownKey, Ctx.Clock.LocalTicks().ToString(CultureInfo.InvariantCulture));

    public void JustsaveVal() => Ctx.Prefs.SetString(CloseKey, ((ulong)Ctx.Clock.LocalTicks()).ToString(CultureInfo.InvariantCulture));

    /// <summary>Now minus the stored moment the game was left; zero when nothing readable is stored.</summary>
    public TimeSpan Get_Minutes()
    {
        var stored = Ctx.Prefs.GetString(ShutdownKey, "");
        if (!long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks)
            || ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            return TimeSpan.Zero;
        return Ctx.Clock.LocalNow() - new DateTime(ticks);
    }

    protected override void OnApplicationPause(bool paused)
    {
        JustsaveVal();
        OnGameShutdown();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused) Focus_On();
    }

    protected override void OnApplicationQuit() => OnGameShutdown();
}
