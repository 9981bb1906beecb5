using System.Numerics;
using Flickblade.Engine;

namespace Flickblade.Game.Art;

/// <summary>Paints a monster: its tribe gives the body plan, its element the colours, its seed the
/// details. Bosses stand taller, with an aura behind and a crown above; the last boss has its own design.</summary>
internal static class MonsterPainter
{
    public const int Size = 256;
    private const float OrdinaryScale = 0.92f;
    private const float BossScale = 1.12f;

    public static Sprite Paint(MonsterLook look, string name)
    {
        var canvas = new Canvas(Size, Size);
        var rng = new ArtRandom(((ulong)(uint)look.seed << 16) ^ 0x5EEDF00DUL);
        int element = ArtVocabulary.ElementIndex(look.element);
        var palette = MonsterPalette.For(element, rng.Fork());
        if (look.isLastBoss)
        {
            LastBossPainter.Paint(new CreatureKit(canvas, palette, rng, new Vector2(Size / 2f, Size / 2f + 8), 1.08f));
            return canvas.ToSprite(name);
        }

        bool boss = look.boss > 0;
        float scale = boss ? BossScale : OrdinaryScale;
        // Every creature stands on the same ground line, so bosses tower over the others.
        var origin = new Vector2(Size / 2f, Size - 10 - 100 * scale);
        var kit = new CreatureKit(canvas, palette, rng.Fork(), origin, scale);
        if (boss) BossMarks.Aura(kit, look.boss);
        var head = PaintTribe(ArtVocabulary.TribeIndex(look.tribe), kit, boss);
        if (boss) BossMarks.Crown(kit, head, look.boss);
        return canvas.ToSprite(name);
    }

    private static HeadAnchor PaintTribe(int tribe, CreatureKit kit, bool fierce) => tribe switch
    {
        1 => AnimalPainter.Paint(kit, fierce),
        2 => PlantPainter.Paint(kit, fierce),
        3 => AquaticPainter.Paint(kit, fierce),
        4 => HumanoidPainter.Paint(kit, fierce),
        5 => UndeadPainter.Paint(kit, fierce),
        6 => DemonPainter.Paint(kit, fierce),
        7 => DragonPainter.Paint(kit, fierce),
        8 => DivinePainter.Paint(kit, fierce),
        _ => FormlessPainter.Paint(kit, fierce),
    };
}
