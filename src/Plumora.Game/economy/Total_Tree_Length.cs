using Plumora.Engine.Core;

namespace Plumora.Game.economy;

/// <summary>The scene's floors, lowest first, so other components can reach a floor by index.</summary>
public sealed class Total_Tree_Length : GameBehaviour
{
    [SceneStatic] public static Total_Tree_Length? instance;
    public GameObject[] Trees_Length = Array.Empty<GameObject>();

    protected override void Awake() => instance = this;

    public GameObject Get_Trees_Length(int index) => Trees_Length[index];
}
