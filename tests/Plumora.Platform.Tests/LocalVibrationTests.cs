/*
 * Checks that LocalVibration logs each buzz and raises it as a pulse, both in call order.
 */
using Plumora.Platform.Device;
using Plumora.Platform.Logging;

namespace Plumora.Platform.Tests;

public sealed class LocalVibrationTests
{
    [Fact]
    public void Each_buzz_is_logged_and_raised_for_the_view_to_shake()
    {
        var log = new MemoryLog();
        var vibration = new LocalVibration(log);
        var pulses = new List<VibrationPulse>();
        vibration.Vibrated += pulses.Add;

        vibration.Vibrate(40);
        vibration.Tap();
        // Zero is refused before anything is logged or raised; otherwise the lists below would
        // hold a third entry.
        Assert.Throws<ArgumentOutOfRangeException>(() => vibration.Vibrate(0));

        Assert.Equal([new VibrationPulse(40, IsTap: false), new VibrationPulse(LocalVibration.TapMilliseconds, IsTap: true)], pulses);
        Assert.Equal(["vibration: 40 ms", "vibration: tap"], log.Entries.Select(e => e.Message));
    }
}
