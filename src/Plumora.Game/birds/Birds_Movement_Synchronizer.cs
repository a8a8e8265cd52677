namespace Plumora.Game.birds;

/// <summary>The flight times every bird shares.</summary>
public sealed class Birds_Movement_Synchronizer : GameBehaviour
{
    [SceneStatic] public static Birds_Movement_Synchronizer? instance;

    /// <summary>Seconds for a bird to fly to a nest, and home again.</summary>
    public float Birds_Movement_Animation_Speed = 0.15f;
    /// <summary>Seconds for a bird's jump up to its floor.</summary>
    public float Birds_Next_Next_Shift_Animation = 0.5f;

    protected override void Awake() => instance = this;
}
