using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Battle.Buffs;

/// <summary>Hands out the shared instance of each buff kind.</summary>
public static class ItemFactory
{
    /// <summary>One of each kind, in the order of <see cref="BuffKind"/>; they hold constants only.</summary>
    public static readonly IReadOnlyList<AbstractBuff> buffs =
    [
        new Healing(), new Blessing(), new SpeedUp(), new Gloria(),
        new Enchant(), new ClockUp(), new Training(), new Treasure(),
    ];

    public static AbstractBuff? Create(BuffKind buffKind)
    {
        for (int i = 0; i < buffs.Count; i++)
            if (buffs[i].BuffKind == buffKind) return buffs[i];
        return null;
    }
}
