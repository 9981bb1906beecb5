/*
 * Checks how the drops of a fallen monster are drawn, shown and paid out. The odds are tested by
 * feeding DropLottery the rolls from 0 to 99 and counting the answers, so they are exact
 * percentages with no chance involved. The payment tests open an ItemBattle, append drops to the
 * monster's dropItems through ItemDrop, collect them at once with DropReset, and then compare
 * GameData with the header texts. Spawn overwrites the kind the lottery drew, which has to happen
 * before DropReset. One test plays a whole fall frame by frame with scripted rolls instead.
 */
using Flickblade.Engine;
using Flickblade.Game.Features.Battle;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Tests;

public class DropTests
{
    /// <summary>
    /// The bonus is a tenth of the floor, rounded down and capped at 10. Each point takes 3 from
    /// gold and gives 1 to each other kind, so the sum stays 100: floor 20 has bonus 2, hence 60 -
    /// 6 = 54 gold, 32 material, 11 item and 3 card.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 60, 30, 9, 1)]
    [InlineData(9, 0, 60, 30, 9, 1)]
    [InlineData(10, 1, 57, 31, 10, 2)]
    [InlineData(20, 2, 54, 32, 11, 3)]
    [InlineData(109, 10, 30, 40, 19, 11)]
    [InlineData(110, 10, 30, 40, 19, 11)]
    [InlineData(250, 10, 30, 40, 19, 11)]
    public void The_odds_move_from_gold_to_the_rarer_kinds_as_the_floor_rises(int floor, int bonus, int gold, int material, int item, int card)
    {
        Assert.Equal(bonus, DropLottery.Bounus(floor));
        var kinds = Enumerable.Range(0, 100).Select(roll => DropLottery.KindOf(bonus, roll)).ToList();
        // Kinds are numbered 0 to 3 in the order gold, material, item, card, which is the order of
        // the expected counts.
        Assert.Equal([gold, material, item, card], Enumerable.Range(0, 4).Select(k => kinds.Count(x => x == k)));
    }

    /// <summary>
    /// With bonus 0 the kinds take consecutive ranges: 0-59 gold, 60-89 material, 90-98 item and 99
    /// card. Each pair of rows stands on both sides of a border, which the counts above can't show.
    /// </summary>
    [Theory]
    [InlineData(59, DropLottery.GoldType)]
    [InlineData(60, DropLottery.MaterialType)]
    [InlineData(89, DropLottery.MaterialType)]
    [InlineData(90, DropLottery.ItemType)]
    [InlineData(98, DropLottery.ItemType)]
    [InlineData(99, DropLottery.CardType)]
    public void Rolls_on_the_thresholds_of_the_lowest_floors(int roll, int kind) => Assert.Equal(kind, DropLottery.KindOf(0, roll));

    /// <summary>
    /// The ids take consecutive ranges of the roll: 0-19, 20-38, 39-57, 58-76, 77-86, 87-96, 97-98
    /// and 99 alone.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(19, 0)]
    [InlineData(20, 1)]
    [InlineData(38, 1)]
    [InlineData(39, 2)]
    [InlineData(58, 3)]
    [InlineData(77, 4)]
    [InlineData(87, 5)]
    [InlineData(96, 5)]
    [InlineData(97, 6)]
    [InlineData(98, 6)]
    [InlineData(99, 7)]
    public void The_item_roll_picks_the_item_id(int roll, int id) => Assert.Equal(id, DropLottery.ItemIdOf(roll));

    [Fact]
    public void The_item_chances_are_20_19_19_19_10_10_2_1()
    {
        var ids = Enumerable.Range(0, 100).Select(DropLottery.ItemIdOf).ToList();
        // The expected counts add up to 100, so this also proves that no roll yields an id outside
        // 0 to 7.
        Assert.Equal([20, 19, 19, 19, 10, 10, 2, 1], Enumerable.Range(0, 8).Select(id => ids.Count(x => x == id)));
    }

    [Fact]
    public void Every_drop_of_a_fall_jumps_up_to_the_left_and_pays_its_kind_a_second_later()
    {
        using var b = ItemBattle.Open(map: 4);
        Assert.True(b.H.StepUntil(() => b.Bm.gameTime, 3f));
        var view = b.H.Get("Canvas/EnemyView");
        // Counted before the fall, so that the same number afterwards shows the six drops have
        // left the view again.
        int children = view.childCount;
        var (gold, materials, cards) = (b.Data.gold, Materials(b.Data), b.Data.cardInventory.Sum(c => c.count));
        b.Player.dropCount = 6;
        // Kind rolls on floor 1: gold, material, item (then its id roll: 0), gold, card, material.
        b.Game.Host.Random = new ScriptedRandom(10, 70, 95, 0, 10, 99, 70);

        b.Enemy.Damaged(b.Enemy.hp);
        // A copy, because the monster's own list is empty once the drops are collected, while the
        // test still follows these objects.
        var drops = b.Enemy.dropItems.ToList();
        Assert.Equal(6, drops.Count);
        Assert.All(drops, d => Assert.Same(view, d.parent));
        var starts = drops.Select(d => d.transform.anchoredPosition).ToList();

        // The three readings fall at 0.1 s, 0.35 s and 0.65 s: in the air, after the
        // quarter-second jump, and at rest while waiting to be collected.
        b.H.StepSeconds(0.1f);
        var flying = drops.Select(d => d.transform.anchoredPosition).ToList();
        b.H.StepSeconds(0.25f);
        var landed = drops.Select(d => d.transform.anchoredPosition).ToList();
        for (int i = 0; i < drops.Count; i++)
        {
            Assert.NotEqual(landed[i], flying[i]);
            var offset = landed[i] - starts[i];
            // Each drop lands 100 to 200 units to the left and 30 to 150 up; the extra 0.01
            // absorbs float rounding.
            Assert.InRange(offset.X, -200.01f, -99.99f);
            Assert.InRange(offset.Y, 29.99f, 150.01f);
        }
        b.H.StepSeconds(0.3f);
        Assert.Equal(landed, drops.Select(d => d.transform.anchoredPosition));

        // This brings the time since the fall to 1.05 s, just past the second after which the
        // drops pay.
        b.H.StepSeconds(0.4f);
        Assert.Equal(children, view.childCount);
        Assert.Empty(b.Enemy.dropItems);
        // Two of the six rolls are gold, and each pays ten times the map number, here 4.
        Assert.Equal(gold + 2 * 40, b.Data.gold);
        Assert.Equal(materials + 2, Materials(b.Data));
        Assert.Equal([0], b.Data.itemInventory);
        Assert.Equal(cards + 1, b.Data.cardInventory.Sum(c => c.count));
        Assert.Equal(b.Data.gold.ToString(), b.Enemy.goldText!.text);
        Assert.Equal(b.Data.itemInventory.Count, b.ItemWindow.childCount);
    }

    /// <summary>
    /// Which material a drop gives depends on the monster, so the sum lets a test count pick-ups
    /// without knowing the type.
    /// </summary>
    private static int Materials(GameData d) => d.iron + d.leather + d.wood + d.bone;

    [Fact]
    public void The_jump_arcs_above_the_straight_line_and_ends_exactly_on_its_end_point()
    {
        using var b = ItemBattle.Open();
        var drop = new GameObject("Drop", b.H.Get("Canvas/EnemyView")).AddComponent<ItemDrop>();
        var end = new Vector3(-1.5f, 0.5f, 100);
        // The routine is stepped by hand below, so one MoveNext stands for one frame and no scene
        // time passes.
        var jump = drop.Jump(end, 0.5f, 2, -9.8f);
        var heights = new List<(float x, float y)>();
        int frames = 0;
        while (jump.MoveNext())
        {
            heights.Add((drop.WorldPosition.X, drop.WorldPosition.Y));
            frames++;
        }
        // 0.25 s of frames at 1/60 s, each moving the flight on by twice its time.
        Assert.InRange(frames, 15, 16);
        var (midX, midY) = heights[frames / 2];
        // The straight line runs from the origin to the end point. Halfway, at x = -0.75, it is at
        // 0.25, so the drop has to be higher than 0.5 there.
        Assert.True(midY > midX / end.X * end.Y + 0.25f);
        // The end point's depth of 100 is not taken over: the drop finishes at z = 0.
        Assert.Equal(new Vector3(end.X, end.Y, 0), drop.WorldPosition);
    }

    [Fact]
    public void Gold_pays_ten_times_the_map_current_when_it_is_collected()
    {
        using var b = ItemBattle.Open(map: 7);
        var drop = Spawn(b, DropLottery.GoldType);
        // The map moves from 7 to 8 between the fall and the collecting, so a rate fixed at the
        // fall would give 70 instead of 80.
        b.Bm.MapLoad();
        int gold = b.Data.gold;
        b.Enemy.DropReset();
        Assert.Equal((8, gold + 80), (b.Bm.dungeonID, b.Data.gold));
        Assert.True(drop.isDestroyed);
    }

    // The tutorial battle is map 0: its coins pay nothing, and the header says so at each pick-up;
    // its boss has moved the map on when its drops are collected, so they pay area 1's rate.
    [Fact]
    public void In_the_tutorial_the_header_follows_each_coin_which_pays_nothing_before_the_boss()
    {
        using var b = ItemBattle.Open(map: 0);
        Spawn(b, DropLottery.GoldType);
        Spawn(b, DropLottery.GoldType);
        b.Enemy.DropReset();
        Assert.Equal((0, "0"), (b.Data.gold, b.Enemy.goldText!.text));

        // Moves the battle from map 0 to map 1, where a coin pays 10.
        b.Bm.MapLoad();
        Spawn(b, DropLottery.GoldType);
        b.Enemy.DropReset();
        Assert.Equal((10, "10"), (b.Data.gold, b.Enemy.goldText.text));
        Spawn(b, DropLottery.GoldType);
        b.Enemy.DropReset();
        Assert.Equal((20, "20"), (b.Data.gold, b.Enemy.goldText.text));
    }

    /// <summary>
    /// Types 0, 1 and 2 are iron, leather and wood. Type 3 is bone, and so is 9, a number beyond
    /// the four materials.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0, 0)]
    [InlineData(1, 0, 1, 0, 0)]
    [InlineData(2, 0, 0, 1, 0)]
    [InlineData(3, 0, 0, 0, 1)]
    [InlineData(9, 0, 0, 0, 1)]
    public void A_material_drop_adds_one_of_the_monster_material(int type, int iron, int leather, int wood, int bone)
    {
        using var b = ItemBattle.Open();
        var before = (b.Data.iron, b.Data.leather, b.Data.wood, b.Data.bone);
        b.Enemy.materialType = type;
        Spawn(b, DropLottery.MaterialType);
        b.Enemy.DropReset();
        Assert.Equal((before.iron + iron, before.leather + leather, before.wood + wood, before.bone + bone),
            (b.Data.iron, b.Data.leather, b.Data.wood, b.Data.bone));
        Assert.Equal(b.Data.bone.ToString(), b.Enemy.boneText!.text);
    }

    [Fact]
    public void Gold_materials_card_counts_and_taps_stop_at_the_largest_int_instead_of_wrapping()
    {
        using var b = ItemBattle.Open(map: 13);
        const int Max = int.MaxValue;
        (b.Data.gold, b.Data.iron, b.Data.leather, b.Data.wood, b.Data.bone) = (Max - 5, Max, Max, Max, Max);
        (b.Data.swordTap, b.Data.spearTap, b.Data.bowTap) = (Max, Max, Max);
        // cardHaveList holds the ids and cardInventory the counts, so both need the entry. With
        // monsterID 12 the card drop then meets a count that is already full.
        b.Data.cardHaveList = [12];
        b.Data.cardInventory = [new(12, Max)];
        b.Enemy.monsterID = 12;
        b.Bm.MapLoad();
        foreach (int type in new[] { 0, 1, 2, 3 })
        {
            b.Enemy.materialType = type;
            Spawn(b, DropLottery.MaterialType);
            b.Enemy.DropReset();
        }
        // Only 5 is left below the limit and a coin pays at least 10 outside map 0, so plain
        // addition would wrap to a negative amount.
        Spawn(b, DropLottery.GoldType);
        Spawn(b, DropLottery.CardType);
        b.Enemy.DropReset();
        b.Player.SwordButton();
        b.Player.SpearButton();
        b.Player.BowButton();

        Assert.Equal((Max, Max, Max, Max, Max), (b.Data.gold, b.Data.iron, b.Data.leather, b.Data.wood, b.Data.bone));
        Assert.Equal((Max, Max, Max), (b.Data.swordTap, b.Data.spearTap, b.Data.bowTap));
        Assert.Equal([(12, Max)], b.Data.cardInventory.Select(c => (c.cardID, c.count)));
    }

    /// <summary>
    /// Both ends clamp, the lower one for negative amounts. A sum that fits is left exact even when
    /// it starts at the limit, as in the last row.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3)]
    [InlineData(int.MaxValue - 1, 5, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(int.MaxValue, -1, int.MaxValue - 1)]
    public void Saturating_addition_stops_at_either_end(int value, int amount, int sum) => Assert.Equal(sum, Saturating.Add(value, amount));

    [Fact]
    public void A_stored_bag_far_over_its_size_shows_one_bag_of_buttons_and_keeps_every_entry()
    {
        var stored = Enumerable.Range(0, 2000).Select(i => i % 8).ToArray();
        using var b = ItemBattle.Open(bag: stored);

        // The window shows the first five entries of the 2000; the stored list itself is not cut
        // down.
        Assert.Equal([0, 1, 2, 3, 4], b.Buttons.Select(button => button.itemID));
        Assert.Equal(stored, b.Data.itemInventory);

        b.H.Tap(b.ItemWindow.GetChild(0).path);
        // Using the first item removes one entry, and the sixth moves up into the freed fifth
        // button.
        Assert.Equal([1, 2, 3, 4, 5], b.Buttons.Select(button => button.itemID));
        Assert.Equal(stored.Skip(1), b.Data.itemInventory);
    }

    [Fact]
    public void An_item_goes_into_a_bag_of_four_and_is_used_at_once_from_a_bag_of_five()
    {
        using var b = ItemBattle.Open(bag: [0, 1, 1, 3]);
        // The lottery has drawn an item id only if it drew an item, so the id is set by hand along
        // with the kind.
        Spawn(b, DropLottery.ItemType).GetComponent<DropLottery>()!.itemID = 6;
        b.Enemy.DropReset();
        b.H.Step();
        Assert.Equal([0, 1, 1, 3, 6], b.Data.itemInventory);
        Assert.Equal(5, b.ItemWindow.childCount);
        Assert.Empty(b.Buffs);

        // The bag now holds its limit of five, so item 7 takes effect on pick-up: the list stays
        // as it was and the Treasure buff appears.
        Spawn(b, DropLottery.ItemType).GetComponent<DropLottery>()!.itemID = 7;
        b.Enemy.DropReset();
        b.H.Step();
        Assert.Equal([0, 1, 1, 3, 6], b.Data.itemInventory);
        Assert.Equal(BuffKind.Treasure, b.Buffs.Single().selectedBuffKind);
        Assert.Equal(2, b.Player.dropCount);
    }

    [Fact]
    public void Cards_are_kept_in_id_order_and_a_second_copy_raises_the_count()
    {
        using var b = ItemBattle.Open();
        b.Data.cardHaveList = [3, 20];
        b.Data.cardInventory = [new(3, 1), new(20, 2)];
        // A card drop gives the card of the current monster, and 12 belongs between the 3 and 20
        // already owned.
        b.Enemy.monsterID = 12;

        Spawn(b, DropLottery.CardType);
        b.Enemy.DropReset();
        Assert.Equal([3, 12, 20], b.Data.cardHaveList);
        Assert.Equal([(3, 1), (12, 1), (20, 2)], b.Data.cardInventory.Select(c => (c.cardID, c.count)));

        Spawn(b, DropLottery.CardType);
        b.Enemy.DropReset();
        Assert.Equal([3, 12, 20], b.Data.cardHaveList);
        Assert.Equal([(3, 1), (12, 2), (20, 2)], b.Data.cardInventory.Select(c => (c.cardID, c.count)));
    }

    [Fact]
    public void A_card_drop_shows_the_banner_with_the_monster_name_at_the_fall()
    {
        using var b = ItemBattle.Open(map: 2, seed: 3);
        // Floor 250 has the full bonus of 10, which raises the card chance from 1 to 11 in 100.
        b.Bm.floor = 250;
        b.Enemy.monsterName = "スライム";
        var alert = b.Enemy.cardAlert!;
        int cards = b.Data.cardInventory.Sum(c => c.count);
        // Drops are added until the first card appears, with the banner checked to be hidden
        // before each one. The limit of 100 keeps the loop from running on if no card comes.
        for (int i = 0; i < 100 && b.Enemy.dropItems.All(d => d.GetComponent<DropLottery>()!.itemType != DropLottery.CardType); i++)
        {
            Assert.False(alert.activeSelf);
            b.Enemy.ItemDrop();
        }
        Assert.Equal(DropLottery.CardType, b.Enemy.dropItems[^1].GetComponent<DropLottery>()!.itemType);
        Assert.True(alert.activeSelf);
        Assert.Equal("スライムカード", alert.Find("Text")!.GetComponent<Text>()!.text);
        // The banner comes with the fall, but the card is counted only when the drop is collected.
        Assert.Equal(cards, b.Data.cardInventory.Sum(c => c.count));
    }

    [Fact]
    public void The_lottery_puts_the_kind_picture_on_the_drop()
    {
        using var b = ItemBattle.Open(seed: 5);
        b.Bm.floor = 250;
        b.Enemy.materialType = 2;
        for (int i = 0; i < 60; i++) b.Enemy.ItemDrop();
        foreach (var drop in b.Enemy.dropItems)
        {
            var lottery = drop.GetComponent<DropLottery>()!;
            var expected = lottery.itemType switch
            {
                DropLottery.GoldType => lottery.goldSprite,
                DropLottery.MaterialType => lottery.materials[2],
                DropLottery.ItemType => Resources.Load<Sprite>("Item/" + lottery.itemID),
                _ => lottery.cardSprite,
            };
            Assert.NotNull(expected);
            Assert.Same(expected, drop.GetComponent<Image>()!.sprite);
            Assert.Same(expected, lottery.dropSprite);
        }
        // Guards the loop above: if a kind had not come up in the 60 draws, its picture would have
        // gone unchecked.
        Assert.Equal(4, b.Enemy.dropItems.Select(d => d.GetComponent<DropLottery>()!.itemType).Distinct().Count());
    }

    /// <summary>A drop of the monster's fall whose kind the test chooses.</summary>
    private static GameObject Spawn(ItemBattle b, int kind)
    {
        // ItemDrop appends to the list, so the last entry is the new drop. Its kind is replaced
        // after the draw and read again when the drop is collected.
        b.Enemy.ItemDrop();
        var drop = b.Enemy.dropItems[^1];
        drop.GetComponent<DropLottery>()!.itemType = kind;
        return drop;
    }
}
