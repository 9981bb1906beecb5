using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Battle;

/// <summary>The physical part of a hit: the attack less the target's toughness, less its defence
/// in per cent, never below 1.</summary>
public sealed class DamageCalc(int _attack, int _vit, float _def)
{
    public int attack = _attack;
    public int vit = _vit;
    public float def = _def;
    public float damage;

    public float Damage()
    {
        damage = Physical(attack, vit, def);
        return damage;
    }

    /// <summary>The same as <see cref="Damage"/>, without an object: a hit lands many times a second.</summary>
    internal static float Physical(int attack, int vit, float def) => System.Math.Max(1f, Unfloored(attack, vit, def));

    /// <summary>The physical part before the floor of 1: what the hit would deal if nothing held it up.</summary>
    internal static float Unfloored(int attack, int vit, float def) => (1f - def / 100f) * (attack - vit);

    /// <summary>Damage times the bonus factor of a ratio list's entry; a name outside the table (index −1) gives none.</summary>
    internal static float WithBonus(float damage, int index, float[] ratios) =>
        index >= 0 ? damage * (1f + ratios[index] / 100f) : damage;
}

/// <summary>The bonus against the target's element.</summary>
public sealed class ElementDamageCalc(float _damage)
{
    public float damage = _damage;

    public float ElementDamage(string _elementType, float[] _elementRatio) =>
        damage = DamageCalc.WithBonus(damage, Elements.IndexOf(_elementType), _elementRatio);
}

/// <summary>The bonus against the target's tribe.</summary>
public sealed class TriveDamageCalc(float _damage)
{
    public float damage = _damage;

    public float TriveDamage(string _trive, float[] _triveRatio) =>
        damage = DamageCalc.WithBonus(damage, Tribes.IndexOf(_trive), _triveRatio);
}
