/*
 * Creates the monster's nodes and stores their components on Enemy and BattleManager, which update
 * them during battle. The picture starts inactive, and activating it plays the entrance clip. That
 * clip calls EnemySet.GameTimeOn, which starts the clock and enables the current weapon's button,
 * provided the set's battleManager has been assigned by then.
 */
using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Kit;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Battle;

/// <summary>The monster's picture (hidden between monsters, animated in and when it strikes) and its
/// info panel: element, name, tribe, weakness, hit points and the damage-per-second meter.</summary>
public static class MonsterView
{
    /// <summary>Returns the view that drops are thrown in.</summary>
    public static GameObject Build(GameObject root, BattleManager bm, Enemy enemy)
    {
        // The panel first: the picture's strike and the thrown drops show over it, and its plate stays cached.
        BuildInfo(root, bm, enemy);
        // The view stays active while the picture inside it is hidden, so drops thrown into it do
        // not vanish with the monster.
        var view = UiKit.Node(root, "EnemyView", 0, BattleLayout.MonsterTop, ScreenLayout.Width, BattleLayout.MonsterHeight);
        var picture = new GameObject("EnemyImage", view);
        picture.transform.Place(new(0.5f, 0.5f), new(BattleLayout.PictureSize, BattleLayout.PictureSize));
        var image = picture.AddComponent<Image>();
        image.preserveAspect = true;
        image.raycastTarget = false;
        enemy.enemyImage = image;
        var set = picture.AddComponent<EnemySet>();
        var animator = picture.AddComponent<Animator>();
        // The attack trigger shares its name with the clip it plays.
        animator.AddClip(BattleClips.MonsterAppear(set.GameTimeOn))
            .AddClip(BattleClips.MonsterAttack())
            .AddTrigger(BattleClips.Attack, BattleClips.Attack);
        animator.playOnEnable = BattleClips.Appear;
        enemy.animator = animator;
        // Deactivated last, once the animator knows its clips, so that the next activation runs
        // the entrance.
        picture.SetActive(false);
        return view;
    }

    /// <summary>
    /// Texts start empty and are filled through the fields set here. Along the top row the name
    /// spans 48 to 292, the tribe 292 to 348 and the weakness 350 to 496.
    /// </summary>
    private static void BuildInfo(GameObject root, BattleManager bm, Enemy enemy)
    {
        const float width = ScreenLayout.Width - 32, inner = width - 24;
        var info = UiKit.Panel(root, "MonsterInfo", 16, BattleLayout.InfoTop, width, BattleLayout.InfoHeight, Palette.Panel.WithAlpha(BattleLayout.PanelAlpha));
        CachedLayer.Mark(info, includeChildren: false);
        enemy.enemyNameText = UiKit.Label(info, "Name", "", 48, 4, 244, 30, TextSize.Heading, Palette.Text).Shrinking();
        enemy.elementImage = UiKit.Node(info, "Element", 12, 6, 28, 28).AddComponent<Image>();
        // Clear until there is an element to show, so no blank square appears beside the name.
        enemy.elementImage.color = Color.clear;
        // The array's length decides how many icons load, and an icon's index is also the number
        // ending its path.
        for (int i = 0; i < enemy.elements.Length; i++) enemy.elements[i] = Resources.Load<Sprite>(ArtPaths.ElementIcon + i);
        enemy.triveText = UiKit.Label(info, "Trive", "", 292, 4, 56, 30, TextSize.Body, Palette.TextMuted, TextAnchor.MiddleCenter).Shrinking();
        enemy.weakText = UiKit.Label(info, "Weak", "", 350, 4, 146, 30, TextSize.Body, Palette.Accent, TextAnchor.MiddleRight).Shrinking();
        var hpBar = BattleLayers.Bar(info, "HP", 12, 42, inner, 16, 8);
        hpBar.color = Palette.Danger;
        enemy.hpSlider = hpBar;
        enemy.hpText = UiKit.Label(info, "HPText", "", 12, 60, inner, 22, TextSize.Small, Palette.Text, TextAnchor.MiddleRight).Shrinking();
        // Shares its line with the hit points: this text keeps to the left, theirs is aligned
        // right.
        bm.dpsText = UiKit.Label(info, "DPS", T(BattleManager.DpsLabel) + "0", 12, 60, 240, 22, TextSize.Small, Palette.Accent);
    }
}
