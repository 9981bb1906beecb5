/*
 * Takes one monster at a time through its life: picks it, copies its record into the fields,
 * applies hits, and on its fall pays rewards and schedules the successor. NextEnemySet and
 * LastBossSet call MonsterDataLoad and then FillHitPoints, in that order, since the load sets
 * maxHP but not hp. A fatal hit in Damaged starts timers: ExpGet at 0.25 s, DropReset at 1 s and,
 * unless the story branches off, NextEnemySet at 1.25 s. The first two need the fallen monster's
 * fields, which the last overwrites.
 */
using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Battle;

/// <summary>The monster side of the battle: one object plays every monster in turn, floor by
/// floor, takes the player's hits, turns serious, falls, and leads on to what comes next.
/// Its attacks and its drops live in the other parts of this class.</summary>
public sealed partial class Enemy : Behaviour, IDamaged
{
    public BattleManager? battleManager;
    public InputManager? inputManager;
    public GameData? gameData;
    public MonsterDatabase? monsterDatabase;
    public AppearMonster? appearMonster;
    /// <summary>
    /// Position in the dungeon's monster list: 0 to 3 are drawn by chance, 4 and 5 come on set
    /// floors. A 5 also brings the boss music and allows the serious mode.
    /// </summary>
    public int random;
    public int level;
    public int monsterID;
    public string monsterName = "";
    public int maxHP;
    public int hp;
    public string element = "";
    public string trive = "";
    public int boss;
    public int attack;
    public int vit;
    public int[] def = new int[3];
    public int exp;
    public int materialType;
    public Image? enemyImage;
    /// <summary>
    /// Indexed by volley number: 0 to 5 for the elemental patterns, 6 for the row thrust, 7 for the
    /// column shot.
    /// </summary>
    public Prefab?[] attackObj = new Prefab?[8];
    public Prefab? seriousObj;
    public Slider? hpSlider;
    public Text? hpText;
    public Prefab? positionObj;
    public Animator? animator;
    public Player? player;
    public RectTransform? playerRectTransform;
    public GameObject? playerView;
    public GameObject? positionView;
    public float span;
    public float currentTime;
    /// <summary>
    /// True while the burst timer may run; a burst clears it and sets it again after its last
    /// attack.
    /// </summary>
    public bool enemyBattleTime = true;
    public int damage;
    public Text? expText;
    /// <summary>A boss's drops with a treasure running: what a battle has on the field at once.</summary>
    public const int UsualDrops = 4;
    public List<GameObject> dropItems = new(UsualDrops);
    public Prefab? dropObj;
    public Text? enemyNameText;
    public Image? elementImage;
    public Sprite?[] elements = new Sprite?[7];
    public Text? triveText;
    public Text? weakText;
    public Text? goldText, ironText, leatherText, woodText, boneText;
    public GameObject? cardAlert;
    public List<int> attackPattern = new();
    public int attackCount = 1;
    /// <summary>
    /// Attacks made so far in the running burst, compared with attackCount to decide whether
    /// another follows.
    /// </summary>
    public int tmp_count;
    public bool seriousMode;

    /// <summary>After the battle controller, which sets the map number this start reads.</summary>
    public override int executionOrder => 10;

    protected override void Awake()
    {
        // Both look-ups come first: ShowMaterials and ReserveAttackPatterns read them and quietly
        // do nothing on null.
        gameData = GameData.instanceGD;
        monsterDatabase = MonsterDatabase.instanceMDB;
        cardName = PlacedText.Of(CardName);
        ShowMaterials();
        PrewarmRoutines();
        ReserveAttackPatterns();
    }

    protected override void Start()
    {
        // Dungeon 0 gets no monster from this start.
        if (battleManager != null && battleManager.dungeonID > 0) Invoke(nameof(NextEnemySet), 1f);
    }

    public void NextEnemySet()
    {
        var bm = battleManager!;
        // Raised before the load, because MonsterDataLoad works out the level from Floor.
        bm.Floor = bm.Floor + 1;
        int f = bm.Floor;
        int r = Rng.Range(0, 100);
        // Four equal bands of 25: 0-24 gives 0, 25-49 gives 1, 50-74 gives 2, 75-99 gives 3.
        random = r < 25 ? 0 : r < 50 ? 1 : r <= 74 ? 2 : 3;
        if (!bm.infinity)
        {
            if (f == 10) random = 4;
            if (f == 20) random = 5;
        }
        else if (f % 10 == 0)
        {
            // In an infinite run floors 10 to 90 take position 4 at each ten; 100, 110 and so on
            // take 5.
            random = f >= 100 ? 5 : 4;
        }
        if (random == 5)
        {
            bm.BossBattleMusic();
            Show(bm.bossAlertObj);
        }
        MonsterDataLoad(appearMonster!.monsterList[bm.dungeonID].dungeonList[random]);
        enemyImage?.gameObject.SetActive(true);
        FillHitPoints();
    }

    /// <summary>
    /// Leaves Floor and random as they stand, so the level and SetHP's serious-mode test rest on
    /// what the previous monster left.
    /// </summary>
    public void LastBossSet()
    {
        MonsterDataLoad(MonsterDatabase.LastBossPosition);
        enemyImage?.gameObject.SetActive(true);
        FillHitPoints();
    }

    private void FillHitPoints()
    {
        // The trip through float rounds large values to what a float can hold: 16,777,217 becomes
        // 16,777,216.
        maxHP = (int)(float)maxHP;
        hp = maxHP;
        SetHP(hpSlider, hp, maxHP, hpText);
    }

    /// <summary>
    /// The id is a position in the monster table, not a monsterID.
    /// </summary>
    public void MonsterDataLoad(int id)
    {
        var bm = battleManager!;
        var rec = monsterDatabase!.monsters[id];
        attackPattern.Clear();
        seriousMode = false;
        // Floors 1 to 9 give level 1, 10 to 19 level 2, floor 20 level 3. A record of 50 hp met on
        // floor 10 outside dungeon 0 therefore gets 50 × 2 × 10 = 1000.
        level = bm.Floor / 10 + 1;
        monsterID = rec.monsterID;
        monsterName = rec.shownName;
        if (enemyNameText != null) enemyNameText.text = monsterName;
        if (enemyImage != null)
        {
            enemyImage.sprite = Resources.Load<Sprite>(ArtPaths.MonsterOf(monsterID));
            enemyImage.SetNativeSize();
        }
        element = rec.element;
        if (elementImage != null)
        {
            elementImage.sprite = ElementSprite(element);
            elementImage.color = Color.white;
        }
        trive = rec.trive;
        if (triveText != null) triveText.text = rec.shownTribe;
        boss = rec.boss;
        if (boss > 0) BattleSounds.instanceBS?.BossAppear();
        maxHP = rec.hp * level;
        if (bm.dungeonID != 0) maxHP *= 10;
        attack = level * rec.attack;
        vit = rec.vit;
        // Filled in place: a new array at every floor would be garbage.
        if (def.Length != 3) def = new int[3];
        (def[0], def[1], def[2]) = (rec.sdef, rec.mdef, rec.ldef);
        exp = rec.exp * level;
        materialType = rec.material;
        // Taking span and attackCount afresh from the record also undoes what the serious mode
        // added to them.
        span = rec.span;
        attackCount = rec.attackCount;
        if (weakText != null) weakText.text = rec.shownWeak;
        attackPattern.AddRange(rec.attackPattern);
        currentTime = 0;
    }

    public Sprite? ElementSprite(string _element)
    {
        // The sprites must stand in the order of Elements; an unknown element gives null.
        int i = Elements.IndexOf(_element);
        return i >= 0 ? elements[i] : null;
    }

    public void SetHP(Slider? _slider, int _hp, int _maxHP, Text? _hpText)
    {
        HitPointDisplay.Show(_slider, _hp, _maxHP, _hpText);
        // With a maximum of 1000, 250 is exactly 25 percent and changes nothing, while 249 sets it
        // off. The flag keeps later hits from adding to the burst again, until the next load
        // clears it.
        if (random == 5 && (float)_hp / _maxHP * 100f < 25f && !seriousMode)
        {
            seriousMode = true;
            if (seriousObj != null && enemyImage?.gameObject.parent is { } parent) Instantiate(seriousObj, parent);
            attackCount += 2;
            span += 1;
            battleManager?.PitchUp();
        }
    }

    public void Damaged(int damage)
    {
        var bm = battleManager!;
        bm.DpsAdd(damage);
        hp -= damage;
        SetHP(hpSlider, hp, maxHP, hpText);
        if (player != null && player.bloody >= 1) player.Hp = player.Hp + player.bloody;
        if (hp > 0) return;

        if (gameData != null && gameData.questList.Count > 0) bm.DefeatIncrement(monsterID);
        enemyImage?.gameObject.SetActive(false);
        // Halts the burst timer in Update and keeps a running burst from starting another attack.
        bm.gameTime = false;
        inputManager?.SetAttackButton(player?.range ?? 1, false);
        // The record's boss value counts as extra drops: a dropCount of 1 and a boss of 2 give 3.
        int drops = (player?.dropCount ?? 1) + boss;
        for (int i = 0; i < drops; i++) ItemDrop();
        Invoke(nameof(DropReset), 1f);
        Invoke(nameof(ExpGet), 0.25f);
        // The rewards are already scheduled here, so the two early returns below skip only the map
        // and music change and the next monster.
        if (gameData is { clearFlag: 0 } && monsterID == MonsterDatabase.LastBossID)
        {
            EndingScene();
            return;
        }
        if (bm.dungeonID == 12 && bm.Floor == 20)
        {
            bm.MapImageLoad(ArtPaths.LastBattleMap);
            bm.LastBattle();
            return;
        }
        if (random == 5 || monsterID == MonsterDatabase.LastBossID)
        {
            if (!bm.infinity) bm.MapLoad();
            bm.StageBattleMusic();
        }
        Invoke(nameof(NextEnemySet), 1.25f);
    }

    public void ExpGet()
    {
        // The fraction is cut: 1.5 × 25 gives 37. The result replaces exp, so a second call for
        // the same monster would apply the buff twice.
        exp = (int)(player!.buffExp * exp);
        // From level 100 on nothing is added, though the banner still shows the amount.
        if (player.level < 100) player.Exp = Saturating.Add(player.Exp, exp);
        if (expText != null)
        {
            var line = new CharLine(stackalloc char[24]);
            line.Add("EXP ");
            line.Add(exp);
            expText.SetChars(line.Chars);
            Show(expText.gameObject);
            expText.gameObject.SetAsFirstSibling();
        }
    }

    public void EndingScene() => battleManager?.Ending();

    /// <summary>Shows a banner from its start, even when it is still showing.</summary>
    internal static void Show(GameObject? banner)
    {
        if (banner == null) return;
        banner.SetActive(false);
        banner.SetActive(true);
    }

    internal void ShowMaterials()
    {
        if (gameData == null) return;
        goldText?.SetNumber(gameData.gold);
        ironText?.SetNumber(gameData.iron);
        leatherText?.SetNumber(gameData.leather);
        woodText?.SetNumber(gameData.wood);
        boneText?.SetNumber(gameData.bone);
    }
}
