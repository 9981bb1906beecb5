/*
 * Builds the mission board and gives MissionManager its views, row prefabs and reward toast. The
 * constants stack from the top down, each start resting on the one above, and the list takes the
 * height left over. No rows are made here: the manager fills the quest view and the list when it
 * starts and after each action.
 */
using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Services.Navigation;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Progression;

/// <summary>The mission board: the held quest on top, today's missions in a scrolling list below.</summary>
public static class MissionScene
{
    private const float Top = ScreenLayout.AdStripHeight + ScreenLayout.HeaderHeight;
    private const float ListX = 12, ListWidth = ScreenLayout.Width - 2 * ListX;
    /// <summary>
    /// Rows are narrower than the box by the padding on both sides; the two prefabs share this
    /// width.
    /// </summary>
    private const float RowWidth = ListWidth - 2 * CardListLayout.Padding;
    private const float QuestTop = Top + 52, MissionsHeadingTop = QuestTop + MissionRows.QuestHeight + 2 * CardListLayout.Padding + 14;
    private const float ListTop = MissionsHeadingTop + 40;
    /// <summary>
    /// What remains above the navigation bar, less a gap of 12; a taller quest row shortens the
    /// list by the same amount.
    /// </summary>
    private const float ListHeight = ScreenLayout.Height - ScreenLayout.NavBarHeight - 12 - ListTop;

    public static void Build()
    {
        var (root, scenes) = MenuScreen.Build();
        // The rows' QuestScript looks the manager up by this tag; without it their request button
        // does nothing.
        root.tag = MissionManager.Tag;
        var manager = root.AddComponent<MissionManager>();
        manager.headerView = root.GetComponentInChildren<HeaderView>();

        Heading(root, "QuestHeading", T("受注中のクエスト"), Top + 12);
        var questBox = UiKit.Panel(root, "Quest", ListX, QuestTop, ListWidth, MissionRows.QuestHeight + 2 * CardListLayout.Padding);
        // Fills the same box as the quest view below; RoadQuest shows it only while questList is
        // empty.
        manager.noQuestText = UiKit.Label(questBox, "NoQuest", T("受注中のクエストはありません。\n下のミッションから1つ選んで受注しましょう。"),
            0, 0, ListWidth, MissionRows.QuestHeight + 2 * CardListLayout.Padding, TextSize.Small, Palette.TextMuted, TextAnchor.MiddleCenter).gameObject;
        var questView = UiKit.Node(questBox, "QuestView", 0, 0, ListWidth, MissionRows.QuestHeight + 2 * CardListLayout.Padding);
        var stack = questView.AddComponent<VerticalLayoutGroup>();
        stack.paddingLeft = stack.paddingRight = stack.paddingTop = stack.paddingBottom = CardListLayout.Padding;
        manager.questView = questView;
        manager.questObj = MissionRows.Quest(RowWidth);

        Heading(root, "MissionHeading", T("本日のミッション"), MissionsHeadingTop);
        UiKit.Label(root, "MissionHint", T("毎日10件、日付が変わると入れ替わります"), ListX + 190, MissionsHeadingTop, ListWidth - 198, 32,
            TextSize.Small, Palette.TextMuted, TextAnchor.MiddleRight);
        var (_, content) = CardListLayout.Scroll(root, ListX, ListTop, ListWidth, ListHeight);
        // Keep anything but mission rows out of this object: a row's sibling index is its index in
        // missionList, and Clear destroys all the children.
        manager.missionListView = content;
        manager.missionObj = MissionRows.Mission(RowWidth);

        NavBar.Build(root, scenes, SceneNames.Mission);
        manager.rewardToast = RewardToast.Build(root);
    }

    private static void Heading(GameObject root, string name, string text, float y) =>
        UiKit.Label(root, name, text, ListX + 4, y, 240, 32, TextSize.Heading, Palette.Accent);
}
