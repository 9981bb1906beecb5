using Flickblade.Engine;
using Flickblade.Game.Services.Settings;

namespace Flickblade.Game.Kit;

/// <summary>Banners: a strip of text that pops in when shown, holds, fades, and hides itself at
/// the end of its clip (with an optional call at that moment). The player's reduced-flashing
/// choice, read as a banner is built, softens its entrance; its length stays.</summary>
public static class Banner
{
    public const string ClipName = "Show";
    private const float GentleFadeSeconds = 0.35f;

    public static GameObject Build(GameObject parent, string name, string text, float y, Color color,
        float seconds = 1.6f, float size = TextSize.Title, Action? atEnd = null, float height = 64)
    {
        var banner = UiKit.Node(parent, name, 0, y, ScreenLayout.Width, height);
        var strip = banner.AddComponent<Image>();
        strip.color = new Color(0.05f, 0.06f, 0.1f, 0.78f);
        strip.raycastTarget = false;
        var label = UiKit.Caption(banner, "Text", text, size, color);
        label.outline = Color.black;
        var animator = banner.AddComponent<Animator>();
        // Under reduced flashing the strip fades in gently instead of springing open.
        bool gentle = ComfortSettings.reducedFlashing;
        var clip = new AnimationClip(ClipName, seconds)
            .Track(TrackProperty.Scale, gentle ? [new Keyframe(0, 1, 1)] : [new Keyframe(0, 1, 0.2f), new Keyframe(0.12f, 1, 1.12f), new Keyframe(0.22f, 1, 1)])
            .Track(TrackProperty.Alpha, new Keyframe(0, 0), new Keyframe(gentle ? GentleFadeSeconds : 0.12f, 1), new Keyframe(seconds - 0.3f, 1), new Keyframe(seconds, 0))
            .Event(seconds, () =>
            {
                atEnd?.Invoke();
                banner.SetActive(false);
            });
        animator.AddClip(clip);
        animator.playOnEnable = ClipName;
        banner.SetActive(false);
        return banner;
    }

    /// <summary>A line of text that rises a little and fades, then hides itself (the text is on the
    /// animated object, so showing the text shows the whole thing).</summary>
    public static Text RisingText(GameObject parent, string name, float y, Color color, float seconds = 1f)
    {
        var node = UiKit.Node(parent, name, 0, y, ScreenLayout.Width, 40);
        var text = node.AddComponent<Text>();
        text.fontSize = TextSize.Heading;
        text.color = color;
        text.outline = Color.black;
        var start = node.transform.anchoredPosition;
        var animator = node.AddComponent<Animator>();
        animator.AddClip(new AnimationClip(ClipName, seconds)
            .Track(TrackProperty.Position, new Keyframe(0, start.X, start.Y), new Keyframe(seconds, start.X, start.Y + 30))
            .Track(TrackProperty.Alpha, new Keyframe(0, 0), new Keyframe(0.1f, 1), new Keyframe(seconds - 0.25f, 1), new Keyframe(seconds, 0))
            .Event(seconds, () => node.SetActive(false)));
        animator.playOnEnable = ClipName;
        node.SetActive(false);
        return text;
    }
}
