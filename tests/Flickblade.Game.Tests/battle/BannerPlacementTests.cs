using Flickblade.Engine;

namespace Flickblade.Game.Tests;

/// <summary>The banners that come in the middle of a fight must leave readable what the player
/// fights by: the monster (where its damage numbers show), its name and hit points, the field, and
/// the numbers rising from the player's figure.</summary>
public class BannerPlacementTests
{
    // The strip pops in at 1.12 times its size; the player's damage number rises 100 above the figure.
    private const float PopScale = 1.12f, PlayerNumberRise = 100 + 22;

    [Theory]
    [InlineData("LevelUp")]
    [InlineData("NextMapAlert")]
    public void A_mid_fight_banner_at_its_largest_covers_nothing_the_fight_is_read_by(string banner)
    {
        using var b = BattleHarness.Open(1);
        var strip = b.H.Get("Canvas/Banners/" + banner).transform.worldRect;
        var popped = new Rect(strip.center.X - strip.width * PopScale / 2, strip.center.Y - strip.height * PopScale / 2,
            strip.width * PopScale, strip.height * PopScale);
        var field = b.H.Get("Canvas/Field").transform.worldRect;
        var kept = new Dictionary<string, Rect>
        {
            ["the monster and its damage numbers"] = b.H.Get("Canvas/EnemyView").transform.worldRect,
            ["the monster's name and hit points"] = b.H.Get("Canvas/MonsterInfo").transform.worldRect,
            // Canvas rectangles run y upwards: the numbers rise from the field's top row.
            ["the field and the player's damage numbers"] = field with { height = field.height + PlayerNumberRise },
        };
        foreach (var (what, rect) in kept) Assert.False(popped.Overlaps(rect), $"{banner} covers {what}");
    }
}
