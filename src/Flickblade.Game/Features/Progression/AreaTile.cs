using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Content;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Progression;

/// <summary>A reached area's tile on the map screen: a strip of the area's background, its best
/// floor and its achievement. The picture is made on a loader thread and shows once it is ready,
/// so opening the screen never waits for thirteen paintings.</summary>
public sealed class AreaTile : Behaviour
{
    public const string ClaimedText = "実績獲得済", ClaimableText = "実績受取可";
    public const string FrontierText = "最前線";

    public int mapNumber;
    public Image? thumbnail;
    public Text? floorText;

    /// <summary>The best floor's own strip, where it has one: hidden while there is no best floor.</summary>
    public GameObject? floorBand;
    public GameObject? achievementBadge;
    public Text? achievementText;
    public GameObject? frontierBadge;

    private static string[] MapNames => MapManager.MapNames;

    private string Path => ArtPaths.Map + mapNumber;

    protected override void OnEnable()
    {
        var record = AreaRecord.Of(GameData.instanceGD, mapNumber);
        // The furthest area reached, where the story goes on: the map itself always opens on the first.
        frontierBadge?.SetActive(mapNumber == System.Math.Min(GameData.instanceGD?.clearMap ?? 0, MapNames.Length));
        if (floorText != null) floorText.text = record.bestFloor > 0 ? F("最高 {0}F", record.bestFloor) : "";
        floorBand?.SetActive(record.bestFloor > 0);
        achievementBadge?.SetActive(record.achievement != AchievementState.Locked);
        if (achievementText != null) achievementText.text = T(record.achievement == AchievementState.Claimed ? ClaimedText : ClaimableText);
        if (achievementBadge?.GetComponent<Image>() is { } badge)
            badge.color = record.achievement == AchievementState.Claimed ? Palette.Accent : Palette.Action;
        if (thumbnail?.sprite == null) ContentWarmer.For(host).WarmSoon([Path]);
    }

    protected override void Update()
    {
        if (thumbnail == null || thumbnail.sprite != null) return;
        if (!host.Resources.IsLoaded<Sprite>(Path)) return;
        thumbnail.sprite = Resources.Load<Sprite>(Path);
        thumbnail.color = Color.white;
    }
}
