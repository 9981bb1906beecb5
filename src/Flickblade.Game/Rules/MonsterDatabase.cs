using Flickblade.Engine;

namespace Flickblade.Game.Rules;

/// <summary>The monster table: six per area, area by area, then the last boss at position 78.</summary>
public sealed class MonsterDatabase : Behaviour
{
    public const int LastBossPosition = 78;
    public const int LastBossID = 1000;

    public static MonsterDatabase? instanceMDB => GameHost.Current.Singletons.Get<MonsterDatabase>();

    public List<Monster> monsters = new();

    protected override void Awake() => host.Singletons.Claim(this);
}
