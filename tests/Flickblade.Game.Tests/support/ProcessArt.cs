using Flickblade.Art;

namespace Flickblade.Game.Tests;

/// <summary>The generated art this test process's games and its store of every picture share: hundreds
/// of games boot here, and painting each one's pictures and music anew was most of the tests' time.
/// Tests that judge whether generating repeats itself make theirs in stores of their own.</summary>
public static class ProcessArt
{
    public static readonly SharedArt Shared = new();
}
