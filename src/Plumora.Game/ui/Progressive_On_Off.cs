using Plumora.Engine.Rendering;
using Plumora.Engine.Tweening;

namespace Plumora.Game.ui;

/// <summary>Sprites that glow and fade for ever, one after another, a tenth of a second apart.</summary>
public sealed class Progressive_On_Off : GameBehaviour
{
    public SpriteRenderer?[] Obj = [];
    public int Value = 1;
    public float Animation_Speed = 0.5f;

    protected override void Start()
    {
        for (int i = 0; i < Obj.Length; i++)
            Obj[i]?.DOFade(Value, Animation_Speed).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear).SetDelay(0.1f * i);
    }
}
