/*
 * Checks that running tweens cause no garbage per frame. The test starts 200 endless tweens and
 * sequences of mixed kinds, steps some frames to warm up, and then compares the thread's allocated
 * bytes before and after 300 more frames.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.Tweening;
using Plumora.Engine.UI;

namespace Plumora.Engine.Tests.Tweening;

public class TweenAllocationTests
{
    [Fact]
    public void Two_hundred_running_tweens_allocate_nothing_per_frame()
    {
        var w = TweenTestWorld.New();
        var canvas = new GameObject(w, "canvas", ui: true);
        float value = 0;
        // Each round adds four single tweens and one sequence, and 40 rounds make the 200 expected
        // below; tweens inside a sequence are not counted separately.
        for (int i = 0; i < 40; i++)
        {
            var t = w.Thing("t" + i);
            var sprite = t.gameObject.AddComponent<SpriteRenderer>();
            var image = GameObject.Create(w, "i" + i, canvas.transform, ui: true).AddComponent<Image>();
            t.DOMove(new Vector3(i, 5, 0), 0.7f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBounce);
            sprite.DOFade(0, 0.45f).SetLoops(-1, LoopType.Restart).SetEase(Ease.Flash, 4, 0.5f);
            image.DOFillAmount(0, 0.9f).SetLoops(-1, LoopType.Incremental);
            ((RectTransform)image.transform).DOAnchorPos(new Vector2(i, i), 0.3f).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => value++);
            w.Tweens.Sequence()
                .Append(t.DOLocalRotate(90, 0.2f))
                .Append(w.Tweens.To(() => value, v => value = v, 10, 0.2f).SetEase(Ease.InOutElastic))
                .AppendCallback(() => value--)
                .SetLoops(-1, LoopType.Yoyo);
        }
        Assert.Equal(200, w.Tweens.TotalPlaying);
        // Costs of first use, such as JIT compilation, should fall in these frames and not in the
        // measured ones.
        for (int i = 0; i < 30; i++) w.Step(TweenTestWorld.Frame);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) w.Step(TweenTestWorld.Frame);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // If tweens had ended or been killed, the measured frames would have done less work and
        // the byte count would prove little.
        Assert.Equal(200, w.Tweens.TotalPlaying);
        // The limit is below 4 bytes a frame, less than the smallest object takes, so even one
        // allocation per frame would fail the test.
        Assert.True(allocated < 1024, $"{allocated} bytes over 300 frames");
    }
}
