using Flickblade.Engine;
using Flickblade.Game.Features.Equipment;
using Flickblade.Game.Features.Progression;
using Flickblade.Game.Rules;

namespace Flickblade.Bench;

/// <summary>What the scripted player does on the home screen between battles, through its buttons:
/// it spends every stat point in a cycle of six strength, two vitality, one agility and one luck (the
/// share the content tables were worked out for; a stat whose button is greyed is skipped), then
/// upgrades the cheapest piece of equipment it can afford, the sword first at equal cost, until it can
/// afford none.</summary>
internal static class GrowthPolicy
{
    public static void Spend(HeadlessHost headless)
    {
        var scene = headless.Host.Scene;
        var status = FindComponent<StatusView>(scene);
        var equipment = FindComponent<EquipmentView>(scene);
        int[] order = [0, 0, 2, 0, 1, 0, 0, 2, 0, 4];  // plus buttons in turn: six strength, two vitality, one agility, one luck
        for (int step = 0; step < 5000; step++)
        {
            var plus = Enumerable.Range(0, order.Length).Select(k => status?.statusButton[2 * order[(step + k) % order.Length]])
                .FirstOrDefault(b => b is { interactable: true });
            if (plus == null || !headless.TapButton(plus)) break;
        }
        headless.Tap("Canvas/Tabs/Tab1");
        for (int guard = 0; guard < 500; guard++)
        {
            var cd = CharaData.instanceCD!;
            var affordable = Enumerable.Range(0, 6)
                .Where(type => equipment?.updateButton[type] is { interactable: true })
                .OrderBy(type => LevelOf(cd, type)).ThenBy(type => type).ToList();
            if (affordable.Count == 0 || !headless.TapButton(equipment!.updateButton[affordable[0]]!)) break;
        }
        headless.Tap("Canvas/Tabs/Tab0");
    }

    private static int LevelOf(CharaData cd, int type) => type switch
    {
        0 => cd.swordLevel, 1 => cd.spearLevel, 2 => cd.bowLevel, 3 => cd.helmetLevel, 4 => cd.armorLevel, _ => cd.bootsLevel,
    };

    private static T? FindComponent<T>(Scene scene) where T : class =>
        scene.RootObjects.Select(r => Find<T>(r)).FirstOrDefault(c => c != null);

    private static T? Find<T>(GameObject node) where T : class =>
        node.GetComponent<T>() ?? node.Children.Select(Find<T>).FirstOrDefault(c => c != null);
}
