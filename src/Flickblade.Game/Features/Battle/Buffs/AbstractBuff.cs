using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Battle.Buffs;

/// <summary>One kind of buff: its numbers, and the change it makes to the player and takes back.
/// One shared instance per kind serves every running buff, so it holds constants only.</summary>
public abstract class AbstractBuff
{
    public readonly int itemID;
    public readonly int intValue;
    public readonly float floatValue;
    /// <summary>How long the buff runs, in seconds.</summary>
    public readonly float time;

    protected AbstractBuff(int itemID, int intValue, float floatValue, float time)
    {
        this.itemID = itemID;
        this.intValue = intValue;
        this.floatValue = floatValue;
        this.time = time;
    }

    public abstract BuffKind BuffKind { get; }

    public virtual void Appear(Player player) { }

    public virtual void Disappear(Player player) { }
}
