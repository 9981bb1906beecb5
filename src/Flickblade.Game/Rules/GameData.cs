using Flickblade.Engine;

namespace Flickblade.Game.Rules;

/// <summary>The game-wide progress record: materials, bags, cards, quests, records and flags.
/// One instance for the whole run; it loads when it first wakes and saves when asked.</summary>
public sealed class GameData : Behaviour
{
    /// <summary>Entries of <see cref="floors"/> and <see cref="getReward"/>: area numbers 0 to 13.</summary>
    public const int AreaEntries = 14;

    /// <summary>An owned card outside the equipment slots. Field names are part of the save format.</summary>
    public sealed class Card
    {
        public int cardID;
        public int count;

        public Card() { }

        public Card(int _cardID, int _count)
        {
            cardID = _cardID;
            count = _count;
        }

        public void CardCountIncrement() => count = Saturating.Add(count, 1);
        public void CardCountDecrease() => count--;
    }

    /// <summary>A quest or mission. Field names are part of the save format.</summary>
    public sealed class Quest
    {
        /// <summary>The most kills a drawn mission asks, and so its largest reward.</summary>
        public const int MostKills = 10;

        public string questName = "";
        public int id;
        public int defeatMaxNum;
        public int defeatNum;
        public int rewardType;
        public int rewardNum;

        public Quest() { }

        public Quest(int _id, string _questName, int _defeatMaxNum, int _defeatNum, int _rewardType, int _rewardNum)
        {
            id = _id;
            questName = _questName;
            defeatMaxNum = _defeatMaxNum;
            defeatNum = _defeatNum;
            rewardType = _rewardType;
            rewardNum = _rewardNum;
        }
    }

    public static GameData? instanceGD => GameHost.Current.Singletons.Get<GameData>();

    public int day;
    public int tutorialFlag;
    public int clearFlag;
    public int tenseiCount;
    public int gold;
    public int iron;
    public int leather;
    public int wood;
    public int bone;
    /// <summary>Drops go into the bag while it holds fewer than this; then they are used at once.</summary>
    public const int BagSize = 5;

    public List<int> itemInventory = new();
    public int maxChain;
    public int maxDPS;
    public int swordTap;
    public int spearTap;
    public int bowTap;
    public List<Card> cardInventory = new();
    public List<int> cardHaveList = new();
    public int clearMap;
    public List<Quest> questList = new();
    public List<Quest> missionList = new();
    public List<int> floors = new();
    public List<int> getReward = new();

    public int SwordTap { get => swordTap; set => swordTap = value; }
    public int SpearTap { get => spearTap; set => spearTap = value; }
    public int BowTap { get => bowTap; set => bowTap = value; }

    protected override void Awake()
    {
        if (!host.Singletons.Claim(this)) return;
        DataLoad();
    }

    /// <summary>The 22 saved keys, in the order a new save writes them.</summary>
    public static readonly StoredFields<GameData> Stored = new StoredFields<GameData>()
        .Int("tutorialFlag", d => d.tutorialFlag, (d, v) => d.tutorialFlag = v)
        .Int("clearFlag", d => d.clearFlag, (d, v) => d.clearFlag = v)
        .Int("tenseiCount", d => d.tenseiCount, (d, v) => d.tenseiCount = v)
        .Int("day", d => d.day, (d, v) => d.day = v)
        .Int("gold", d => d.gold, (d, v) => d.gold = v)
        .Int("iron", d => d.iron, (d, v) => d.iron = v)
        .Int("leather", d => d.leather, (d, v) => d.leather = v)
        .Int("wood", d => d.wood, (d, v) => d.wood = v)
        .Int("bone", d => d.bone, (d, v) => d.bone = v)
        .IntList("itemInventory", d => d.itemInventory, (d, v) => d.itemInventory = v)
        .RecordList("cardInventory", d => d.cardInventory, (d, v) => d.cardInventory = v)
        .IntList("cardHaveList", d => d.cardHaveList, (d, v) => d.cardHaveList = v)
        .Int("maxChain", d => d.maxChain, (d, v) => d.maxChain = v)
        .Int("maxDPS", d => d.maxDPS, (d, v) => d.maxDPS = v)
        .Int("swordTap", d => d.swordTap, (d, v) => d.swordTap = v)
        .Int("spearTap", d => d.spearTap, (d, v) => d.spearTap = v)
        .Int("bowTap", d => d.bowTap, (d, v) => d.bowTap = v)
        .Int("clearMap", d => d.clearMap, (d, v) => d.clearMap = v)
        .RecordList("questList", d => d.questList, (d, v) => d.questList = v)
        .RecordList("missionList", d => d.missionList, (d, v) => d.missionList = v)
        .IntList("floors", d => d.floors, (d, v) => d.floors = v)
        .IntList("getReward", d => d.getReward, (d, v) => d.getReward = v);

    private RepairLog? repairLog;

    public void DataLoad()
    {
        repairLog ??= new RepairLog(host.Log);
        // The character came from the file just set aside: it follows to the same file.
        if (Stored.Load(this, host.Store, gd => SaveRepair.RepairGameData(gd, repairLog))) CharaData.instanceCD?.DataLoad();
    }

    public void Save()
    {
        Stored.Save(this, host.Store);
        host.Store.Save();
    }

    /// <summary>Appends a new record of one copy; callers look for an existing record first and sort after.</summary>
    public void CardCreate(int cardID) => cardInventory.Add(new Card(cardID, 1));

    public Quest QuestCreate(int _id, string _name, int _defeatMaxNum, int _defeatNum, int _rewardType, int _rewardNum) =>
        new(_id, _name, _defeatMaxNum, _defeatNum, _rewardType, _rewardNum);
}
