/*
 * Plays the warning as a chain of tweens each time the component is enabled: 0.25 s fading in, 2 s
 * rising to 200 while fading to 0.78, then 2 s fading out, 4.25 s in all before Dialog is
 * deactivated.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Tweening;
using Plumora.Engine.UI;

namespace Plumora.Game.ui;

/// <summary>The "no room" warning: each time it shows it fades in, drifts up, fades out and hides itself.</summary>
public sealed class Not_Enough_Space_Handler : GameBehaviour
{
    public GameObject? Dialog;
    public Image? Dialog_Image;
    public Image? Bell;

    protected override void OnEnable()
    {
        if (Dialog_Image == null || Bell == null) return;
        // Tweens left from an interrupted showing would go on writing over the values reset below,
        // so they are killed first.
        World.Tweens.Kill(Dialog_Image);
        World.Tweens.Kill(Bell);
        World.Tweens.Kill(Dialog_Image.rectTransform);
        Dialog_Image.color = Dialog_Image.color.WithAlpha(0f);
        Bell.color = Bell.color.WithAlpha(0f);
        if (Dialog?.transform is RectTransform d) d.anchoredPosition = new Vector2(d.anchoredPosition.X, 0);
        var rt = Dialog_Image.rectTransform;
        rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, 0);
        Bell.DOFade(1f, 0.25f).SetEase(Ease.Linear);
        // The image's tweens carry the chain; the bell's run beside them for equal times.
        Dialog_Image.DOFade(1f, 0.25f).SetEase(Ease.Linear).OnComplete(() =>
        {
            rt.DOAnchorPosY(200f, 2f).SetEase(Ease.Linear);
            Bell.DOFade(0.78f, 2f).SetEase(Ease.Linear);
            Dialog_Image.DOFade(0.78f, 2f).SetEase(Ease.Linear).OnComplete(() =>
            {
                Bell.DOFade(0f, 2f).SetEase(Ease.Linear);
                Dialog_Image.DOFade(0f, 2f).SetEase(Ease.Linear).OnComplete(() => Dialog?.SetActive(false));
            });
        });
    }
}
