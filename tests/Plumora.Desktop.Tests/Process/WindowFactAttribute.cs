namespace Plumora.Desktop.Tests.Process;

/// <summary>A test that opens a real window; skipped when there is no X display to open it on.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No DISPLAY: window tests need an X display (run them under xvfb-run).";
    }
}
