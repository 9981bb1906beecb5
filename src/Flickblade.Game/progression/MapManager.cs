/*
 * Runs the map screen and leaves the chosen area, start floor and endless flag in a Selection kept
 * among the host's singletons. Awake resets the choice to area 1, Start shows the reached areas,
 * and MapSelect replaces the choice and refreshes the name, endless button and warmed content that
 * depend on it. InfinityDungeon keeps the chosen area and changes only the other two values before
 * the battle scene opens.
 */
using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Battle;
using Flickblade.Game.Core;
using Flickblade.Game.Shell;

namespace Flickblade.Game.Progression;

/// <summary>The map screen: choose a reached area, preview its music, enter it or its endless dungeon.
/// Its output is three values the battle reads when it starts.</summary>
public sealed class MapManager : Behaviour
{
    /// <summary>
    /// Indexed from 0 while mapID counts from 1, so area 1 is MapNames[0].
    /// </summary>
    public static readonly string[] MapNames = ["草原", "森林", "山道", "海岸", "砂漠", "遺跡", "洞穴", "山脈", "雪山", "火口", "魔界", "天空", "龍谷"];

    /// <summary>The values that outlive the map screen, one set per run of the game.</summary>
    public sealed class Selection
    {
        public int mapID;
        public int startFloor;
        public bool infinity;
    }

    /// <summary>
    /// Created on first use, so the three values can be read before a map screen has woken; they
    /// are then 0, 0 and false.
    /// </summary>
    private static Selection Current => GameHost.Current.Singletons.GetOrCreate<Selection>();

    public static int mapID { get => Current.mapID; set => Current.mapID = value; }
    public static int startFloor { get => Current.startFloor; set => Current.startFloor = value; }
    public static bool infinity { get => Current.infinity; set => Current.infinity = value; }

    public GameData? gameData;
    public SoundManager? soundManager;
    public SceneChangeManager? sceneChangeManager;
    public GameObject? selectObj;
    public AudioSource? audioM;
    public Text? stageText;
    public GameObject? infinityButton;
    public GameObject?[] areas = new GameObject?[13];

    protected override void Awake()
    {
        mapID = 1;
        startFloor = 0;
        infinity = false;
    }

    protected override void Start()
    {
        gameData = GameData.instanceGD;
        soundManager = SoundManager.instanceSM;
        int clearMap = gameData?.clearMap ?? 0;
        for (int i = 0; i < areas.Length; i++)
            if (i <= clearMap) areas[i]?.SetActive(true);
        InfinityCheck();
        WarmChosenArea();
        // The clamp keeps at least area 1 in the list and at most 13. With clearMap 3, the music
        // numbers warmed are 1, 2, 3 and then 100, 200, 300.
        var reached = Enumerable.Range(1, System.Math.Clamp(clearMap, 1, 13)).ToList();
        ContentWarmer.For(host).Warm(reached.Select(m => ArtPaths.Music + m).Concat(reached.Select(m => ArtPaths.Music + m * 100)).ToList());
    }

    public void MapSelect(int id)
    {
        soundManager?.Select();
        infinity = false;
        mapID = id;
        startFloor = 0;
        // An id without an area object still becomes the choice; only the marker stays where it
        // was.
        if (selectObj != null && id >= 0 && id < areas.Length && areas[id] != null)
        {
            selectObj.SetParent(areas[id], worldPositionStays: false);
            selectObj.transform.anchoredPosition = Vector2.Zero;
        }
        if (stageText != null) stageText.text = MapNameCheck();
        InfinityCheck();
        WarmChosenArea();
    }

    /// <summary>The chosen area's monsters, background and music get made while the player looks.</summary>
    private void WarmChosenArea()
    {
        // The range test comes first because mapID is used as an index straight after it.
        if (mapID is >= 1 and <= 13) ContentWarmer.For(host).WarmArea(mapID, AppearMonster.Standard()[mapID].dungeonList);
    }

    /// <summary>
    /// Strictly below clearMap: at clearMap 3, areas 1 and 2 offer the endless dungeon and area 3
    /// does not.
    /// </summary>
    public void InfinityCheck() => infinityButton?.SetActive(mapID < (gameData?.clearMap ?? 0));

    public void InfinityDungeon()
    {
        // Both values are set before the scene change, since the battle reads them when it starts.
        startFloor = 20;
        infinity = true;
        sceneChangeManager?.BattleSceneChange();
    }

    public void StageMusic() => Preview(ArtPaths.Music + mapID);

    /// <summary>
    /// An area's boss track is numbered a hundred times its id: area 3 plays 3 on the stage and 300
    /// for the boss.
    /// </summary>
    public void BossMusic() => Preview(ArtPaths.Music + mapID * 100);

    private void Preview(string path)
    {
        soundManager?.Select();
        if (audioM == null) return;
        audioM.clip = Resources.Load<AudioClip>(path);
        audioM.Play();
    }

    public string MapNameCheck()
    {
        int i = mapID - 1;
        return i is < 0 or > 12 ? "？？" : MapNames[i];
    }
}
