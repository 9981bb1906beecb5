using Flickblade.Engine;

namespace Flickblade.Game.Features.Equipment;

/// <summary>On an exchange button: what the button costs. The button is usable only while every
/// cost is held, which is what keeps the exchanges from taking a material below zero.</summary>
public sealed class ExchangeCheck : Behaviour, IExchangeCheck
{
    public int iron, leather, wood, bone;

    public void ExchangeMaterialCheck(int _iron, int _leather, int _wood, int _bone)
    {
        if (GetComponent<Button>() is { } button)
            button.interactable = _iron >= iron && _leather >= leather && _wood >= wood && _bone >= bone;
    }
}
