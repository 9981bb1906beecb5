/*
 * Runs a battle from the entered area to the ending. Start reads BattleEntry and GameData, sets up
 * the panels, picture, music and quest line, and starts the meter's coroutine; from then on the
 * class acts when Floor is set or one of its public methods is called. Picture, name, music and
 * the saved best floor all depend on dungeonID, so the order in which it and the floor change
 * matters. Hits go into dps, DpsCalc adds them up, and Sum redraws the meter and keeps the record.
 */
using System.Collections;
using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Content;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Battle;

/// <summary>The battle scene's controller: the map, the floor, the battle clock, the picture, the
/// music, the damage meter, the quest counter, the last battle and the hand-off to the ending.</summary>
public sealed class BattleManager : Behaviour
{
    /// <summary>One hit on the enemy, counted by the meter until a second has passed.</summary>
    public readonly record struct DamagePerSecond(int damage, double untilSeconds);

    /// <summary>
    /// Serves twice: as the wait before the last battle's picture appears and, through its seconds,
    /// as the time a hit stays in the meter. Changing it changes both.
    /// </summary>
    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds FadeStep = new(0.2f);

    public GameData? gameData;
    public int dungeonID;
    public bool infinity;
    public int floor;
    public bool gameTime;
    // Room for a second of the fastest hitting, so the meter does not grow in play.
    public List<DamagePerSecond> dps = new(64);
    public int sum;
    public GameObject? stagePanel;
    public GameObject? tutorialBattlePanel;
    public AudioSource? audioMusic;
    public Image? mapImage;
    public Enemy? enemy;
    public Player? player;
    public Text? dungeonText;
    public Text? floorText;
    public Text? dpsText;
    public GameObject? failedText;
    public GameObject? alertObj;
    public GameObject? bossAlertObj;
    public GameObject? nextMapAlert;
    public Text? questText;
    public Text? questDefeatText;
    public Image? antenPanel;
    public RewardToast? rewardToast;
    /// <summary>
    /// Begun in Start from the loaded data; Floor reports climbs to it, and MapLoad asks it for the
    /// gains shown when an area is cleared.
    /// </summary>
    public readonly RunRecord run = new();

    public override int executionOrder => -10;

    public int Floor
    {
        get => floor;
        set
        {
            // Compared before floor is overwritten. A rise counts as one call however large it is,
            // and a fall or a repeat of the same floor counts as none.
            if (value > floor) run.FloorClimbed();
            floor = value;
            if (floorText != null) floorText.text = NumberText.Of(value);
            // The best floor is kept per area, so dungeonID must still name the area this floor
            // belongs to.
            if (gameData != null && gameData.floors[dungeonID] < value) gameData.floors[dungeonID] = value;
            // Floors 10, 20 and so on up to 90 show alertObj; 100 and later tens show
            // bossAlertObj. Floor 0, set on entering a new area, shows neither.
            if (value >= 1 && value % 10 == 0) Enemy.Show(value >= 100 ? bossAlertObj : alertObj);
        }
    }

    public int Sum
    {
        get => sum;
        set
        {
            // The sum is stored first because DpsUpdate reads the field. The record only rises, so
            // hits leaving the meter never lower it.
            sum = value;
            DpsUpdate();
            if (gameData != null && gameData.maxDPS < value) gameData.maxDPS = value;
        }
    }

    protected override void Start()
    {
        gameData = GameData.instanceGD;
        if (gameData != null) run.Begin(gameData);
        var entry = BattleEntry.Current;
        dungeonID = entry.mapID;
        infinity = entry.infinity;
        MapImageLoad(dungeonID);
        // Sets the field, not the property: entering at floor 20 through Floor would count a climb
        // and show the alert.
        floor = entry.startFloor;
        if (dungeonID != 0) stagePanel?.SetActive(true);
        else tutorialBattlePanel?.SetActive(true);
        string name = MapNameCheck();
        if (stagePanel?.Find("StageText")?.GetComponent<Text>() is { } stageText) stageText.text = name;
        if (dungeonText != null) dungeonText.text = name;
        // Only the first quest in the list is shown and counted; with no data or an empty list
        // both quest texts stay blank.
        var quest = gameData != null && gameData.questList.Count > 0 ? gameData.questList[0] : null;
        if (questText != null) questText.text = quest == null ? "" : QuestNames.Shown(quest);
        if (questDefeatText != null) questDefeatText.text = quest == null ? "" : quest.defeatNum + "/" + quest.defeatMaxNum;
        StageBattleMusic();
        WarmAreas();
        AreaClearToast.Prepare();
        StartCoroutine(ExpireHits());
    }

    /// <summary>Gets this area's and the next one's pictures and music made before they are needed.</summary>
    private void WarmAreas()
    {
        var lineUps = enemy?.appearMonster?.monsterList;
        if (lineUps == null) return;
        var warmer = ContentWarmer.For(host);
        // Area 4 warms 4 and 5, area 13 only itself; an area beyond the end of the line-ups is
        // skipped.
        for (int map = dungeonID; map <= System.Math.Min(dungeonID + 1, 13); map++)
            if (map < lineUps.Count) warmer.WarmArea(map, lineUps[map].dungeonList, next: map == dungeonID);
    }

    public void DpsAdd(int _damage)
    {
        // A hit of 30 at 5.0 s and one of 20 at 5.4 s show 50 until the clock reaches 6.0 s, then
        // 20 until 6.4 s.
        dps.Add(new DamagePerSecond(_damage, host.Clock.timeSeconds + OneSecond.seconds));
        DpsCalc();
    }

    /// <summary>The meter's clock, one routine for every hit: in each frame's coroutine step, as a
    /// wait of a second per hit would, hits whose second is over leave the meter.</summary>
    private IEnumerator ExpireHits()
    {
        while (true)
        {
            yield return null;
            int kept = 0;
            // Moves the live hits to the front in their order, without a second list; kept never
            // passes i, so no unread hit is overwritten. With two of five hits over, kept ends at
            // 3 and the last two places are cut off.
            for (int i = 0; i < dps.Count; i++)
                if (!host.Clock.Reached(dps[i].untilSeconds)) dps[kept++] = dps[i];
            // With nothing expired, the sum and its text are left alone for this frame.
            if (kept == dps.Count) continue;
            dps.RemoveRange(kept, dps.Count - kept);
            DpsCalc();
        }
    }

    public void DpsCalc()
    {
        int total = 0;
        foreach (var d in dps) total += d.damage;
        Sum = total;
    }

    /// <summary>What the meter under the monster counts: the damage dealt over the last second.</summary>
    public const string DpsLabel = "秒間ダメージ ";

    public void DpsUpdate()
    {
        if (dpsText == null) return;
        // Set from characters: the meter changes at every hit and can pass the kept numbers.
        var line = new CharLine(stackalloc char[24]);
        line.Add(T(DpsLabel));
        line.Add(sum);
        dpsText.SetChars(line.Chars);
    }

    public void DefeatIncrement(int _id)
    {
        // Needs loaded data and at least one quest in the list. Kills of another id, or past the
        // goal, change nothing: 9/10 becomes 10/10 and stays there.
        var q = gameData!.questList[0];
        if (_id != q.id || q.defeatNum >= q.defeatMaxNum) return;
        q.defeatNum = Saturating.Add(q.defeatNum, 1);
        if (questDefeatText != null) questDefeatText.text = q.defeatNum + "/" + q.defeatMaxNum;
    }

    public void MapLoad()
    {
        int cleared = dungeonID;
        bool opened = false;
        // Reset while dungeonID is still the cleared area, since the setter looks up that area's
        // best floor. Going down to 0 counts no climb.
        Floor = 0;
        dungeonID += 1;
        if (gameData != null && gameData.clearMap < dungeonID)
        {
            gameData.clearMap = dungeonID;
            Enemy.Show(nextMapAlert);
            opened = true;
        }
        // After area 13 the round starts again at 1, not at 0, which is the area that opens with
        // the tutorial panel.
        if (dungeonID > 13) dungeonID = 1;
        MapImageLoad(dungeonID);
        if (dungeonText != null) dungeonText.text = MapNameCheck();
        if (gameData != null) AreaClearToast.Show(rewardToast, cleared, dungeonID, opened, run.Gained(gameData));
        StageBattleMusic();
        WarmAreas();
    }

    public void MapImageLoad(int _dungeonID)
    {
        if (mapImage == null) return;
        // Area 0 has no picture of its own and borrows area 1's, as it does the name and the
        // music.
        mapImage.sprite = Resources.Load<Sprite>(ArtPaths.MapOf(dungeonID == 0 ? 1 : _dungeonID));
    }

    public string MapNameCheck() => dungeonID switch
    {
        0 => Areas.ShownName(1),
        >= 1 and <= 13 => Areas.ShownName(dungeonID),
        _ => T("？？"),
    };

    public void StageBattleMusic()
    {
        if (audioMusic == null) return;
        // Undoes the 1.1 that PitchUp may have left on the source.
        audioMusic.pitch = 1f;
        audioMusic.clip = Resources.Load<AudioClip>(ArtPaths.MusicOf(dungeonID == 0 ? 1 : dungeonID));
        audioMusic.Play();
    }

    public void BossBattleMusic()
    {
        if (audioMusic == null) return;
        audioMusic.clip = Resources.Load<AudioClip>(ArtPaths.MusicOf(dungeonID * 100));
        audioMusic.Play();
    }

    public void PitchUp()
    {
        if (audioMusic != null) audioMusic.pitch = 1.1f;
    }

    public void LastBattle()
    {
        Floor = floor + 1;
        if (mapImage != null) mapImage.color = new Color(0, 0, 0, 1);
        // Started before the audio check, so the last boss still comes when there is no music
        // source.
        StartCoroutine(LastBattleImage());
        if (audioMusic == null) return;
        audioMusic.pitch = 1f;
        audioMusic.clip = Resources.Load<AudioClip>(ArtPaths.MusicOf(ArtPaths.LastBattleMusic));
        audioMusic.Play();
    }

    public IEnumerator LastBattleImage()
    {
        float c = 0;
        yield return OneSecond;
        // Brightens from black by 0.05 a frame, about twenty frames in all; the alert and the boss
        // wait until the picture is fully lit.
        while (c < 1)
        {
            c += 0.05f;
            if (mapImage != null) mapImage.color = new Color(c, c, c, 1);
            yield return null;
        }
        Enemy.Show(bossAlertObj);
        enemy?.LastBossSet();
    }

    public void Ending()
    {
        if (gameData != null && gameData.clearMap <= 12) gameData.clearMap = 13;
        StartCoroutine(SoundFadeOut());
        // Turning the panel on is what starts the blackout: its animator plays the clip on enable,
        // and that clip was given the change to the ending scene.
        antenPanel?.gameObject.SetActive(true);
    }

    public IEnumerator SoundFadeOut()
    {
        if (audioMusic == null) yield break;
        float v = audioMusic.volume;
        // From a volume of 0.5 this takes about ten steps of 0.2 s, so two seconds.
        while (v > 0)
        {
            v -= 0.05f;
            audioMusic.volume = v;
            yield return FadeStep;
        }
    }

    public void TutorialStart()
    {
        enemy?.NextEnemySet();
        // While this panel is up BattlePause withholds the fight's keys; hiding it lets them
        // through.
        tutorialBattlePanel?.SetActive(false);
    }
}
