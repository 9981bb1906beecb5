namespace Flickblade.Art;

/// <summary>What a monster's picture is of: each names a creature with its own silhouette.</summary>
public enum BodyPlan
{
    // formless
    Slime, BigSlime, PoisonSlime, Wisp, Cluster, Crystal, LivingArmour, BlockGolem, SandGolem, RockGolem, IceGolem, MagmaGolem, Gate,
    // animals
    HornedRabbit, Toad, Bee, Wolf, HowlingWolf, Spider, Grizzly, RockLizard, Salamander, Roc, Sandworm, Scorpion, Bat, Griffon,
    Behemoth, PolarBear, Yeti, Cerberus, Pegasus, Beetle, Serpent,
    // plants
    Mushroom, ElderTree, Flower, Snapper,
    // water creatures
    Crab, Kraken, Fish, Jelly,
    // humanoids
    Goblin, Hobgoblin, Kobold, Harpy, Bandit, Ogre, Merman, DesertThief, Troll, Cyclops, SnowMaiden, FireGiant, Valkyrie, Lizardman,
    Knight, Mage,
    // the undead
    PirateGhost, Mummy, Skeleton, Lich, Ghoul, Wraith, DeathKnight, Zombie,
    // demons
    Gargoyle, Siren, Imp, Mimic, Chimera, Hellhound, Fiend, Succubus, Baphomet, RavenLord, FallenAngel, Djinn, Watcher,
    // dragons
    Leviathan, BoneDragon, Wyvern, BabyDragon, Drake, WingedDragon, EasternDragon, EmperorDragon,
    // the divine
    Sphinx, Phoenix, Angel, Archangel, Seraph, Wheel,
}
