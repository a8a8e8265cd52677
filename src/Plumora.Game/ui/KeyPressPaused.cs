using Plumora.Engine.Input;

namespace Plumora.Game.ui;

/// <summary>A tester's keys for the game's time scale: 7 stops it, 8 and 9 slow it, 0 puts it back.</summary>
public sealed class KeyPressPaused : GameBehaviour
{
    public KeyCode motionSlow0 = KeyCode.Alpha7;
    public KeyCode motionSlow1 = KeyCode.Alpha8;
    public KeyCode motionMedium = KeyCode.Alpha9;
    public KeyCode motionFast = KeyCode.Alpha0;

    protected override void Update()
    {
        if (Input.GetKeyDown(motionSlow0)) Set(0f);
        else if (Input.GetKeyDown(motionSlow1)) Set(0.05f);
        else if (Input.GetKeyDown(motionMedium)) Set(0.3f);
        else if (Input.GetKeyDown(motionFast)) Set(1f);
    }

    void Set(float scale)
    {
        Time.timeScale = scale;
        Ctx.Log.Info($"time scale: {scale}");
    }
}
