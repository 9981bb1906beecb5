using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

/// <summary>An advertisement finishing its load (the first ones a moment after start-up, on whatever
/// screen shows then) costs its frame no allocation.</summary>
[Collection(AllocationMeasurements.Name)]
public class AdLoadAllocationTests
{
    [Fact]
    public void A_finished_load_allocates_nothing_in_its_frames() => OwnThread.Run(() =>
    {
        using var ads = new AdGame();
        ads.AwaitLoads();
        ads.Game.Open(SceneNames.Top);
        ads.H.Step(30);
        ads.Ads.RequestReward();

        long before = GC.GetAllocatedBytesForCurrentThread();
        ads.AwaitLoads();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(ads.Ads.rewardBasedVideo!.IsLoaded());
    });
}
