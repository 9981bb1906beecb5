using Flickblade.Engine;
using Flickblade.Game.Kit;

namespace Flickblade.Game.Tests;

public class FocusFrameContrastTests
{
    public static TheoryData<string> Grounds() => new(typeof(Palette).GetFields().Where(f => f.FieldType == typeof(Color)).Select(f => f.Name));

    // The frame is a light band inside a dark one: on every colour a button or panel can have, one
    // of the two stands out from it by 3:1, and the two stand out from each other.
    [Theory]
    [MemberData(nameof(Grounds))]
    public void The_focus_frame_stands_out_from_every_colour_of_the_kit(string name)
    {
        var focus = new GameHost().Focus;
        var ground = (Color)typeof(Palette).GetField(name)!.GetValue(null)!;
        var opaque = Wcag.Over(ground, Palette.Background);
        double best = System.Math.Max(Wcag.Ratio(focus.frameColor, opaque), Wcag.Ratio(focus.frameOuterColor, opaque));
        Assert.True(best >= Wcag.Large, $"{name}: {best:F2}:1");
        Assert.True(Wcag.Ratio(focus.frameColor, focus.frameOuterColor) >= Wcag.Large);
    }
}
