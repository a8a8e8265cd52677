using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Tweening;

namespace Plumora.Game.scenes;

/// <summary>How the pointing hands move while they wait for the player.</summary>
internal static class Hints
{
    /// <summary>A hand that keeps tapping: a short dip toward what it points at and back.</summary>
    public static void Tap(Transform hand, Vector3 rest)
    {
        hand.localPosition = rest;
        hand.DOLocalMove(rest + new Vector3(-0.18f, 0.22f, 0), 0.45f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }
}
