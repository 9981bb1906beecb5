/*
 * Draws one animal on the kit's canvas and returns where its head is. Paint is the way in: it
 * passes the body plan to the four-legged, upright or crawler painters, or to one of the four
 * private methods here. Those work around x = 0 with y growing downward, and paint from back to
 * front, so the order of calls decides what covers what. Bird, Insect and Serpent also draw sizes
 * and features from the kit's random numbers, so adding or moving a draw changes the values that
 * later ones receive.
 */
using Flickblade.Engine;

namespace Flickblade.Game.Art;

/// <summary>Animals: four-legged beasts, birds and bats, bugs, worms and snakes.</summary>
internal static class AnimalPainter
{
    /// <summary>
    /// A plan with no arm here throws, so a new animal plan needs its own arm. Bird is passed true
    /// whatever fierce says, so a Roc always gets the fierce face.
    /// </summary>
    public static HeadAnchor Paint(CreatureKit k, BodyPlan plan, bool fierce) => plan switch
    {
        BodyPlan.HornedRabbit => FourLeggedPainter.Rabbit(k, fierce),
        BodyPlan.Wolf => FourLeggedPainter.Wolf(k, fierce),
        BodyPlan.HowlingWolf => FourLeggedPainter.HowlingWolf(k, fierce),
        BodyPlan.PolarBear => FourLeggedPainter.Bear(k, fierce),
        BodyPlan.Behemoth => FourLeggedPainter.Behemoth(k, fierce),
        BodyPlan.Cerberus => FourLeggedPainter.Cerberus(k, fierce),
        BodyPlan.Pegasus => FourLeggedPainter.Pegasus(k, fierce),
        BodyPlan.Griffon => FourLeggedPainter.Griffon(k, fierce),
        BodyPlan.RockLizard => FourLeggedPainter.RockLizard(k, fierce),
        BodyPlan.Salamander => FourLeggedPainter.Salamander(k, fierce),
        BodyPlan.Grizzly => UprightBeastPainter.Grizzly(k, fierce),
        BodyPlan.Yeti => UprightBeastPainter.Yeti(k, fierce),
        BodyPlan.Toad => CrawlerPainter.Toad(k, fierce),
        BodyPlan.Bee => CrawlerPainter.Bee(k, fierce),
        BodyPlan.Spider => CrawlerPainter.Spider(k, fierce),
        BodyPlan.Scorpion => CrawlerPainter.Scorpion(k, fierce),
        BodyPlan.Sandworm => CrawlerPainter.Sandworm(k, fierce),
        BodyPlan.Bat => Bat(k, fierce),
        BodyPlan.Roc => Bird(k, true),
        BodyPlan.Beetle => Insect(k, fierce),
        BodyPlan.Serpent => Serpent(k, fierce),
        _ => throw new ArgumentOutOfRangeException(nameof(plan), plan, "not an animal"),
    };

    /// <summary>
    /// Proportions are fixed and hang on cy, so changing cy moves the whole bat. Wings, legs and
    /// ears go first, and the body then covers their inner ends.
    /// </summary>
    private static HeadAnchor Bat(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        float cy = -10;
        Color wing = Rgb.Darker(pal.accent, 0.15f);
        foreach (int side in new[] { -1, 1 }) Wings.Membrane(k, side, new(side * 10, cy - 4), 96, 34, wing);
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Limb(side * 8, cy + 20, side * 10, cy + 40, 3, 2.5f), Rgb.Darker(pal.body, 0.2f));
            k.Part(k.Poly(side * 6, cy - 14, side * 26, cy - 22, side * 22, cy - 56), pal.body);
            k.canvas.Fill(k.Poly(side * 10, cy - 17, side * 22, cy - 22, side * 20, cy - 46), Rgb.Mix(pal.belly, Rgb.Hex(0xE89AA8), 0.4f));
        }
        // Trunk and head are melted into one outline, and the belly is confined to that outline by
        // Within.
        var body = k.Melt(6, k.Ellipse(0, cy + 12, 18, 22), k.Circle(0, cy - 8, 19));
        k.Part(body, pal.body);
        k.canvas.Fill(k.Ellipse(0, cy + 18, 11, 14).Within(body), pal.belly);
        k.Part(k.Ellipse(0, cy - 1, 6, 4.5f), Rgb.Lighter(pal.body, 0.2f), 0.4f);
        k.canvas.Fill(k.Circle(-2, cy - 1, 1.3f), pal.ink);
        k.canvas.Fill(k.Circle(2, cy - 1, 1.3f), pal.ink);
        k.Eyes(0, cy - 11, 8, 4.5f, EyeKind.Glow, fierce);
        k.Mouth(0, cy + 7, 12, MouthKind.Fangs);
        // cy - 56 is the height of the ear tips, here -66.
        return new HeadAnchor(0, cy - 56, 40);
    }

    private static HeadAnchor Bird(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        float bodyR = r.Range(30, 40), span = r.Range(70, 92), cy = r.Range(5, 15);
        Color wing = Rgb.Mix(pal.body, pal.accent, r.Range(0.2f, 0.5f));
        k.GroundShadow(0, bodyR);
        foreach (int side in new[] { -1, 1 })
        {
            var feathers = new List<Shape>();
            for (int i = 0; i < 5; i++)
            {
                // t runs from 0 at the innermost feather to 1 at the outermost. With bodyR 30 and
                // span 80, the centres go from 18 to 86 sideways, while the feathers shorten from
                // 30 to 22 and lean further out. The random lift is drawn even at t = 0, where it
                // counts for nothing.
                float t = i / 4f;
                float fx = side * (bodyR * 0.6f + t * span * 0.85f), fy = cy - bodyR * 0.2f - (1 - t) * 26 - t * r.Range(10, 30);
                feathers.Add(k.Ellipse(fx, fy + 22, 11, 30 - t * 8, side * (0.35f + t * 0.5f)));
            }
            // A shoulder piece bridges the feathers and the body, and melting them all gives the
            // wing a single outline.
            feathers.Add(k.Ellipse(side * bodyR * 0.9f, cy - 14, 24, 16, side * 0.5f));
            k.Part(k.Melt(4, feathers.ToArray()), wing);
        }
        // Five tail feathers fan from -0.5 to 0.5. Tail and legs are painted before the body,
        // which hides their upper ends.
        for (int i = -2; i <= 2; i++)
            k.Part(k.Ellipse(i * 9, cy + bodyR + 14, 7, 20, i * 0.25f), Rgb.Darker(wing, 0.15f));
        k.Part(k.Limb(-10, cy + bodyR * 0.8f, -12, cy + bodyR + 20, 3, 3), pal.horn);
        k.Part(k.Limb(10, cy + bodyR * 0.8f, 12, cy + bodyR + 20, 3, 3), pal.horn);
        var body = k.Ellipse(0, cy, bodyR * 0.95f, bodyR);
        k.Part(body, pal.body);
        k.canvas.Fill(k.Ellipse(0, cy + bodyR * 0.35f, bodyR * 0.6f, bodyR * 0.6f).Within(body), pal.belly);
        // The head's centre lies 1.05 body radii above the body's, and its radius is 0.62, so the
        // two overlap at any size drawn.
        float hy = cy - bodyR * 1.05f, hr = bodyR * 0.62f;
        int crest = r.Int(2, 5);
        // The crest goes before the head, which covers the feathers' roots.
        for (int i = 0; i < crest; i++) k.Part(k.Ellipse(hr * 0.2f + i * 6, hy - hr - 8 + i * 3, 4, 13, 0.4f + i * 0.25f), pal.accent);
        k.Part(k.Circle(0, hy, hr), pal.body);
        // The random number is drawn only when fierce is false; a fierce bird is hooked without
        // using one up.
        bool hooked = fierce || r.Chance(0.4f);
        k.Part(hooked ? k.Poly(-hr * 0.3f, hy + hr * 0.05f, hr * 0.3f, hy + hr * 0.05f, 0, hy + hr * 1.1f)
                      : k.Poly(-hr * 0.35f, hy + hr * 0.05f, hr * 0.35f, hy + hr * 0.05f, 0, hy + hr * 0.75f), pal.eye);
        k.Eyes(0, hy - hr * 0.15f, hr * 0.45f, hr * 0.28f, fierce ? EyeKind.Slit : EyeKind.Cute, fierce);
        return new HeadAnchor(0, hy - hr - 14, hr * 2);
    }

    private static HeadAnchor Insect(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        float shellW = r.Range(44, 56), shellH = r.Range(50, 62), cy = 30;
        bool horn = r.Chance(0.5f);
        k.GroundShadow(0, shellW + 20);
        for (int i = 0; i < 3; i++)
            foreach (int side in new[] { -1, 1 })
            {
                // Each leg bends at a knee outside the shell. The three pairs start at y 16, 36
                // and 56, but all feet end at 93, so the beetle stands level.
                float y = cy - 14 + i * 20;
                float kx = side * (shellW + 16), ky = y - 10 + i * 6;
                k.Part(k.Join(k.Limb(side * shellW * 0.6f, y, kx, ky, 5, 4), k.Limb(kx, ky, side * (shellW + 26), 93, 4, 2.5f)), Rgb.Darker(pal.body, 0.35f));
            }
        // The head is sized from the shell's width but placed by its height, near the shell's top
        // edge.
        float hy = cy - shellH * 0.95f, hr = shellW * 0.45f;
        // Either one horn curving to the left or a pair of jaws, never both; the anchor below
        // depends on the same choice.
        if (horn) k.Part(k.Curve(new(0, hy), new(0, hy - hr * 1.2f), new(-hr * 0.4f, hy - hr * 2.2f), new(-hr * 0.9f, hy - hr * 2.4f), 8, 2.5f), pal.horn);
        else
            foreach (int side in new[] { -1, 1 })
                k.Part(k.Curve(new(side * hr * 0.5f, hy + hr * 0.4f), new(side * hr * 1.3f, hy + hr * 0.6f), new(side * hr * 1.2f, hy + hr * 1.6f), new(side * hr * 0.35f, hy + hr * 1.5f), 5, 1.5f), pal.horn);
        foreach (int side in new[] { -1, 1 })
            k.Part(k.Curve(new(side * hr * 0.4f, hy - hr * 0.6f), new(side * hr, hy - hr * 1.6f), new(side * hr * 1.8f, hy - hr * 1.8f), new(side * hr * 2.2f, hy - hr * 1.4f), 2, 1.5f), pal.ink);
        k.Part(k.Ellipse(0, hy, hr, hr * 0.8f), Rgb.Darker(pal.body, 0.2f));
        var shell = k.Ellipse(0, cy, shellW, shellH);
        k.Part(shell, pal.body, 1.2f);
        k.Ink(0, cy - shellH, 0, cy + shellH, 3);
        if (r.Chance(0.6f)) k.Spots(shell, pal.accent, r.Int(4, 8), 0, cy, shellW * 0.7f, shellH * 0.7f, 7);
        // The eyes wait until the shell is painted, because its top edge overlaps the head and
        // would cover them.
        k.Eyes(0, hy + 2, hr * 0.48f, hr * 0.28f, fierce ? EyeKind.Glow : EyeKind.Cute, fierce);
        // The anchor clears the horn's tip at 2.4 head radii. With shellW 50, hr is 22.5, so it
        // sits 54 above the head's centre with a horn and 27 without.
        return new HeadAnchor(0, hy - hr * (horn ? 2.4f : 1.2f), hr * 2);
    }

    private static HeadAnchor Serpent(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        float thick = r.Range(14, 20);
        k.GroundShadow(0, 70);
        var coil = k.Ellipse(0, 78, 62, 20);
        // The hole's centre is 4 higher than the coil's, so the front band is 16 thick and the
        // back one 8, which makes the ring look seen from above.
        k.Part(coil.Minus(k.Ellipse(0, 74, 36, 8)), Rgb.Darker(pal.body, 0.15f));
        // The neck rises from the coil in an S and narrows to three quarters of its thickness. The
        // belly stripe repeats the same four points, so change both together.
        var neck = k.Curve(new(40, 80), new(70, 30), new(-60, 10), new(-5, -45), thick, thick * 0.75f, 16);
        k.Part(neck, pal.body);
        k.canvas.Fill(k.Curve(new(40, 80), new(70, 30), new(-60, 10), new(-5, -45), thick * 0.45f, thick * 0.35f, 16).Within(neck), Rgb.Mix(pal.belly, pal.body, 0.45f));
        for (int i = 0; i < 7; i++) k.canvas.Fill(k.Ellipse(-40 + i * 13, 78 + (i % 2) * 3, 4, 3).Within(coil), pal.accent);
        bool hood = r.Chance(0.5f);
        // The hood is painted before the head and is wider, 2.2 against about 1.56 times thick, so
        // it shows on both sides.
        if (hood) k.Part(k.Ellipse(-5, -42, thick * 2.2f, thick * 2), Rgb.Mix(pal.body, pal.accent, 0.4f));
        // The head's centre is fixed near the neck's end at (-5, -45), and only its size follows
        // thick. Even at the thinnest, 14, hr is 17.5 and the head reaches down to -40.5, covering
        // the join.
        float hx = -8, hy = -58, hr = thick * 1.25f;
        k.Part(k.Ellipse(hx, hy, hr * 1.25f, hr), pal.body);
        k.Part(k.Curve(new(hx - hr * 0.2f, hy + hr * 0.9f), new(hx - hr * 0.3f, hy + hr * 1.5f), new(hx - hr * 0.6f, hy + hr * 1.6f), new(hx - hr * 0.8f, hy + hr * 1.9f), 1.6f, 1), pal.eye);
        k.Eyes(hx, hy - hr * 0.1f, hr * 0.55f, hr * 0.28f, EyeKind.Slit, fierce);
        if (fierce) k.Mouth(hx, hy + hr * 0.55f, hr, MouthKind.Fangs);
        return new HeadAnchor(hx, hy - hr, hr * 2.5f);
    }
}
