using Plumora.Engine.Physics2D;

namespace Plumora.Game.birds;

/// <summary>Diagnostic: logs whatever enters its trigger.</summary>
public sealed class Generic2DTriger : GameBehaviour
{
    public string Tag = "";

    protected override void OnTriggerEnter2D(Collider2D other) => Ctx.Log.Info(other.gameObject.name);
}
