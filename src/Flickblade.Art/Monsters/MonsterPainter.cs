using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>Paints a monster: its body plan (one of its tribe's) gives the shape, its element the colours, its seed the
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
        var plan = look.plan ?? rng.Pick(BodyPlans.OfTribe(ArtVocabulary.TribeIndex(look.tribe)));
        var head = PaintPlan(plan, kit, boss);
        if (boss) BossMarks.Crown(kit, head, look.boss);
        return canvas.ToSprite(name);
    }

    private static HeadAnchor PaintPlan(BodyPlan plan, CreatureKit kit, bool fierce) => BodyPlans.TribeOf(plan) switch
    {
        1 => AnimalPainter.Paint(kit, plan, fierce),
        2 => PlantPainter.Paint(kit, plan, fierce),
        3 => AquaticPainter.Paint(kit, plan, fierce),
        4 => HumanoidPainter.Paint(kit, plan, fierce),
        5 => UndeadPainter.Paint(kit, plan, fierce),
        6 => DemonPainter.Paint(kit, plan, fierce),
        7 => DragonPainter.Paint(kit, plan, fierce),
        8 => DivinePainter.Paint(kit, plan, fierce),
        _ => FormlessPainter.Paint(kit, plan, fierce),
    };
}
