namespace Flickblade.Engine;

/// <summary>Something that draws into the draw list: an image, a text, a slider.</summary>
public abstract class Graphic : Component
{
    public Color color { get => colorValue; set { if (colorValue != value) { colorValue = value; MarkRedraw(); } } }
    private Color colorValue = Color.white;

    /// <summary>Whether the pointer can hit it (and so press a button on it or above it).</summary>
    public bool raycastTarget { get => raycastTargetValue; set { if (raycastTargetValue != value) { raycastTargetValue = value; MarkRedraw(); } } }
    private bool raycastTargetValue = true;

    /// <summary>The button whose look tints this graphic, if any.</summary>
    internal Button? tintingButton { get => tinting; set { tinting = value; MarkRedraw(); } }
    private Button? tinting;

    /// <summary>The button whose caption this graphic is: it fades while the button cannot be pressed.</summary>
    internal Button? captionOf { get => captioned; set { captioned = value; MarkRedraw(); } }
    private Button? captioned;

    /// <summary>The button's look changed: this graphic draws differently.</summary>
    internal void Restyled() => MarkRedraw();

    /// <summary>Adds this graphic's records; <paramref name="screen"/> is its rectangle in draw-list space.</summary>
    internal abstract void Draw(DrawList list, Rect screen, float alpha, float scale);

    protected Color Tinted(float alpha)
    {
        var c = color;
        if (tintingButton != null) c *= tintingButton.CurrentTint;
        if (captionOf is { interactable: false }) c = c.WithAlpha(c.a * Button.DisabledCaptionAlpha);
        return alpha >= 1f ? c : c.WithAlpha(c.a * alpha);
    }
}
