using System.Reflection;
using Flickblade.Engine;
using Flickblade.Game.Features.Battle;

namespace Flickblade.Game.Tests;

public class BattleWiringTests
{
    private static readonly Type[] Controllers =
        [typeof(BattleManager), typeof(Enemy), typeof(Player), typeof(InputManager), typeof(EnemySet), typeof(StagePanel), typeof(FailedScript), typeof(BattlePause)];

    // The defeat panel fetches the long-lived objects when it first shows, to save at that moment.
    private static readonly string[] SetLater = ["FailedScript.gameData", "FailedScript.charaData"];

    /// <summary>Every reference a controller holds to another scene object, a template or a long-lived
    /// object is set once the battle has started: a missing wire shows here by its name.</summary>
    [Fact]
    public void Every_controller_reference_of_a_started_battle_is_set()
    {
        using var battle = BattleHarness.Open(1);
        battle.H.Step(2);
        var unset = new List<string>();
        var controllers = Tree(battle.H.Get("Canvas")).SelectMany(o => o.Components).Where(c => Controllers.Contains(c.GetType())).ToList();
        Assert.Equal(Controllers.Length, controllers.Count);
        foreach (var component in controllers)
        {
            var type = component.GetType();
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(IsReference))
                if (field.GetValue(component) is null && !SetLater.Contains(type.Name + "." + field.Name))
                    unset.Add(type.Name + "." + field.Name);
        }
        Assert.Empty(unset);
    }

    private static IEnumerable<GameObject> Tree(GameObject node) => node.Children.SelectMany(Tree).Prepend(node);

    private static bool IsReference(FieldInfo field) =>
        typeof(Component).IsAssignableFrom(field.FieldType) || field.FieldType == typeof(GameObject) || field.FieldType == typeof(Prefab);
}
