using Flickblade.Engine;
using Flickblade.Game.Kit;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Progression;

/// <summary>The ending screen: captions rising over a dark ground, and the way back to the map.</summary>
public static class EndingScene
{
    private const float CaptionWidth = ScreenLayout.Width - 2 * ScreenLayout.Margin;
    private const float CaptionHeight = 180;
    private const float BandHeight = 120;

    public static void Build()
    {
        var root = UiKit.Screen();
        var manager = root.AddComponent<EndingManager>();

        var panel = new GameObject("Panel", root);
        panel.transform.Stretch();
        manager.panel = panel;
        manager.thanksTextObj = Caption();

        UiKit.AdStrip(root);
        // The captions rise from behind the band the button stands on.
        UiKit.Node(root, "ButtonBand", 0, ScreenLayout.Height - BandHeight, ScreenLayout.Width, BandHeight)
            .AddComponent<Image>().color = Palette.Background;
        UiKit.Button(root, "BackButton", T("マップへ戻る"), 100, ScreenLayout.Height - 96, ScreenLayout.Width - 200, 64,
            ButtonStyle.Main, manager.Back, TextSize.Heading).StartsFocus();
    }

    /// <summary>A caption, made below the screen: heading over body, both centred.</summary>
    private static Prefab Caption() => new("ThanksText", parent =>
    {
        var node = new GameObject("ThanksText", parent);
        node.transform.Place(new(0.5f, 0.5f), new(CaptionWidth, CaptionHeight), new(0, ThanksText.StartY));
        var caption = node.AddComponent<ThanksText>();
        caption.thanksLabel = UiKit.Label(node, "ThanksLabel", "", 0, 0, CaptionWidth, 40, TextSize.Heading, Palette.Accent, TextAnchor.MiddleCenter);
        caption.thanksName = UiKit.Label(node, "ThanksName", "", 0, 48, CaptionWidth, CaptionHeight - 48, TextSize.Heading, Palette.Text, TextAnchor.UpperCenter);
        return node;
    });
}
