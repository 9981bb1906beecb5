using Flickblade.Engine;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Kit.Ads;

/// <summary>The house banner in the strip at the top: the game's name and a line that changes now and then.</summary>
public sealed class HouseBannerView : Behaviour
{
    public const string ObjectName = "HouseBanner";
    public const float LineSeconds = 6;

    public static readonly string[] Lines =
    [
        "フリックでかわして、タップで斬る！",
        "13のエリアと、その先の最後の戦いへ",
        "カードを集めて装備を強化しよう",
        "エンドレスダンジョンで100階を目指せ",
    ];

    public Text? line;
    private readonly AdWords words = new();
    private float shownSeconds;
    private int lineIndex;

    public void Show() => gameObject.SetActive(true);

    protected override void Update()
    {
        shownSeconds += Time.unscaledDeltaTime;
        if (shownSeconds < LineSeconds) return;
        shownSeconds = 0;
        lineIndex = (lineIndex + 1) % Lines.Length;
        if (line != null) line.text = T(Lines[lineIndex]);
        words.Say();
    }

    public static HouseBannerView Build(GameObject layer)
    {
        var strip = UiKit.Node(layer, ObjectName, 0, 0, ScreenLayout.Width, ScreenLayout.AdStripHeight);
        // Its line changes every few seconds: the layer is composed again then, not filled every frame.
        CachedLayer.Mark(strip);
        var ground = strip.AddComponent<Image>();
        ground.color = Color.FromHex(0x1B2A47);
        ground.raycastTarget = false;
        var edge = UiKit.Node(strip, "Edge", 0, ScreenLayout.AdStripHeight - 2, ScreenLayout.Width, 2).AddComponent<Image>();
        edge.color = Palette.Accent;
        edge.raycastTarget = false;
        // The texts' boxes keep inside the strip, what they reach past them included, so that nothing
        // live under the strip's edge pushes them out of the cached layer.
        const float textTop = 6, textHeight = ScreenLayout.AdStripHeight - 2 * textTop;
        UiKit.Label(strip, "Name", "Flickblade", 14, textTop, 150, textHeight, TextSize.Heading, Palette.Accent);
        var view = strip.AddComponent<HouseBannerView>();
        view.line = UiKit.Label(strip, "Line", T(Lines[0]), 160, textTop, 318, textHeight, TextSize.Small, Palette.Text);
        view.words.Keep(HouseAdLayer.AdMark(strip, ScreenLayout.Width - 52, 15));
        strip.SetActive(false);
        return view;
    }
}
