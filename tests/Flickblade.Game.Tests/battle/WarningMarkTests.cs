/*
 * Tests the warning marks in two stages. The colour tests need no scene: they turn each colour
 * code into a tint and a WarningLook, then measure contrast and difference in hue. The battle
 * tests start an attack coroutine and step frame by frame, following the pulse's strength, the
 * drawing order and the moment of the strike. Times are counted in whole frames, so the timing
 * checks allow a frame or so of slack.
 */
using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Features.Battle;

namespace Flickblade.Game.Tests;

public class WarningMarkTests
{
    private static readonly Vector2 Centre = Vector2.Zero;

    /// <summary>
    /// The WCAG contrast ratio of two relative luminances, the same in either order: it runs from 1
    /// for equals to 21 for white on black.
    /// </summary>
    private static double Contrast(double a, double b) => (System.Math.Max(a, b) + 0.05) / (System.Math.Min(a, b) + 0.05);

    private static Color Keyline(Color rim) => new(rim.r * WarningLook.KeylineShade, rim.g * WarningLook.KeylineShade, rim.b * WarningLook.KeylineShade);

    /// <summary>
    /// Codes 0 to 6 only; the cases below show 7 and -1 giving the same grey as 6.
    /// </summary>
    public static TheoryData<int> ColourCodes => new(Enumerable.Range(0, 7));

    // ---- Colours, without a scene ----

    [Theory]
    [InlineData(0, 122, 0, 0)]
    [InlineData(1, 0, 0, 122)]
    [InlineData(2, 0, 122, 0)]
    [InlineData(3, 74, 33, 0)]
    [InlineData(4, 0, 0, 0)]
    [InlineData(5, 125, 125, 0)]
    [InlineData(6, 150, 150, 150)]
    [InlineData(7, 150, 150, 150)]
    [InlineData(-1, 150, 150, 150)]
    public void Each_colour_code_keeps_its_tint_at_half_opacity(int code, int r, int g, int b) =>
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, 0.5f), new ColorCalc().ElementColor(code));

    [Theory]
    [MemberData(nameof(ColourCodes))]
    public void The_frame_reads_at_three_to_one_on_any_ground_at_any_beat(int code)
    {
        var look = WarningLook.Of(new ColorCalc().ElementColor(code));
        foreach (float strength in new[] { 0f, 0.5f, 1f })
        {
            var rim = look.RimAt(strength);
            // The hardest ground lies between the two, where both contrasts are equal, so rim
            // against keyline must reach about 9 for either to reach 3. With a rim of 0.4 and a
            // keyline of 0, ground of 0.1 gives 0.45 / 0.15 = 3 and 0.15 / 0.05 = 3.
            double rimLight = WarningLook.Luminance(rim), keylineLight = WarningLook.Luminance(Keyline(rim));
            // Dark ground needs the rim, light ground the keylines: no ground falls between them.
            for (double ground = 0; ground <= 1; ground += 0.01)
                Assert.True(System.Math.Max(Contrast(rimLight, ground), Contrast(keylineLight, ground)) >= 3,
                    $"colour {code}, beat {strength}: the frame fades into ground of luminance {ground:F2}");
        }
    }

    [Fact]
    public void Each_attack_keeps_a_hue_of_its_own_and_dark_stays_dark()
    {
        var looks = Enumerable.Range(0, 7).Select(code => WarningLook.Of(new ColorCalc().ElementColor(code))).ToList();
        for (int a = 0; a < looks.Count; a++)
            for (int b = a + 1; b < looks.Count; b++)
            {
                var (x, y) = (looks[a].fill, looks[b].fill);
                // The sum of the channel differences, from 0 to 3: full red against black gives 1.
                float distance = MathF.Abs(x.r - y.r) + MathF.Abs(x.g - y.g) + MathF.Abs(x.b - y.b);
                Assert.True(distance > 0.3f, $"the fills of colours {a} and {b} look alike");
            }
        // The tint's strongest channel leads in the fill and in the rim: red stays red, blue stays blue.
        Assert.Equal((1f, 0f, 0f), (looks[0].fill.r, looks[0].fill.g, looks[0].fill.b));
        Assert.True(looks[1].rim.b > looks[1].rim.r && looks[1].rim.b > looks[1].rim.g);
        Assert.True(looks[3].fill.r > looks[3].fill.g && looks[3].fill.g > looks[3].fill.b);
        Assert.Equal(Color.black, looks[4].fill);
        Assert.True(looks[4].rim.r == looks[4].rim.g && looks[4].rim.g == looks[4].rim.b, "dark's rim is a grey");
    }

    // ---- The mark in a battle ----

    /// <summary>The times of the pulse's peaks over a mark's life, stepping frame by frame.</summary>
    private static List<float> Peaks(AttackBattle b, WarningPulse pulse, float seconds)
    {
        var peaks = new List<float>();
        float before = pulse.strength, rising = 0;
        for (int frame = 1; frame * b.H.FrameSeconds <= seconds; frame++)
        {
            b.H.Step();
            float now = pulse.strength;
            // A peak is a rise followed directly by a fall, so it belongs to the frame before this
            // one. Strengths of 0.8, 1.0 and 0.9 at frames 59, 60 and 61 give a peak at frame 60.
            // The full strength a mark starts with is not counted, as nothing rose to it.
            if (rising > 0 && now < before) peaks.Add((frame - 1) * b.H.FrameSeconds);
            rising = now - before;
            before = now;
        }
        return peaks;
    }

    [Fact]
    public void A_water_mark_beats_faster_and_faster_until_it_strikes()
    {
        using var b = AttackBattle.Start();
        b.Enemy.StartCoroutine(b.Enemy.AttackWaterRange(Centre, 3f));
        var pulse = b.Marks.GetChild(0).GetComponent<WarningPulse>()!;
        Assert.Equal(1f, pulse.strength);
        // Stops just short of the three-second strike, while the mark is still beating.
        var peaks = Peaks(b, pulse, 2.95f);

        // Peaks at 1.0, 1.8 and 2.4 seconds would give gaps of 0.8 and 0.6.
        var gaps = peaks.Zip(peaks.Skip(1), (x, y) => y - x).ToList();
        Assert.True(gaps.Count >= 3, $"only {peaks.Count} beats in three seconds");
        // Calm while the strike is far off: a beat at the calm rate, give or take a frame.
        Assert.InRange(peaks[0], 1 / WarningPulse.CalmHz - b.H.FrameSeconds, 1 / WarningPulse.CalmHz + b.H.FrameSeconds);
        // Peaks fall on whole frames, so a gap may measure up to a frame longer than the one
        // before without the beat having slowed.
        for (int i = 1; i < gaps.Count; i++) Assert.True(gaps[i] <= gaps[i - 1] + b.H.FrameSeconds, $"beat {i + 1} is slower than beat {i}");
        Assert.True(gaps[^1] < gaps[0] * 0.65f, $"the last beat ({gaps[^1]:F2} s) is hardly faster than the first ({gaps[0]:F2} s)");
        // Never more than three beats a second, however near the strike.
        Assert.All(gaps, gap => Assert.True(gap >= 1 / 3f - b.H.FrameSeconds, $"a beat of {gap:F2} s"));
    }

    [Fact]
    public void A_mark_on_the_players_cell_is_drawn_over_the_players_figure_and_goes_as_its_attack_lands()
    {
        using var b = AttackBattle.Start();
        b.Enemy.StartCoroutine(b.Enemy.AttackEarthRange(b.PlayerCell, 1f));
        b.H.Step();
        var figure = b.Player.gameObject.Find("Figure")!.GetComponent<Image>()!;
        // In drawing order: a figure that stood still may have settled into the layer, drawn first.
        DrawCommand[] commands = [.. b.H.DrawList.LayerCommands, .. b.H.DrawList.Commands];
        // The figure has no sprite to look for, so it is found as the first rounded rectangle of
        // its colour. A search that finds nothing gives -1, which the next check rejects for
        // either one.
        int figureAt = Array.FindIndex(commands, c => c.kind == DrawKind.Rect && c.color == figure.color && c.cornerRadius > 0);
        int frameAt = Array.FindLastIndex(commands, c => c.sprite?.name == ArtPaths.WarningEffect);
        Assert.True(figureAt >= 0 && frameAt > figureAt, $"the mark's frame is drawn at {frameAt}, the figure at {figureAt}");
        Assert.True(commands[frameAt].rect.Contains(commands[figureAt].rect.center), "the frame is not around the player");

        float seconds = b.SecondsUntil(() => b.PlacedEffects().Count > 0);
        // The step taken before the drawing check has already used a frame of the one-second
        // warning, hence the wider slack below.
        Assert.InRange(seconds, 1f - 2 * b.H.FrameSeconds, 1f + 1.5f * b.H.FrameSeconds);
        b.H.Step();
        Assert.Empty(b.MarkCells());
        Assert.Equal(1, b.HitsTaken);
    }
}
