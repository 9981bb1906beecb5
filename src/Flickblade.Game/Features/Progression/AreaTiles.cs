using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Progression;

/// <summary>The two looks of a map-screen tile: a reached area (its background, name, best floor and
/// achievement) and an area still ahead (a padlock and its name, dimmed).</summary>
public static class AreaTiles
{
    public const float Width = 160, Height = 88;
    private const float BandHeight = 30;
    private static readonly Color BandColor = new(0.05f, 0.06f, 0.1f, 0.72f);

    // The landscape strip of the portrait background that shows each area best: its middle ground.
    private static readonly Rect ThumbnailStrip = new(0, 0.33f, 1, 0.32f);

    public static Button Reached(GameObject parent, int map, float x, float y, Action onPress)
    {
        var button = UiKit.Button(parent, "Area" + map, "", x, y, Width, Height, ButtonStyle.Plain, onPress);
        var tile = button.gameObject;
        tile.Find("Text")!.SetActive(false);
        var view = tile.AddComponent<AreaTile>();
        view.mapNumber = map;
        // Until its picture is ready the strip keeps the tile's own colour.
        view.thumbnail = Filler(tile, "Thumbnail", 0, 0, Width, Height, Palette.PanelLight);
        view.thumbnail.uvRect = ThumbnailStrip;
        button.targetGraphic = view.thumbnail;
        Filler(tile, "Band", 0, Height - BandHeight, Width, BandHeight, BandColor);
        if (InEnglish) EnglishBand(tile, view, map);
        else
        {
            Caption(tile, "AreaName", map + " " + Areas.ShownName(map), 8, Height - BandHeight, 84, BandHeight, TextSize.Body, Palette.Text, TextAnchor.MiddleLeft);
            view.floorText = Caption(tile, "BestFloor", "", 80, Height - BandHeight, Width - 88, BandHeight, TextSize.Small, Palette.Accent, TextAnchor.MiddleRight).Shrinking();
        }

        var badge = UiKit.Panel(tile, "Achievement", Width - 86, 6, 80, 22, Palette.Accent);
        badge.GetComponent<Image>()!.raycastTarget = false;
        view.achievementText = Caption(badge, "Text", "", 0, 0, 80, 22, TextSize.Small, Palette.TextDark, TextAnchor.MiddleCenter);
        view.achievementBadge = badge;

        // Under the corner where the selection tag sits, so both can show on the same tile; dark inside a
        // gold rim, so it stands out on the bright pictures and the dark ones alike.
        var frontier = UiKit.Panel(tile, "Frontier", 6, 26, 68, 26, Palette.Accent);
        frontier.GetComponent<Image>()!.raycastTarget = false;
        var inside = UiKit.Panel(frontier, "Inside", 2, 2, 64, 22, Palette.TextDark);
        inside.GetComponent<Image>()!.raycastTarget = false;
        Caption(frontier, "Text", T(AreaTile.FrontierText), 0, 0, 68, 26, TextSize.Small, Palette.Accent, TextAnchor.MiddleCenter);
        frontier.SetActive(false);
        view.frontierBadge = frontier;
        return button;
    }

    /// <summary>English names and "Best Floor 130" are too long to share the band: the name takes it
    /// whole, and the best floor sits on a dark strip of its own just above it, on the right.</summary>
    private static void EnglishBand(GameObject tile, AreaTile view, int map)
    {
        const float floorWidth = 82, floorHeight = 20;
        Caption(tile, "AreaName", map + " " + Areas.ShownName(map), 8, Height - BandHeight, Width - 16, BandHeight, TextSize.Body, Palette.Text, TextAnchor.MiddleLeft).Shrinking();
        var strip = Filler(tile, "BestFloorBand", Width - floorWidth, Height - BandHeight - floorHeight, floorWidth, floorHeight, BandColor);
        view.floorText = Caption(strip.gameObject, "BestFloor", "", 4, 0, floorWidth - 10, floorHeight, TextSize.Small, Palette.Accent, TextAnchor.MiddleRight).Shrinking();
        view.floorBand = strip.gameObject;
    }

    public static GameObject Locked(GameObject parent, int map, float x, float y)
    {
        var tile = UiKit.Panel(parent, "Locked" + map, x, y, Width, Height, Palette.Panel);
        var locked = tile.AddComponent<LockedArea>();
        locked.mapNumber = map;
        tile.AddComponent<Button>().AddListener(locked.HowItOpens);
        locked.padlock = Padlock(tile, 16, (Height - 34) / 2);
        Caption(tile, "AreaName", map + " " + Areas.ShownName(map), 52, 14, Width - 60, 28, TextSize.Body, Palette.TextMuted, TextAnchor.MiddleLeft).Shrinking();
        locked.stateText = Caption(tile, "State", "", 52, 46, Width - 60, 28, TextSize.Small, Palette.TextMuted, TextAnchor.MiddleLeft);
        return tile;
    }

    /// <summary>A padlock of plain shapes: a shackle over a body with a keyhole, 26 by 34.</summary>
    private static GameObject Padlock(GameObject tile, float x, float y)
    {
        var shade = Palette.TextMuted;
        var padlock = UiKit.Node(tile, "Padlock", x, y, 26, 34);
        Filler(padlock, "ShackleLeft", 4, 0, 4, 16, shade);
        Filler(padlock, "ShackleRight", 18, 0, 4, 16, shade);
        Filler(padlock, "ShackleTop", 4, 0, 18, 4, shade);
        var body = Filler(padlock, "LockBody", 0, 14, 26, 20, shade);
        body.cornerRadius = 4;
        Filler(padlock, "Keyhole", 11, 20, 4, 8, Palette.Panel);
        return padlock;
    }

    private static Image Filler(GameObject parent, string name, float x, float y, float width, float height, Color color)
    {
        var image = UiKit.Node(parent, name, x, y, width, height).AddComponent<Image>();
        image.color = color;
        image.raycastTarget = false;
        return image;
    }

    private static Text Caption(GameObject parent, string name, string text, float x, float y, float width, float height, float size, Color color, TextAnchor alignment)
    {
        var label = UiKit.Label(parent, name, text, x, y, width, height, size, color, alignment);
        label.raycastTarget = false;
        return label;
    }
}
