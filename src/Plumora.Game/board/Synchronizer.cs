using System.Collections;
using Plumora.Engine.Routines;

namespace Plumora.Game.board;

/// <summary>The game speed: board countdowns run this many times faster, movement durations shrink by it.</summary>
public sealed class Synchronizer : GameBehaviour
{
    [SceneStatic] public static Synchronizer? instance;

    public float Game_Speed = 1f;

    /// <summary>The live game speed, 1 when no scene runs.</summary>
    public static float Speed => instance?.Game_Speed ?? 1f;

    protected override void Awake() => instance = this;

    // ---- the spin wheel's speed prize ----
    // A stand-in until the timed speed boost (Game_Speed_Manager.Speed_X_Factor, with its HUD
    // countdown) is in the scene: when it is, this call goes to it and the routine below goes.

    /// <summary>How long a speed prize of the spin wheel lasts, in seconds of frame time.</summary>
    public const float Spin_Boost_Seconds = 120f;

    /// <summary>The spin wheel's speed prize: the game runs <paramref name="factor"/> times faster for two minutes, then the wheel is offered again.</summary>
    public void Spin_Wheel_Boost(float factor)
    {
        StopCoroutine(boost);
        boost = StartCoroutine(Spin_Boost(factor));
    }

    Routine? boost;

    IEnumerator Spin_Boost(float factor)
    {
        Game_Speed = factor;
        yield return new WaitForSeconds(Spin_Boost_Seconds);
        Game_Speed = 1f;
        progression.Spin_Wheel_Handler.instance?.Start_Time();
    }
}
