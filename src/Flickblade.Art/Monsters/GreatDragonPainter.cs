/*
 * Draws four special dragons, chosen by body plan, each layered from back to front so that wings
 * and tails go in before the body and the head comes late. Heights hang on a local reference, by
 * for the bone dragon's frame and hy for the heads of the hatchling and emperor, and the returned
 * HeadAnchor follows that reference. The sea serpent borrows its head from DragonPainter.Head,
 * which hands back the top for its anchor, and finishes with Waves to hide where its body meets
 * the water.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>Dragons unlike the rest: a finned sea serpent arching out of the waves, a dragon of bare bones,
/// a round-eyed hatchling and the emperor of dragons with its wings raised wide.</summary>
internal static class GreatDragonPainter
{
    /// <summary>
    /// Emperor is the fallback for a plan not named here. The bone dragon takes no fierce flag, so
    /// a boss has the same face as an ordinary one.
    /// </summary>
    public static HeadAnchor Paint(CreatureKit k, BodyPlan plan, bool fierce) => plan switch
    {
        BodyPlan.Leviathan => Leviathan(k, fierce),
        BodyPlan.BoneDragon => BoneDragon(k),
        BodyPlan.BabyDragon => Hatchling(k, fierce),
        _ => Emperor(k, fierce),
    };

    private static void Waves(CreatureKit k, float y)
    {
        Color sea = Rgb.Mix(Rgb.Hex(0x3A7ACC), k.palette.body, 0.3f);
        // The long base and six crests at x -80, -48 up to 80 are melted into one shape, so the
        // sea shows no seams. The foam loop below repeats the count and the step of 32, set 4 to
        // the left; keep the two loops in step.
        var crests = new List<Shape> { k.Ellipse(0, y + 6, 98, 8) };
        for (int i = 0; i < 6; i++) crests.Add(k.Circle(-80 + i * 32, y, 12));
        k.Part(k.Melt(4, crests.ToArray()), sea, 0.5f);
        for (int i = 0; i < 6; i++) k.Flat(k.Ellipse(-84 + i * 32, y - 6, 7, 3, -0.3f), Color.white.WithAlpha(0.8f), 0);
    }

    private static HeadAnchor Leviathan(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        Color fin = pal.accent;
        foreach (var (x, w) in new[] { (54f, 22f), (6f, 26f) })
        {
            // An arch is cut from an ellipse: the first Minus opens the space under it, the second
            // removes what lies below y 96. For x 54 and w 22 the outer ellipse runs from y 46 to
            // 126, so a cutter reaching 130 clears the whole bottom.
            var hump = k.Ellipse(x, 86, w + 14, 40).Minus(k.Ellipse(x, 92, w - 4, 24)).Minus(k.Poly(-100, 96, 100, 96, 100, 130, -100, 130));
            k.Part(hump, pal.body);
            // Fin bases at y 48 sit just under the hump's top of 46, so the fins seem to grow from
            // its back.
            for (int i = -1; i <= 1; i++) k.Part(k.Poly(x + i * 12 - 6, 48, x + i * 12 + 6, 48, x + i * 12 + 6, 36), fin, 0.5f);
        }
        var neck = k.Curve(new(-30, 84), new(-50, 40), new(-20, 0), new(-40, -46), 20, 13, 14);
        k.Part(neck, pal.body);
        // The belly stripe is the neck's curve moved 6 to the left and clipped to the neck.
        // Reshape both curves together or the stripe drifts.
        k.canvas.Fill(k.Curve(new(-36, 84), new(-56, 40), new(-26, 0), new(-46, -46), 8, 5, 14).Within(neck), pal.belly);
        foreach (var (x, y) in new[] { (-24f, 26f), (-16f, -8f), (-24f, -34f) })
            k.Part(k.Poly(x + 12, y - 8, x + 34, y - 16, x + 14, y + 8), fin, 0.5f);
        foreach (int side in new[] { -1, 1 }) k.Part(k.Poly(-40, -60, -40 + side * 30, -84, -28 + side * 12, -54), fin, 0.5f);
        float top = DragonPainter.Head(k, new(-44, -62), 20, fierce);
        // Comes last so the crests, around y 76 to 100, cover the neck's lower end at 84 and the
        // feet of the humps.
        Waves(k, 88);
        return new HeadAnchor(-46, top, 44);
    }

    private static HeadAnchor BoneDragon(CreatureKit k)
    {
        var pal = k.palette;
        Color bone = UndeadPainter.Bone(k), rot = Rgb.Mix(pal.accent, Rgb.Hex(0x2A2030), 0.5f);
        // Spine, ribs, wings and skull are offset from this height, but the feet stay fixed near
        // 90. Changing it stretches or shortens the legs instead of lifting the dragon off the
        // ground.
        float by = 34;
        k.Glow(k.Circle(0, 0, 60), pal.glow.WithAlpha(0.25f), 30);
        k.GroundShadow(0, 75);
        foreach (int side in new[] { -1, 1 })
        {
            Vector2 shoulder = new(side * 14, by - 30), wrist = new(side * 58, by - 84);
            // The torn membrane goes under the bones. Its corners include the wrist and the two
            // fingertips used by the finger bones below, so those points must stay equal.
            k.Part(k.Poly(shoulder.X, shoulder.Y, wrist.X, wrist.Y, side * 96, by - 50, side * 74, by - 30, side * 80, by - 6, side * 50, by - 14), rot.WithAlpha(0.75f), 0.3f);
            k.Part(k.Limb(shoulder.X, shoulder.Y, wrist.X, wrist.Y, 4, 3), bone);
            foreach (var tip in new[] { new Vector2(side * 96, by - 50), new Vector2(side * 80, by - 6) }) k.Part(k.Limb(wrist.X, wrist.Y, tip.X, tip.Y, 2.5f, 1.5f), bone);
        }
        k.Part(k.Curve(new(20, by + 20), new(60, by + 40), new(80, by + 10), new(96, by - 10), 5, 2, 14), bone);
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Join(k.Limb(side * 22, by + 20, side * 30, by + 40, 4, 4), k.Limb(side * 30, by + 40, side * 26, 90, 4, 3)), bone);
            k.Part(k.Ellipse(side * 28, 91, 9, 4), bone);
        }
        k.Part(k.Limb(0, by - 40, 0, by + 30, 4, 4), bone);
        for (int i = 0; i < 5; i++)
        {
            // Ribs step down by 11 and narrow by 3: the first is at y 4 with w 30, the last at y
            // 48 with w 18. Each bows out to w + 4 and curls back to half of w.
            float y = by - 30 + i * 11, w = 30 - i * 3;
            foreach (int side in new[] { -1, 1 }) k.Part(k.Curve(new(0, y), new(side * w, y - 4), new(side * (w + 4), y + 10), new(side * w * 0.5f, y + 16), 2.8f, 2f, 6), bone);
        }
        k.Glow(k.Circle(0, by - 4, 8), pal.glow, 14);
        k.Part(k.Curve(new(0, by - 40), new(-10, by - 64), new(-30, by - 74), new(-30, by - 90), 4, 3.5f), bone);
        // The skull centre, (-34, -66), lies near the neck's end at (-30, -56), so the skull
        // covers the join. Horn, jaw, teeth and anchor are measured from it.
        var at = new Vector2(-34, by - 100);
        k.Horn(at.X + 8, at.Y - 8, 28, -0.6f, 8, 4, bone);
        k.Part(k.Melt(3, k.Ellipse(at.X, at.Y, 15, 12), k.Ellipse(at.X - 18, at.Y + 4, 16, 7)), bone);
        k.Eye(at.X - 2, at.Y - 2, 5, EyeKind.Hollow);
        k.canvas.Fill(k.Ellipse(at.X - 28, at.Y + 1, 2.5f, 2), pal.ink);
        for (int i = 0; i < 4; i++) k.Ink(at.X - 28 + i * 6, at.Y + 7, at.X - 28 + i * 6, at.Y + 12, 1.5f);
        return new HeadAnchor(at.X, at.Y - 30, 40);
    }

    private static HeadAnchor Hatchling(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        k.GroundShadow(0, 50);
        k.Part(k.Curve(new(24, 80), new(56, 92), new(80, 80), new(84, 60), 12, 3), pal.body);
        k.Part(k.Poly(80, 62, 94, 50, 88, 68), pal.accent);
        foreach (int side in new[] { -1, 1 }) Wings.Membrane(k, side, new(side * 18, 30), 36, 30, pal.accent);
        var body = k.Ellipse(0, 62, 34, 32);
        k.Part(body, pal.body);
        k.canvas.Fill(k.Ellipse(0, 70, 22, 22).Within(body), pal.belly);
        for (int i = 0; i < 3; i++) k.Ink(-14, 60 + i * 9, 14, 60 + i * 9, 1.5f);
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Ellipse(side * 24, 88, 16, 8), pal.body);
            k.Part(k.Limb(side * 26, 50, side * 16, 64, 6, 5), pal.body);
        }
        // Centre of the head. Face, horns and anchor move with it, but the body does not. At 6 the
        // head's lower edge overlaps the top of the body at y 30.
        float hy = 6;
        // An angle cannot be mirrored by multiplying by side, so each side has its own. Mirrored
        // about the vertical, -2.0 becomes about -1.14, close to the -1.1 used.
        foreach (int side in new[] { -1, 1 }) k.Horn(side * 16, hy - 26, 18, side < 0 ? -2.0f : -1.1f, side * 4, 5, pal.horn);
        k.Part(k.Melt(6, k.Circle(0, hy, 32), k.Ellipse(0, hy + 18, 24, 14)), pal.body);
        k.Flat(k.Ellipse(0, hy + 20, 16, 9), pal.belly, 0.4f);
        k.canvas.Fill(k.Circle(-5, hy + 16, 2), pal.ink);
        k.canvas.Fill(k.Circle(5, hy + 16, 2), pal.ink);
        k.Eyes(0, hy - 4, 14, 9, EyeKind.Cute, fierce);
        k.Mouth(0, hy + 24, 14, MouthKind.Smile);
        return new HeadAnchor(0, hy - 44, 56);
    }

    private static HeadAnchor Emperor(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        Color gold = Rgb.Hex(0xF2C24A), scales = pal.body;
        k.Glow(k.Circle(0, -10, 60), pal.glow.WithAlpha(0.3f), 30);
        k.GroundShadow(0, 70);
        foreach (int side in new[] { -1, 1 }) Wings.Membrane(k, side, new(side * 18, -20), 92, 72, Rgb.Mix(pal.accent, gold, 0.3f));
        k.Part(k.Curve(new(20, 60), new(70, 80), new(90, 60), new(94, 30), 12, 3), scales);
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Limb(side * 22, 40, side * 30, 88, 14, 11), scales);
            // Toes fan out slightly: bases are 7 apart and tips 8. On the right foot the tips fall
            // at x 22, 30 and 38.
            for (int f = -1; f <= 1; f++) k.Part(k.Poly(side * 30 + f * 7 - 3, 88, side * 30 + f * 7 + 3, 88, side * 30 + f * 8, 96), gold, 0.3f);
        }
        var body = k.Melt(8, k.Ellipse(0, 26, 36, 44), k.Ellipse(0, -22, 22, 26));
        k.Part(body, scales);
        // Belly plates are widest in the middle: the half width is 16 at i = 3 and falls by 1.5 a
        // step to 11.5 at both ends. Within keeps them inside the body.
        for (int i = 0; i < 7; i++) k.canvas.Fill(k.Ellipse(0, -30 + i * 11, 16 - MathF.Abs(i - 3) * 1.5f, 4).Within(body), Rgb.Mix(pal.belly, gold, 0.4f));
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Join(k.Limb(side * 28, -4, side * 44, 20, 8, 7), k.Limb(side * 44, 20, side * 34, 36, 7, 6)), scales);
            for (int f = -1; f <= 1; f++) k.Part(k.Limb(side * 34, 36, side * 34 + f * 5, 44, 2, 1.2f), gold);
        }
        float hy = -62;
        // Two pairs of horns go in before the head so that it covers their roots.
        foreach (int side in new[] { -1, 1 })
        {
            k.Horn(side * 10, hy - 10, 34, side < 0 ? -2.0f : -1.15f, side * 10, 5, gold);
            k.Horn(side * 16, hy - 4, 26, side < 0 ? -2.6f : -0.55f, side * 8, 4, Rgb.Darker(gold, 0.15f));
        }
        k.Part(k.Melt(5, k.Ellipse(0, hy, 20, 18), k.Ellipse(0, hy + 16, 13, 12)), scales);
        k.canvas.Fill(k.Circle(-4, hy + 22, 2), pal.ink);
        k.canvas.Fill(k.Circle(4, hy + 22, 2), pal.ink);
        k.Eyes(0, hy - 2, 8, 4.5f, EyeKind.Glow, fierce);
        k.Part(k.Circle(0, hy - 16, 4), Rgb.Hex(0x5AC8FF), 0.5f);
        return new HeadAnchor(0, hy - 30, 40);
    }
}
