using Flickblade.Engine;

namespace Flickblade.Game.Kit;

/// <summary>A short message over the bottom of a menu screen: it pops in, stays a few seconds
/// and hides itself, in front of everything. Showing it again restarts it with the new text.</summary>
public sealed class Notice : Behaviour
{
    public const float Seconds = 4f;
    private const float Height = 84;

    public Text? text;

    public void Show(string message)
    {
        if (text != null) text.text = message;
        gameObject.SetActive(false);
        // In front of any dialog that is open, which is where the player is looking.
        gameObject.SetAsLastSibling();
        gameObject.SetActive(true);
    }

    public static Notice Build(GameObject parent)
    {
        float y = ScreenLayout.Height - ScreenLayout.NavBarHeight - Height - ScreenLayout.Margin;
        var banner = Banner.Build(parent, "Notice", "", y, Palette.Text, Seconds, TextSize.Small, height: Height);
        // Nearly opaque: a notice can show over a page of text, which must not show through it.
        banner.GetComponent<Image>()!.color = new Color(0.05f, 0.06f, 0.1f, 0.96f);
        var notice = banner.AddComponent<Notice>();
        notice.text = banner.Find("Text")!.GetComponent<Text>();
        return notice;
    }
}
