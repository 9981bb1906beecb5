using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Services.Sound;

namespace Flickblade.Game.Features.Shell;

/// <summary>Reads one of the game's own texts (the manual, the policy) in the game: a title, the text
/// in a list that scrolls, a button that opens the same page in the browser as well, and one that closes.</summary>
public sealed class ReaderPanel : Behaviour
{
    private const float Padding = 20;

    public Text? title, body;
    public ScrollRect? scroll;
    public Action<string>? openOutside;
    private string page = "";

    public string shownPage => gameObject.activeSelf ? page : "";

    public void Show(string heading, string text, string outsidePage)
    {
        page = outsidePage;
        if (title != null) title.text = heading;
        if (body != null && scroll?.content != null)
        {
            body.text = text;
            float width = body.transform.size.X;
            float height = host.TextMeasurer.MeasureHeight(text, body.fontSize, width);
            UiKit.At(body, Padding, Padding, width, height);
            scroll.content.sizeDelta = new(0, height + 2 * Padding);
            scroll.scrollOffset = 0;
        }
        SoundManager.instanceSM?.Select();
        gameObject.SetActive(true);
    }

    public void Close()
    {
        SoundManager.instanceSM?.Cancel();
        gameObject.SetActive(false);
    }

    public void OpenOutside() => openOutside?.Invoke(page);

    public static ReaderPanel Build(GameObject root, Action<string> openOutside)
    {
        const float x = ScreenLayout.Margin, width = ScreenLayout.Width - 2 * x, top = ScreenLayout.AdStripHeight + ScreenLayout.Margin;
        const float buttonHeight = 56, bottom = ScreenLayout.Height - ScreenLayout.Margin, listTop = top + 64;
        const float listHeight = bottom - buttonHeight - ScreenLayout.Margin - listTop;
        var overlay = UiKit.Overlay(root, "Reader");
        var reader = overlay.AddComponent<ReaderPanel>();
        reader.openOutside = openOutside;
        reader.title = UiKit.Label(overlay, "Title", "", x, top, width, 52, TextSize.Heading, Palette.Accent);
        var (viewport, content) = UiKit.ScrollList(overlay, x, listTop, width, listHeight, Palette.Panel);
        reader.scroll = viewport.GetComponent<ScrollRect>();
        reader.body = UiKit.Label(content, "Body", "", Padding, Padding, width - 2 * Padding, 0, TextSize.Body, Palette.Text, TextAnchor.UpperLeft);
        reader.body.wrap = true;

        float buttonTop = bottom - buttonHeight, half = (width - ScreenLayout.Margin) / 2;
        UiKit.Button(overlay, "BrowserButton", "ブラウザで開く", x, buttonTop, half, buttonHeight, ButtonStyle.Plain, reader.OpenOutside);
        UiKit.Button(overlay, "CloseButton", "閉じる", x + half + ScreenLayout.Margin, buttonTop, half, buttonHeight, ButtonStyle.Main, reader.Close);
        return reader;
    }
}
