namespace Flickblade.Tests;

/// <summary>The test classes that count their thread's allocations: they run alone, once the tests
/// that run side by side are done, so no other test's games, loaders and collections share the
/// process while they measure.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationMeasurements
{
    public const string Name = "allocation measurements";
}
