using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Equipment;

/// <summary>The row templates of the three card lists: the picker's, the owned list's and the binder's.
/// Rows keep their own height; the lists stack them.</summary>
public static class CardRows
{
    public const float Height = 84;
    private const float CountWidth = 56;

    /// <summary>The picker's row: count, name, detail, and the whole row as its button.</summary>
    public static Prefab Picker(float width) => new("CardObj", parent =>
    {
        var row = Row(parent, "CardObj", width);
        row.AddComponent<CardData>();
        var button = UiKit.Button(row, "Button", "", 0, 0, width, Height, ButtonStyle.Plain, () => { });
        button.GetComponent<Image>()!.color = Palette.Row;
        Texts(row, width - 16);
        return row;
    });

    /// <summary>The owned list's row: count, name, detail, and the equip and sell buttons.</summary>
    public static Prefab Have(float width) => new("HaveCardObj", parent =>
    {
        const float buttonWidth = 108;
        var row = Row(parent, "HaveCardObj", width);
        row.AddComponent<Image>().color = Palette.Row;
        row.GetComponent<Image>()!.cornerRadius = 8;
        Texts(row, width - buttonWidth - 24);
        UiKit.Button(row, "EquipButton", T("装備"), width - buttonWidth - 8, 6, buttonWidth, 34, ButtonStyle.Main, () => { }, TextSize.Small);
        UiKit.Button(row, "SellButton", T("売却 500G"), width - buttonWidth - 8, 44, buttonWidth, 34, ButtonStyle.Reward, () => { }, TextSize.Small);
        return row;
    });

    /// <summary>The binder's row: the card's icon, name and detail.</summary>
    public static Prefab Binder(float width) => new("BinderCardObj", parent =>
    {
        const float iconSize = 56;
        var row = Row(parent, "BinderCardObj", width);
        row.AddComponent<Image>().color = Palette.Row;
        row.GetComponent<Image>()!.cornerRadius = 8;
        var icon = UiKit.Node(row, "Icon", 10, (Height - iconSize) / 2, iconSize, iconSize).AddComponent<Image>();
        icon.sprite = Resources.Load<Sprite>("Icon/Card");
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        UiKit.Label(row, "CardName", "", iconSize + 22, 8, width - iconSize - 32, 24, TextSize.Body, Palette.Accent);
        Detail(row, iconSize + 22, width - iconSize - 32);
        return row;
    });

    private static GameObject Row(GameObject? parent, string name, float width)
    {
        var row = new GameObject(name, parent);
        row.transform.sizeDelta = new(width, Height);
        return row;
    }

    private static void Texts(GameObject row, float width)
    {
        UiKit.Label(row, "CardName", "", 12, 8, width - CountWidth - 8, 24, TextSize.Body, Palette.Accent);
        UiKit.Label(row, "CardCount", "", width - CountWidth, 8, CountWidth, 24, TextSize.Body, Palette.Text, TextAnchor.MiddleRight).Shrinking();
        Detail(row, 12, width - 16);
    }

    private static void Detail(GameObject row, float x, float width)
    {
        var detail = UiKit.Label(row, "CardDetail", "", x, 34, width, Height - 40, TextSize.Small, Palette.TextMuted, TextAnchor.UpperLeft);
        detail.wrap = true;
    }

    /// <summary>Fills a row's texts from the master card; an id the table lacks shows as unknown.</summary>
    public static void Show(GameObject row, CardDatabase? cards, int id, string? count)
    {
        row.Find("CardName")!.GetComponent<Text>()!.text = CardText.NameOf(cards, id);
        var detail = row.Find("CardDetail")!.GetComponent<Text>()!;
        detail.text = CardText.Fit(CardText.DetailOf(cards, id), detail.fontSize, detail.transform.size.X, 3);
        if (count != null) row.Find("CardCount")!.GetComponent<Text>()!.text = count;
    }
}
