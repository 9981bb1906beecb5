using Flickblade.Engine;
using Flickblade.Game.Kit;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Battle;

/// <summary>The sword, spear and bow buttons, each under its column of the field, all off until the
/// battle clock runs.</summary>
public static class WeaponButtonsView
{
    private static readonly string[] Labels = ["剣", "槍", "弓"];
    private static readonly string[] Names = ["Sword", "Spear", "Bow"];

    public static (Button sword, Button spear, Button bow) Build(GameObject root, Player player)
    {
        var bar = UiKit.Node(root, "Buttons", 0, BattleLayout.ButtonsTop, ScreenLayout.Width, BattleLayout.ButtonsHeight);
        Action[] presses = [player.SwordButton, player.SpearButton, player.BowButton];
        var buttons = new Button[3];
        for (int i = 0; i < buttons.Length; i++)
        {
            float x = BattleLayout.FieldLeft + i * BattleLayout.CellSize + 4;
            buttons[i] = UiKit.Button(bar, Names[i], T(Labels[i]), x, 6, BattleLayout.CellSize - 8, BattleLayout.ButtonsHeight - 12, ButtonStyle.Main, presses[i], TextSize.Title);
            buttons[i].interactable = false;
            // One word on one line: English words are long, so all three are drawn a size smaller.
            if (InEnglish && buttons[i].caption is Text caption)
            {
                caption.fontSize = TextSize.Heading;
                caption.wrap = false;
                caption.Shrinking();
            }
            buttons[i].AddListener(() => BattleSounds.instanceBS?.Tap());
        }
        return (buttons[0], buttons[1], buttons[2]);
    }
}
