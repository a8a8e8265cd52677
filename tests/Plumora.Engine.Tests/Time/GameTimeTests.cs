/*
 * Checks the world's clock: scaled and unscaled time, the cap on long frames, the handling of bad
 * inputs and the number of fixed steps. Each test steps a fresh world by hand, so results follow
 * from the frame lengths it passes in. FixedProbe counts FixedUpdate calls and records the delta
 * time seen inside them.
 */
using Plumora.Engine.Core;
using Plumora.Engine.Tests.Core;

namespace Plumora.Engine.Tests.Time;

public class GameTimeTests
{
    [Theory]
    [InlineData(1f, 0.1f, 10, 1f, 1f)]
    [InlineData(0.5f, 0.1f, 10, 0.5f, 1f)]
    [InlineData(0f, 0.1f, 10, 0f, 1f)]
    [InlineData(2f, 0.05f, 10, 1f, 0.5f)]
    [InlineData(1f, 3f, 4, 0.4f, 0.4f)]    // stalls are cut to maximumDeltaTime (0.1 s)
    public void Time_scale_drives_scaled_time_only(float scale, float dt, int frames, float time, float unscaled)
    {
        var w = TestWorld.New();
        w.Time.timeScale = scale;
        for (int i = 0; i < frames; i++) w.Step(dt);
        Assert.Equal(time, w.Time.time, 4);
        Assert.Equal(unscaled, w.Time.unscaledTime, 4);
        // The cap applies to the real frame length and the scale comes after it, so timeScale
        // leaves the unscaled delta alone.
        Assert.Equal(MathF.Min(dt, 0.1f) * scale, w.Time.deltaTime, 5);
        Assert.Equal(MathF.Min(dt, 0.1f), w.Time.unscaledDeltaTime, 5);
        Assert.Equal(frames, w.Time.frameCount);
    }

    [Fact]
    public void MaximumDeltaTime_can_be_changed_and_bad_inputs_are_harmless()
    {
        var w = TestWorld.New();
        Assert.Equal(0.1f, w.Time.maximumDeltaTime);
        w.Time.maximumDeltaTime = 0.25f;
        w.Step(1f);
        Assert.Equal(0.25f, w.Time.deltaTime);
        // Neither a NaN nor a negative step adds time: the total stays at the 0.25 s of the one
        // capped step before them.
        w.Step(float.NaN);
        w.Step(-1f);
        Assert.Equal(0.25f, w.Time.time, 5);

        // Negative and NaN scales become 0, infinity is cut to 100, and an ordinary value is kept.
        foreach (var (set, expected) in new[] { (-1f, 0f), (float.NaN, 0f), (float.PositiveInfinity, 100f), (3f, 3f) })
        {
            w.Time.timeScale = set;
            Assert.Equal(expected, w.Time.timeScale);
        }
    }

    /// <summary>
    /// The expected count is dt * scale * frames / 0.02. Ten frames of 0.1 s at scale 3 make 3 s
    /// and so 150 steps, while frames of 0.005 s need four to fill one step.
    /// </summary>
    [Theory]
    [InlineData(0.005f, 1f, 200, 50)]
    [InlineData(0.02f, 1f, 50, 50)]
    [InlineData(0.1f, 1f, 10, 50)]
    [InlineData(0.1f, 3f, 10, 150)]
    [InlineData(0.05f, 0.5f, 20, 25)]
    [InlineData(0.1f, 0f, 10, 0)]
    public void Fixed_steps_follow_scaled_time_in_0_02_s_steps(float dt, float scale, int frames, int expected)
    {
        var w = TestWorld.New();
        w.Time.timeScale = scale;
        var probe = new GameObject(w, "p").AddComponent<FixedProbe>();
        for (int i = 0; i < frames; i++) w.Step(dt);
        Assert.Equal(expected, probe.steps);
        Assert.All(probe.deltas, d => Assert.Equal(0.02f, d));
        Assert.Equal(expected * 0.02f, w.Time.fixedTime, 3);
    }

    sealed class FixedProbe : Behaviour
    {
        public int steps;
        public readonly List<float> deltas = new();
        /// <summary>
        /// Inside a fixed step Time.deltaTime reads as 0.02, whatever the length of the frame
        /// around it.
        /// </summary>
        protected override void FixedUpdate() { steps++; deltas.Add(Time.deltaTime); }
    }
}
