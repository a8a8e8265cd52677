/*
 * Checks that WindowLifecycle reports a change only when the minimised state differs from the one
 * before.
 */
using Plumora.Desktop.Window;

namespace Plumora.Desktop.Tests.Window;

public sealed class WindowLifecycleTests
{
    [Fact]
    public void Minimise_and_restore_are_each_reported_once()
    {
        var l = new WindowLifecycle();
        // ToArray runs the updates now and in order, before InBackground is read below.
        var seen = new[] { false, true, true, false, false, true }.Select(l.Update).ToArray();
        Assert.Equal(
            [LifecycleChange.None, LifecycleChange.WentToBackground, LifecycleChange.None, LifecycleChange.CameBack, LifecycleChange.None, LifecycleChange.WentToBackground],
            seen);
        Assert.True(l.InBackground);
    }
}
