/*
 * Checks what the buffs started by items do to the player in battle and that each timed change is
 * gone once the buff's time is up. The scene tests open an ItemBattle, start a buff through
 * Player.CreateBuff or by tapping the item row, and move the clock with Step and StepSeconds.
 * Values to be restored are read before the buff starts, so the end state can be compared with
 * them. Times are stepped slightly past the limit, because a buff ends on a frame and not between
 * two.
 */
using Flickblade.Game.Features.Battle.Buffs;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Tests;

public class BuffTests
{
    [Theory]
    [InlineData(BuffKind.Healing, 0f)]
    [InlineData(BuffKind.Blessing, 60f)]
    [InlineData(BuffKind.SpeedUp, 60f)]
    [InlineData(BuffKind.Gloria, 60f)]
    [InlineData(BuffKind.Enchant, 20f)]
    [InlineData(BuffKind.ClockUp, 20f)]
    [InlineData(BuffKind.Training, 300f)]
    [InlineData(BuffKind.Treasure, 300f)]
    public void The_factory_hands_out_one_shared_instance_per_kind_with_its_item_id_and_time(BuffKind kind, float seconds)
    {
        // Two running buffs of one kind share this object, so whatever differs between runs, such
        // as the time left, can't be kept on it.
        var buff = ItemFactory.Create(kind)!;
        Assert.Equal((kind, (int)kind, seconds), (buff.BuffKind, buff.itemID, buff.time));
        Assert.Same(buff, ItemFactory.Create(kind));
        // The table is indexed by the number of the kind, so its order has to follow the values of
        // BuffKind.
        Assert.Same(buff, ItemFactory.buffs[(int)kind]);
    }

    [Fact]
    public void Tapping_the_first_of_three_items_starts_its_buff_and_rebuilds_the_row()
    {
        using var b = ItemBattle.Open(bag: [2, 0, 5]);
        // Each pair is the item's id and its place in the bag; the tap uses the place.
        Assert.Equal([(2, 0), (0, 1), (5, 2)], b.Buttons.Select(i => (i.itemID, i.index)));
        float agi = b.Player.agi, span = b.Player.span;

        b.H.Tap(b.ItemWindow.GetChild(0).path);
        b.H.Step();

        Assert.Equal([0, 5], b.Data.itemInventory);
        // With id 2 gone, 0 and 5 move down to places 0 and 1. A button that kept its old index
        // would use the wrong item.
        Assert.Equal([(0, 0), (5, 1)], b.Buttons.Select(i => (i.itemID, i.index)));
        Assert.Equal(BuffKind.SpeedUp, b.Buffs.Single().selectedBuffKind);
        Assert.Equal(agi + 10, b.Player.agi);
        // Agility shortens the span between attacks, so it must fall as agi rises.
        Assert.True(b.Player.span < span);
    }

    /// <summary>
    /// The three rows are a plain heal (30 + 25 = 55), one stopped at the maximum (90 + 25 would be
    /// 115, so 100) and one with a fraction (a quarter of 7 is 1.75, and 3 ends at 4, not 5).
    /// </summary>
    [Theory]
    [InlineData(30, 100, 55)]
    [InlineData(90, 100, 100)]
    [InlineData(3, 7, 4)]
    public void Healing_gives_back_a_quarter_of_the_maximum_at_once_and_is_gone_on_its_first_frame(int hp, int maxHP, int healed)
    {
        using var b = ItemBattle.Open();
        b.Player.maxHP = maxHP;
        b.Player.hp = hp;

        b.Player.CreateBuff((int)BuffKind.Healing);
        b.H.Step();

        Assert.Equal(healed, b.Player.hp);
        Assert.Equal(healed + " / " + maxHP, b.Player.hpText!.text);
        Assert.Empty(b.Buffs);
    }

    [Fact]
    public void A_clock_up_counts_down_in_ten_second_blocks_red_in_the_last_and_restores_the_speed()
    {
        using var b = ItemBattle.Open();
        float ratio = b.Player.ratioAspd, span = b.Player.span;

        b.Player.CreateBuff((int)BuffKind.ClockUp);
        b.H.Step();
        var buff = b.Buffs.Single();
        var countdown = buff.buffTimeText!;
        Assert.Equal("20秒", countdown.text);
        Assert.NotEqual(Palette.Danger, countdown.color);
        Assert.Equal(ratio + 0.33f, b.Player.ratioAspd);
        Assert.True(b.Player.span < span);

        // The text rounds the time left up to a whole block of ten: just over 10 seconds left
        // still reads 20, and the next 0.2 seconds cross the border to 10.
        b.H.StepSeconds(9.9f);
        Assert.Equal("20秒", countdown.text);
        b.H.StepSeconds(0.2f);
        Assert.Equal("10秒", countdown.text);
        Assert.Equal(Palette.Danger, countdown.color);

        // This makes 19.9 seconds after the first frame, so the icon must still be there; the last
        // 0.1 carries it over 20.
        b.H.StepSeconds(9.8f);
        Assert.Equal(buff.gameObject, b.BuffView.Children.Single());
        b.H.StepSeconds(0.1f);
        Assert.Empty(b.Buffs);
        Assert.Equal(ratio, b.Player.ratioAspd);
        Assert.Equal(span, b.Player.span);
    }

    [Fact]
    public void Enchant_raises_every_element_of_the_battle_copy_by_ten_and_takes_it_back()
    {
        using var b = ItemBattle.Open();
        Assert.All(b.Player.elementRatio, r => Assert.Equal(0f, r));

        b.Player.CreateBuff((int)BuffKind.Enchant);
        b.H.Step();
        Assert.Equal(Enumerable.Repeat(10f, 7), b.Player.elementRatio);
        // The player must work on its own array of ratios; if it shared the character's, the buff
        // would be written into the data that outlives the battle.
        Assert.All(b.Game.CharaData.elementRatio, r => Assert.Equal(0f, r));

        b.H.StepSeconds(20.1f);
        Assert.Equal(Enumerable.Repeat(0f, 7), b.Player.elementRatio);
    }

    [Fact]
    public void Gloria_on_luck_1_gives_7_critical_and_2_dodge_for_a_minute()
    {
        using var b = ItemBattle.Open();
        b.Player.baseLuk = 1;
        // The base value alone changes nothing that is derived from it; LukUpdate works out luck,
        // critical and dodge again.
        b.Player.LukUpdate();
        Assert.Equal((0, 0), (b.Player.cri, b.Player.avoid));

        b.Player.CreateBuff((int)BuffKind.Gloria);
        b.H.Step();
        // Gloria adds 20 luck, so 1 becomes 21.
        Assert.Equal((21, 7, 2), (b.Player.luk, b.Player.cri, b.Player.avoid));
        Assert.Equal("60秒", b.Buffs.Single().buffTimeText!.text);

        b.H.StepSeconds(60.1f);
        Assert.Empty(b.Buffs);
        Assert.Equal((1, 0, 0), (b.Player.luk, b.Player.cri, b.Player.avoid));
    }

    [Fact]
    public void Buffs_stack_each_taking_back_only_its_own_change()
    {
        using var b = ItemBattle.Open();
        b.Player.CreateBuff((int)BuffKind.Treasure);
        // The first Treasure is 100 seconds old when the other two start. It ends at 300 and takes
        // one drop back (3 to 2), while the second Treasure and Training run on to 400.
        b.H.StepSeconds(100);
        b.Player.CreateBuff((int)BuffKind.Treasure);
        b.Player.CreateBuff((int)BuffKind.Training);
        b.H.Step();
        Assert.Equal((3, 1.5f), (b.Player.dropCount, b.Player.buffExp));

        b.H.StepSeconds(200.1f);
        Assert.Equal((2, 1.5f), (b.Player.dropCount, b.Player.buffExp));
        b.H.StepSeconds(100);
        Assert.Equal((1, 1f), (b.Player.dropCount, b.Player.buffExp));
        Assert.Empty(b.Buffs);
    }

    [Fact]
    public void Blessing_adds_strength_and_dexterity_to_the_attack_values()
    {
        using var b = ItemBattle.Open();
        var (str, dex, satk, latk) = (b.Player.str, b.Player.dex, b.Player.satk, b.Player.latk);

        b.Player.CreateBuff((int)BuffKind.Blessing);
        b.H.Step();
        Assert.Equal((str + 5, dex + 5), (b.Player.str, b.Player.dex));
        Assert.True(b.Player.satk > satk && b.Player.latk > latk);

        b.H.StepSeconds(60.1f);
        // Exact equality, so that taking the buff back leaves no remainder in the attack values.
        Assert.Equal((str, dex, satk, latk), (b.Player.str, b.Player.dex, b.Player.satk, b.Player.latk));
    }

    [Fact]
    public void An_item_id_outside_the_kinds_runs_as_gloria()
    {
        using var b = ItemBattle.Open();
        // No kind has the number 9; the buff then carries Gloria's own id, 3, and not the 9 it was
        // asked for.
        b.Player.CreateBuff(9);
        b.H.Step();
        var buff = b.Buffs.Single();
        Assert.Equal((BuffKind.Gloria, 3), (buff.selectedBuffKind, buff.itemID));
        Assert.Equal(20, b.Player.buffLuk);
    }

    [Fact]
    public void Using_an_item_plays_its_effect_on_the_figure_which_then_removes_itself()
    {
        using var b = ItemBattle.Open();
        int before = b.Player.gameObject.childCount;
        b.Player.CreateBuff((int)BuffKind.SpeedUp);
        // A new child goes to the end, so the count taken before is the index of the effect.
        Assert.Equal("ItemEffect2", b.Player.gameObject.GetChild(before).name);

        b.H.StepSeconds(ItemPrefabs.EffectSeconds + 0.05f);
        Assert.Equal(before, b.Player.gameObject.childCount);
    }
}
