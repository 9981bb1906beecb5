namespace Flickblade.Art;

/// <summary>Which creature each monster of the game is drawn as, and which creatures each tribe can be.</summary>
public static class BodyPlans
{
    // By monster id: what its name depicts.
    private static readonly BodyPlan[] ById =
    [
        BodyPlan.Slime, BodyPlan.HornedRabbit, BodyPlan.Mushroom, BodyPlan.Goblin, BodyPlan.BigSlime, BodyPlan.Toad,
        BodyPlan.Bee, BodyPlan.Wolf, BodyPlan.Spider, BodyPlan.Kobold, BodyPlan.Grizzly, BodyPlan.ElderTree,
        BodyPlan.RockLizard, BodyPlan.Harpy, BodyPlan.Bandit, BodyPlan.Gargoyle, BodyPlan.Ogre, BodyPlan.Roc,
        BodyPlan.Crab, BodyPlan.Merman, BodyPlan.PirateGhost, BodyPlan.Siren, BodyPlan.Kraken, BodyPlan.Leviathan,
        BodyPlan.Sandworm, BodyPlan.Scorpion, BodyPlan.Mummy, BodyPlan.DesertThief, BodyPlan.SandGolem, BodyPlan.Sphinx,
        BodyPlan.Skeleton, BodyPlan.LivingArmour, BodyPlan.Imp, BodyPlan.Mimic, BodyPlan.BlockGolem, BodyPlan.Lich,
        BodyPlan.Bat, BodyPlan.Hobgoblin, BodyPlan.PoisonSlime, BodyPlan.Ghoul, BodyPlan.Troll, BodyPlan.BoneDragon,
        BodyPlan.Wyvern, BodyPlan.Griffon, BodyPlan.Cyclops, BodyPlan.RockGolem, BodyPlan.Chimera, BodyPlan.Behemoth,
        BodyPlan.HowlingWolf, BodyPlan.IceGolem, BodyPlan.PolarBear, BodyPlan.Wraith, BodyPlan.Yeti, BodyPlan.SnowMaiden,
        BodyPlan.Salamander, BodyPlan.Hellhound, BodyPlan.MagmaGolem, BodyPlan.FireGiant, BodyPlan.Phoenix, BodyPlan.Djinn,
        BodyPlan.Fiend, BodyPlan.Succubus, BodyPlan.Cerberus, BodyPlan.DeathKnight, BodyPlan.Baphomet, BodyPlan.RavenLord,
        BodyPlan.Angel, BodyPlan.Pegasus, BodyPlan.Valkyrie, BodyPlan.FallenAngel, BodyPlan.Archangel, BodyPlan.Gate,
        BodyPlan.BabyDragon, BodyPlan.Lizardman, BodyPlan.Drake, BodyPlan.WingedDragon, BodyPlan.EasternDragon, BodyPlan.EmperorDragon,
    ];

    // By tribe index, in the tribes' fixed order.
    private static readonly BodyPlan[][] ByTribe =
    [
        [BodyPlan.Slime, BodyPlan.BigSlime, BodyPlan.PoisonSlime, BodyPlan.Wisp, BodyPlan.Cluster, BodyPlan.Crystal, BodyPlan.LivingArmour,
         BodyPlan.BlockGolem, BodyPlan.SandGolem, BodyPlan.RockGolem, BodyPlan.IceGolem, BodyPlan.MagmaGolem, BodyPlan.Gate],
        [BodyPlan.HornedRabbit, BodyPlan.Toad, BodyPlan.Bee, BodyPlan.Wolf, BodyPlan.HowlingWolf, BodyPlan.Spider, BodyPlan.Grizzly,
         BodyPlan.RockLizard, BodyPlan.Salamander, BodyPlan.Roc, BodyPlan.Sandworm, BodyPlan.Scorpion, BodyPlan.Bat, BodyPlan.Griffon,
         BodyPlan.Behemoth, BodyPlan.PolarBear, BodyPlan.Yeti, BodyPlan.Cerberus, BodyPlan.Pegasus, BodyPlan.Beetle, BodyPlan.Serpent],
        [BodyPlan.Mushroom, BodyPlan.ElderTree, BodyPlan.Flower, BodyPlan.Snapper],
        [BodyPlan.Crab, BodyPlan.Kraken, BodyPlan.Fish, BodyPlan.Jelly],
        [BodyPlan.Goblin, BodyPlan.Hobgoblin, BodyPlan.Kobold, BodyPlan.Harpy, BodyPlan.Bandit, BodyPlan.Ogre, BodyPlan.Merman,
         BodyPlan.DesertThief, BodyPlan.Troll, BodyPlan.Cyclops, BodyPlan.SnowMaiden, BodyPlan.FireGiant, BodyPlan.Valkyrie,
         BodyPlan.Lizardman, BodyPlan.Knight, BodyPlan.Mage],
        [BodyPlan.PirateGhost, BodyPlan.Mummy, BodyPlan.Skeleton, BodyPlan.Lich, BodyPlan.Ghoul, BodyPlan.Wraith, BodyPlan.DeathKnight, BodyPlan.Zombie],
        [BodyPlan.Gargoyle, BodyPlan.Siren, BodyPlan.Imp, BodyPlan.Mimic, BodyPlan.Chimera, BodyPlan.Hellhound, BodyPlan.Fiend,
         BodyPlan.Succubus, BodyPlan.Baphomet, BodyPlan.RavenLord, BodyPlan.FallenAngel, BodyPlan.Djinn, BodyPlan.Watcher],
        [BodyPlan.Leviathan, BodyPlan.BoneDragon, BodyPlan.Wyvern, BodyPlan.BabyDragon, BodyPlan.Drake, BodyPlan.WingedDragon,
         BodyPlan.EasternDragon, BodyPlan.EmperorDragon],
        [BodyPlan.Sphinx, BodyPlan.Phoenix, BodyPlan.Angel, BodyPlan.Archangel, BodyPlan.Seraph, BodyPlan.Wheel],
    ];

    /// <summary>The creature a monster id depicts, or null for an id the game does not have.</summary>
    public static BodyPlan? OfMonster(int monsterId) => monsterId >= 0 && monsterId < ById.Length ? ById[monsterId] : null;

    /// <summary>The index of the tribe a creature belongs to.</summary>
    public static int TribeOf(BodyPlan plan) => Array.FindIndex(ByTribe, plans => plans.Contains(plan));

    /// <summary>The creatures a tribe can be (formless for an unknown index).</summary>
    public static IReadOnlyList<BodyPlan> OfTribe(int tribe) => ByTribe[tribe >= 0 && tribe < ByTribe.Length ? tribe : 0];

    /// <summary>The id's own creature when the table keeps it in that creature's tribe; otherwise none,
    /// and the picture picks a creature of the table's tribe from its seed.</summary>
    public static BodyPlan? For(int monsterId, string tribe) =>
        OfMonster(monsterId) is BodyPlan plan && TribeOf(plan) == ArtVocabulary.TribeIndex(tribe) ? plan : null;
}
