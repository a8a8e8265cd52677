/*
 * Checks DisplayCheck.Problem, which returns a message when no display can be used and null when
 * the window may go ahead. The variables, the system and the attempt to open a display are all
 * passed in, so no real display is needed.
 */
using Plumora.Desktop.Window;

namespace Plumora.Desktop.Tests.Window;

public sealed class DisplayCheckTests
{
    static Func<string, string?> Env(string? display, string? wayland)
        => k => k == "DISPLAY" ? display : k == "WAYLAND_DISPLAY" ? wayland : null;

    /// <summary>
    /// In the first two rows opening would succeed, yet unset or empty variables already settle it.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, "none was found (DISPLAY is not set)")]
    [InlineData("", "", true, "none was found (DISPLAY is not set)")]
    [InlineData(":99", null, false, "DISPLAY=:99 could not be opened")]
    public void Reports_a_missing_or_dead_display(string? display, string? wayland, bool opens, string message)
        => Assert.Contains(message, DisplayCheck.Problem(Env(display, wayland), linux: true, _ => opens));

    /// <summary>
    /// With Wayland alone, a failed attempt doesn't count.
    /// </summary>
    [Theory]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", false)]
    [InlineData(":0", null, null)] // no Xlib to ask: let the window try
    public void Lets_a_working_display_through(string? display, string? wayland, bool? opens)
        => Assert.Null(DisplayCheck.Problem(Env(display, wayland), linux: true, _ => opens));

    [Fact]
    public void Other_systems_always_have_a_desktop()
        => Assert.Null(DisplayCheck.Problem(Env(null, null), linux: false, _ => false));
}
