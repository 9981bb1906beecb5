using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

/// <summary>The save of a player past the ending: every endless dungeon open (area 13's too), best
/// floors either side of floor 101 with achievements claimed and to claim, a full bag, cards owned
/// twice and thrice and some slotted, at level 100 with the gold for the next rebirth and the one
/// after. The seed chooses how many rebirths are done (0 to 2) and where the run begins: on the map
/// with an area chosen, on the achievement or the card screen, or (for half the seeds) in an
/// endless dungeon a few floors below its floor 100 or a tenth floor.</summary>
public static class PastTheEnding
{
    /// <summary>Every area reached and left, area 13 included: each endless button shows.</summary>
    public const int AllAreasLeft = 14;

    // Areas 1 to 13: the best floor, and whether that area's achievement is claimed.
    private static readonly (int floor, bool claimed)[] Records =
        [(130, true), (101, false), (99, false), (120, true), (100, false), (58, false), (150, false),
         (98, false), (101, true), (28, false), (110, false), (97, false), (102, false)];

    // Areas short of floor 101 whose endless dungeon a run may begin in, on the floor of its record:
    // a few floors below floor 100 or a tenth floor.
    private static readonly int[] Climbing = [3, 5, 6, 8, 10, 12];

    // Outside the slots; the claimed achievements' boss cards among them.
    private static readonly int[] Owned = [0, 0, 0, 1, 2, 2, 5, 5, 8, 11, 14, 17, 20, 23, 23, 29, 35, 41, 47, 53, 53, 59, 65, 71, 77, 1000];

    private const int E = CharaData.EmptySlot, L = CharaData.LockedSlot;

    // Sword, spear, bow, helmet, armour, boots: cards, open slots and slots still to remodel.
    private static readonly int[][] Slots = [[11, 0, E, L], [E, L, L, L], [29, E, L, L], [E], [23], [L]];

    // The endless dungeon, where most of the post-game is played, for half of the seeds.
    private static readonly Beginning[] Beginnings =
        [Beginning.Map, Beginning.Achievement, Beginning.Card, Beginning.EndlessBattle, Beginning.EndlessBattle, Beginning.EndlessBattle];

    private enum Beginning { Map, Achievement, Card, EndlessBattle }

    public static void Prepare(GameHarness game, int seed)
    {
        var gd = game.GameData;
        var cd = game.CharaData;
        gd.tutorialFlag = 1;
        gd.clearFlag = 1;
        gd.clearMap = AllAreasLeft;
        for (int area = 1; area <= Records.Length; area++)
        {
            gd.floors[area] = Records[area - 1].floor;
            gd.getReward[area] = Records[area - 1].claimed ? 1 : 0;
        }
        gd.itemInventory = [0, 1, 4, 5, 7];
        foreach (int id in Owned) CardGrant.Give(gd, id);
        for (int piece = 0; piece < Slots.Length; piece++) cd.SlotsOf(piece).Clear();
        for (int piece = 0; piece < Slots.Length; piece++) cd.SlotsOf(piece).AddRange(Slots[piece]);

        gd.tenseiCount = seed % 3;
        gd.gold = TenseiRules.Price(gd.tenseiCount) + TenseiRules.Price(gd.tenseiCount + 1);
        gd.iron = gd.leather = gd.wood = gd.bone = 50;
        cd.level = TenseiRules.LevelNeeded;
        cd.exp = 0;
        cd.point = 20;
        // As strong as a player who got there can be: stats at the cap, every piece at its last level.
        cd.equipStr = cd.equipDex = StatRules.Cap(gd.tenseiCount);
        cd.equipVit = cd.equipAgi = StatRules.Cap(gd.tenseiCount);
        cd.equipLuk = 60;
        cd.swordLevel = cd.spearLevel = cd.bowLevel = EquipmentKind.MaxLevel;
        cd.helmetLevel = cd.armorLevel = cd.bootsLevel = EquipmentKind.MaxLevel;
        cd.StatusUpdate();
        cd.CardStatusUpdate();

        switch (Beginnings[seed / 3 % Beginnings.Length])
        {
            case Beginning.Map:
                game.Open(SceneNames.Map);
                game.Headless.Tap($"Canvas/Area{1 + seed % Records.Length}");
                break;
            case Beginning.Achievement:
                game.Open(SceneNames.Achievement);
                break;
            case Beginning.Card:
                game.Open(SceneNames.Card);
                break;
            default:
                int area = Climbing[seed % Climbing.Length];
                var entry = BattleEntry.Current;
                (entry.mapID, entry.startFloor, entry.infinity) = (area, gd.floors[area] - 1, true);
                game.Open(SceneNames.Battle);
                break;
        }
    }
}
