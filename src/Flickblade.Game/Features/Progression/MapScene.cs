/*
 * Builds the map screen from code and hands the parts that change later to a MapManager on the
 * root. Each area gets two tiles in the same place, a locked one and a reached one that starts
 * hidden; the player's clearMap decides which shows. A tap on a reached tile runs
 * MapManager.MapSelect, which moves the marker and rewrites the labels. The start button goes
 * straight to the scene change, so the battle's entry must be right before it is pressed.
 */
using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Progression;

/// <summary>The map screen: thirteen area tiles, shown as far as the player has reached (locked ones beyond), the
/// chosen area's name, its music previews, and the ways into the battle.</summary>
public static class MapScene
{
    private const float ColumnGap = 14, RowGap = 10;

    public static readonly HelpTopic EndlessHelp = new("helpShownEndless", "無限ダンジョン",
        "クリアしたエリアに21階から挑み、ボスを倒しても次のエリアへ進まずに、どこまでも登り続けます。"
        + "10階ごとにボスが現れ、100階を越えるとそのエリアの実績を受け取れます。");

    public static void Build()
    {
        var (root, scenes) = MenuScreen.Build();
        var map = root.AddComponent<MapManager>();
        map.sceneChangeManager = scenes;
        map.audioM = root.AddComponent<AudioSource>();
        map.audioM.loop = true;
        map.audioM.group = AudioGroup.Music;

        const float top = ScreenLayout.AdStripHeight + ScreenLayout.HeaderHeight + 14;
        // Indexed by area number: MapManager.Start turns on slots 0 to clearMap, and MapSelect
        // finds the tile by its id. Slot 0 holds the hint, which keeps area 1 at index 1.
        var areas = new GameObject?[14];
        var locks = new LockedArea[13];
        var hint = UiKit.Label(root, "WorldMap", T(AreaHint.Choose), ScreenLayout.Margin, top, 508, 30, TextSize.Body, Palette.TextMuted, TextAnchor.UpperLeft);
        hint.gameObject.AddComponent<AreaHint>();
        areas[0] = hint.gameObject;
        for (int id = 1; id <= 13; id++)
        {
            int col = (id - 1) % 3, row = (id - 1) / 3;
            float x = ScreenLayout.Margin + col * (AreaTiles.Width + ColumnGap), y = top + 38 + row * (AreaTiles.Height + RowGap);
            // The tap handler captures this copy. The loop has one shared id, so capturing that
            // would make each tile select 14, its value when the loop ends.
            int chosen = id;
            locks[id - 1] = AreaTiles.Locked(root, id, x, y).GetComponent<LockedArea>()!;
            var tile = AreaTiles.Reached(root, id, x, y, () => map.MapSelect(chosen));
            tile.gameObject.SetActive(false);
            areas[id] = tile.gameObject;
        }
        map.areas = areas;
        // Starts on tile 1 to match the mapID set in MapManager.Awake. As its child, the marker
        // stays hidden while that tile is.
        map.selectObj = SelectionMarker(areas[1]!);

        // Thirteen tiles, three to a row, take five rows; with a sixth row the 5 must grow or the
        // panel would cover it.
        float infoY = top + 38 + 5 * (AreaTiles.Height + RowGap) + 2;
        var info = CachedLayer.Mark(UiKit.Panel(root, "StagePanel", ScreenLayout.Margin, infoY, 508, 196), includeChildren: false);
        // Opening the map screen always preselects the first area.
        map.stageText = UiKit.Label(info, "StageName", Areas.ShownName(1), 20, 12, 300, 44, TextSize.Title, Palette.Accent);
        UiKit.Button(info, "StageMusic", T("エリア曲を聴く"), 20, 66, 226, 48, ButtonStyle.Plain, map.StageMusic);
        UiKit.Button(info, "BossMusic", T("ボス曲を聴く"), 262, 66, 226, 48, ButtonStyle.Plain, map.BossMusic);
        var go = UiKit.Button(info, "StartButton", MapManager.StartLabel(Areas.ShownName(1)), 20, 128, 226, 56, ButtonStyle.Main, scenes.BattleSceneChange, TextSize.Heading);
        go.StartsFocus();
        map.startText = (go.caption as Text)?.Shrinking();
        var endless = UiKit.Button(info, "InfinityButton", T("無限ダンジョン"), 262, 128, 176, 56, ButtonStyle.Reward, map.InfinityDungeon);
        FirstTimeHelp.Attach(root, endless.gameObject, EndlessHelp, 182, 6, 44);
        // Until the battle exists in this build, the ways into it stay greyed.
        bool battle = GameHost.Current.HasScene(SceneNames.Battle);
        // Greying is separate from hiding: InfinityCheck shows or hides the endless button by
        // clearMap and leaves interactable alone.
        go.interactable = battle;
        endless.interactable = battle;
        map.infinityButton = endless.gameObject;

        // Over the stage panel while it shows.
        var notice = Notice.Build(root);
        // Locked tiles get the notice only now because it is built after the stage panel; they
        // read it when tapped.
        foreach (var locked in locks) locked.notice = notice;

        NavBar.Build(root, scenes, SceneNames.Map);
    }

    /// <summary>A thick gold frame laid over the chosen tile, with a tag in its corner.</summary>
    private static GameObject SelectionMarker(GameObject firstTile)
    {
        var marker = new GameObject("Select", firstTile);
        // Five units wider than the tile on each side, the same as the edge thickness, so the
        // frame runs around the tile.
        marker.transform.Place(new(0.5f, 0.5f), new(AreaTiles.Width + 10, AreaTiles.Height + 10));
        const float t = 5;
        Edge(marker, "Top", new(0, 1), new(1, 1), new(0, t));
        Edge(marker, "Bottom", new(0, 0), new(1, 0), new(0, t));
        Edge(marker, "Left", new(0, 0), new(0, 1), new(t, 0));
        Edge(marker, "Right", new(1, 0), new(1, 1), new(t, 0));
        var tag = UiKit.Panel(marker, "Tag", 0, 0, 64, 24, Palette.Accent);
        tag.GetComponent<Image>()!.raycastTarget = false;
        UiKit.Label(tag, "Text", T("選択中"), 0, 0, 64, 24, TextSize.Small, Palette.TextDark, TextAnchor.MiddleCenter).raycastTarget = false;
        return marker;
    }

    /// <summary>
    /// Lays a strip along one side of the marker. The pivot is the midpoint of the two anchors, so
    /// the strip grows inwards: the top edge, anchored (0, 1) to (1, 1), gets pivot (0.5, 1).
    /// </summary>
    private static void Edge(GameObject marker, string name, Vector2 min, Vector2 max, Vector2 size)
    {
        var edge = new GameObject(name, marker);
        edge.transform.anchorMin = min;
        edge.transform.anchorMax = max;
        edge.transform.pivot = new((min.X + max.X) / 2, (min.Y + max.Y) / 2);
        edge.transform.sizeDelta = size;
        var image = edge.AddComponent<Image>();
        image.color = Palette.Accent;
        image.raycastTarget = false;
    }
}
