/*
 * Steps the screen shake by hand at 60 frames a second and judges the list of offsets it gives.
 * Run collects those offsets until the shake reports it is over. One test checks their size,
 * length and shape; the other compares whole lists to show that a Start during a shake changes
 * nothing.
 */
using System.Numerics;
using Plumora.Desktop.Rendering;

namespace Plumora.Desktop.Tests.Rendering;

public sealed class ViewShakeTests
{
    const float Frame = 1f / 60f;

    /// <summary>The offsets frame by frame from a start until the shake is over (at most a second of frames).</summary>
    static List<Vector2> Run(ViewShake shake, int viewHeight, Action<int>? everyFrame = null)
    {
        var offsets = new List<Vector2>();
        // The bound ends the loop if a shake never stops; 60 frames then fail the length check
        // instead of hanging the test.
        for (int i = 0; shake.IsRunning && i < 60; i++)
        {
            // Read before advancing, so the first entry is the offset at the moment of the start.
            offsets.Add(shake.Offset(viewHeight));
            everyFrame?.Invoke(i);
            shake.Advance(Frame);
        }
        return offsets;
    }

    /// <summary>
    /// The rows expect one pixel per 320 of view height at the widest: 960 gives 3, 1920 gives 6.
    /// </summary>
    [Theory]
    [InlineData(960, 3)]
    [InlineData(320, 1)]  // the smallest window still shows a jolt
    [InlineData(1920, 6)]
    public void A_shake_moves_the_view_a_few_whole_pixels_for_under_a_tenth_of_a_second_then_stops(int viewHeight, int widest)
    {
        var shake = new ViewShake();
        Assert.Equal(Vector2.Zero, shake.Offset(viewHeight));
        Assert.True(shake.Start());
        var offsets = Run(shake, viewHeight);

        Assert.InRange(offsets.Count * Frame, 0.05f, 0.1f);
        Assert.Equal(widest, offsets.Max(o => MathF.Max(MathF.Abs(o.X), MathF.Abs(o.Y))));
        Assert.Equal(widest, offsets[0].X); // the first frame already shows it
        Assert.All(offsets, o => Assert.Equal(o, new Vector2(MathF.Round(o.X), MathF.Round(o.Y))));
        Assert.Contains(offsets, o => o.X < 0); // a shake, not a slide
        Assert.Equal(Vector2.Zero, shake.Offset(viewHeight));
    }

    [Fact]
    public void A_buzz_during_a_shake_neither_restarts_nor_lengthens_it_and_one_after_it_shakes_anew()
    {
        var alone = Run(StartedShake(), 960);
        var shake = StartedShake();
        // Start is tried on every running frame and must answer false.
        var buzzed = Run(shake, 960, everyFrame: _ => Assert.False(shake.Start()));
        Assert.Equal(alone, buzzed);

        Assert.True(shake.Start());
        Assert.Equal(alone, Run(shake, 960));
    }

    static ViewShake StartedShake()
    {
        var s = new ViewShake();
        s.Start();
        return s;
    }
}
