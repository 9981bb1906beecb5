using Flickblade.Engine;
using Flickblade.Game.Rules;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Equipment;

/// <summary>The collection binder: every card of the game in table order, the ones never obtained
/// blacked out, and how many kinds have been collected. Built once per visit.</summary>
public sealed class BinderView : Behaviour
{
    public GameData? gameData;
    public CardDatabase? cardDatabase;
    public GameObject? content;
    public Prefab? binderCardObj;
    public Text? collectionText;
    public int maxCount;
    public int haveCount;

    protected override void Awake()
    {
        gameData = GameData.instanceGD;
        cardDatabase = CardDatabase.instanceCDB;
    }

    protected override void Start()
    {
        gameData ??= GameData.instanceGD;
        cardDatabase ??= CardDatabase.instanceCDB;
        if (gameData == null || cardDatabase == null) return;
        maxCount = cardDatabase.cards.Count;
        haveCount = gameData.cardHaveList.Count;
        if (collectionText != null) collectionText.text = haveCount + " / " + maxCount;
        if (content != null)
            foreach (var row in content.Children.ToArray()) Destroy(row);
        CardHaveCheck();
    }

    /// <summary>A row per card of the table, found by the card's own id (the last boss's is 1000).</summary>
    public void CardHaveCheck()
    {
        if (content == null || gameData == null || cardDatabase == null) return;
        var have = gameData.cardHaveList.ToHashSet();
        foreach (var card in cardDatabase.cards)
        {
            var row = binderCardObj?.Instantiate(content);
            if (row == null) continue;
            if (have.Contains(card.cardID))
            {
                CardRows.Show(row, cardDatabase, card.cardID, null);
                continue;
            }
            row.Find("Icon")!.GetComponent<Image>()!.color = new Color(0, 0, 0, 1);
            row.Find("CardName")!.GetComponent<Text>()!.text = T(CardText.Unknown);
            row.Find("CardDetail")!.GetComponent<Text>()!.text = T(CardText.Unknown);
        }
    }
}
