/*
 * Builds one screen from top to bottom: Build creates the root and the title, then calls one
 * helper per block with the height at which that block starts. The helpers share nothing but the
 * root; what the buttons change lives in locals captured by their handlers, so a rebuilt screen
 * starts afresh. The gem's pixels are computed in memory and handed over as a sprite.
 */
using Flickblade.Engine;
using Flickblade.Game.Kit;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Demo;

/// <summary>A screen of the engine's widgets, for looking at the desktop backend: texts in
/// Japanese and ASCII at every size of the scale, wrapping and outlines, a sprite, buttons in
/// each state, a slider and a scroll list of 30 rows.</summary>
public static class DemoScene
{
    public const string Name = "Demo";
    public const int RowCount = 30;
    private const float Margin = 16, Width = ScreenLayout.Width - 2 * Margin;

    public static void Build()
    {
        var root = UiKit.Screen();
        var title = UiKit.Label(root, "Title", T("Flickblade ウィジェット見本"), Margin, 20, Width, 50, TextSize.Title, Palette.Accent, TextAnchor.MiddleCenter);
        title.outline = Color.FromHex(0x000000, 0.8f);

        // The tops are fixed numbers, so a block that grows needs the ones below it moved: the
        // paragraph ends at 222 + 108 = 330, the picture runs from 340 to 428, and the buttons
        // follow at 438.
        TextSizes(root, 78);
        Paragraph(root, 222);
        Picture(root, 340);
        Buttons(root, 438);
        Volume(root, 528);
        List(root, 586);
    }

    private static void TextSizes(GameObject root, float top)
    {
        float[] sizes = [TextSize.Small, TextSize.Body, TextSize.Heading, TextSize.Title];
        float y = top;
        foreach (float size in sizes)
        {
            UiKit.Label(root, $"Size{size}", F("{0}: 剣と盾 Sword 0123", size), Margin, y, Width, size * 1.5f, size);
            // Each line takes one and a half times its size, so the four sizes may add up to at
            // most (222 - 78) / 1.5 = 96 before they run into the paragraph.
            y += size * 1.5f;
        }
    }

    private static void Paragraph(GameObject root, float top)
    {
        var panel = UiKit.Panel(root, "Paragraph", Margin, top, Width, 108);
        // The escape is a value, as a table's line could not hold it.
        var text = T("日本語はどの文字の間でも折り返します。「かっこ」や句読点、は行頭に来ません。" + "English words wrap only at spaces.")
            + "\n" + F("改行は{0}で入ります。全角スペース→　←、波ダッシュ〜と全角チルダ～。", "\\n");
        UiKit.Label(panel, "Text", text, 12, 8, Width - 24, 92, TextSize.Small, Palette.Text, TextAnchor.UpperLeft);
    }

    private static void Picture(GameObject root, float top)
    {
        var frame = UiKit.Panel(root, "Picture", Margin, top, Width, 88);
        var icon = UiKit.Node(frame, "Gem", 12, 8, 72, 72).AddComponent<Image>();
        icon.sprite = Gem();
        icon.preserveAspect = true;
        UiKit.Label(frame, "Caption", T("輪郭つきの文字 Outlined"), 96, 8, Width - 108, 36, TextSize.Heading, Palette.Accent).outline = Palette.TextDark;
        UiKit.Label(frame, "Note", T("右下揃え lower right"), 96, 44, Width - 108, 36, TextSize.Small, Palette.TextMuted, TextAnchor.LowerRight);
    }

    private static void Buttons(GameObject root, float top)
    {
        int presses = 0;
        // The handlers capture this variable, not its value, so it may be null while they are
        // made; it is set at the end of the method, before a press can arrive.
        Text? count = null;
        float w = (Width - 2 * 12) / 3;
        UiKit.Button(root, "Press", T("押す Press"), Margin, top, w, 52, ButtonStyle.Main, () =>
        {
            presses++;
            count!.text = F("押した回数 x{0}", presses);
        });
        var locked = UiKit.Button(root, "Locked", T("使えない"), Margin + w + 12, top, w, 52, ButtonStyle.Reward, () => count!.text = T("使えるボタンになった"));
        locked.interactable = false;
        UiKit.Button(root, "Toggle", T("切り替え"), Margin + 2 * (w + 12), top, w, 52, ButtonStyle.Plain, () => locked.interactable = !locked.interactable);
        count = UiKit.Label(root, "Count", F("押した回数 x{0}", 0), Margin, top + 60, Width, 24, TextSize.Small, Palette.TextMuted, TextAnchor.MiddleCenter);
    }

    private static void Volume(GameObject root, float top)
    {
        // Inset by 60 at both ends, which leaves 12 between the bar and each 48-wide button.
        var bar = UiKit.Node(root, "Volume", Margin + 60, top + 8, Width - 120, 28).AddComponent<Slider>();
        bar.color = Palette.Accent;
        bar.cornerRadius = 14;
        bar.value = 0.6f;
        var label = UiKit.Label(root, "VolumeLabel", F("音量 {0}%", 60), Margin + 60, top + 8, Width - 120, 28, TextSize.Small, Palette.Text, TextAnchor.MiddleCenter);
        label.outline = Palette.TextDark;
        void Change(float by)
        {
            bar.value = System.Math.Clamp(bar.value + by, 0f, 1f);
            // Rounded because repeated steps of 0.1 are inexact in float: a value a hair under 0.7
            // would otherwise read 69%.
            label.text = F("音量 {0}%", (int)MathF.Round(bar.value * 100));
        }
        UiKit.Button(root, "Quieter", "−", Margin, top, 48, 44, ButtonStyle.Plain, () => Change(-0.1f), TextSize.Heading);
        UiKit.Button(root, "Louder", T("＋"), Margin + Width - 48, top, 48, 44, ButtonStyle.Plain, () => Change(0.1f), TextSize.Heading);
    }

    private static void List(GameObject root, float top)
    {
        var (viewport, content) = UiKit.ScrollList(root, Margin, top, Width, ScreenLayout.Height - top - Margin, Palette.Panel);
        var rows = content.AddComponent<VerticalLayoutGroup>();
        rows.paddingLeft = rows.paddingRight = rows.paddingTop = rows.paddingBottom = 8;
        // With 30 rows of 44, 29 gaps of 6 and a padding of 8 at each end, the stack comes to
        // 1510.
        rows.spacing = 6;
        rows.fitHeight = true;
        for (int i = 1; i <= RowCount; i++)
        {
            var row = new GameObject($"Row{i}", content);
            row.transform.sizeDelta = new(0, 44);
            var image = row.AddComponent<Image>();
            image.color = i % 2 == 0 ? Palette.Row : Palette.PanelLight;
            image.cornerRadius = 6;
            UiKit.Caption(row, "Name", F("{0}. 冒険の記録 Record {0}", i), TextSize.Body, Palette.Text, TextAnchor.MiddleLeft);
            UiKit.Caption(row, "Count", $"x{i * 7}", TextSize.Body, Palette.Accent, TextAnchor.MiddleRight);
        }
    }

    /// <summary>A round gem with a highlight, drawn here so the demo needs no picture file.</summary>
    private static Sprite Gem()
    {
        const int size = 64;
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Samples the pixel's centre as a fraction of the picture's width, from about
                // -0.492 to 0.492, so the gem is symmetric about the middle.
                float dx = (x + 0.5f) / size - 0.5f, dy = (y + 0.5f) / size - 0.5f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // Multiplying by the size turns the distance to the rim into pixels, so alpha
                // falls from 1 to 0 across the last pixel inside radius 0.48 (30.72 pixels) and
                // the edge looks smooth.
                float alpha = System.Math.Clamp((0.48f - d) * size, 0f, 1f);
                // Brightest around (-0.18, -0.18): full within about 0.09 of that point, then
                // falling by 2.2 per unit of distance to a floor of 0.25 from about 0.43 on.
                float light = System.Math.Clamp(1.2f - MathF.Sqrt((dx + 0.18f) * (dx + 0.18f) + (dy + 0.18f) * (dy + 0.18f)) * 2.2f, 0.25f, 1f);
                // Four bytes per pixel, row by row: the pixel at x 3, y 2 starts at (2 * 64 + 3) *
                // 4 = 524.
                int i = (y * size + x) * 4;
                px[i] = (byte)(70 * light);
                px[i + 1] = (byte)(200 * light);
                px[i + 2] = (byte)(255 * light);
                px[i + 3] = (byte)(255 * alpha);
            }
        return new Sprite("DemoGem", size, size, px);
    }
}
