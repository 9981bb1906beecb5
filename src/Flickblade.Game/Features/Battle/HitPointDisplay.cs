using Flickblade.Engine;

namespace Flickblade.Game.Features.Battle;

/// <summary>A fighter's hit points in its bar and text. A finishing blow can take the value below
/// zero; the player sees 0 there, the value itself stays as the hit left it.</summary>
public static class HitPointDisplay
{
    public static void Show(Slider? slider, int hp, int maxHP, Text? text)
    {
        int shown = System.Math.Max(0, hp);
        if (slider != null)
        {
            slider.maxValue = maxHP;
            slider.value = shown;
        }
        if (text == null) return;
        // Set from characters: the text changes at every hit.
        var line = new CharLine(stackalloc char[32]);
        line.Add(shown);
        line.Add(" / ");
        line.Add(maxHP);
        text.SetChars(line.Chars);
    }
}
