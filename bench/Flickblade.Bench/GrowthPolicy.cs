using Flickblade.Engine;
using Flickblade.Game.Features.Equipment;
using Flickblade.Game.Features.Progression;
using Flickblade.Game.Rules;

namespace Flickblade.Bench;

/// <summary>What the scripted player does on the home screen between battles, through its buttons:
/// it spends every stat point in rounds of six strength, two vitality, one agility and one luck (the
/// share the content tables were worked out for), pressing each stat's plus in a run as a person does;
/// once strength is at its cap the rounds are two agility, two vitality, one dexterity and one luck:
/// speed and toughness help every column, dexterity the spear's and the bow's. A stat whose button
/// is greyed is skipped, so no point is left while any plus can take it. Then it upgrades the cheapest
/// piece of equipment it can afford, the sword first at equal cost, until it can afford none.</summary>
internal static class GrowthPolicy
{
    private const int Strength = 0, Agility = 1, Vitality = 2, Dexterity = 3, Luck = 4;
    private static readonly int[] Round = [Strength, Strength, Strength, Strength, Strength, Strength, Vitality, Vitality, Agility, Luck];
    private static readonly int[] RoundAtCap = [Agility, Agility, Vitality, Vitality, Dexterity, Luck];

    public static void Spend(HeadlessHost headless, Progress tally)
    {
        var scene = headless.Host.Scene;
        var status = FindComponent<StatusView>(scene);
        for (int step = 0; step < 5000; step++)
        {
            var cd = CharaData.instanceCD!;
            var round = cd.equipStr >= StatFormulas.StatCap(GameData.instanceGD!.tenseiCount) ? RoundAtCap : Round;
            var plus = Enumerable.Range(0, round.Length).Select(k => status?.statusButton[2 * round[(step + k) % round.Length]])
                .FirstOrDefault(b => b is { interactable: true });
            if (plus == null || !MenuPress.Button(headless, plus)) break;
            tally.Did(Progress.StatPointSpent);
        }
        MenuPress.Tap(headless, "Canvas/Tabs/Tab1");
        var equipment = FindComponent<EquipmentView>(headless.Host.Scene);
        for (int guard = 0; guard < 500; guard++)
        {
            var cd = CharaData.instanceCD!;
            var affordable = Enumerable.Range(0, 6)
                .Where(type => equipment?.updateButton[type] is { interactable: true })
                .OrderBy(type => LevelOf(cd, type)).ThenBy(type => type).ToList();
            if (affordable.Count == 0 || !MenuPress.Button(headless, equipment!.updateButton[affordable[0]]!)) break;
            tally.Did(Progress.EquipmentUpgraded);
        }
        MenuPress.Tap(headless, "Canvas/Tabs/Tab0");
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
