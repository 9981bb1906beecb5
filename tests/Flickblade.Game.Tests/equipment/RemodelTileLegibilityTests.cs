using Flickblade.Engine;
using Flickblade.Game.Kit;

namespace Flickblade.Game.Tests;

/// <summary>A locked slot's tile tells its price and the level it asks for: that text must be
/// readable while the remodel is still out of reach, not only once it can be pressed.</summary>
public class RemodelTileLegibilityTests
{
    // The sword's second slot asks for 1000 gold and a sword at level 10.
    [Theory]
    [InlineData(0, 1, "out of reach")]
    [InlineData(1000, 10, "within reach")]
    [InlineData(999, 10, "short of gold")]
    public void A_locked_slots_price_and_level_read_at_4_5_to_1_as_drawn(int gold, int swordLevel, string _)
    {
        using var tab = new EquipmentTab((gd, cd) => { gd.gold = gold; cd.swordLevel = swordLevel; });
        tab.H.Step();
        // A still screen is drawn into the cached layer.
        var list = tab.H.Host.DrawList;
        var commands = list.LayerCount > 0 ? list.LayerCommands : list.Commands;
        var shown = tab.H.Get(EquipmentTab.Slot(0, 1) + "/NoneCustom/CustomButton").transform.worldRect;
        // Drawing runs y downwards from the top, the objects' rectangles y upwards.
        var button = new Rect(shown.x, DrawList.CanvasHeight - shown.y - shown.height, shown.width, shown.height);
        int caption = -1;
        for (int i = 0; i < commands.Length; i++)
            if (commands[i].kind == DrawKind.Text && Contains(button, commands[i].rect)) caption = i;
        Assert.True(caption >= 0, "the tile's text is drawn");
        int fill = caption - 1;
        while (fill >= 0 && !(commands[fill].kind == DrawKind.Rect && Contains(commands[fill].rect, commands[caption].rect))) fill--;
        Assert.True(fill >= 0, "the button's fill is drawn beneath its text");

        var ground = Wcag.Over(commands[fill].color, Palette.Panel);
        double ratio = Wcag.Ratio(Wcag.Over(commands[caption].color, ground), ground);
        Assert.True(ratio >= Wcag.Text, $"the tile's text stands at {ratio:F2}:1");
    }

    private static bool Contains(Rect outer, Rect inner) =>
        outer.x <= inner.x && outer.y <= inner.y && outer.x + outer.width >= inner.x + inner.width && outer.y + outer.height >= inner.y + inner.height;
}
