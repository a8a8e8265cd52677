using System.Collections;
using System.Numerics;
using Plumora.Engine.Audio;
using Plumora.Engine.Core;
using Plumora.Engine.Routines;
using Plumora.Engine.Tweening;
using Plumora.Engine.UI;

namespace Plumora.Game.economy;

/// <summary>
/// One coin of the shower: when its group is shown it pops up, then flies on a curve to the coin
/// counter, the coins of a group leaving 0.1 s apart, and each landing pulses the counter's icon.
/// </summary>
public sealed class CoinsAnimation : GameBehaviour
{
    public RectTransform? destination;
    public float time = 0.2f;
    public float radius = 50;
    public Vector3 randomDirection;
    public Vector3[] path = new Vector3[2];
    public Image? coindestination;
    public RectTransform? position;
    public AudioSource? CoinSound;
    /// <summary>Raised once the landings of a shower have been counted.</summary>
    public readonly UiEvent end = new();
    public int add, st, final, total = 50;

    [SceneStatic] public static float delay;
    [SceneStatic] public static int count;
    [SceneStatic] public static bool check;

    Vector3 home;
    bool homeKnown;

    protected override void OnEnable()
    {
        if (!homeKnown) { home = transform.localPosition; homeKnown = true; }
        // Each showing starts from where the coin rests in its group.
        World.Tweens.Kill(transform);
        transform.localPosition = home;
        transform.localScale = Vector3.Zero;
        transform.DOScale(1f, 0.5f).SetEase(Ease.OutBounce);
        check = false;
        delay = 0.1f;
        if (GetComponent<Image>() is { } image) image.enabled = true;
        StartCoroutine(Fly());
    }

    IEnumerator Fly()
    {
        yield return new WaitForSeconds(0.01f);
        var at = transform.position;
        var rng = World.Random;
        randomDirection = new Vector3(
            at.X - radius + (float)rng.NextDouble() * 2 * radius,
            at.Y - radius + (float)rng.NextDouble() * 2 * radius, 0);
        path = new[] { randomDirection, destination?.position ?? at };
        transform.DOPath(path, time + 1f).SetEase(Ease.InQuad).SetDelay(delay).OnComplete(Land);
        delay += 0.1f;
    }

    void Land()
    {
        if (GetComponent<Image>() is { } image) image.enabled = false;
        if (coindestination != null)
        {
            var icon = coindestination.rectTransform;
            World.Tweens.Kill(icon);
            icon.DOScale(Vector3.One, 0.1f).SetEase(Ease.Linear).OnUpdate(() =>
            {
                if (position != null) icon.anchoredPosition = position.anchoredPosition;
                count++;
                World.Tweens.DelayedCall(1f, End_Check);
            });
            icon.localScale = new Vector3(1.25f, 1.25f, 1f);
        }
        check = true;
        if (CoinSound != null && CoinSound.enabled) CoinSound.Play();
    }

    void End_Check()
    {
        if (count <= 10) return;
        count = 0;
        end.Invoke();
    }
}
