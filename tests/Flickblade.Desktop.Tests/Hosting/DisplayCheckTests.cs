/*
 * Checks when DisplayCheck reports that no window can be opened, with the platform, the
 * environment and the display server passed in, so the cases run alike on any machine.
 */
using Flickblade.Desktop.Hosting;

namespace Flickblade.Desktop.Tests.Hosting;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(true, null, null, false)]
    [InlineData(true, "", "", false)]
    [InlineData(true, ":0", null, true)]
    [InlineData(true, ":99", null, false)]
    [InlineData(true, ":99", "wayland-0", true)]
    [InlineData(true, null, "wayland-0", true)]
    [InlineData(false, null, null, true)]
    public void AWindowNeedsANamedDisplayThatAnswersOnLinux(bool linux, string? display, string? wayland, bool canOpen)
    {
        var asked = new List<string>();
        string? problem = DisplayCheck.Problem(linux, name => name == "DISPLAY" ? display : name == "WAYLAND_DISPLAY" ? wayland : null,
            server => { asked.Add(server); return server == ":0"; });
        Assert.Equal(canOpen, problem == null);
        if (problem != null) Assert.Contains(string.IsNullOrEmpty(display) ? "DISPLAY is not set" : $"cannot open the display {display}", problem);
        // A Wayland display, or a system other than Linux, settles the matter without asking an X
        // server.
        if (wayland != null || !linux) Assert.Empty(asked);
    }

    [Fact]
    public void A_display_number_no_server_listens_on_does_not_answer() => Assert.False(XServer.Answers(":4321"));
}
