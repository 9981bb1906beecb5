/*
 * Checks which addresses AddressPolicy.Check lets through and how DesktopBrowser.OpenerFor passes
 * one on. Check returns the normalised address, or null with a reason in its out parameter. The
 * opener test only inspects the start info and launches nothing.
 */
using Flickblade.Desktop.Services;

namespace Flickblade.Desktop.Tests.Services;

public class AddressPolicyTests
{
    /// <summary>
    /// The second value is the normalised form: scheme and host in lower case, a slash after a bare
    /// host, and a blank turned into %20.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/page?x=1", "https://example.com/page?x=1")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.com/a b", "https://example.com/a%20b")]
    [InlineData("file:///tmp/manual.html", "file:///tmp/manual.html")]
    public void WebPagesAndFilesOpen(string address, string opened)
    {
        Assert.Equal(opened, AddressPolicy.Check(address, out _));
    }

    /// <summary>
    /// An address without a scheme is refused, not completed: "example.com" does not become a web
    /// page.
    /// </summary>
    [Theory]
    [InlineData(null, "empty")]
    [InlineData("  ", "empty")]
    [InlineData("javascript:alert(1)", "scheme 'javascript'")]
    [InlineData("mailto:a@example.com", "scheme 'mailto'")]
    [InlineData("smb://server/share", "scheme 'smb'")]
    [InlineData("ms-settings:display", "scheme 'ms-settings'")]
    [InlineData("--help", "not an absolute address")]
    [InlineData("example.com", "not an absolute address")]
    [InlineData("https://example.com/\nrm -rf", "control characters")]
    [InlineData("https://", "not an absolute address")]
    public void EverythingElseIsRefusedWithAReason(string? address, string reason)
    {
        Assert.Null(AddressPolicy.Check(address, out string why));
        Assert.Contains(reason, why);
    }

    [Fact]
    public void TheOpenerGetsTheAddressAsOneArgumentWithoutAShell()
    {
        var start = DesktopBrowser.OpenerFor("https://example.com/a;b&c|d");
        Assert.False(start.UseShellExecute);
        // The address must be the last argument and arrive unchanged, including ; & and |, which a
        // shell would act on.
        Assert.Equal("https://example.com/a;b&c|d", start.ArgumentList[^1]);
        Assert.DoesNotContain(start.FileName, new[] { "sh", "bash", "cmd.exe", "powershell" });
    }
}
