using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Content;
using Flickblade.Game.Services.Navigation;
using Flickblade.Game.Services.Sound;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Progression;

/// <summary>The map screen: choose a reached area, preview its music, enter it or its endless dungeon.
/// Its output is the battle's entry, which the battle reads when it starts.</summary>
public sealed class MapManager : Behaviour
{
    public static readonly string[] MapNames = Areas.Names;

    // The map screen's output, under the names the screen's rules use: views of the battle's entry.
    public static int mapID { get => BattleEntry.Current.mapID; set => BattleEntry.Current.mapID = value; }
    public static int startFloor { get => BattleEntry.Current.startFloor; set => BattleEntry.Current.startFloor = value; }
    public static bool infinity { get => BattleEntry.Current.infinity; set => BattleEntry.Current.infinity = value; }

    public GameData? gameData;
    public SoundManager? soundManager;
    public SceneChangeManager? sceneChangeManager;
    public GameObject? selectObj;
    public AudioSource? audioM;
    public Text? stageText;
    public Text? startText;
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
        var reached = Enumerable.Range(1, System.Math.Clamp(clearMap, 1, 13)).ToList();
        ContentWarmer.For(host).Warm(reached.Select(m => ArtPaths.Music + m).Concat(reached.Select(m => ArtPaths.Music + m * 100)).ToList());
    }

    public void MapSelect(int id)
    {
        soundManager?.Select();
        infinity = false;
        mapID = id;
        startFloor = 0;
        if (selectObj != null && id >= 0 && id < areas.Length && areas[id] != null)
        {
            selectObj.SetParent(areas[id], worldPositionStays: false);
            selectObj.transform.anchoredPosition = Vector2.Zero;
        }
        if (stageText != null) stageText.text = MapNameCheck();
        if (startText != null) startText.text = StartLabel(MapNameCheck());
        InfinityCheck();
        WarmChosenArea();
    }

    /// <summary>The chosen area's monsters, background and music get made while the player looks.</summary>
    private void WarmChosenArea()
    {
        if (mapID is >= 1 and <= 13) ContentWarmer.For(host).WarmArea(mapID, LineUps.Of(mapID));
    }

    public void InfinityCheck() => infinityButton?.SetActive(mapID < (gameData?.clearMap ?? 0));

    public void InfinityDungeon()
    {
        startFloor = 20;
        infinity = true;
        sceneChangeManager?.BattleSceneChange();
    }

    public void StageMusic() => Preview(ArtPaths.Music + mapID);

    public void BossMusic() => Preview(ArtPaths.Music + mapID * 100);

    private void Preview(string path)
    {
        soundManager?.Select();
        if (audioM == null) return;
        audioM.clip = Resources.Load<AudioClip>(path);
        audioM.Play();
    }

    /// <summary>The start button names where it goes, so the preselected first area is never a surprise.</summary>
    public static string StartLabel(string areaName) => F("{0}へ出撃", areaName);

    public string MapNameCheck()
    {
        int i = mapID - 1;
        return i is < 0 or > 12 ? T("？？") : Areas.ShownName(mapID);
    }
}
