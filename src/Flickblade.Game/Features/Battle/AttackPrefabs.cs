using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Kit;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Battle;

/// <summary>The templates of the fight's effects: what the monster's attacks place on the field,
/// the warning mark, a serious boss's aura, the player's hits on the monster and the damage
/// number the player takes. Pictures come from the generated art; a missing one leaves a
/// tinted shape in its place.</summary>
public static class AttackPrefabs
{
    /// <summary>A little under a cell, so an effect never reaches into the next cell.</summary>
    public const float CellSide = 96;
    /// <summary>Three cells less the same margin: a whole row or column from its middle cell.</summary>
    public const float LineLength = 296;
    public const float StrikeSeconds = 0.4f;

    private const int RowThrust = 6, ColumnShot = 7;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private static readonly string[] EffectNames = ["Fire", "Water", "Wind", "Earth", "Dark", "Holy", "SpearThrust", "ArrowShot"];
    private static readonly string[] WeaponNames = ["Sword", "Spear", "Bow"];

    private static readonly Color[] EffectTints =
    [
        Color.FromHex(0xFF7A30), Color.FromHex(0x3AA0FF), Color.FromHex(0x5CD67A), Color.FromHex(0xA07040),
        Color.FromHex(0x8A5AD0), Color.FromHex(0xFFE46A), Color.FromHex(0xD8E0EC), Color.FromHex(0xD8E0EC),
    ];

    // The templates last for the whole run, so their kept instances serve every battle; they take
    // nothing from the scene they are first built in.

    /// <summary>The monster's eight effects, by effect index: fire, water, wind, earth, dark, holy,
    /// the row-long spear thrust and the column-long arrow.</summary>
    public static readonly Prefab[] EnemyEffects = BuildEnemyEffects();

    /// <summary>The player's hits on the monster with the sword, spear and bow: element 0 a normal
    /// hit, 1 a critical one, 2 one the monster's defence held to the least damage. The hit's
    /// number goes into the child "Damage".</summary>
    public static readonly Prefab[] SwordEffects = PlayerEffects(0), SpearEffects = PlayerEffects(1), BowEffects = PlayerEffects(2);

    private static Prefab[] BuildEnemyEffects()
    {
        var effects = new Prefab[EffectNames.Length];
        for (int i = 0; i < effects.Length; i++)
        {
            int index = i;
            effects[i] = new Prefab(EffectNames[i], parent => EnemyEffect(parent, index)) { pooled = true };
        }
        return effects;
    }

    private static GameObject EnemyEffect(GameObject? parent, int index)
    {
        var size = index switch
        {
            RowThrust => new Vector2(LineLength, CellSide),
            ColumnShot => new Vector2(CellSide, LineLength),
            _ => new Vector2(CellSide, CellSide),
        };
        var effect = new GameObject(EffectNames[index], parent);
        // The root keeps its size for the whole clip: its rectangle is the trigger area, and it
        // must touch a player on its cells in the frame it is placed.
        effect.transform.Place(Centre, size);
        effect.AddComponent<TriggerArea>();
        var script = effect.AddComponent<EffectScript>();

        var picture = Picture(effect, "Image", ArtPaths.AttackEffects[index], EffectTints[index], 16);
        picture.preserveAspect = true;
        var flash = SoftFlashShape(effect, Color.white, 0.6f, CellSide / 2);
        flash.transform.Place(Centre, new(CellSide, CellSide));

        // The thrust comes in from the left, the arrow falls from above; the bursts pop.
        var entry = index switch
        {
            RowThrust => new AnimationClip("Strike", StrikeSeconds).TrackOf("Image", TrackProperty.Position, new Keyframe(0, -70, 0), new Keyframe(0.1f, 0, 0)),
            ColumnShot => new AnimationClip("Strike", StrikeSeconds).TrackOf("Image", TrackProperty.Position, new Keyframe(0, 0, 70), new Keyframe(0.1f, 0, 0)),
            _ => new AnimationClip("Strike", StrikeSeconds).TrackOf("Image", TrackProperty.Scale, new Keyframe(0, 1.3f, 1.3f), new Keyframe(0.1f, 0.95f, 0.95f), new Keyframe(StrikeSeconds, 1, 1)),
        };
        var clip = entry
            .TrackOf("Flash", TrackProperty.Scale, new Keyframe(0, 0.3f, 0.3f), new Keyframe(0.2f, 1.15f, 1.15f))
            .TrackOf("Flash", TrackProperty.Alpha, new Keyframe(0, 1), new Keyframe(0.2f, 0))
            .Track(TrackProperty.Alpha, new Keyframe(0, 1), new Keyframe(0.26f, 1), new Keyframe(StrikeSeconds, 0))
            .Event(StrikeSeconds, script.DestoryObject);
        var animator = effect.AddComponent<Animator>();
        animator.AddClip(clip);
        animator.playOnEnable = clip.name;
        return effect;
    }

    /// <summary>The mark shown on a cell before it is struck: a translucent fill ("Image") under a
    /// frame, both tinted from the attack's colour and beating faster as the strike nears, and in
    /// its corner the attack's sign.</summary>
    public static readonly Prefab WarningMark = new("PositionObject", parent =>
    {
        var mark = new GameObject("PositionObject", parent);
        mark.transform.Place(Centre, new(WarningLook.Side, WarningLook.Side));
        mark.AddComponent<PositionObject>();
        var fill = Shape(mark, "Image", Color.white, WarningLook.Corner - WarningLook.FillInset);
        float inset = WarningLook.FillInset;
        fill.transform.Stretch(inset, inset, inset, inset);
        var pulse = mark.AddComponent<WarningPulse>();
        pulse.fill = fill;
        pulse.rim = Picture(mark, "Frame", ArtPaths.WarningEffect, Color.white, WarningLook.Corner);
        pulse.Tint(new ColorCalc().ElementColor(6));
        var sign = mark.AddComponent<WarningSign>();
        sign.image = Shape(mark, "Sign", Color.clear, WarningLook.SignSide / 2);
        sign.image.transform.Place(new(0, 1), new(WarningLook.SignSide, WarningLook.SignSide), Vector2.Zero, new(0, 1));
        sign.signs = Array.ConvertAll(ArtPaths.MarkSigns, path => Resources.Load<Sprite>(path));
        return mark;
    }) { pooled = true };

    /// <summary>The red glow behind a boss that has turned serious. It pulses while the boss is
    /// shown (holds still under reduced flashing) and goes when the boss's picture beside it is
    /// hidden (the boss fell).</summary>
    public static readonly Prefab SeriousAura = new("SeriousAura", parent =>
    {
        const float beatSeconds = 1.2f;
        var aura = new GameObject("SeriousAura", parent);
        aura.SetAsFirstSibling();
        aura.transform.Place(Centre, new(330, 330));
        var glow = Picture(aura, "Image", ArtPaths.AuraEffect, Palette.Danger.WithAlpha(0.35f), 165);
        glow.preserveAspect = true;
        Action goWithTheBoss = () =>
        {
            if (aura.parent?.Find("EnemyImage") is { activeSelf: false }) GameObject.Destroy(aura);
        };
        var animator = aura.AddComponent<Animator>();
        animator.AddClip(new AnimationClip("Pulse", beatSeconds, loop: true)
            .Track(TrackProperty.Scale, new Keyframe(0, 0.94f, 0.94f), new Keyframe(0.6f, 1.08f, 1.08f), new Keyframe(beatSeconds, 0.94f, 0.94f))
            .Track(TrackProperty.Alpha, new Keyframe(0, 0.65f), new Keyframe(0.6f, 1), new Keyframe(beatSeconds, 0.65f))
            .Event(beatSeconds, goWithTheBoss));
        animator.AddClip(new AnimationClip("Still", beatSeconds, loop: true)
            .Track(TrackProperty.Scale, new Keyframe(0, 1, 1), new Keyframe(beatSeconds, 1, 1))
            .Track(TrackProperty.Alpha, new Keyframe(0, 0.82f), new Keyframe(beatSeconds, 0.82f))
            .Event(beatSeconds, goWithTheBoss));
        animator.playOnEnable = "Pulse";
        var still = aura.AddComponent<ReducedFlashingClip>();
        still.animator = animator;
        still.clip = "Still";
        return aura;
    }) { pooled = true };

    public const int NormalHit = 0, CriticalHit = 1, BlockedHit = 2;

    /// <summary>How long a hit on the monster shows; a critical one longer.</summary>
    public const float HitSeconds = 0.6f, CriticalHitSeconds = 0.8f;

    /// <summary>A blocked hit's steel: its stroke, its number and the shield badge beside it.</summary>
    public static readonly Color Steel = Color.FromHex(0xB4BECC);
    public const string BlockedMark = "防";

    private static Prefab[] PlayerEffects(int weapon) => [PlayerEffect(weapon, NormalHit), PlayerEffect(weapon, CriticalHit), PlayerEffect(weapon, BlockedHit)];

    private static Prefab PlayerEffect(int weapon, int look)
    {
        bool critical = look == CriticalHit, blocked = look == BlockedHit;
        string name = WeaponNames[weapon] + look switch { CriticalHit => "Critical", BlockedHit => "Blocked", _ => "Effect" };
        return new Prefab(name, parent =>
        {
            float seconds = critical ? CriticalHitSeconds : HitSeconds;
            var tint = critical ? Palette.Accent : blocked ? Steel : Color.white;
            var effect = new GameObject(name, parent);
            effect.transform.Place(Centre, new(256, 256));
            var stroke = new GameObject("Stroke", effect);
            stroke.transform.Place(Centre, new(256, 256));
            var clip = new AnimationClip("Hit", seconds);
            switch (weapon)
            {
                case 0:
                    Slash(stroke, tint, flip: false);
                    if (critical) Slash(stroke, tint, flip: true);
                    clip.TrackOf("Stroke", TrackProperty.Scale, new Keyframe(0, 0.5f, 0.5f), new Keyframe(0.1f, 1.1f, 1.1f), new Keyframe(0.3f, 1, 1));
                    break;
                case 1:
                    Thrust(stroke, tint, critical);
                    clip.TrackOf("Stroke", TrackProperty.Position, new Keyframe(0, -150, 0), new Keyframe(0.12f, 0, 0));
                    break;
                default:
                    Arrow(stroke, tint, critical);
                    clip.TrackOf("Stroke", TrackProperty.Position, new Keyframe(0, 0, -170), new Keyframe(0.12f, 0, 0));
                    break;
            }
            float flashSide = critical ? 200 : blocked ? 90 : 130;
            var flash = SoftFlashShape(effect, tint, 0.55f, flashSide / 2);
            flash.transform.Place(Centre, new(flashSide, flashSide));

            var damage = new GameObject("Damage", effect);
            damage.transform.Place(Centre, new(280, 70), new(0, 20));
            var number = damage.AddComponent<Text>();
            number.fontSize = critical ? 52 : TextSize.Title;
            number.color = critical ? Palette.Accent : blocked ? Steel : Palette.Text;
            number.outline = Color.black;
            number.shrinkToFit = true;
            if (blocked) ShieldBadge(damage);

            clip.TrackOf("Stroke", TrackProperty.Alpha, new Keyframe(0, 1), new Keyframe(0.22f, 1), new Keyframe(0.35f, 0))
                .TrackOf("Flash", TrackProperty.Scale, new Keyframe(0, 0.2f, 0.2f), new Keyframe(0.1f, 0.2f, 0.2f), new Keyframe(0.25f, 1.1f, 1.1f))
                .TrackOf("Flash", TrackProperty.Alpha, new Keyframe(0, 0), new Keyframe(0.1f, 1), new Keyframe(0.3f, 0))
                .TrackOf("Damage", TrackProperty.Position, new Keyframe(0, 0, 20), new Keyframe(seconds * 0.7f, 0, 90))
                .TrackOf("Damage", TrackProperty.Alpha, new Keyframe(0, 1), new Keyframe(seconds - 0.15f, 1), new Keyframe(seconds, 0))
                .Event(seconds, () => GameObject.Destroy(effect));
            var animator = effect.AddComponent<Animator>();
            animator.AddClip(clip);
            animator.playOnEnable = clip.name;
            return effect;
        }) { pooled = true };
    }

    /// <summary>The "防" on a steel shield left of a blocked hit's number: the monster's defence took the blow.</summary>
    private static void ShieldBadge(GameObject damage)
    {
        var shield = Shape(damage, "Shield", Steel, 8);
        shield.transform.Place(Centre, new(40, 40), new(-48, 0));
        var mark = new GameObject("Mark", shield.gameObject);
        mark.transform.Stretch();
        var text = mark.AddComponent<Text>();
        text.text = T(BlockedMark);
        text.fontSize = TextSize.Heading;
        text.color = Palette.TextDark;
        text.alignment = TextAnchor.MiddleCenter;
        text.wrap = false;
        text.Shrinking();
    }

    /// <summary>A diagonal cut made of short overlapping bars, from top left to bottom right (or mirrored).</summary>
    private static void Slash(GameObject stroke, Color tint, bool flip)
    {
        const int bars = 9;
        for (int i = 0; i < bars; i++)
        {
            float t = i - (bars - 1) / 2f;
            float thickness = 14 - System.Math.Abs(t) * 2;
            var bar = Shape(stroke, "Bar", tint, thickness / 2);
            bar.transform.Place(Centre, new(34, thickness), new((flip ? -1 : 1) * t * 22, -t * 18));
        }
    }

    private static void Thrust(GameObject stroke, Color tint, bool critical)
    {
        var spear = Picture(stroke, "Spear", ArtPaths.SpearEffect, tint, 4);
        spear.preserveAspect = true;
        spear.color = tint;
        spear.transform.Place(Centre, critical ? new(280, 96) : new(230, 76));
    }

    private static void Arrow(GameObject stroke, Color tint, bool critical)
    {
        float scale = critical ? 1.3f : 1f;
        var shaft = Shape(stroke, "Shaft", tint, 3);
        shaft.transform.Place(Centre, new(6 * scale, 150 * scale), new(0, -20 * scale));
        var head = Shape(stroke, "Head", tint, 9 * scale);
        head.transform.Place(Centre, new(18 * scale, 30 * scale), new(0, 60 * scale));
    }

    /// <summary>The damage the player takes: a light red that no mark shares, on a dark plate, so
    /// it reads over a cell of any colour, marked or not.</summary>
    public static readonly Color Hurt = Color.FromHex(0xFFB4AE);
    public static readonly Color HurtPlate = Palette.Background.WithAlpha(0.85f);

    /// <summary>The number that rises from the player's figure when a hit lands.</summary>
    public static readonly Prefab PlayerDamageNumber = new("DamageText", parent =>
    {
        var node = new GameObject("DamageText", parent);
        node.transform.Place(Centre, new(120, 40));
        var plate = Shape(node, "Plate", HurtPlate, 10);
        plate.transform.Stretch();
        var number = new GameObject("Number", node);
        number.transform.Stretch();
        var text = number.AddComponent<Text>();
        text.fontSize = 30;
        text.color = Hurt;
        text.outline = Color.black;
        text.shrinkToFit = true;
        node.AddComponent<DamageMove>();
        return node;
    }) { pooled = true };

    /// <summary>A picture filling its parent, or a rounded shape in <paramref name="fallback"/> when the art is missing.</summary>
    private static Image Picture(GameObject parent, string name, string path, Color fallback, float corner)
    {
        var image = Shape(parent, name, fallback, corner);
        image.transform.Stretch();
        if (Resources.Load<Sprite>(path) is { } sprite)
        {
            image.sprite = sprite;
            image.color = Color.white;
        }
        return image;
    }

    /// <summary>A "Flash" shape at <paramref name="alpha"/>, dimmed under reduced flashing.</summary>
    private static Image SoftFlashShape(GameObject parent, Color color, float alpha, float corner)
    {
        var image = Shape(parent, "Flash", color.WithAlpha(alpha), corner);
        var soft = image.gameObject.AddComponent<SoftFlash>();
        soft.image = image;
        soft.fullAlpha = alpha;
        return image;
    }

    private static Image Shape(GameObject parent, string name, Color color, float corner)
    {
        var image = new GameObject(name, parent).AddComponent<Image>();
        image.color = color;
        image.cornerRadius = corner;
        image.raycastTarget = false;
        return image;
    }
}
