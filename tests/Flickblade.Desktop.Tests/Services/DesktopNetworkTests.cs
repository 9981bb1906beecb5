using Flickblade.Desktop.Services;

namespace Flickblade.Desktop.Tests.Services;

/// <summary>The game asks whether the network is up from inside its frames (an advertisement's load
/// ends, the half-minute retry): the answer must cost the asking thread nothing.</summary>
[Collection(AllocationMeasurements.Name)]
public class DesktopNetworkTests
{
    [Fact]
    public void AskingInAFrameAllocatesNothingAndAnswersAsTheSystemDoes() => OwnThread.Run(() =>
    {
        var network = new DesktopNetwork();
        bool system = DesktopNetwork.AskSystem();
        // The game's loading reads first, and waits there for the first answer if need be.
        _ = network.IsReachable;

        long before = GC.GetAllocatedBytesForCurrentThread();
        bool answer = false;
        for (int i = 0; i < 10; i++) answer = network.IsReachable;

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(system, answer);
    });
}
