using Flickblade.Engine;

namespace Flickblade.Art;

internal enum Feet { Paw, Hoof, Claw }

internal enum TailKind { Bushy, Tuft, Puff, Snake }

/// <summary>Parts four-legged creatures share: legs, tails and a dog's head, all facing left.</summary>
internal static class Beasts
{
    /// <summary>A leg from the hip down to the ground, with its foot.</summary>
    public static void Leg(CreatureKit k, float x, float top, float width, Feet feet, Color color, float bendX = -2)
    {
        k.Part(k.Limb(x, top, x + bendX, 91, width, width * 0.8f), color);
        switch (feet)
        {
            case Feet.Hoof:
                k.Part(k.Poly(x + bendX - width * 0.8f, 86, x + bendX + width * 0.8f, 86, x + bendX + width, 95, x + bendX - width, 95), Rgb.Hex(0x3A3038), 0.4f);
                break;
            case Feet.Claw:
                for (int f = -1; f <= 1; f++)
                    k.Part(k.Poly(x + bendX - 3 + f * width * 0.6f, 90, x + bendX + 1 + f * width * 0.6f, 90, x + bendX - 2 + f * width * 0.75f, 97), k.palette.horn, 0.3f);
                k.Part(k.Ellipse(x + bendX - 2, 91, width * 1.05f, width * 0.5f), color);
                break;
            default:
                k.Part(k.Ellipse(x + bendX - 3, 91, width * 1.15f, width * 0.55f), color);
                break;
        }
    }

    /// <summary>A tail from the rump at <paramref name="root"/>, sweeping back (right) and up.</summary>
    public static void Tail(CreatureKit k, TailKind kind, Vector2 root, float size, Color color)
    {
        switch (kind)
        {
            case TailKind.Bushy:
                k.Part(k.Melt(4, k.Curve(root, root + new Vector2(size * 0.6f, size * 0.1f), root + new Vector2(size * 1.1f, -size * 0.2f), root + new Vector2(size * 1.3f, -size * 0.75f), size * 0.16f, size * 0.34f),
                    k.Poly(root.X + size * 1.1f, root.Y - size * 0.9f, root.X + size * 1.5f, root.Y - size * 0.7f, root.X + size * 1.38f, root.Y - size * 1.25f)), color);
                k.Flat(k.Circle(root.X + size * 1.32f, root.Y - size * 0.86f, size * 0.2f), Rgb.Lighter(color, 0.35f), 0.3f);
                break;
            case TailKind.Tuft:
                k.Part(k.Curve(root, root + new Vector2(size * 0.5f, size * 0.2f), root + new Vector2(size * 0.8f, -size * 0.4f), root + new Vector2(size, -size * 0.7f), 3.5f, 2.5f), color);
                k.Part(k.Ellipse(root.X + size * 1.02f, root.Y - size * 0.78f, 6, 10, 0.5f), k.palette.accent);
                break;
            case TailKind.Puff:
                k.Part(k.Circle(root.X + size * 0.2f, root.Y - size * 0.1f, size * 0.3f), Rgb.Lighter(color, 0.45f), 0.5f);
                break;
            case TailKind.Snake:
                k.Part(k.Curve(root, root + new Vector2(size * 0.8f, size * 0.3f), root + new Vector2(size * 1.1f, -size * 0.6f), root + new Vector2(size * 0.7f, -size), 5, 4), Rgb.Mix(k.palette.body, Rgb.Hex(0x5A8A3A), 0.5f));
                var head = root + new Vector2(size * 0.62f, -size * 1.08f);
                k.Part(k.Ellipse(head.X, head.Y, 10, 7, -0.4f), Rgb.Mix(k.palette.body, Rgb.Hex(0x5A8A3A), 0.5f));
                k.Eye(head.X - 3, head.Y - 2, 2.5f, EyeKind.Slit);
                k.Part(k.Poly(head.X - 8, head.Y + 2, head.X - 16, head.Y + 1, head.X - 9, head.Y + 5), Rgb.Hex(0xE8304A), 0.2f);
                break;
        }
    }

    /// <summary>A flickering flame standing on a point, glowing in the creature's colours.</summary>
    public static void Flame(CreatureKit k, float x, float y, float size)
    {
        k.Glow(k.Circle(x, y, size * 0.7f), k.palette.glow.WithAlpha(0.7f), size * 1.2f);
        var outer = k.Melt(3, k.Circle(x, y + size * 0.3f, size * 0.55f), k.Poly(x - size * 0.55f, y + size * 0.2f, x + size * 0.5f, y + size * 0.2f, x + size * 0.15f, y - size * 1.3f));
        k.Part(outer, Rgb.Hex(0xFF7A1F), 0.3f);
        k.Flat(k.Melt(2, k.Circle(x, y + size * 0.4f, size * 0.3f), k.Poly(x - size * 0.3f, y + size * 0.3f, x + size * 0.3f, y + size * 0.3f, x, y - size * 0.6f)), Rgb.Hex(0xFFE070), 0);
    }

    /// <summary>A dog's or wolf's head facing left: long muzzle, upright pointed ears.</summary>
    public static void DogHead(CreatureKit k, float x, float y, float r, Color fur, bool fierce, float earLength = 1f)
    {
        k.Part(k.Poly(x + r * 0.05f, y - r * 0.55f, x + r * 0.75f, y - r * 0.35f, x + r * 0.55f, y - r * (0.9f + 0.9f * earLength)), fur);
        k.Part(k.Melt(5, k.Circle(x, y, r), k.Ellipse(x - r * 0.9f, y + r * 0.3f, r * 0.8f, r * 0.42f, 0.08f)), fur);
        k.Part(k.Poly(x - r * 0.45f, y - r * 0.6f, x + r * 0.2f, y - r * 0.75f, x - r * 0.2f, y - r * (1.0f + 0.9f * earLength)), fur);
        k.Flat(k.Ellipse(x - r * 0.9f, y + r * 0.5f, r * 0.7f, r * 0.2f), Rgb.Lighter(fur, 0.3f), 0.3f);
        k.canvas.Fill(k.Ellipse(x - r * 1.62f, y + r * 0.16f, r * 0.18f, r * 0.14f), k.palette.ink);
        k.Eye(x - r * 0.25f, y - r * 0.15f, r * 0.22f, fierce ? EyeKind.Glow : EyeKind.Slit);
        if (fierce) k.Mouth(x - r * 1.0f, y + r * 0.62f, r * 0.9f, MouthKind.Fangs);
        else k.Ink(x - r * 1.5f, y + r * 0.55f, x - r * 0.5f, y + r * 0.6f, 2);
    }
}
