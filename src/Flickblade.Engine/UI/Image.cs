namespace Flickblade.Engine;

public enum FillMethod : byte { None, Horizontal, Vertical }

/// <summary>A sprite stretched over the rectangle, or a plain (optionally rounded) rectangle in
/// its colour when it has no sprite.</summary>
public sealed class Image : Graphic
{
    private static readonly Rect FullSource = new(0, 0, 1, 1);

    public Sprite? sprite { get; set; }
    public float cornerRadius { get; set; }

    /// <summary>Shows only a part of the image, from the left (or the bottom), for bars.</summary>
    public FillMethod fillMethod { get; set; }
    public float fillAmount { get; set; } = 1f;

    /// <summary>Fits the sprite inside the rectangle without distorting it.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (sprite != null) transform.sizeDelta = new(sprite.width, sprite.height);
    }

    internal override void Draw(DrawList list, Rect screen, float alpha, float scale)
    {
        var tint = Tinted(alpha);
        var source = FullSource;
        float fill = System.Math.Clamp(fillAmount, 0f, 1f);
        if (fillMethod == FillMethod.Horizontal)
        {
            screen = screen with { width = screen.width * fill };
            source = source with { width = fill };
        }
        else if (fillMethod == FillMethod.Vertical)
        {
            float h = screen.height * fill;
            screen = new Rect(screen.x, screen.yMax - h, screen.width, h);
            source = new Rect(0, 1 - fill, 1, fill);
        }
        if (sprite == null)
        {
            list.AddRect(screen, tint, cornerRadius * scale);
            return;
        }
        if (preserveAspect && fillMethod == FillMethod.None)
        {
            float fit = System.Math.Min(screen.width / sprite.width, screen.height / sprite.height);
            float w = sprite.width * fit, h = sprite.height * fit;
            screen = new Rect(screen.x + (screen.width - w) / 2, screen.y + (screen.height - h) / 2, w, h);
        }
        list.AddSprite(sprite, screen, tint, source);
    }
}
