/*
 * Checks which addresses OsBrowser hands to the operating system, and what it returns and logs
 * when it refuses or fails. The launcher is passed in as a delegate, so no browser starts:
 * launched.Add records the start info, and a throwing lambda plays a system without a handler.
 */
using System.ComponentModel;
using System.Diagnostics;
using Plumora.Platform.Device;
using Plumora.Platform.Logging;

namespace Plumora.Platform.Tests;

public sealed class BrowserTests
{
    readonly MemoryLog log = new();
    readonly List<ProcessStartInfo> launched = new();

    [Theory]
    [InlineData("https://plumora.example/privacy?lang=en")]
    [InlineData("HTTP://plumora.example/")]
    public void Web_addresses_go_to_the_system_handler_as_one_argument(string address)
    {
        var browser = new OsBrowser(log, launched.Add);

        Assert.True(browser.Open(new Uri(address)));

        var start = Assert.Single(launched);
        var url = new Uri(address).AbsoluteUri;
        if (OperatingSystem.IsWindows()) Assert.Equal(url, start.FileName);
        else Assert.Equal([url], start.ArgumentList);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Info && e.Message.Contains(url));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@plumora.example")]
    [InlineData("ftp://plumora.example/")]
    [InlineData("/privacy")]
    public void Anything_else_is_refused_with_a_logged_reason(string address)
    {
        var browser = new OsBrowser(log, launched.Add);

        // RelativeOrAbsolute lets "/privacy" reach Open; the plain constructor could throw first.
        Assert.False(browser.Open(new Uri(address, UriKind.RelativeOrAbsolute)));

        Assert.Empty(launched);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("refused") && e.Message.Contains(address));
    }

    [Fact]
    public void A_missing_handler_is_logged_and_reported()
    {
        var browser = new OsBrowser(log, _ => throw new Win32Exception(2, "No such file or directory"));

        Assert.False(browser.Open(new Uri("https://plumora.example/")));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Exception is Win32Exception);
    }
}
