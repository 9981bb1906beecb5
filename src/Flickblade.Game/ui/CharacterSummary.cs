using Flickblade.Engine;
using Flickblade.Game.Core;

namespace Flickblade.Game.UI;

/// <summary>A panel of the character's main status values, brought up to date and filled when its screen starts.</summary>
public sealed class CharacterSummary : Behaviour
{
    private static readonly string[] Labels = ["レベル", "最大HP", "剣攻撃力", "槍攻撃力", "弓攻撃力", "攻撃間隔"];

    private readonly Text?[] values = new Text?[Labels.Length];

    protected override void Start()
    {
        var cd = CharaData.instanceCD;
        if (cd == null) return;
        // A battle hands back only level and experience; what they change is derived here.
        cd.StatusUpdate();
        string[] shown = [cd.level.ToString(), cd.maxHP.ToString(), cd.satk.ToString(), cd.matk.ToString(), cd.latk.ToString(), cd.span.ToString("0.00") + "秒"];
        for (int i = 0; i < values.Length; i++)
            if (values[i] != null) values[i]!.text = shown[i];
    }

    public static CharacterSummary Build(GameObject parent, float x, float y, float width)
    {
        const float rowHeight = 34;
        var panel = UiKit.Panel(parent, "Status", x, y, width, 20 + Labels.Length * rowHeight);
        var summary = panel.AddComponent<CharacterSummary>();
        for (int i = 0; i < Labels.Length; i++)
        {
            float rowY = 10 + i * rowHeight;
            UiKit.Label(panel, Labels[i] + "Label", Labels[i], 20, rowY, width / 2, rowHeight, TextSize.Body, Palette.TextMuted);
            summary.values[i] = UiKit.Label(panel, Labels[i], "-", width / 2, rowY, width / 2 - 20, rowHeight, TextSize.Body, Palette.Text, TextAnchor.MiddleRight);
        }
        return summary;
    }
}
