using Flickblade.Art;
using Flickblade.Engine;

namespace Flickblade.Game.Features.Battle;

/// <summary>The battle screen standing still, for measuring how the warning marks read: the real
/// battle layout with its controller held (no monster comes, nothing strikes, no lost focus pauses
/// it), an area's picture
/// behind the field, and the monster's own marks on chosen cells with their pulse held. The
/// choices come from the environment variable <see cref="ChoicesVariable"/>.</summary>
public static class MarkSampleScene
{
    public const string Name = "MarkSample";
    public const string ChoicesVariable = "FLICKBLADE_MARK_SAMPLE";
    /// <summary>Longer than any run of the sample, so a mark never goes.</summary>
    private const float MarkSeconds = 3600;

    public static void Build()
    {
        var (choices, problem) = MarkSampleChoices.Parse(Environment.GetEnvironmentVariable(ChoicesVariable));
        Build(choices ?? throw new ArgumentException($"{ChoicesVariable}: {problem}"));
    }

    public static void Build(MarkSampleChoices choices)
    {
        BattleScene.Build();
        var canvas = GameObject.Find("Canvas")!;
        var battle = canvas.GetComponent<BattleManager>()!;
        battle.enabled = false;
        // Nor does it pause: the windows photographed side by side take the focus from each other.
        canvas.GetComponent<BattlePause>()!.enabled = false;
        battle.mapImage!.sprite = Resources.Load<Sprite>(ArtPaths.Map + choices.map);

        var enemy = battle.enemy!;
        enemy.playerRectTransform!.anchoredPosition = Enemy.PosVector(choices.playerCell);
        if (choices.colour is not { } colour) return;
        foreach (int cell in choices.cells) enemy.CreatePositionObj(Enemy.PosVector(cell), colour, MarkSeconds);
        foreach (var mark in enemy.positionView!.Children) mark.GetComponent<WarningPulse>()?.Hold(choices.pulse);
    }
}
