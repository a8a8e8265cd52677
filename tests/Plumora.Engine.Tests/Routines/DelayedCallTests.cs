/*
 * Checks that Invoke and InvokeRepeating call a method by name in the right frame, and that
 * cancelling or destroying the object ends pending calls. The tests put a Host in a fresh world,
 * schedule calls on it and step the world. Host.Ping notes the frame number of each call, which
 * the asserts compare with the expected frames.
 */
using Plumora.Engine.Core;
using Plumora.Engine.Tests.Core;

namespace Plumora.Engine.Tests.Routines;

public class DelayedCallTests
{
    /// <summary>
    /// The last column is the number of frames from the request to the call. A delay of 1 at step
    /// 0.1 and half speed takes 1 / (0.1 * 0.5) = 20 frames. A zero delay still waits one frame,
    /// and asking from Update gives the same count as asking between frames.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.1f, 1f, false, 5)]
    [InlineData(0.5f, 0.1f, 1f, true, 5)]
    [InlineData(1f, 1 / 60f, 1f, false, 60)]
    [InlineData(1f, 0.1f, 0.5f, true, 20)]
    [InlineData(0f, 0.1f, 1f, true, 1)]
    [InlineData(0f, 0.1f, 1f, false, 1)]
    public void Invoke_calls_after_the_delay_in_scaled_time(float delay, float dt, float timeScale, bool fromUpdate, int frames)
    {
        var w = TestWorld.New();
        var host = Host.On(w);
        w.Step(dt);
        w.Time.timeScale = timeScale;
        int calledAt = -1;
        // The hook clears itself first, so Invoke is asked for once and not again in each later
        // Update.
        if (fromUpdate) host.onUpdate = h => { h.onUpdate = null; calledAt = h.Time.frameCount; h.Invoke("Ping", delay); };
        else { calledAt = w.Time.frameCount; host.Invoke("Ping", delay); }
        for (int i = 0; i < 100 && host.pingFrames.Count == 0; i++) w.Step(dt);
        Assert.Equal(new[] { calledAt + frames }, host.pingFrames);
        Assert.False(host.IsInvoking("Ping"));
    }

    [Fact]
    public void InvokeRepeating_keeps_its_rate_until_cancelled()
    {
        var w = TestWorld.New();
        var host = Host.On(w);
        host.InvokeRepeating("Ping", 0.2f, 0.3f);
        Assert.True(host.IsInvoking("Ping"));
        Assert.True(host.IsInvoking());
        // The first call comes at 0.2, frame 2; each further one is 0.3 later, in frames 5 and 8.
        for (int i = 0; i < 10; i++) w.Step(0.1f);
        Assert.Equal(new[] { 2, 5, 8 }, host.pingFrames);

        host.CancelInvoke("Ping");
        Assert.False(host.IsInvoking("Ping"));
        for (int i = 0; i < 10; i++) w.Step(0.1f);
        Assert.Equal(3, host.pingFrames.Count);

        host.Invoke("Ping", 0.1f);
        host.InvokeRepeating("BaseTick", 0.1f, 0.1f);
        // Without a name, CancelInvoke drops both the single and the repeating call, whatever
        // their methods.
        host.CancelInvoke();
        Assert.False(host.IsInvoking());
        w.Step(0.1f);
        Assert.Equal(3, host.pingFrames.Count);
        Assert.Equal(0, host.baseCalls);
    }

    [Fact]
    public void Methods_are_found_by_name_at_any_visibility_and_a_missing_one_only_warns()
    {
        var log = new ListLog();
        var w = TestWorld.New(log);
        var host = Host.On(w);
        host.Invoke("BaseTick", 0);   // private, declared on the base class
        host.Invoke("Answer", 0);     // private, returns a value
        host.Invoke("Missing", 0);
        host.Invoke("Takes", 0);      // needs an argument
        w.Step(0.01f);
        Assert.Equal(1, host.baseCalls);
        // Answer raises ticks as a side effect, which proves that a method with a return value was
        // called.
        Assert.Equal(1, host.ticks);
        Assert.Equal(2, log.Warnings.Count);
        Assert.Contains("Missing", log.Warnings[0]);
        Assert.Contains("Takes", log.Warnings[1]);
        Assert.False(host.IsInvoking("Missing"));
    }

    [Fact]
    public void Pending_calls_die_with_their_object()
    {
        var w = TestWorld.New();
        var host = Host.On(w);
        host.InvokeRepeating("Ping", 0.1f, 0.1f);
        w.Step(0.1f);
        // One call has already been made; the next would be due in the step below.
        GameObject.Destroy(host.gameObject);
        w.Step(0.1f);
        Assert.Single(host.pingFrames);
    }
}
