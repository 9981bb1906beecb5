namespace Flickblade.Engine;

public enum FillMethod : byte { None, Horizontal, Vertical }

/// <summary>A sprite stretched over the rectangle, or a plain (optionally rounded) rectangle in
/// its colour when it has no sprite.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite { get => spriteValue; set { if (spriteValue != value) { spriteValue = value; MarkRedraw(); } } }
    private Sprite? spriteValue;

    /// <summary>The part of the sprite drawn, in fractions of its size from the top left: the whole
    /// sprite by default; a smaller rectangle crops it (a landscape thumbnail of a portrait picture).</summary>
    public Rect uvRect { get => uvRectValue; set { if (uvRectValue != value) { uvRectValue = value; MarkRedraw(); } } }
    private Rect uvRectValue = new(0, 0, 1, 1);
    public float cornerRadius { get => cornerRadiusValue; set { if (cornerRadiusValue != value) { cornerRadiusValue = value; MarkRedraw(); } } }
    private float cornerRadiusValue;

    /// <summary>Shows only a part of the image, from the left (or the bottom), for bars.</summary>
    public FillMethod fillMethod { get => fillMethodValue; set { if (fillMethodValue != value) { fillMethodValue = value; MarkRedraw(); } } }
    private FillMethod fillMethodValue;
    public float fillAmount { get => fillAmountValue; set { if (fillAmountValue != value) { fillAmountValue = value; MarkRedraw(); } } }
    private float fillAmountValue = 1f;

    /// <summary>Fits the sprite inside the rectangle without distorting it.</summary>
    public bool preserveAspect { get => preserveAspectValue; set { if (preserveAspectValue != value) { preserveAspectValue = value; MarkRedraw(); } } }
    private bool preserveAspectValue;

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (sprite != null) transform.sizeDelta = new(sprite.width, sprite.height);
    }

    internal override void Draw(DrawList list, Rect screen, float alpha, float scale)
    {
        var tint = Tinted(alpha);
        var source = uvRect;
        if (fillMethod == FillMethod.Horizontal)
        {
            float fill = System.Math.Clamp(fillAmount, 0f, 1f);
            screen = screen with { width = screen.width * fill };
            source = source with { width = source.width * fill };
        }
        else if (fillMethod == FillMethod.Vertical)
        {
            float fill = System.Math.Clamp(fillAmount, 0f, 1f);
            float h = screen.height * fill;
            screen = new Rect(screen.x, screen.yMax - h, screen.width, h);
            source = new Rect(source.x, source.y + source.height * (1 - fill), source.width, source.height * fill);
        }
        if (sprite == null)
        {
            list.AddRect(screen, tint, cornerRadius * scale);
            return;
        }
        if (preserveAspect && fillMethod == FillMethod.None)
        {
            float shownWidth = sprite.width * source.width, shownHeight = sprite.height * source.height;
            float fit = System.Math.Min(screen.width / shownWidth, screen.height / shownHeight);
            float w = shownWidth * fit, h = shownHeight * fit;
            screen = new Rect(screen.x + (screen.width - w) / 2, screen.y + (screen.height - h) / 2, w, h);
        }
        list.AddSprite(sprite, screen, tint, source);
    }
}
