namespace Flickblade.Game.Features.Battle;

/// <summary>A fighter that attacks can deliver their damage to.</summary>
public interface IDamaged
{
    void Damaged(int damage);
}
