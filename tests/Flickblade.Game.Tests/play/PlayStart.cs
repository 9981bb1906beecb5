using Flickblade.Game.Features.Progression;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

/// <summary>Where a run of random play begins.</summary>
public enum PlayStart
{
    /// <summary>The game as a first start leaves it, tutorial panel and all.</summary>
    NewGame,

    /// <summary>A player some way in: past the tutorial, three areas open, money and cards to spend,
    /// and a fulfilled quest to hand in.</summary>
    SomeWayIn,

    /// <summary>At level 100 after one rebirth, with exactly the gold the next one takes and the
    /// materials for a few upgrades, on the equipment tab: spending anything first must leave the
    /// rebirth out of reach.</summary>
    ReadyForRebirth,

    /// <summary>Past the ending, every endless dungeon open, records either side of floor 101 with
    /// achievements to claim, cards to slot and sell, at level 100 with the gold for a rebirth or
    /// two; the seed chooses the rebirths done and the screen it begins on (see <see cref="PastTheEnding"/>).</summary>
    PastTheEnding,
}

public static class PlayStarts
{
    public const int RebirthGold = 5000;

    /// <summary>Makes the booted game's save the one <paramref name="start"/> names, and opens the
    /// title screen again (or the screen the seed chooses past the ending) so that every screen
    /// shows that save.</summary>
    public static void Prepare(GameHarness game, PlayStart start, int seed)
    {
        if (start == PlayStart.NewGame) return;
        if (start == PlayStart.PastTheEnding)
        {
            PastTheEnding.Prepare(game, seed);
            return;
        }
        var gd = game.GameData;
        var cd = game.CharaData;
        gd.tutorialFlag = 1;
        gd.clearMap = 3;
        foreach (int id in new[] { 1, 2, 2, 5, 9, 9, 9, 14 }) CardGrant.Give(gd, id);
        if (start == PlayStart.SomeWayIn)
        {
            gd.gold = 5000;
            gd.iron = gd.leather = gd.wood = gd.bone = 30;
            cd.level = 20;
            cd.equipStr = cd.equipDex = 30;
            cd.equipVit = cd.equipAgi = 25;
            gd.questList.Add(gd.QuestCreate(1, "討伐 5", 5, 5, QuestScript.AllFour, 5));
        }
        else
        {
            gd.tenseiCount = 1;
            gd.gold = RebirthGold;
            gd.iron = gd.leather = gd.wood = gd.bone = 30;
            cd.level = 100;
            cd.exp = 0;
            cd.equipStr = cd.equipDex = 80;
            cd.equipVit = cd.equipAgi = 60;
            cd.equipLuk = 40;
            // Every piece at 50: an upgrade costs 500 gold, and every slot can be opened.
            cd.swordLevel = cd.spearLevel = cd.bowLevel = cd.helmetLevel = cd.armorLevel = cd.bootsLevel = 50;
        }
        cd.StatusUpdate();
        game.Open(SceneNames.Top);
        game.CloseTutorialPanel();
        if (start == PlayStart.ReadyForRebirth) game.Headless.Tap($"Canvas/Tabs/Tab{TopScene.EquipmentTab}");
    }
}
