/*
 * Each frame it compares the parent player's range with the last one shown and rewrites the label
 * just when they differ.
 */
using Flickblade.Engine;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Battle;

/// <summary>Shows on the player's figure which weapon its column gives.</summary>
public sealed class WeaponMark : Behaviour
{
    private static readonly string[] Names = ["剣", "槍", "弓"];

    public Text? label;
    private Player? player;
    /// <summary>
    /// Starts at -1 so that a first range of 0 still counts as a change.
    /// </summary>
    private int shown = -1;

    protected override void Start() => player = GetComponentInParent<Player>();

    protected override void Update()
    {
        if (player == null || label == null || player.range == shown) return;
        shown = player.range;
        label.text = T(Names[System.Math.Clamp(shown, 0, 2)]);
    }
}
