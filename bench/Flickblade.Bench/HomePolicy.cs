using Flickblade.Engine;

namespace Flickblade.Bench;

/// <summary>Everything the autoplay player does at home between sorties, in order: stat points and
/// upgrades by <see cref="GrowthPolicy"/>.</summary>
internal static class HomePolicy
{
    public static void Spend(HeadlessHost headless)
    {
        GrowthPolicy.Spend(headless);
    }
}
