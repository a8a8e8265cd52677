using Plumora.Engine.Core;

namespace Plumora.Game.board;

/// <summary>The nest objects of one floor, as the lock system keeps them.</summary>
[Serializable]
public sealed class Nest_
{
    public GameObject[] Nests = Array.Empty<GameObject>();
}
