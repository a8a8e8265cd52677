namespace Plumora.Desktop.Art;

/// <summary>
/// How long texture uploads take for their bytes, learnt from the ones done: a software renderer
/// copies a large picture for several milliseconds, a GPU's driver for a fraction of one.
/// </summary>
public sealed class UploadRate
{
    // A cautious start until the first uploads are measured: about 1 GB/s.
    double secondsPerByte = 1e-9;
    bool learnt;

    public TimeSpan Predict(long bytes) => TimeSpan.FromSeconds(bytes * secondsPerByte);

    public void Learn(long bytes, TimeSpan took)
    {
        if (bytes <= 0) return;
        var measured = took.TotalSeconds / bytes;
        // A moving average, so one upload held up by the system does not stall the next frames' uploads.
        secondsPerByte = learnt ? secondsPerByte * 0.7 + measured * 0.3 : measured;
        learnt = true;
    }
}
