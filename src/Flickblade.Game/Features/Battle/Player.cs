/*
 * Runs the player's fighter from the character's saved values. Start copies them into base fields,
 * and the update methods derive the fighting values from base plus buff, so a buff property has
 * only to store its value and recompute. Update's timer and the three weapon buttons meet in
 * Attack, which works out the hit, shows it and passes it to the enemy. Damaged is the way back:
 * it drops the chain, lowers hit points and ends in Dead. Level and experience live here during
 * the battle and reach the character through WriteBack.
 */
using System.Collections;
using Flickblade.Engine;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Battle;

/// <summary>The player's side of the battle: copies the character at the start, attacks on its
/// timer and on weapon taps, keeps the chain, takes hits, levels up, and falls.</summary>
public sealed partial class Player : Behaviour, IDamaged
{
    /// <summary>
    /// The tag by which GameObject.FindWithTag finds the player's object.
    /// </summary>
    public const string Tag = "PlayerObj";

    // References and display, set by the scene.
    public BattleManager? battleManager;
    public InputManager? inputManager;
    public GameData? gameData;
    public CharaData? charaData;
    public RectTransform? playerRectTransform;
    public Enemy? enemy;
    public GameObject? enemyView;
    /// <summary>
    /// Each weapon's three looks, indexed by the AttackPrefabs hit constants in CreateAttackEffect;
    /// an empty slot means a hit without a picture.
    /// </summary>
    public Prefab?[] swordEffect = new Prefab?[3];
    public Prefab?[] spearEffect = new Prefab?[3];
    public Prefab?[] bowEffect = new Prefab?[3];
    public Prefab? damageText;
    public GameObject? chainView;
    public Text? levelText;
    public GameObject? levelUpText;
    public Slider? hpSlider;
    public Text? hpText;
    public Slider? expSlider;
    public Text? expText;

    // Level and experience.
    public int level;
    /// <summary>
    /// Experience towards the next level, not a lifetime total: LevelUp takes the finished level's
    /// need off it.
    /// </summary>
    public int exp;
    public float buffExp = 1f;

    // Hit points and defence.
    public int hp;
    public int maxHP;
    public int vit, baseVit;
    public int intHP;
    public float ratioHP;
    public int maxDef, minDef;

    // Attack values.
    public int str, baseStr, buffStr;
    public int dex, baseDex, buffDex;
    public int satk, baseSatk, intSatk;
    public float correctionSatk, buffSatk;
    public int matk, baseMatk, intMatk;
    public float correctionMatk, buffMatk;
    public int latk, baseLatk, intLatk;
    public float correctionLatk, buffLatk;
    /// <summary>
    /// The weapon value used by the latest Attack, overwritten at each one.
    /// </summary>
    public int attack;
    /// <summary>
    /// The weapon the timer attacks with: 0 sword, 1 spear, anything else bow. The weapon buttons
    /// pass their own number and leave this one alone.
    /// </summary>
    public int range = 1;

    // Speed.
    public float agi, baseAgi, buffAgi;
    public float aspd;
    public float ratioAspd;
    public float span, baseSpan;
    /// <summary>
    /// Seconds of battle time since the timer last fired; taps do not reset it.
    /// </summary>
    public float currentTime;

    // Luck and bonuses.
    public int luk, baseLuk, buffLuk;
    public int cri, intCri;
    public float ratioCri;
    public int avoid, intAvoid;
    public float[] elementRatio = new float[7];
    public float[] triveRatio = new float[9];
    public float bossRatio;
    public int bloody;
    public int piercing;
    public int dropCount = 1;
    public float chainCount;

    /// <summary>
    /// Caps at maxHP and redraws the bar. There is no lower limit and no fall here: only Damaged
    /// checks for 0 and calls Dead.
    /// </summary>
    public int Hp
    {
        get => hp;
        set
        {
            hp = System.Math.Min(value, maxHP);
            SetHP(hpSlider, hp, maxHP, hpText);
        }
    }

    public int Exp
    {
        get => exp;
        set
        {
            exp = value;
            // The level-up comes before the drawing, since it changes both exp and maxExp, and
            // SetExp then reads the values it left.
            if (charaData != null && exp >= charaData.maxExp) LevelUp();
            // Without a character the need counts as 1, which keeps SetExp's division away from
            // zero.
            SetExp(expSlider, exp, charaData?.maxExp ?? 1, expText);
        }
    }

    public float ChainCount
    {
        get => chainCount;
        set
        {
            chainCount = value;
            ChainTextUpdate();
            // The record is a whole number, so a chain of 12.5 is stored as 12.
            if (gameData != null && chainCount > gameData.maxChain) gameData.maxChain = (int)chainCount;
        }
    }

    /// <summary>
    /// These setters recompute what depends on the buff. Writing the lower-case field instead
    /// leaves the derived values stale until the matching update method is called.
    /// </summary>
    public int BuffStr { get => buffStr; set { buffStr = value; AttackUpdate(); } }
    public int BuffDex { get => buffDex; set { buffDex = value; AttackUpdate(); } }
    public float BuffSatk { get => buffSatk; set { buffSatk = value; AttackUpdate(); } }
    public float BuffMatk { get => buffMatk; set { buffMatk = value; AttackUpdate(); } }
    public float BuffLatk { get => buffLatk; set { buffLatk = value; AttackUpdate(); } }
    public float BuffAgi { get => buffAgi; set { buffAgi = value; AspdUpdate(); } }
    public float RatioAspd { get => ratioAspd; set { ratioAspd = value; AspdUpdate(); } }
    public int BuffLuk { get => buffLuk; set { buffLuk = value; LukUpdate(); } }

    protected override void Start()
    {
        gameData = GameData.instanceGD;
        charaData = CharaData.instanceCD;
        var cd = charaData!;
        level = cd.level;
        if (levelText != null) levelText.text = NumberText.Of(level);
        // Goes through the property, so experience already at the need levels up at once; level
        // must therefore be set first. Such a level-up runs VitUpdate on stats not copied yet,
        // which the calls further down put right.
        Exp = cd.exp;
        baseStr = cd.str;
        intSatk = cd.intSatk;
        // Sword feeds satk, spear matk and bow latk; each weapon's own level is added to its
        // ratio.
        correctionSatk = cd.ratioSatk + cd.swordLevel;
        baseDex = cd.dex;
        intLatk = cd.intLatk;
        correctionLatk = cd.ratioLatk + cd.bowLevel;
        intMatk = cd.intMatk;
        correctionMatk = cd.ratioMatk + cd.spearLevel;
        baseLuk = cd.luk;
        intCri = cd.intCri;
        ratioCri = cd.ratioCri;
        intAvoid = cd.intAvoid;
        baseAgi = cd.agi;
        baseVit = (int)cd.vit;
        intHP = (int)cd.intHP;
        ratioHP = cd.ratioHP;
        maxDef = cd.maxDef;
        minDef = cd.minDef;
        bossRatio = cd.bossRatio;
        bloody = cd.bloody;
        piercing = cd.piercing;
        // The cards' attack-speed sum is a percentage; the battle works with a fraction.
        ratioAspd = cd.ratioAspd / 100f;
        // A copy, so a buff that outlives its battle leaves nothing behind in the character.
        elementRatio = (float[])cd.elementRatio.Clone();
        triveRatio = (float[])cd.triveRatio.Clone();
        dropCount = 1;
        AttackUpdate();
        AspdUpdate();
        LukUpdate();
        VitUpdate();
        InventoryLoad();
        // Filled only after InventoryLoad, from the maxHP that stands then; the VitUpdate after it
        // draws the full bar.
        hp = maxHP;
        VitUpdate();
    }

    protected override void Update()
    {
        if (battleManager == null || !battleManager.gameTime) return;
        currentTime += Time.deltaTime;
        // At most one attack a frame, and the time beyond span is dropped, not carried over. The
        // count also restarts when there is no enemy.
        if (currentTime > span)
        {
            if (enemy != null) Attack(range);
            currentTime = 0;
        }
    }

    public int Bounus(int n) => StatFormulas.Bonus(n);

    /// <summary>
    /// Rebuilds all three weapon values from base and buff: strength drives the sword, dexterity
    /// the bow, and both the spear. Call it after changing a base, correction or buff field
    /// directly.
    /// </summary>
    public void AttackUpdate()
    {
        str = baseStr + buffStr;
        dex = baseDex + buffDex;
        baseSatk = intSatk + StatFormulas.SingleStatBase(str);
        satk = StatFormulas.WeaponAttack(baseSatk, correctionSatk, buffSatk);
        baseLatk = intLatk + StatFormulas.SingleStatBase(dex);
        latk = StatFormulas.WeaponAttack(baseLatk, correctionLatk, buffLatk);
        baseMatk = intMatk + StatFormulas.SpearBase(str, dex);
        matk = StatFormulas.WeaponAttack(baseMatk, correctionMatk, buffMatk);
    }

    public void AspdUpdate()
    {
        agi = baseAgi + buffAgi;
        aspd = StatFormulas.Aspd(agi);
        // Overwrites any other change made to span. currentTime runs on, so a shorter span can
        // make the next attack due at once.
        baseSpan = span = StatFormulas.AttackSpan(aspd, ratioAspd);
    }

    public void LukUpdate()
    {
        luk = baseLuk + buffLuk;
        cri = StatFormulas.Critical(intCri, luk);
        avoid = StatFormulas.Avoid(intAvoid, luk);
    }

    /// <summary>
    /// Recomputes the maximum from the current level and redraws the bar, but leaves hp as it is: a
    /// higher maximum does not heal.
    /// </summary>
    public void VitUpdate()
    {
        vit = baseVit;
        maxHP = StatFormulas.MaxHP(intHP, level, vit, ratioHP, piercing > 0);
        SetHP(hpSlider, hp, maxHP, hpText);
    }

    public void SetHP(Slider? _slider, int _hp, int _maxHP, Text? _hpText) => HitPointDisplay.Show(_slider, _hp, _maxHP, _hpText);

    public void SetExp(Slider? _slider, int _exp, int _maxExp, Text? _expText)
    {
        if (_slider != null)
        {
            _slider.maxValue = _maxExp;
            _slider.value = _exp;
        }
        if (_expText == null) return;
        var percent = new CharLine(stackalloc char[16]);
        // The cast keeps the fraction that whole-number division would lose: 25 of 200 is 0.125,
        // shown as 12.5%.
        percent.Add((float)_exp / _maxExp, "0.0%");
        _expText.SetChars(percent.Chars);
    }

    public void SwordButton()
    {
        Attack(0);
        if (gameData != null) gameData.SwordTap = Saturating.Add(gameData.SwordTap, 1);
    }

    public void SpearButton()
    {
        Attack(1);
        if (gameData != null) gameData.SpearTap = Saturating.Add(gameData.SpearTap, 1);
    }

    public void BowButton()
    {
        Attack(2);
        if (gameData != null) gameData.BowTap = Saturating.Add(gameData.BowTap, 1);
    }

    /// <summary>
    /// The parameter hides the field of the same name, so a tap can use another weapon than the
    /// timer's. The battle clock is not checked here but in Update.
    /// </summary>
    public void Attack(int range)
    {
        if (enemy == null) return;
        // A draw below cri is critical, so with cri at 0 none is.
        bool critical = Rng.Range(0, 100) < cri;
        int defence;
        (attack, defence) = range switch
        {
            0 => (satk, enemy.def[0]),
            1 => (matk, enemy.def[1]),
            _ => (latk, enemy.def[2]),
        };
        Lunge();
        // Uses the chain as it stands before this hit is handed to the enemy.
        int hit = HitFormula.PlayerHit(attack, enemy.vit, defence, critical, piercing, elementRatio, triveRatio,
            enemy.element, enemy.trive, enemy.boss, bossRatio, chainCount, ratioCri);
        bool blocked = HitFormula.IsBlocked(attack, enemy.vit, defence, critical, piercing, hit);
        var effect = CreateAttackEffect(range, critical, blocked);
        // The picture is optional: without an effect or an enemy view the hit still does its
        // damage and sounds.
        var shown = effect != null && enemyView != null ? Instantiate(effect, enemyView) : null;
        if (shown?.Find("Damage")?.GetComponent<Text>() is { } damageLabel) damageLabel.SetNumber(hit);
        enemy.Damaged(hit);
        BattleSounds.instanceBS?.Hit(critical, blocked);
    }

    /// <summary>A blocked hit looks blocked even when critical: the monster's defence is what the player must see.</summary>
    public Prefab? CreateAttackEffect(int range, bool cri, bool blocked = false)
    {
        // Falls back to the bow for other numbers, just as Attack does, so picture and damage
        // agree.
        var set = range switch { 0 => swordEffect, 1 => spearEffect, _ => bowEffect };
        int look = blocked ? AttackPrefabs.BlockedHit : cri ? AttackPrefabs.CriticalHit : AttackPrefabs.NormalHit;
        return look < set.Length ? set[look] : null;
    }

    private static readonly Vector2 LungeOffset = new(-30, 0);

    // The figure's lunges: each is out at its attack, out again at the next frame's coroutine step
    // and back at the one after, in the order of the attacks. One routine steps them all, so an
    // attack allocates nothing; the room is for a few attacks at once, timer's and taps'.
    private readonly List<(int stepsLeft, int startFrame)> lunges = new(8);

    private void Lunge()
    {
        // While the figure is inactive no routine runs to bring it back, so it is not moved out.
        if (playerRectTransform == null || !isActiveAndEnabled) return;
        // The offset is a fixed place, not added to the present one, so overlapping lunges do not
        // drift.
        playerRectTransform.anchoredPosition = LungeOffset;
        lunges.Add((2, Time.frameCount));
    }

    protected override void OnEnable() => StartCoroutine(AttackMotion());

    // Lunges cut off by hiding the figure leave it where they stood, as stopped routines would.
    protected override void OnDisable() => lunges.Clear();

    public IEnumerator AttackMotion()
    {
        while (true)
        {
            yield return null;
            int kept = 0;
            // An attack in frame 10 is held out in frame 11 (one step left) and returned in frame
            // 12. With a second attack in frame 11, the later entry sets the position last, so the
            // figure stays out until frame 13.
            for (int i = 0; i < lunges.Count; i++)
            {
                var (stepsLeft, startFrame) = lunges[i];
                // A lunge begun in this frame takes its next step in the next one.
                if (startFrame != Time.frameCount && playerRectTransform != null)
                {
                    stepsLeft--;
                    playerRectTransform.anchoredPosition = stepsLeft > 0 ? LungeOffset : Vector2.Zero;
                }
                // Unfinished lunges are packed to the front in order; kept never passes i, so no
                // unread entry is overwritten.
                if (stepsLeft > 0) lunges[kept++] = (stepsLeft, startFrame);
            }
            lunges.RemoveRange(kept, lunges.Count - kept);
        }
    }

    public void ChainTextUpdate()
    {
        if (chainView == null) return;
        // The one count serves as both number and damage bonus: a chain of 12 reads 12 and +12%.
        // At 0 the whole view is hidden.
        if (chainCount == 0)
        {
            chainView.SetActive(false);
            return;
        }
        chainView.SetActive(true);
        if (chainView.Find("ChainValue")?.GetComponent<Text>() is { } value)
        {
            var count = new CharLine(stackalloc char[16]);
            count.Add(chainCount);
            value.SetChars(count.Chars);
        }
        if (chainView.Find("DamageValue")?.GetComponent<Text>() is { } bonus)
        {
            var percent = new CharLine(stackalloc char[16]);
            percent.Add("+");
            percent.Add(chainCount);
            percent.Add("%");
            bonus.SetChars(percent.Chars);
        }
    }

    public void Damaged(int damage)
    {
        // Once the last boss has fallen the battle is won: an attack still in the air cannot take the ending away.
        if (battleManager?.antenPanel is { } fade && fade.gameObject.activeSelf) return;
        // A dodge leaves before anything changes, so the chain survives it. With avoid at 15,
        // draws 0 to 14 dodge.
        if (Rng.Range(0, 100) < avoid) return;
        BattleSounds.instanceBS?.Damage();
        if (damageText != null)
        {
            var number = Instantiate(damageText, gameObject);
            number.transform.anchoredPosition = Vector2.Zero;
            if (number.GetComponentInChildren<Text>() is { } label) label.SetNumber(damage);
        }
        chainCount = 0;
        hp -= damage;
        ChainTextUpdate();
        SetHP(hpSlider, hp, maxHP, hpText);
        if (hp <= 0) Dead();
    }

    public void Dead()
    {
        // Stops Update's timer, which runs only while gameTime is set.
        if (battleManager != null) battleManager.gameTime = false;
        inputManager?.SetAttackButton(range, false);
        WriteBack();
        gameObject.SetActive(false);
        battleManager?.failedText?.SetActive(true);
    }

    /// <summary>Hands the battle's level and experience back to the character (on a fall, and
    /// when the window closes mid-battle).</summary>
    public void WriteBack()
    {
        if (charaData == null) return;
        charaData.level = level;
        charaData.exp = exp;
    }

    public void LevelUp()
    {
        var cd = charaData!;
        // Level 100 is the top. Returning here also ends the setter's call when the last line
        // below fills the bar.
        if (level >= 100) return;
        level += 1;
        BattleSounds.instanceBS?.LevelUp();
        // Must come before maxExp is raised: the surplus is what exceeds the old need.
        exp -= cd.maxExp;
        if (levelUpText != null)
        {
            // Off and on again, so the sign starts afresh if the last one is still showing.
            levelUpText.SetActive(false);
            levelUpText.SetActive(true);
        }
        if (levelText != null) levelText.text = NumberText.Of(level);
        // Uses the new level and whole-number division: reaching 9 gives 1 + 3 = 4 points,
        // reaching 10 gives 5.
        cd.point = Saturating.Add(cd.point, level / 5 + 3);
        cd.maxExp = StatFormulas.NextMaxExp(cd.maxExp, level);
        // Through the setter again, so a surplus that covers the next need as well raises another
        // level.
        Exp = exp;
        VitUpdate();
        // At the top the bar is held full at 100%.
        if (level == 100) Exp = cd.maxExp;
    }
}
