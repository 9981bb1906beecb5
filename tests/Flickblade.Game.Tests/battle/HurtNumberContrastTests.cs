using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Features.Battle;

namespace Flickblade.Game.Tests;

/// <summary>The damage the player takes rises over the cell they stand in, which an attack's mark
/// may be colouring at any beat: the number must read on every mark colour and on bare ground.</summary>
public class HurtNumberContrastTests
{
    public static TheoryData<int> ColourCodes => new(Enumerable.Range(0, 7));

    [Theory]
    [MemberData(nameof(ColourCodes))]
    public void The_number_reads_at_4_5_to_1_on_every_part_of_a_mark_at_any_beat(int code)
    {
        var look = WarningLook.Of(new ColorCalc().ElementColor(code));
        foreach (float strength in new[] { 0f, 0.5f, 1f })
            foreach (var ground in Grounds(look, strength))
            {
                var plate = Wcag.Over(AttackPrefabs.HurtPlate, ground);
                double ratio = Wcag.Ratio(AttackPrefabs.Hurt, plate);
                Assert.True(ratio >= Wcag.Text, $"colour {code}, beat {strength}, ground {ground}: {ratio:F2}:1");
            }
    }

    [Fact]
    public void The_plate_stands_out_from_a_marks_bright_frame_at_3_to_1()
    {
        for (int code = 0; code < 7; code++)
        {
            var rim = WarningLook.Of(new ColorCalc().ElementColor(code)).RimAt(0);
            double ratio = Wcag.Ratio(Wcag.Over(AttackPrefabs.HurtPlate, rim), rim);
            Assert.True(ratio >= Wcag.Large, $"colour {code}: {ratio:F2}:1");
        }
    }

    /// <summary>The frame, the see-through fill over the darkest and the lightest field, and those fields bare.</summary>
    private static IEnumerable<Color> Grounds(WarningLook look, float strength)
    {
        yield return look.RimAt(strength);
        yield return Wcag.Over(look.FillAt(strength), Color.black);
        yield return Wcag.Over(look.FillAt(strength), Color.white);
        yield return Color.black;
        yield return Color.white;
    }
}
