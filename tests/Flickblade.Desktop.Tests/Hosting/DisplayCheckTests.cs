using Flickblade.Desktop.Hosting;

namespace Flickblade.Desktop.Tests.Hosting;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(true, null, null, false)]
    [InlineData(true, "", "", false)]
    [InlineData(true, ":0", null, true)]
    [InlineData(true, null, "wayland-0", true)]
    [InlineData(false, null, null, true)]
    public void AWindowNeedsANamedDisplayOnLinux(bool linux, string? display, string? wayland, bool canOpen)
    {
        string? problem = DisplayCheck.Problem(linux, name => name == "DISPLAY" ? display : name == "WAYLAND_DISPLAY" ? wayland : null);
        Assert.Equal(canOpen, problem == null);
    }
}
