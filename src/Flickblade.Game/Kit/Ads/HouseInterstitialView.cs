/*
 * Runs a full-screen advertisement through a timed wait and a callback. Build makes it once,
 * hidden, and Show can then be used repeatedly: it stores the callback, resets the clock and puts
 * the countdown in the close button's place. Update adds unscaled time until it swaps the two
 * back, and Close hides the screen and runs the callback. Hide by itself does not run it.
 */
using System.Globalization;
using Flickblade.Art;
using Flickblade.Engine;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Kit.Ads;

/// <summary>The house full-screen advertisement. It takes every press; its close button appears
/// after a few seconds, counted down where the button will be.</summary>
public sealed class HouseInterstitialView : Behaviour
{
    public const string ObjectName = "HouseInterstitial";
    public const float CloseAfterSeconds = 3;

    public GameObject? closeButton;
    public Text? countdown;
    private float shownSeconds;
    private Action? closed;
    private readonly AdWords words = new();

    public void Show(Action onClosed)
    {
        closed = onClosed;
        shownSeconds = 0;
        // The button's inactive state is also what tells Update to count.
        closeButton?.SetActive(false);
        countdown?.gameObject.SetActive(true);
        gameObject.SetActive(true);
        // The layer builds the video view after this one, so without the move this would not be
        // the last sibling.
        gameObject.SetAsLastSibling();
        words.Say();
        ShowCountdown();
    }

    public void Hide() => gameObject.SetActive(false);

    protected override void Update()
    {
        // Also returns when there is no button at all, since null fails the inner pattern.
        if (closeButton is not { activeSelf: false }) return;
        shownSeconds += Time.unscaledDeltaTime;
        // The small allowance absorbs rounding in the summed frame times: a total of 2.99995
        // counts as 3 instead of costing another frame.
        if (shownSeconds + 1e-4f < CloseAfterSeconds)
        {
            ShowCountdown();
            return;
        }
        closeButton.SetActive(true);
        countdown?.gameObject.SetActive(false);
    }

    private void ShowCountdown()
    {
        // Rounds up, so 0.5 seconds shown leaves 2.5 and reads 3, and 2.9 reads 1; the count does
        // not reach 0 before the button appears.
        if (countdown != null) countdown.text = ((int)MathF.Ceiling(CloseAfterSeconds - shownSeconds)).ToString(CultureInfo.InvariantCulture);
    }

    private void Close()
    {
        Hide();
        // Cleared before the call, so a callback that shows the screen again keeps the new
        // callback it stored.
        var then = closed;
        closed = null;
        then?.Invoke();
    }

    public static HouseInterstitialView Build(GameObject layer)
    {
        var screen = new GameObject(ObjectName, layer);
        screen.transform.Stretch();
        screen.AddComponent<Image>().color = Color.FromHex(0x0B0F18);
        var view = screen.AddComponent<HouseInterstitialView>();

        var picture = UiKit.Node(screen, "Picture", 0, 90, ScreenLayout.Width, ScreenLayout.Width).AddComponent<Image>();
        picture.sprite = Resources.Load<Sprite>(ArtPaths.Map + 1);
        picture.raycastTarget = false;
        var shade = UiKit.Node(screen, "Shade", 0, 90 + ScreenLayout.Width - 140, ScreenLayout.Width, 140).AddComponent<Image>();
        shade.color = new Color(0.04f, 0.06f, 0.1f, 0.75f);
        shade.raycastTarget = false;
        UiKit.Label(screen, "Name", "Flickblade", 0, 90 + ScreenLayout.Width - 130, ScreenLayout.Width, 64, 48, Palette.Accent, TextAnchor.MiddleCenter);
        // Keep needs the Japanese source, so these texts are not passed through T first.
        view.words.Keep(UiKit.Label(screen, "Tagline", "フリックでかわし、タップで斬る。\n3×3のフィールドで戦うRPG", 0, 90 + ScreenLayout.Width - 66, ScreenLayout.Width, 60,
            TextSize.Body, Palette.Text, TextAnchor.MiddleCenter));
        string[] features = ["剣・槍・弓を\n列で持ち替え", "13のエリアと\n最後の戦い", "カードで\n装備を強化"];
        // Three tiles share the width left by two margins of 24 and two gaps of 12; another
        // feature would change both the divisor and the gaps.
        const float featureWidth = (ScreenLayout.Width - 2 * 24 - 2 * 12) / 3;
        for (int i = 0; i < features.Length; i++)
        {
            var tile = UiKit.Panel(screen, "Feature" + i, 24 + i * (featureWidth + 12), 670, featureWidth, 84);
            tile.GetComponent<Image>()!.raycastTarget = false;
            view.words.Keep(UiKit.Caption(tile, "Text", features[i], TextSize.Body, Palette.Text));
        }
        view.words.Keep(UiKit.Label(screen, "Pitch", "今日も一階、上を目指そう。", 24, 776, ScreenLayout.Width - 48, 40,
            TextSize.Body, Palette.Accent, TextAnchor.MiddleCenter));
        view.words.Keep(UiKit.Label(screen, "House", "Flickblade からのお知らせ", 24, 860, ScreenLayout.Width - 48, 40, TextSize.Small, Palette.TextMuted, TextAnchor.MiddleCenter));
        view.words.Keep(HouseAdLayer.AdMark(screen, 16, 30));

        const float buttonWidth = 120, buttonX = ScreenLayout.Width - 16 - buttonWidth;
        view.countdown = UiKit.Label(screen, "Countdown", "3", buttonX, 20, buttonWidth, 44, TextSize.Heading, Palette.TextMuted, TextAnchor.MiddleRight);
        var close = UiKit.Button(screen, "CloseButton", "閉じる ×", buttonX, 20, buttonWidth, 44, ButtonStyle.Plain, view.Close);
        view.words.Keep((Text)close.caption!);
        view.closeButton = close.gameObject;
        screen.SetActive(false);
        return view;
    }
}
