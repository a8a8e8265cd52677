namespace Plumora.Game.board;

/// <summary>The game speed: board countdowns run this many times faster, movement durations shrink by it.</summary>
public sealed class Synchronizer : GameBehaviour
{
    [SceneStatic] public static Synchronizer? instance;

    public float Game_Speed = 1f;

    /// <summary>The live game speed, 1 when no scene runs.</summary>
    public static float Speed => instance?.Game_Speed ?? 1f;

    protected override void Awake() => instance = this;
}
