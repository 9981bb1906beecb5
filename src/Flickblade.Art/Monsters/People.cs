using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>The standing body of a person (bandits, giants, mermen, sirens...): legs or a fish's tail,
/// a clothed trunk and two arms to given hands. Heads are drawn by the caller.</summary>
internal static class People
{
    /// <summary>Two legs in boots from the hips (at <paramref name="hipY"/>) to the ground.</summary>
    public static void Legs(CreatureKit k, float hipY, float spread, float width, Color trousers, Color boots)
    {
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Limb(side * spread * 0.6f, hipY, side * spread, 86, width, width * 0.85f), trousers);
            k.Part(k.Ellipse(side * (spread + 2), 90, width * 1.3f, width * 0.6f), boots);
        }
    }

    /// <summary>A fish's tail where the legs would be, curling to a fluke on the right.</summary>
    public static void FishTail(CreatureKit k, float hipY, float width, Color scales)
    {
        var tail = k.Curve(new(0, hipY), new(-10, hipY + 40), new(20, 88), new(60, 80), width, width * 0.3f, 14);
        k.Part(tail, scales);
        for (int i = 0; i < 4; i++) k.canvas.Fill(k.Ellipse(-4 + i * 12, hipY + 18 + i * 12, 8, 3, 0.6f).Within(tail), Rgb.Darker(scales, 0.2f));
        k.Part(k.Poly(58, 80, 90, 56, 80, 80, 92, 100), Rgb.Mix(scales, k.palette.accent, 0.4f));
    }

    /// <summary>The trunk from shoulders to hips, tapering, in its clothing.</summary>
    public static Shape Trunk(CreatureKit k, float shoulderY, float hipY, float shoulderW, float hipW) =>
        k.Melt(4, k.Poly(-shoulderW, shoulderY, shoulderW, shoulderY, hipW, hipY, -hipW, hipY), k.Ellipse(0, shoulderY + 4, shoulderW, 10));

    /// <summary>An arm from the shoulder through the elbow to a hand.</summary>
    public static void Arm(CreatureKit k, Vector2 shoulder, Vector2 elbow, Vector2 hand, float width, Color sleeve, Color skin)
    {
        k.Part(k.Join(k.Limb(shoulder.X, shoulder.Y, elbow.X, elbow.Y, width, width * 0.9f), k.Limb(elbow.X, elbow.Y, hand.X, hand.Y, width * 0.9f, width * 0.8f)), sleeve);
        k.Part(k.Circle(hand.X, hand.Y, width * 0.95f), skin);
    }
}
