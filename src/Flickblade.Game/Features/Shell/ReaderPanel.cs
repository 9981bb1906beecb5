using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Services.Sound;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Shell;

/// <summary>Reads one of the game's own texts (the manual, the policy) in the game: a title, the text
/// in a list that scrolls, a button that opens the same page in the browser as well, and one that closes.
/// The text is paragraphs parted by blank lines; a paragraph that starts with a line "【...】" is a
/// section, whose name shows as a heading.</summary>
public sealed class ReaderPanel : Behaviour
{
    private const float Padding = 20, HeadingGap = 6, ParagraphGap = 18;

    public Action? openOutside;

    public void Show()
    {
        SoundManager.instanceSM?.Select();
        gameObject.SetActive(true);
        GetComponentInChildren<ScrollRect>()!.scrollOffset = 0;
    }

    public void Close()
    {
        SoundManager.instanceSM?.Cancel();
        gameObject.SetActive(false);
    }

    public void OpenOutside() => openOutside?.Invoke();

    public static ReaderPanel Build(GameObject root, string name, string title, string text, Action openOutside)
    {
        const float x = ScreenLayout.Margin, width = ScreenLayout.Width - 2 * x, top = ScreenLayout.AdStripHeight + ScreenLayout.Margin;
        const float buttonHeight = 56, bottom = ScreenLayout.Height - ScreenLayout.Margin, listTop = top + 64;
        const float listHeight = bottom - buttonHeight - ScreenLayout.Margin - listTop;
        var overlay = UiKit.Overlay(root, name);
        var reader = overlay.AddComponent<ReaderPanel>();
        reader.openOutside = openOutside;
        UiKit.Label(overlay, "Title", title, x, top, width, 52, TextSize.Heading, Palette.Accent);
        var (_, content) = UiKit.ScrollList(overlay, x, listTop, width, listHeight, Palette.Panel);
        content.transform.sizeDelta = new(0, Lay(content, text, width - 2 * Padding));

        float buttonTop = bottom - buttonHeight, half = (width - ScreenLayout.Margin) / 2;
        UiKit.Button(overlay, "BrowserButton", T("ブラウザで開く"), x, buttonTop, half, buttonHeight, ButtonStyle.Plain, reader.OpenOutside);
        UiKit.Button(overlay, "CloseButton", T("閉じる"), x + half + ScreenLayout.Margin, buttonTop, half, buttonHeight, ButtonStyle.Main, reader.Close).StartsFocus().PressedByBack();
        return reader;
    }

    /// <summary>Stacks the headings and paragraphs, each in a box as tall as its wrapped lines; the content's height.</summary>
    private static float Lay(GameObject content, string text, float width)
    {
        var measurer = GameHost.Current.TextMeasurer;
        float y = Padding;
        int index = 0;
        foreach (var paragraph in text.ReplaceLineEndings("\n").Split("\n\n", StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var body = paragraph;
            if (body.StartsWith('【') && body.IndexOf('】') is > 0 and var close)
            {
                var heading = body[1..close];
                y += Block(content, "Heading" + index, heading, TextSize.Heading, Palette.Accent, y, width, measurer) + HeadingGap;
                body = body[(close + 1)..].Trim();
            }
            if (body.Length > 0) y += Block(content, "Text" + index, body, TextSize.Body, Palette.Text, y, width, measurer);
            y += ParagraphGap;
            index++;
        }
        return y - ParagraphGap + Padding;
    }

    private static float Block(GameObject content, string name, string text, float size, Color color, float y, float width, ITextMeasurer measurer)
    {
        float height = measurer.MeasureHeight(text, size, width);
        UiKit.Label(content, name, text, Padding, y, width, height, size, color, TextAnchor.UpperLeft).wrap = true;
        return height;
    }
}
