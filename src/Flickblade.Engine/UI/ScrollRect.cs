namespace Flickblade.Engine;

/// <summary>A vertical scroll view: its own rectangle is the viewport and clips what it shows;
/// <see cref="content"/> holds the rows and moves up and down by drag or mouse wheel.</summary>
public sealed class ScrollRect : Component
{
    /// <summary>Canvas units one wheel notch scrolls.</summary>
    public float wheelStep { get; set; } = 60f;

    public RectTransform? content { get => contentValue; set { if (contentValue != value) { contentValue = value; MarkMoved(); } } }
    private RectTransform? contentValue;

    /// <summary>How far the content is scrolled down from its top, in canvas units.</summary>
    public float scrollOffset
    {
        get => content?.anchoredPosition.Y ?? 0f;
        set
        {
            if (content == null) return;
            content.anchoredPosition = content.anchoredPosition with { Y = System.Math.Clamp(value, 0f, maxScroll) };
        }
    }

    public float maxScroll => content == null ? 0f : System.Math.Max(0f, content.size.Y - transform.size.Y);

    public void ScrollBy(float units) => scrollOffset += units;

    /// <summary>Keeps the content anchored to the top of the viewport and within range.</summary>
    internal void Clamp() => scrollOffset = scrollOffset;
}
