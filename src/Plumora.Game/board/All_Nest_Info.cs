using Plumora.Engine.Core;

namespace Plumora.Game.board;

/// <summary>Scene list of every nest; it only notes the quit in the log.</summary>
public sealed class All_Nest_Info : GameBehaviour
{
    public GameObject[] Nests = Array.Empty<GameObject>();

    protected override void OnApplicationQuit() => Ctx.Log.Info("the appilcation quit");
}
