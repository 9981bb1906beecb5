/*
 * Spawns a fallen monster's drops, has each draw its content, and pays them out later. Damaged
 * calls ItemDrop once per drop, and each spawned object waits in dropItems with its result held in
 * its DropLottery. DropReset, which Damaged schedules one second ahead, collects and destroys the
 * whole list. It has to run before the next monster's record is loaded, because Collect still
 * reads the fallen one's materialType and monsterID.
 */
using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Battle;

/// <summary>The fallen monster's drops: spawned at the fall, collected a second later.</summary>
public sealed partial class Enemy
{
    public void ItemDrop()
    {
        if (dropObj == null || enemyImage?.gameObject.parent is not { } view) return;
        var drop = Instantiate(dropObj, view);
        var lottery = drop.GetComponent<DropLottery>();
        lottery?.Drop(battleManager?.Floor ?? 0, materialType);
        if (lottery?.itemType == DropLottery.CardType && cardAlert != null)
        {
            if (cardAlert.Find("Text")?.GetComponent<Text>() is { } text) ShowCardName(text);
            Show(cardAlert);
        }
        // A drop without a lottery is listed too, so that DropReset still destroys it.
        dropItems.Add(drop);
    }

    /// <summary>The dropped card's name around the monster's, cut when the enemy wakes.</summary>
    public const string CardName = "{0}カード";
    private const int CardNameChars = 64;
    private PlacedText cardName;

    // Put together without a string where the name fits: a card drops every few kills.
    private void ShowCardName(Text text)
    {
        // A longer text would overrun the 64-character stack buffer, so it is joined as an
        // ordinary string.
        if (monsterName.Length + cardName.Length > CardNameChars)
        {
            text.text = cardName.before + monsterName + cardName.after;
            return;
        }
        var line = new CharLine(stackalloc char[CardNameChars]);
        line.Add(cardName.before);
        line.Add(monsterName);
        line.Add(cardName.after);
        text.SetChars(line.Chars);
    }

    public void DropReset()
    {
        foreach (var drop in dropItems)
        {
            // Without game data or a lottery nothing is paid out, yet the drop still goes.
            if (gameData != null && drop.GetComponent<DropLottery>() is { } lottery) Collect(lottery, gameData);
            Destroy(drop);
        }
        dropItems.Clear();
    }

    private void Collect(DropLottery drop, GameData gd)
    {
        switch (drop.itemType)
        {
            case DropLottery.GoldType:
                drop.GetGold(gd, battleManager?.dungeonID ?? 0);
                goldText?.SetNumber(gd.gold);
                break;
            case DropLottery.MaterialType:
                drop.GetMaterial(gd, materialType);
                ironText?.SetNumber(gd.iron);
                leatherText?.SetNumber(gd.leather);
                woodText?.SetNumber(gd.wood);
                boneText?.SetNumber(gd.bone);
                break;
            case DropLottery.ItemType:
                drop.GetItem(gd);
                battleManager?.run.ItemGained();
                player?.InventoryLoad();
                break;
            // Any type not named above is paid as the fallen monster's card.
            default:
                drop.GetCard(gd, monsterID);
                break;
        }
    }
}
