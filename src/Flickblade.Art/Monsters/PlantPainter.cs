/*
 * Paints four plant creatures whose proportions are drawn from the kit's random source before or
 * while the parts are added. Paint chooses the painter by plan and passes on fierce, which changes
 * eyes, mouth and, for the tree, the brows. Leaf and Leaves supply greenery tinted by the palette.
 * Parts go from back to front in coordinates where y grows downwards, and the returned HeadAnchor
 * is worked out from the same random sizes. Since every draw advances one shared sequence, adding,
 * removing or reordering draws changes all that follow for a given seed.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>Plants: flower creatures, mushrooms, walking trees and snapping pods.</summary>
internal static class PlantPainter
{
    /// <summary>
    /// Snapper takes every plan not named here.
    /// </summary>
    public static HeadAnchor Paint(CreatureKit k, BodyPlan plan, bool fierce) => plan switch
    {
        BodyPlan.Flower => Flower(k, fierce),
        BodyPlan.Mushroom => Mushroom(k, fierce),
        BodyPlan.ElderTree => Treant(k, fierce),
        _ => Snapper(k, fierce),
    };

    private static Color Leaf(CreatureKit k) => Rgb.Mix(Rgb.Hex(0x4FA83A), k.palette.body, 0.35f);

    private static void Leaves(CreatureKit k, float y, float spread, float size)
    {
        // The tilt is multiplied by side, which does mirror an ellipse, so both leaves slant
        // symmetrically.
        foreach (int side in new[] { -1, 1 })
            k.Part(k.Ellipse(side * spread, y, size, size * 0.42f, side * -0.45f), Leaf(k));
    }

    private static HeadAnchor Flower(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        float fy = r.Range(-38, -25), faceR = r.Range(22, 28), petalLen = r.Range(26, 36);
        int petals = r.Int(5, 10);
        k.GroundShadow(0, 40);
        foreach (int side in new[] { -1, 1 })
            k.Part(k.Curve(new(side * 4, 78), new(side * 20, 85), new(side * 30, 92), new(side * 42, 93), 5, 3), Rgb.Darker(Leaf(k), 0.2f));
        // The stem ends at the flower's centre, where the face disc painted later covers its tip.
        // The mound at y 84 covers its foot.
        k.Part(k.Curve(new(0, 88), new(-12, 50), new(12, 20), new(0, fy), 7, 6), Leaf(k));
        Leaves(k, 45, 26, r.Range(20, 28));
        k.Part(k.Ellipse(0, 84, 26, 14), Rgb.Mix(Rgb.Hex(0x7A5030), pal.accent, 0.2f));
        for (int i = 0; i < petals; i++)
        {
            float a = i * 6.283f / petals + r.Range(-0.1f, 0.1f);
            // Petals are centred so that their inner ends tuck under the face. With faceR 24 and
            // petalLen 30 the centre lies at 40.5 and the half length is 18.6, so the inner end is
            // at 21.9, inside the disc of 24. That only works while the disc is painted after the
            // petals.
            float px = DetMath.Cos(a) * (faceR + petalLen * 0.55f), py = fy + DetMath.Sin(a) * (faceR + petalLen * 0.55f);
            k.Part(k.Ellipse(px, py, petalLen * 0.62f, petalLen * 0.34f, a), i % 2 == 0 ? pal.body : Rgb.Lighter(pal.body, 0.15f));
        }
        k.Part(k.Circle(0, fy, faceR), pal.belly);
        k.Eyes(0, fy - faceR * 0.1f, faceR * 0.4f, faceR * 0.25f, fierce ? EyeKind.Slit : EyeKind.Cute, fierce);
        k.Mouth(0, fy + faceR * 0.45f, faceR * 0.8f, fierce ? MouthKind.Grin : MouthKind.Smile);
        return new HeadAnchor(0, fy - faceR - petalLen, faceR * 2.5f);
    }

    private static HeadAnchor Mushroom(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        float capW = r.Range(58, 74), capH = r.Range(36, 52), stemW = r.Range(22, 30), capY = r.Range(-10, 5);
        k.GroundShadow(0, 45);
        k.Part(k.Ellipse(-stemW * 0.55f, 90, 13, 7), Rgb.Darker(pal.belly, 0.25f));
        k.Part(k.Ellipse(stemW * 0.55f, 90, 13, 7), Rgb.Darker(pal.belly, 0.25f));
        // The stem's top reaches capY + 5, behind the cap, which is painted afterwards and hides
        // the join.
        k.Part(k.Melt(8, k.Ellipse(0, 55, stemW, 38), k.Ellipse(0, capY + 20, stemW * 0.85f, 15)), Rgb.Mix(Rgb.Hex(0xF2E6CC), pal.belly, 0.3f));
        k.Part(k.Limb(-stemW * 0.9f, 45, -stemW * 1.7f, 62, 5, 4), Rgb.Mix(Rgb.Hex(0xF2E6CC), pal.belly, 0.3f));
        k.Part(k.Limb(stemW * 0.9f, 45, stemW * 1.7f, 60, 5, 4), Rgb.Mix(Rgb.Hex(0xF2E6CC), pal.belly, 0.3f));
        // Subtracting a wider, lower ellipse hollows the underside. With capY 0 and capH 40 the
        // cutter is centred at 44 with half height 28, so the middle of the cap ends at y 16 while
        // the rim droops lower.
        var cap = k.Ellipse(0, capY, capW, capH).Minus(k.Ellipse(0, capY + capH * 1.1f, capW * 1.2f, capH * 0.7f));
        k.Part(cap, pal.body);
        // Spots are centred 0.4 of capH above the cap's middle, which keeps them on the upper
        // part, away from the hollow.
        k.Spots(cap, Rgb.Lighter(pal.belly, 0.6f), r.Int(5, 9), 0, capY - capH * 0.4f, capW * 0.75f, capH * 0.35f, 8);
        k.Eyes(0, 48, stemW * 0.42f, stemW * 0.3f, fierce ? EyeKind.Glow : EyeKind.Cute, fierce);
        k.Mouth(0, 68, stemW * 0.7f, fierce ? MouthKind.Fangs : MouthKind.Smile);
        return new HeadAnchor(0, capY - capH, capW);
    }

    private static HeadAnchor Treant(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        Color bark = Rgb.Mix(Rgb.Hex(0x6B4A2E), pal.body, 0.25f);
        float trunkW = r.Range(26, 34), crownY = r.Range(-55, -42);
        k.GroundShadow(0, 60);
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Curve(new(side * trunkW * 0.5f, 70), new(side * trunkW * 1.2f, 80), new(side * trunkW * 1.6f, 88), new(side * trunkW * 2.1f, 93), 9, 4), bark);
            // Drawn inside the loop, so the two arms sit at different heights. The arms also come
            // before the trunk, which covers where they start.
            float armY = r.Range(5, 20);
            k.Part(k.Curve(new(side * trunkW * 0.8f, armY), new(side * 55, armY - 10), new(side * 70, armY + 10), new(side * 78, armY + 35), 8, 3), bark);
            k.Part(k.Limb(side * 62, armY - 4, side * 74, armY - 22, 4, 2), bark);
        }
        var crown = new List<Shape>();
        int clumps = r.Int(5, 8);
        for (int i = 0; i < clumps; i++)
        {
            // Angles run from pi to two pi, the upper half as y grows downwards. Dividing by
            // clumps - 1 puts a clump at both ends: five clumps stand a quarter of pi apart with
            // the third at the top. The count must stay above 1, or this divides by zero.
            float a = DetMath.PiF + i * DetMath.PiF / (clumps - 1);
            crown.Add(k.Circle(DetMath.Cos(a) * 48, crownY + DetMath.Sin(a) * 26, r.Range(24, 32)));
        }
        crown.Add(k.Ellipse(0, crownY, 55, 30));
        k.Part(k.Melt(6, crown.ToArray()), Leaf(k));
        var trunk = k.Poly(-trunkW, 88, trunkW, 88, trunkW * 0.75f, crownY + 10, -trunkW * 0.75f, crownY + 10);
        k.Part(trunk, bark);
        for (int i = 0; i < 4; i++)
        {
            float x = -trunkW * 0.6f + i * trunkW * 0.4f;
            // Each groove wanders by a random amount at its foot, and clipping to the trunk keeps
            // it on the bark.
            k.canvas.Fill(k.Limb(x, crownY + 30 + i * 5, x + r.Range(-4, 4), 80, 1.5f, 1).Within(trunk), Rgb.Darker(bark, 0.4f));
        }
        // The crown is melted again with the same radius of 6 so that the spots match the shape
        // painted above. The spot count is drawn only when the chance succeeds.
        if (r.Chance(0.5f)) k.Spots(k.Melt(6, crown.ToArray()), pal.accent, r.Int(3, 6), 0, crownY, 55, 25, 5);
        k.Eye(-trunkW * 0.4f, 12, trunkW * 0.3f, EyeKind.Hollow);
        k.Eye(trunkW * 0.4f, 12, trunkW * 0.3f, EyeKind.Hollow);
        Color moss = Rgb.Mix(Leaf(k), Rgb.Hex(0xC8D8B0), 0.5f);
        k.Part(k.Melt(3, k.Poly(-trunkW * 0.8f, 34, trunkW * 0.8f, 34, trunkW * 0.3f, 84, 0, 70, -trunkW * 0.3f, 84)), moss, 0.6f);
        k.Mouth(0, 42, trunkW * 0.7f, fierce ? MouthKind.Grin : MouthKind.Frown);
        // Inner ends of the brows lie at y -2. When fierce the outer ends are level with them,
        // otherwise they drop to 6, which gives a sad look.
        foreach (int side in new[] { -1, 1 })
            k.Ink(side * trunkW * 0.1f, -2, side * trunkW * 0.75f, 2 + (fierce ? -4 : 4), 3);
        return new HeadAnchor(0, crownY - 40, 60);
    }

    private static HeadAnchor Snapper(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        float headW = r.Range(44, 56), headY = r.Range(-35, -20);
        k.GroundShadow(0, 50);
        k.Part(k.Ellipse(0, 86, 40, 12), Rgb.Darker(Leaf(k), 0.3f));
        k.Part(k.Curve(new(0, 86), new(30, 50), new(-30, 20), new(0, headY + 20), 9, 7), Leaf(k));
        Leaves(k, 62, 30, 26);
        int vines = r.Int(0, 3);
        for (int i = 0; i < vines; i++)
        {
            int side = i % 2 == 0 ? -1 : 1;
            k.Part(k.Curve(new(0, 40), new(side * 40, 30), new(side * 60, 60), new(side * 80, 40), 4, 2), Leaf(k));
        }
        float open = r.Range(0.35f, 0.6f);
        // The jaws move apart around headY with open. For headW 50 and open 0.5 each centre is
        // shifted by 12.5. The bottom jaw is painted first, so the top one covers it where they
        // overlap.
        var top = k.Ellipse(0, headY - headW * open * 0.5f, headW, headW * 0.5f, 0);
        var bottom = k.Ellipse(0, headY + headW * open * 0.5f, headW, headW * 0.45f, 0);
        k.Part(k.Ellipse(0, headY, headW * 0.9f, headW * open * 0.9f), Rgb.Hex(0x5A0E1E), 0.4f);
        k.Part(bottom, pal.body);
        k.Part(top, pal.body);
        int teeth = 7;
        for (int i = 0; i < teeth; i++)
        {
            float x = -headW * 0.75f + i * headW * 1.5f / (teeth - 1);
            // The tooth lines follow the jaws: edgeTop lies 0.08 of headW inside the upper jaw's
            // lowest point, edgeBottom 0.07 inside the lower jaw's highest.
            float edgeTop = headY - headW * open * 0.5f + headW * 0.42f, edgeBottom = headY + headW * open * 0.5f - headW * 0.38f;
            k.canvas.Fill(k.Poly(x - 4, edgeTop - 2, x + 4, edgeTop - 2, x, edgeTop + 9), Color.white);
            k.canvas.Fill(k.Poly(x - 4, edgeBottom + 2, x + 4, edgeBottom + 2, x + 2, edgeBottom - 8), Color.white);
        }
        k.Spots(top, pal.accent, 5, 0, headY - headW * 0.5f, headW * 0.7f, headW * 0.2f, 5);
        k.Eyes(0, headY - headW * open * 0.5f - headW * 0.2f, headW * 0.35f, headW * 0.15f, fierce ? EyeKind.Slit : EyeKind.Cute, fierce);
        // This y is exactly the top of the upper jaw: its centre offset, open * 0.5, plus its half
        // height, 0.5, both times headW.
        return new HeadAnchor(0, headY - headW * (open * 0.5f + 0.5f), headW * 1.5f);
    }
}
