using Flickblade.Engine;

namespace Flickblade.Game.Rules;

/// <summary>The persistent character: level, points, base stats, equipment levels and slots, and
/// the derived status that <see cref="StatusUpdate"/> computes from them and the slotted cards.</summary>
public sealed partial class CharaData : Behaviour
{
    /// <summary>A slot entry: -1 open and empty, 0 or more a card id, anything else locked.</summary>
    public const int EmptySlot = -1;
    public const int LockedSlot = -2;
    public const int WeaponSlots = 4;
    public const int ArmourSlots = 1;
    public const int MaxLevel = 100;

    public static CharaData? instanceCD => GameHost.Current.Singletons.Get<CharaData>();

    // Saved progress and allocation.
    public int level;
    public int exp;
    public int maxExp;
    public int point;
    public int equipStr;
    public float equipAgi;
    public float equipVit;
    public int equipDex;
    public int equipLuk;
    public int swordLevel, spearLevel, bowLevel, helmetLevel, armorLevel, bootsLevel;
    public List<int> swordSlot = new(), spearSlot = new(), bowSlot = new(), helmetSlot = new(), armorSlot = new(), bootsSlot = new();

    // Derived status, written only by StatusUpdate.
    public int str, dex, luk;
    public float agi, vit;
    public int satk, baseSatk, correctionSatk;
    public int matk, baseMatk, correctionMatk;
    public int latk, baseLatk, correctionLatk;
    public int maxHP;
    public int maxDef, minDef;
    public float aspd;
    public float span;
    public int cri;
    public int avoid;

    public CardDatabase? cardDatabase;

    /// <summary>The slot lists by equipment type: 0 sword, 1 spear, 2 bow, 3 helmet, 4 armor, 5 boots.</summary>
    public List<int> SlotsOf(int equipmentType) => equipmentType switch
    {
        0 => swordSlot,
        1 => spearSlot,
        2 => bowSlot,
        3 => helmetSlot,
        4 => armorSlot,
        5 => bootsSlot,
        _ => throw new ArgumentOutOfRangeException(nameof(equipmentType)),
    };

    /// <summary>Fills the six slot lists with a new game's contents: every slot locked.</summary>
    public void SetNewGameSlots()
    {
        swordSlot = Locked(WeaponSlots);
        spearSlot = Locked(WeaponSlots);
        bowSlot = Locked(WeaponSlots);
        helmetSlot = Locked(ArmourSlots);
        armorSlot = Locked(ArmourSlots);
        bootsSlot = Locked(ArmourSlots);
    }

    private static List<int> Locked(int count) => Enumerable.Repeat(LockedSlot, count).ToList();

    protected override void Awake()
    {
        if (!host.Singletons.Claim(this)) return;
        cardDatabase = CardDatabase.instanceCDB;
        DataLoad();
        // A battle copies the derived status; never let it copy a character of zeros.
        StatusUpdate();
    }

    /// <summary>The 21 saved keys, in the order a new save writes them. A stored 0 loads as 1
    /// where 0 is no level or stat at all (a new game), and a maximum of 0 experience as the first level's.</summary>
    public static readonly StoredFields<CharaData> Stored = new StoredFields<CharaData>()
        .Int("level", c => c.level, (c, v) => c.level = v, OneIfZero)
        .Int("exp", c => c.exp, (c, v) => c.exp = v)
        .Int("maxExp", c => c.maxExp, (c, v) => c.maxExp = v, v => v == 0 ? StatFormulas.FirstMaxExp : v)
        .Int("point", c => c.point, (c, v) => c.point = v)
        .Int("equipStr", c => c.equipStr, (c, v) => c.equipStr = v, OneIfZero)
        .Float("equipAgi", c => c.equipAgi, (c, v) => c.equipAgi = v, OneIfZero)
        .Float("equipVit", c => c.equipVit, (c, v) => c.equipVit = v, OneIfZero)
        .Int("equipDex", c => c.equipDex, (c, v) => c.equipDex = v, OneIfZero)
        .Int("equipLuk", c => c.equipLuk, (c, v) => c.equipLuk = v, OneIfZero)
        .Int("swordLevel", c => c.swordLevel, (c, v) => c.swordLevel = v, OneIfZero)
        .Int("spearLevel", c => c.spearLevel, (c, v) => c.spearLevel = v, OneIfZero)
        .Int("bowLevel", c => c.bowLevel, (c, v) => c.bowLevel = v, OneIfZero)
        .Int("helmetLevel", c => c.helmetLevel, (c, v) => c.helmetLevel = v, OneIfZero)
        .Int("armorLevel", c => c.armorLevel, (c, v) => c.armorLevel = v, OneIfZero)
        .Int("bootsLevel", c => c.bootsLevel, (c, v) => c.bootsLevel = v, OneIfZero)
        .IntList("swordSlot", c => c.swordSlot, (c, v) => c.swordSlot = v)
        .IntList("spearSlot", c => c.spearSlot, (c, v) => c.spearSlot = v)
        .IntList("bowSlot", c => c.bowSlot, (c, v) => c.bowSlot = v)
        .IntList("helmetSlot", c => c.helmetSlot, (c, v) => c.helmetSlot = v)
        .IntList("armorSlot", c => c.armorSlot, (c, v) => c.armorSlot = v)
        .IntList("bootsSlot", c => c.bootsSlot, (c, v) => c.bootsSlot = v);

    private RepairLog? repairLog;

    public void DataLoad()
    {
        var gameData = GameData.instanceGD;
        repairLog ??= new RepairLog(host.Log);
        bool fellBack = Stored.Load(this, host.Store, cd =>
        {
            if (!SaveRepair.RepairCharaData(cd, gameData, cardDatabase, repairLog) || gameData == null) return;
            // Cards left cut slots for the game data: the two go to the file together, or a crash
            // before the next save would hand the same cards out again at the next start.
            using var savePoint = host.Store.OpenSavePoint();
            gameData.Save();
            cd.Save();
        });
        // The game data came from the file just set aside: it follows to the same file.
        if (fellBack) gameData?.DataLoad();
    }

    private static int OneIfZero(int v) => v == 0 ? 1 : v;
    private static float OneIfZero(float v) => v == 0f ? 1f : v;

    public void Save()
    {
        Stored.Save(this, host.Store);
        host.Store.Save();
    }

    public int Bounus(int n) => StatFormulas.Bonus(n);

    public int DefMax() => System.Math.Max(helmetLevel, System.Math.Max(armorLevel, bootsLevel));

    public int DefMin() => (int)(System.Math.Min(helmetLevel, System.Math.Min(armorLevel, bootsLevel)) * 0.5f);

    public void StatusUpdate()
    {
        CardStatusUpdate();
        agi = equipAgi + intAgi;
        vit = equipVit + intVit;
        str = Saturating.Add(equipStr, intStr);
        dex = Saturating.Add(equipDex, intDex);
        luk = Saturating.Add(equipLuk, intLuk);
        aspd = StatFormulas.Aspd(agi);
        maxHP = StatFormulas.MaxHP(intHP, level, vit, ratioHP, piercing >= 1);
        correctionSatk = ratioSatk + swordLevel;
        correctionMatk = ratioMatk + spearLevel;
        correctionLatk = ratioLatk + bowLevel;
        baseSatk = StatFormulas.SingleStatBase(str);
        satk = Saturating.Add(baseSatk, intSatk);
        baseLatk = StatFormulas.SingleStatBase(dex);
        latk = Saturating.Add(baseLatk, intLatk);
        baseMatk = StatFormulas.SpearBase(str, dex);
        matk = Saturating.Add(baseMatk, intMatk);
        cri = StatFormulas.Critical(intCri, luk);
        avoid = StatFormulas.Avoid(intAvoid, luk);
        span = StatFormulas.AttackSpan(aspd, ratioAspd / 100f);
        maxDef = System.Math.Min(DefMax() + intDef, 99);
        minDef = DefMin() + intDef;
        if (minDef > 99) minDef = 50;
    }
}
