/*
 * Holds the run's progress in public fields that other code reads and writes directly, and carries
 * them to and from the host's store. Awake claims the singleton place and only then loads;
 * DataLoad reads each field under its own key and hands the result to SaveRepair. Save writes the
 * same keys back, so changes stay in memory until it is called. A new saved field needs a line in
 * both methods, under one key.
 */
using Flickblade.Engine;

namespace Flickblade.Game;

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

        public void CardCountIncrement() => count++;
        /// <summary>
        /// There is no lower bound here: taking a copy from a record of 1 leaves it in the
        /// inventory with count 0, so removing it is up to the caller.
        /// </summary>
        public void CardCountDecrease() => count--;
    }

    /// <summary>A quest or mission. Field names are part of the save format.</summary>
    public sealed class Quest
    {
        public string questName = "";
        public int id;
        public int defeatMaxNum;
        public int defeatNum;
        public int rewardType;
        public int rewardNum;

        public Quest() { }

        /// <summary>
        /// All arguments but the name are ints, so swapped ones still compile: the number of kills
        /// needed comes before the number made so far.
        /// </summary>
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

    /// <summary>
    /// Looked up in the current host on each use instead of being kept in a static field, so the
    /// result follows the host. It can be null, and callers test for that.
    /// </summary>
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
    public List<int> itemInventory = new();
    public int maxChain;
    public int maxDPS;
    public int swordTap;
    public int spearTap;
    public int bowTap;
    public List<Card> cardInventory = new();
    /// <summary>
    /// Card ids without counts, kept apart from the records in cardInventory. CardGrant adds an id
    /// only when it is absent and sorts the list afterwards.
    /// </summary>
    public List<int> cardHaveList = new();
    /// <summary>
    /// How far the map is open: 0 means no area has been reached, and the map screen compares area
    /// numbers with it to decide what to offer.
    /// </summary>
    public int clearMap;
    public List<Quest> questList = new();
    public List<Quest> missionList = new();
    public List<int> floors = new();
    public List<int> getReward = new();

    public int SwordTap { get => swordTap; set => swordTap = value; }
    public int SpearTap { get => spearTap; set => spearTap = value; }
    public int BowTap { get => bowTap; set => bowTap = value; }

    /// <summary>
    /// An instance whose claim fails returns before loading, so it keeps its initial values and
    /// never runs the repair.
    /// </summary>
    protected override void Awake()
    {
        if (!host.Singletons.Claim(this)) return;
        DataLoad();
    }

    /// <summary>
    /// Numbers fall back to 0 and lists to the one already held, which is empty on the first load.
    /// The key strings are the save format: renaming one here or in Save cuts the field off from
    /// existing saves.
    /// </summary>
    public void DataLoad()
    {
        var store = host.Store;
        tutorialFlag = store.GetInt("tutorialFlag", 0);
        clearFlag = store.GetInt("clearFlag", 0);
        tenseiCount = store.GetInt("tenseiCount", 0);
        day = store.GetInt("day", 0);
        gold = store.GetInt("gold", 0);
        iron = store.GetInt("iron", 0);
        leather = store.GetInt("leather", 0);
        wood = store.GetInt("wood", 0);
        bone = store.GetInt("bone", 0);
        itemInventory = store.GetIntList("itemInventory", itemInventory);
        cardInventory = store.GetRecordList("cardInventory", cardInventory);
        cardHaveList = store.GetIntList("cardHaveList", cardHaveList);
        maxChain = store.GetInt("maxChain", 0);
        maxDPS = store.GetInt("maxDPS", 0);
        swordTap = store.GetInt("swordTap", 0);
        spearTap = store.GetInt("spearTap", 0);
        bowTap = store.GetInt("bowTap", 0);
        clearMap = store.GetInt("clearMap", 0);
        questList = store.GetRecordList("questList", questList);
        missionList = store.GetRecordList("missionList", missionList);
        floors = store.GetIntList("floors", floors);
        getReward = store.GetIntList("getReward", getReward);
        // Must stay last: the repair needs the whole record, and a field read after it would
        // overwrite its repaired value.
        SaveRepair.RepairGameData(this, host.Log);
    }

    public void Save()
    {
        var store = host.Store;
        store.SetInt("tutorialFlag", tutorialFlag);
        store.SetInt("clearFlag", clearFlag);
        store.SetInt("tenseiCount", tenseiCount);
        store.SetInt("day", day);
        store.SetInt("gold", gold);
        store.SetInt("iron", iron);
        store.SetInt("leather", leather);
        store.SetInt("wood", wood);
        store.SetInt("bone", bone);
        store.SetIntList("itemInventory", itemInventory);
        store.SetRecordList("cardInventory", cardInventory);
        store.SetIntList("cardHaveList", cardHaveList);
        store.SetInt("maxChain", maxChain);
        store.SetInt("maxDPS", maxDPS);
        store.SetInt("swordTap", swordTap);
        store.SetInt("spearTap", spearTap);
        store.SetInt("bowTap", bowTap);
        store.SetInt("clearMap", clearMap);
        store.SetRecordList("questList", questList);
        store.SetRecordList("missionList", missionList);
        store.SetIntList("floors", floors);
        store.SetIntList("getReward", getReward);
        // Called once, after the last value has been set, so that the store is saved with the
        // complete record.
        store.Save();
    }

    /// <summary>Appends a new record of one copy; callers look for an existing record first and sort after.</summary>
    public void CardCreate(int cardID) => cardInventory.Add(new Card(cardID, 1));

    /// <summary>
    /// Only builds the quest, unlike CardCreate, which also appends. The caller puts the result
    /// into questList or missionList, or it is not saved.
    /// </summary>
    public Quest QuestCreate(int _id, string _name, int _defeatMaxNum, int _defeatNum, int _rewardType, int _rewardNum) =>
        new(_id, _name, _defeatMaxNum, _defeatNum, _rewardType, _rewardNum);
}
