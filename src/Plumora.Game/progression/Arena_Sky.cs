using Plumora.Engine.Core;
using Plumora.Engine.Rendering;

namespace Plumora.Game.progression;

/// <summary>
/// The second tree stands under a warm evening sky: it shows over the day sky as far as the view
/// has slid across to that tree, so the light changes on the way and never jumps.
/// </summary>
public sealed class Arena_Sky : GameBehaviour
{
    /// <summary>What slides between the trees (the camera's rig).</summary>
    public Transform? Rig;
    public SpriteRenderer? Evening;
    public float Arena_1_X_Value = 0f, Arena_2_X_Value = 100f;

    /// <summary>How much of the evening shows: 0 over the first tree, 1 over the second.</summary>
    public float Evening_Share { get; private set; }

    protected override void Start() => Follow();

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        if (Rig == null || Evening == null) return;
        float span = Arena_2_X_Value - Arena_1_X_Value;
        Evening_Share = span == 0 ? 0f : Math.Clamp((Rig.localPosition.X - Arena_1_X_Value) / span, 0f, 1f);
        Evening.color = Evening.color.WithAlpha(Evening_Share);
        Evening.enabled = Evening_Share > 0f;
    }
}
