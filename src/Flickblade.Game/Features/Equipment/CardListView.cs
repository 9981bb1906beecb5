/*
 * Enabling the panel fetches missing services and calls Rebuild, which destroys the old rows and
 * makes one from the template for each inventory record. Each row's CardData receives the card ID
 * and its button calls that entry's CardEquip, so the choice reaches the equipment screen without
 * passing through the list view again.
 */
using Flickblade.Engine;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Sound;

namespace Flickblade.Game.Features.Equipment;

/// <summary>The card picker of the equipment screen: every owned record, rebuilt each time the
/// panel shows. A record with no copy left is listed but cannot be taken.</summary>
public sealed class CardListView : Behaviour
{
    public GameData? gameData;
    public CardDatabase? cardDatabase;
    public SoundManager? soundManager;
    public GameObject? content;
    public Prefab? cardObj;
    public GameObject? emptyText;

    protected override void OnEnable()
    {
        gameData ??= GameData.instanceGD;
        cardDatabase ??= CardDatabase.instanceCDB;
        soundManager ??= SoundManager.instanceSM;
        Rebuild();
    }

    public void Rebuild()
    {
        if (content == null || gameData == null) return;
        int records = gameData.cardInventory.Count;
        // Iterates over a copy, since destroying rows may change the child collection.
        foreach (var row in content.Children.ToArray()) Destroy(row);
        for (int i = 0; i < records; i++)
        {
            var record = gameData.cardInventory[i];
            var row = cardObj?.Instantiate(content);
            if (row == null) continue;
            var entry = row.GetComponent<CardData>()!;
            entry.cardID = record.cardID;
            CardRows.Show(row, cardDatabase, record.cardID, "x" + record.count);
            var button = row.Find("Button")!.GetComponent<Button>()!;
            button.AddListener(entry.CardEquip);
            button.interactable = record.count > 0;
        }
        // Counts records, not copies: a single record with count 0 gives a disabled row and no
        // empty note.
        emptyText?.SetActive(records == 0);
        if (content.parent?.GetComponent<ScrollRect>() is { } scroll) scroll.scrollOffset = 0;
    }

    public void PanelClose() => gameObject.SetActive(false);
}
